/*
 * Builds the widget tree of the page where a difficulty is chosen. Build makes the
 * UIDifficultySelection component, binds the footer buttons to its methods and places four toggles
 * in a grid of at most two columns. The toggles share one ToggleGroup, attached to that grid, and
 * Casual alone starts on. Two descriptions are asked of UIDifficultySelection, while the two
 * harder ones are written out here.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Menus;
using static Varrowind.Content.Menus.MenuWidgets;

namespace Varrowind.Content.Menus;

/// <summary>The four difficulties from the gentlest, each with what it changes; Back and Play below.</summary>
internal static class DifficultySelectionTemplate
{
    public const string PlayButtonName = "PlayButton";
    public const string BackButtonName = "BackButton";

    private static readonly Vector2 CellSize = new(170, 48);
    /// <summary>
    /// The banner ends at 6 + 20 = 26, so 4 units stay free above the grid.
    /// </summary>
    private const float GridTop = 30;

    public static SceneObject Build()
    {
        var screen = new UIDifficultySelection();
        var group = new ToggleGroup();
        // The pair comes back casual first, while the array below lists Easy first; keep the names
        // matched to this order, or the two toggles swap descriptions without any compile error.
        var (casual, easy) = UIDifficultySelection.Descriptions(
            Gameplay.Game.GameManager.CurrentGameVersionCode,
            false
        );
        SceneObject[] toggles =
        [
            Toggle(UIDifficultySelection.EasyName, "EASY", easy, group, on: false, new RectTransform()),
            Toggle(UIDifficultySelection.CasualName, "CASUAL", casual, group, on: true, new RectTransform()),
            Toggle(
                UIDifficultySelection.HardName,
                "HARD",
                "No checkpoints, 1 life \n Enemies much tougher",
                group,
                on: false,
                new RectTransform()
            ),
            Toggle(
                UIDifficultySelection.UltraHardName,
                "ULTRA HARD",
                "No checkpoints, 1 life \n Bosses 30% stronger",
                group,
                on: false,
                new RectTransform()
            ),
        ];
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
        // Play is the default rather than a toggle, so confirming at once goes on with Casual, the
        // toggle that is on.
        screen.DefaultButton = play;
        return Page(GameStateHomeScreen.DifficultySelectionScreen, screen)
            .WithChildren(
                TitleBanner("CHOOSE DIFFICULTY"),
                Grid(UIDifficultySelection.TabName, Top, new Vector2(0, -GridTop), CellSize, 2, toggles).With(group),
                back,
                play
            );
    }
}
