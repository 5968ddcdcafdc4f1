using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services;
using Varrowind.Engine.Timing;

namespace Varrowind.Engine;

/// <summary>
/// One running game: its scene, clocks, random numbers, physics, input, sound, assets and log.
/// The thread's current runtime is the only mutable static; tests run many side by side.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly List<SceneLoad> sceneLoads = [];
    private readonly Dictionary<string, SceneDefinition> scenes = new(StringComparer.Ordinal);

    public Runtime(LayerTable layers, ulong seed = 1)
    {
        Layers = layers;
        Log = new GameLog();
        Faults = new FaultLog(Log);
        Time = new GameClock();
        Random = new RandomStream(seed);
        CosmeticRandom = new RandomStream(seed ^ 0xC0FFEE);
        Routines = new RoutineScheduler(this);
        Assets = new AssetCatalog(this);
        Physics = new PhysicsWorld(this);
        Input = new InputSystem(this);
        Audio = new AudioMixer();
        Screen = new Screen();
        Graphics = new GraphicsSystem(this);
        Singletons = new Singletons();
        current = this;
        Scene = new Scene(this);
    }

    /// <summary>The game that the calling thread is running.</summary>
    public static Runtime Current =>
        current ?? throw new InvalidOperationException("No game is running on this thread");

    public static bool HasCurrent => current is not null;

    public LayerTable Layers { get; }

    public Scene Scene { get; }

    /// <summary>The managers reached through their static Me.</summary>
    public Singletons Singletons { get; }

    public GameClock Time { get; }

    public RandomStream Random { get; }

    public RandomStream CosmeticRandom { get; }

    public RoutineScheduler Routines { get; }

    public AssetCatalog Assets { get; }

    public PhysicsWorld Physics { get; }

    public InputSystem Input { get; }

    public AudioMixer Audio { get; }

    public Screen Screen { get; }

    public GraphicsSystem Graphics { get; }

    public GameLog Log { get; }

    /// <summary>The program around the game; a window sets its own, tools and tests keep the headless one.</summary>
    public IApplicationShell Shell { get; set; } = new HeadlessShell();

    public FaultLog Faults { get; }

    /// <summary>Makes this the calling thread's game until the returned scope ends.</summary>
    public Scope Enter()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    /// <summary>
    /// One frame: input, finished loads, first-frame steps, physics steps with their contacts, per-frame steps,
    /// routines, animation, after-frame steps, camera, the editor's drawing when it is on, destruction.
    /// </summary>
    public void Step(double realSeconds)
    {
        using var scope = Enter();
        Time.BeginFrame(realSeconds);
        Input.BeginFrame();
        Assets.CompleteFinished();
        ActivateScenes();
        Scene.RunStarts();
        while (Time.TryBeginFixedStep())
        {
            try
            {
                Scene.RunFixedUpdates();
                Physics.Step();
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
        Scene.RunUpdates();
        Routines.Run();
        Scene.RunAnimation();
        Scene.RunLateUpdates();
        Scene.RunCameras();
        if (Graphics.Debug.Enabled)
            Scene.RunGizmos();
        Graphics.EndFrame();
        Scene.FlushDestroyed();
        Audio.AdvanceSilently(Time.UnscaledDeltaTime);
        Input.EndFrame();
        Time.EndFrame();
    }

    public SceneObject Instantiate(
        Template template,
        Transform? parent = null,
        System.Numerics.Vector3? position = null
    )
    {
        using var scope = Enter();
        return Scene.Instantiate(template.Build, parent, position);
    }

    public void AddScene(SceneDefinition scene) => scenes[scene.Name] = scene;

    /// <summary>Builds a scene at once, after clearing every object that is not persistent.</summary>
    public void LoadScene(string name)
    {
        using var scope = Enter();
        if (!scenes.TryGetValue(name, out var scene))
        {
            Faults.Report($"No scene \"{name}\"");
            return;
        }
        Scene.Clear();
        Scene.Build(scene.Build);
    }

    /// <summary>Loads a scene in the background; it replaces the current one once activation is allowed.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        scenes.TryGetValue(name, out var scene);
        if (scene is null)
            Faults.Report($"No scene \"{name}\"");
        var load = new SceneLoad(scene, Time.FrameCount);
        sceneLoads.Add(load);
        return load;
    }

    private void ActivateScenes()
    {
        for (var i = 0; i < sceneLoads.Count; i++)
        {
            var load = sceneLoads[i];
            if (load.Scene is null)
            {
                sceneLoads.RemoveAt(i--);
                load.Finish();
                continue;
            }
            if (Time.FrameCount <= load.StartFrame)
                continue;
            load.Progress = 0.9f;
            if (!load.AllowActivation)
                continue;
            sceneLoads.RemoveAt(i--);
            LoadScene(load.Scene.Name);
            load.Finish();
        }
    }

    /// <summary>Restores the previous current game when disposed.</summary>
    public readonly struct Scope(Runtime? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
