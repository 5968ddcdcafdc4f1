using Varrowind.Engine.Routines;

namespace Varrowind.Engine.Scenes;

/// <summary>A scene: a function that builds its top-level objects.</summary>
public sealed class SceneDefinition(string name, Action build)
{
    public string Name { get; } = name;

    public Action Build { get; } = build;
}

/// <summary>
/// A scene loading in the background. Its progress climbs to 0.9 and holds there until activation is allowed;
/// activation replaces every object that is not persistent with the new scene's, on a later frame.
/// </summary>
public sealed class SceneLoad : IWait
{
    internal SceneLoad(SceneDefinition? scene, long startFrame)
    {
        Scene = scene;
        StartFrame = startFrame;
    }

    internal SceneDefinition? Scene { get; }

    internal long StartFrame { get; }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public event Action<SceneLoad>? Completed;

    internal void Finish()
    {
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }

    void IWait.Begin(Runtime runtime) { }

    bool IWait.KeepWaiting(Runtime runtime) => !IsDone;
}
