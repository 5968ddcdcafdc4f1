using Varrowind.Engine;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Menus;

/// <summary>The desktop's question before the game ends.</summary>
public sealed class UIStandaloneQuitPopup : UIScreenBase
{
    public static UIStandaloneQuitPopup? Me => Runtime.Current.Singletons.Get<UIStandaloneQuitPopup>();

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public void OnQuitClicked() => PlatformManager.QuitApplication();

    public void OnCancelClicked() => ClosePopup();

    public void ClosePopup()
    {
        SceneObject.SetActive(false);
        UIManager.Me?.PopupClosed();
    }
}
