using Varrowind.Engine;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Menus;

/// <summary>
/// The wizard's request to rate the game. Once shown it waits its time before it may come again, whatever the answer;
/// after Rate it never comes again on this save slot.
/// </summary>
public sealed class UIRatingRequestPopup : UIScreenBase
{
    public static UIRatingRequestPopup? Me => Runtime.Current.Singletons.Get<UIRatingRequestPopup>();

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    /// <summary>The cancel action closes it, as its close button does.</summary>
    public override bool IsCloseablePopup => true;

    public override void ClosePopupWithUICancel() => ClosePopup();

    public override void Initialize()
    {
        if (PlatformManager.Me is { } platform)
            platform.NextShowCustomRatingPopupTime = Time.Now + platform.NextShowCustomRatingPopupTimeInSecs;
    }

    public void RateGame()
    {
        if (GameManager.Me is { } game)
            game.HasClickedRateGameButtonFromCustomRatingPopup = true;
        PlatformManager.Me?.OpenRatingPageDirectly();
        ClosePopup();
    }

    public void ClosePopup()
    {
        if (!SceneObject.ActiveSelf)
            return;
        SceneObject.SetActive(false);
        UIManager.Me?.PopupClosed();
    }
}
