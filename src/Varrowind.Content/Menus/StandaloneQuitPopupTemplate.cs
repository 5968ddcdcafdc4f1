using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.UI.Menus;
using static Varrowind.Content.Menus.MenuWidgets;

namespace Varrowind.Content.Menus;

/// <summary>The question before the game ends; Cancel is the default, so a stray press keeps the game.</summary>
internal static class StandaloneQuitPopupTemplate
{
    public static SceneObject Build()
    {
        var popup = new UIStandaloneQuitPopup();
        var cancel = MenuPopupPanel.Left("CancelButton", "CANCEL", popup.OnCancelClicked);
        popup.DefaultButton = cancel;
        return Popup(
            UIMainMenu.StandaloneQuitPopupName,
            popup,
            MenuPopupPanel.Build(
                "QuitPanel",
                "QUIT",
                "Leave the game? Your progress is saved.",
                24,
                cancel,
                MenuPopupPanel.Right("QuitButton", "QUIT", popup.OnQuitClicked)
            )
        );
    }
}
