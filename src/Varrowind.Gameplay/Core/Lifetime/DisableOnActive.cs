using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Core.Lifetime;

/// <summary>Switches its object off as soon as it wakes: for objects that a template holds ready, hidden.</summary>
public sealed class DisableOnActive : Component
{
    /// <summary>Leaves the object on while the game runs in the editor, where it is being worked on.</summary>
    public bool SkipDisableInEditor;

    protected override void Awake()
    {
        if (!(SkipDisableInEditor && PlatformManager.Me is { IsRunningInEditor: true }))
            SceneObject.SetActive(false);
    }
}
