/*
 * Builds the sequel's news popup by making the UINewsPopup first, binding both buttons to its
 * methods and wrapping the panel under PlatformManager.NewsPopupName.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Menus;
using static Varrowind.Content.Menus.MenuWidgets;

namespace Varrowind.Content.Menus;

/// <summary>The news of the sequel: its page, or close.</summary>
internal static class NewsPopupTemplate
{
    public static SceneObject Build()
    {
        var popup = new UINewsPopup();
        var view = MenuPopupPanel.Right("ViewButton", "VIEW", popup.ViewPage);
        // The same object is placed in the panel below, so the default is the VIEW button on show.
        popup.DefaultButton = view;
        return Popup(
            PlatformManager.NewsPopupName,
            popup,
            MenuPopupPanel.Build(
                "NewsPanel",
                "NEWS",
                "Varrowind 3 is out! A new adventure waits beyond the castle.",
                34,
                MenuPopupPanel.Left("CloseButton", "CLOSE", popup.ClosePopup),
                view
            )
        );
    }
}
