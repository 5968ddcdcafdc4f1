using Varrowind.Engine;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Menus;

/// <summary>The news of the sequel over the main menu, with a button to its store page.</summary>
public sealed class UINewsPopup : UIScreenBase
{
    public static UINewsPopup? Me => Runtime.Current.Singletons.Get<UINewsPopup>();

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    /// <summary>The cancel action closes it, as its close button does.</summary>
    public override bool IsCloseablePopup => true;

    public override void ClosePopupWithUICancel() => ClosePopup();

    public void ViewPage()
    {
        if (GameManager.Me is { } game)
            game.HasClickedSwitchButton = true;
        PlatformManager.Me?.OpenVarrowind3Page();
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
