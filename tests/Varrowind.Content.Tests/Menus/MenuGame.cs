using System.Numerics;
using Varrowind.Content.Startup;
using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Storage;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Menus;

/// <summary>
/// The game started as a player starts it, with the first-launch questions answered before, up to the main menu;
/// the save is kept in memory.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    private readonly Runtime.Scope scope;

    public MenuGame(LaunchOptions? options = null)
    {
        var runtime = Game.CreateRuntime(1);
        var preferences = PreferenceStore.Open(Path.Combine(Path.GetTempPath(), $"varrowind-{Guid.NewGuid():N}.json"));
        preferences.SetInt(UISpecialPopupGDPRNotice.PrivacyAcceptedKey, 1);
        preferences.SetInt(UIMobileAgePopup.SelectedAgeKey, 30);
        Game = Game.Start(runtime, options ?? new LaunchOptions(), preferences, RunningGame.Shipped);
        scope = runtime.Enter();
        Until(() => UIManager.Me is { CurrentScreen: UIManager.MainMenuScreen } && !Fading);
    }

    public Game Game { get; }

    public Runtime Runtime => Game.Runtime;

    public static GameManager Manager => GameManager.Me ?? throw new InvalidOperationException("no game manager");

    public static string Screen => UIManager.Me?.CurrentScreen ?? "";

    private static bool Fading => Gameplay.UI.Widgets.ScreenFader.Me?.IsVisible() ?? false;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(1.0 / 60);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60));

    /// <summary>Frames, with the game's workers waited for, until the condition holds; at most a minute of them.</summary>
    public void Until(Func<bool> condition)
    {
        for (var i = 0; i < 3600 && !condition(); i++)
        {
            Runtime.Assets.WaitForWorkers();
            Runtime.Step(1.0 / 60);
        }
        Assert.True(condition(), "the game never got there");
    }

    /// <summary>A press and release of the mouse on the widget of that name or label.</summary>
    public void Click(string widget)
    {
        Assert.Equal(WidgetSearch.Found, Game.FindWidget(widget, out var at));
        Runtime.Input.PointerDown(PointerId.Mouse, at);
        Frames();
        Runtime.Input.PointerUp(PointerId.Mouse, at);
        Frames();
    }

    public void Press(Key key)
    {
        Runtime.Input.KeyDown(key);
        Frames();
        Runtime.Input.KeyUp(key);
        Frames();
    }

    public void Pad(PadButton button)
    {
        Runtime.Input.PadButtonDown(0, button);
        Frames();
        Runtime.Input.PadButtonUp(0, button);
        Frames();
    }

    public static string? Selected => Engine.Widgets.EventSystem.Current?.Selected?.Name;

    public void Dispose()
    {
        scope.Dispose();
        Assert.Empty(Runtime.Faults.Messages);
    }
}
