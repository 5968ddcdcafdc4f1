using Varrowind.Content.Startup;
using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Menus;

/// <summary>
/// The game started as a player starts it, with the first-launch questions answered before, up to the main menu;
/// the save is kept in memory.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    private readonly RunningGame game;

    public MenuGame(LaunchOptions? options = null)
    {
        game = new RunningGame(
            options ?? new LaunchOptions(),
            preferences =>
            {
                preferences.SetInt(UISpecialPopupGDPRNotice.PrivacyAcceptedKey, 1);
                preferences.SetInt(UIMobileAgePopup.SelectedAgeKey, 30);
            }
        );
        Until(() => UIManager.Me is { CurrentScreen: UIManager.MainMenuScreen } && !Fading);
    }

    public Game Game => game.Game;

    public Runtime Runtime => game.Runtime;

    public static GameManager Manager => GameManager.Me ?? throw new InvalidOperationException("no game manager");

    public static string Screen => UIManager.Me?.CurrentScreen ?? "";

    private static bool Fading => Gameplay.UI.Widgets.ScreenFader.Me?.IsVisible() ?? false;

    public void Frames(int count = 1) => game.Frames(count);

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60));

    /// <summary>Frames, with the game's workers waited for, until the condition holds; at most a minute of them.</summary>
    public void Until(Func<bool> condition) => game.Until(condition);

    /// <summary>A press and release of the mouse on the widget of that name or label.</summary>
    public void Click(string widget) => game.Click(widget);

    public void Press(Key key) => game.Press(key);

    public void Pad(PadButton button)
    {
        Runtime.Input.PadButtonDown(0, button);
        Frames();
        Runtime.Input.PadButtonUp(0, button);
        Frames();
    }

    public static string? Selected => Engine.Widgets.EventSystem.Current?.Selected?.Name;

    public void Dispose() => game.Dispose();
}
