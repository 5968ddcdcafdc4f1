/*
 * Asks before quitting: one handler ends the application through PlatformManager, while the other
 * and the cancel action share ClosePopup, which hides the popup and reports it to the UIManager.
 */
using Varrowind.Engine;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Menus;

/// <summary>The desktop's question before the game ends.</summary>
public sealed class UIStandaloneQuitPopup : UIScreenBase
{
    public static UIStandaloneQuitPopup? Me => Runtime.Current.Singletons.Get<UIStandaloneQuitPopup>();

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    /// <summary>The cancel action closes it, as its close button does.</summary>
    public override bool IsCloseablePopup => true;

    public override void ClosePopupWithUICancel() => ClosePopup();

    public void OnQuitClicked() => PlatformManager.QuitApplication();

    public void OnCancelClicked() => ClosePopup();

    public void ClosePopup()
    {
        // An already hidden popup stops here, so a second close does not report to the UIManager
        // again.
        if (!SceneObject.ActiveSelf)
            return;
        SceneObject.SetActive(false);
        UIManager.Me?.PopupClosed();
    }
}
