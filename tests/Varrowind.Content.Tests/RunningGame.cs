using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;

namespace Varrowind.Content.Tests;

/// <summary>The game started on the shipped content, as the program starts it, and entered for the test's reads.</summary>
internal class RunningGame : SteppedGame
{
    public static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    /// <param name="prepare">Sets up the preferences before the game reads them, as an earlier run would have left them.</param>
    public RunningGame(LaunchOptions options, Action<PreferenceStore>? prepare = null)
        : this(Start(options, prepare)) { }

    private RunningGame(Game game)
        : base(game.Runtime) => Game = game;

    public Game Game { get; }

    /// <summary>The level that a game started in a level plays; the game asks no question on its way there.</summary>
    public const string FirstLevel = "World.1.Level.1";

    /// <summary>A game started in the first level, past the questions and the menus.</summary>
    public static RunningGame InLevel(LaunchOptions? options = null) =>
        new((options ?? new LaunchOptions()) with { Level = FirstLevel });

    /// <summary>The one component of the type in the scene that matches.</summary>
    public T Single<T>(Func<T, bool> matches)
        where T : Component
    {
        var all = new List<T>();
        Runtime.Scene.FindComponents(all);
        return all.Single(matches);
    }

    /// <summary>The key pressed for a frame and let go for another.</summary>
    public void Press(Key key)
    {
        Runtime.Input.KeyDown(key);
        Frames();
        Runtime.Input.KeyUp(key);
        Frames();
    }

    /// <summary>A mouse click on the widget of that name, which must be on screen: down for a frame, up for another.</summary>
    public void Click(string widget)
    {
        Assert.Equal(WidgetSearch.Found, Game.FindWidget(widget, out var at));
        Runtime.Input.PointerDown(PointerId.Mouse, at);
        Frames();
        Runtime.Input.PointerUp(PointerId.Mouse, at);
        Frames();
    }

    /// <summary>Frames, with the game's workers waited for, until the condition holds; at most a minute of them.</summary>
    public void Until(Func<bool> condition)
    {
        for (var i = 0; i < 3600 && !condition(); i++)
        {
            Runtime.Assets.WaitForWorkers();
            Frames();
        }
        Assert.True(condition(), "the game never got there");
    }

    /// <summary>Until the game manager has finished its start-up.</summary>
    public void UntilStarted() => Until(() => Gameplay.Game.GameManager.Me is { HasStarted: true });

    /// <summary>Until the hero is the player's in the level, and one frame more, so that all of it has started.</summary>
    public void UntilPlaying()
    {
        Until(() => Gameplay.Game.GameManager.Me is { IsInGameplayMode: true, Player: not null });
        Frames();
    }

    private static Game Start(LaunchOptions options, Action<PreferenceStore>? prepare)
    {
        var runtime = Game.CreateRuntime(options.Seed);
        // Never saved, so the file is not made.
        var preferences = PreferenceStore.Open(Path.Combine(Path.GetTempPath(), $"varrowind-{Guid.NewGuid():N}.json"));
        prepare?.Invoke(preferences);
        return Game.Start(runtime, options, preferences, Shipped);
    }
}
