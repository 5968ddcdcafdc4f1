using System.Numerics;
using Varrowind.Content.Placeholder;
using Varrowind.Content.Startup;
using Varrowind.Engine;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Gameplay.Core;

namespace Varrowind.Content;

/// <summary>
/// The game as the program and the tools meet it: it makes the runtime, registers the content and builds the
/// first scene. Nothing outside knows the game's scenes.
/// </summary>
public sealed class Game : IGameProbe
{
    private PlaceholderBlock? placeholder;

    private Game(Runtime runtime, LaunchOptions options, PreferenceStore preferences)
    {
        Runtime = runtime;
        Options = options;
        Preferences = preferences;
    }

    public Runtime Runtime { get; }

    public LaunchOptions Options { get; }

    /// <summary>The player's preferences; the program saves them when it quits.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>Whether the developer's drawings and the colliders are shown; F1 toggles it with --developer.</summary>
    public bool ShowsDebugDrawing { get; internal set; }

    public static Runtime CreateRuntime(ulong seed) => new(GameLayers.Table(), seed);

    public static Game Start(Runtime runtime, LaunchOptions options, PreferenceStore preferences)
    {
        var game = new Game(runtime, options, preferences);
        runtime.Screen.Resize(options.Width, options.Height);
        if (options.Developer)
            using (runtime.Enter())
                new SceneObject("Developer") { Persistent = true }.With(new DebugDrawingToggle(game));
        runtime.AddScene(PlaceholderScene.Define(block => game.placeholder = block));
        runtime.LoadScene(PlaceholderScene.Name);
        return game;
    }

    /// <summary>Fills a frame: what the scene's cameras see, and the placeholder's square while it stands in.</summary>
    public void Render(DrawList frame)
    {
        Runtime.Graphics.Render(frame);
        if (placeholder.Exists())
            placeholder.Draw(frame);
    }

    public GameState ReadState() => new(null, null, null, null, null, [], Runtime.Faults.Count);

    // Widgets are found by name; labels join them once the game's texts are widgets too.
    public WidgetSearch FindWidget(string nameOrLabel, out Vector2 windowPixels) =>
        WidgetFinder.Find(Runtime, nameOrLabel, out windowPixels);
}
