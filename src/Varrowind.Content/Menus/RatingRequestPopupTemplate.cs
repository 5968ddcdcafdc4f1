using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Menus;
using static Varrowind.Content.Menus.MenuWidgets;

namespace Varrowind.Content.Menus;

/// <summary>Belthorn, standing on the panel, asks for a rating: rate, or later.</summary>
internal static class RatingRequestPopupTemplate
{
    public static SceneObject Build()
    {
        var popup = new UIRatingRequestPopup();
        var rate = MenuPopupPanel.Right("RateButton", "RATE", popup.RateGame);
        popup.DefaultButton = rate;
        return Popup(
            PlatformManager.RatingRequestPopupName,
            popup,
            MenuPopupPanel.Build(
                "RatingPanel",
                "ENJOYING THE QUEST?",
                "Belthorn would be glad of a kind word. Would you rate the game?",
                34,
                MenuPopupPanel.Left("LaterButton", "LATER", popup.ClosePopup),
                rate,
                // The wizard stands on the panel's top edge, over the title.
                Picture("Belthorn", "belthorn_0", At(TopLeft, new Vector2(14, 28), new Vector2(19, 29)))
            )
        );
    }
}
