/*
 * Builds the widget tree of the page where a mode is chosen. Build creates the UIChooseGameMode
 * component first, since the buttons bind its methods as click handlers, and later gives it the
 * high score label and the Play button by reference. The three toggles share one ToggleGroup,
 * which is put on the grid that stacks them in a single column. Toggles, grid and podium button
 * take their names from constants on UIChooseGameMode, so those names must change on both sides
 * together.
 */
using System.Numerics;
using Varrowind.Content.Screens;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Menus;
using static Varrowind.Content.Menus.MenuWidgets;

namespace Varrowind.Content.Menus;

/// <summary>
/// The choice of mode: the story, on at first, the endless adventure with its high score, and survival, which only
/// the developers see; Back and Play below.
/// </summary>
internal static class ChooseGameModeTemplate
{
    public const string PlayButtonName = "PlayButton";
    public const string BackButtonName = "BackButton";

    private static readonly Vector2 ToggleSize = new(200, 34);
    /// <summary>
    /// The banner ends 6 + 20 = 26 units below the top, so the list starts 8 units under it.
    /// </summary>
    private const float ListTop = 34;

    public static SceneObject Build()
    {
        var screen = new UIChooseGameMode();
        var group = new ToggleGroup();
        var story = Toggle(
            UIChooseGameMode.StoryModeName,
            "STORY",
            "The worlds, level by level",
            group,
            on: true,
            new RectTransform()
        );
        var endless = Toggle(
            UIChooseGameMode.EndlessModeName,
            "ENDLESS ADVENTURE",
            "Random levels, no end",
            group,
            on: false,
            new RectTransform()
        );
        var scores = IconButton(
            UIChooseGameMode.EndlessModeAchievementsButtonName,
            "icon_podium",
            screen.OnEndlessModeAchievementsButtonClicked,
            At(new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(16))
        );
        // Starts hidden, and nothing in Build shows it; as a child of the endless toggle it is
        // placed relative to that cell, 4 units in from its right edge.
        scores.SetActive(false);
        endless.WithChildren(scores);
        var survival = Toggle(
            UIChooseGameMode.SurvivalModeName,
            "SURVIVAL",
            "Hold out in the arena",
            group,
            on: false,
            new RectTransform()
        );
        survival.SetActive(false);
        var tab = Grid(
                UIChooseGameMode.TabName,
                Top,
                new Vector2(0, -ListTop),
                ToggleSize,
                1,
                [story, endless, survival]
            )
            .With(group);
        // Its lower edge sits just over the footer row: 8 + 20 + 4 = 32 units up. The anchors span
        // the parent's width, so the -12 is no width but 6 units left free on each side.
        var highScore = Text(
            "EndlessModeHighScoreText",
            "High Score: 0",
            new RectTransform
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = new Vector2(1, 0),
                Pivot = Bottom,
                AnchoredPosition = new Vector2(0, FooterBottom + FooterButtonSize.Y + Gap),
                SizeDelta = new Vector2(-12, 12),
            },
            ScreenArt.Title
        );
        screen.EndlessModeHighScoreText = highScore.GetComponent<Label>();
        // The x is the button's middle, because Bottom is pivot as well as anchor: 68 / 2 + 4 / 2
        // = 36. Play so spans 2 to 70 and Back, mirrored, -70 to -2, which leaves the gap of 4
        // between them.
        var play = PlayButton(
            PlayButtonName,
            screen.OnPlayClicked,
            At(Bottom, new Vector2(FooterButtonSize.X / 2 + Gap / 2, FooterBottom), FooterButtonSize)
        );
        var back = Button(
            BackButtonName,
            "BACK",
            screen.OnScreenBackButtonClicked,
            At(Bottom, new Vector2(-(FooterButtonSize.X / 2 + Gap / 2), FooterBottom), FooterButtonSize)
        );
        screen.DefaultButton = play;
        return Page(GameStateHomeScreen.ChooseGameModeScreen, screen)
            .WithChildren(TitleBanner("CHOOSE MODE"), tab, highScore, back, play);
    }
}
