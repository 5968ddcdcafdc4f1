using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Menus;

/// <summary>
/// The game started as a player starts it, with the first-launch questions answered before, up to the main menu;
/// the save is kept in memory.
/// </summary>
internal sealed class MenuGame : RunningGame
{
    public MenuGame(LaunchOptions? options = null)
        : base(
            options ?? new LaunchOptions(),
            preferences =>
            {
                preferences.SetInt(UISpecialPopupGDPRNotice.PrivacyAcceptedKey, 1);
                preferences.SetInt(UIMobileAgePopup.SelectedAgeKey, 30);
            }
        ) => Until(() => UIManager.Me is { CurrentScreen: UIManager.MainMenuScreen } && !Fading);

    public static GameManager Manager => GameManager.Me ?? throw new InvalidOperationException("no game manager");

    public static string Screen => UIManager.Me?.CurrentScreen ?? "";

    private static bool Fading => Gameplay.UI.Widgets.ScreenFader.Me?.IsVisible() ?? false;

    /// <summary>Up to the next whole frame, so that a wait read from the game is never cut short.</summary>
    public override void Seconds(double seconds) => Frames((int)MathF.Ceiling((float)seconds * 60));

    public void Pad(PadButton button)
    {
        Runtime.Input.PadButtonDown(0, button);
        Frames();
        Runtime.Input.PadButtonUp(0, button);
        Frames();
    }

    public static string? Selected => Engine.Widgets.EventSystem.Current?.Selected?.Name;
}
