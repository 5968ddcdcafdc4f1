using System.Numerics;
using Varrowind.Content.Hud;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Messages;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Screens;

/// <summary>
/// The interface canvas that lives for the whole run: its screen manager and the panels below it, found by name.
/// The message bar and the ad indication box come last, over every panel.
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
            .WithChildren(
                OptionsTemplate.Build(),
                SaveSlotsTemplate.Build(),
                DebugPopupTemplate.Build(),
                Hud.GameHudTemplate.Build(),
                Menus.MainMenuTemplate.Build(),
                Menus.ChooseGameModeTemplate.Build(),
                Menus.WorldSelectionTemplate.Build(),
                Menus.LevelSelectionTemplate.Build(),
                Menus.DifficultySelectionTemplate.Build(),
                ShopTemplate.Build(),
                HeroChoiceTemplates.ChooseHero(),
                HeroChoiceTemplates.ChooseSkin(),
                HeroChoiceTemplates.Loadout(),
                StoryScreenTemplates.Intro(),
                StoryScreenTemplates.Outro(),
                Menus.NewsPopupTemplate.Build(),
                Menus.RatingRequestPopupTemplate.Build(),
                Menus.StandaloneQuitPopupTemplate.Build(),
                RunResultTemplates.Endless(),
                RunResultTemplates.Survival(),
                RunResultTemplates.Revive(),
                GameServicesPopupTemplate.Build(),
                // After the display, since it opens over the pause panel too.
                ControlsHelpTemplate.Build(),
                // Last, so that they are drawn over every screen and popup.
                MessageBarTemplate.Build(),
                AdIndicationBox()
            );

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
