using System.Numerics;
using Varrowind.Content.Hud;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Messages;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Screens;

/// <summary>
/// The interface canvas that lives for the whole run: its screen manager and the panels below it, found by name.
/// So far it holds the message bar and the ad indication box; the screens and popups join it as they are made.
/// </summary>
internal static class UICanvasTemplate
{
    /// <summary>Canvas units of the ad indication box, and from the top of the screen to it.</summary>
    private static readonly Vector2 AdBoxSize = new(36, 44);
    private const float AdBoxTop = 30;

    public static SceneObject Build() =>
        ScreenWidgets
            .ScreenCanvas(ScreenTemplates.UICanvasAddress, ScreenArt.PanelCanvasOrder)
            .With(new UIManager())
            .WithChildren(Hud.GameHudTemplate.Build())
            .WithChildren(Menus.MainMenuTemplate.Build())
            .WithChildren(Menus.ChooseGameModeTemplate.Build())
            .WithChildren(Menus.WorldSelectionTemplate.Build())
            .WithChildren(Menus.LevelSelectionTemplate.Build())
            .WithChildren(Menus.DifficultySelectionTemplate.Build())
            .WithChildren(Menus.NewsPopupTemplate.Build())
            .WithChildren(Menus.RatingRequestPopupTemplate.Build())
            .WithChildren(Menus.StandaloneQuitPopupTemplate.Build())
            .WithChildren(Menus.StandaloneControlsPopupTemplate.Build())
            // Last, so that they are drawn over every screen and popup.
            .WithChildren(MessageBarTemplate.Build(), AdIndicationBox());

    private static SceneObject AdIndicationBox()
    {
        var picture = new Image { RaycastTarget = false, Sprite = ScreenArt.Sprite("crate") };
        var topCentre = new Vector2(0.5f, 1);
        return new SceneObject(UIManager.AdIndicationBoxName)
            .With(
                new RectTransform().Anchor(topCentre, new Vector2(0, -AdBoxTop), AdBoxSize),
                new CanvasGroup { Alpha = 0 },
                new UIAdIndicationBox
                {
                    AdImage = picture,
                    AdCrate = ScreenArt.Sprite("crate"),
                    Checkpoint = ScreenArt.Sprite("checkpoint_banner"),
                }
            )
            .WithChildren(
                new SceneObject("AdImage").With(
                    new RectTransform().Anchor(ScreenWidgets.Centre, Vector2.Zero, new Vector2(20, 35)),
                    picture
                )
            );
    }
}
