/*
 * Builds the widget tree of the page where a level of a world is chosen. Build fills an array with
 * one button per level through Level, then adds the title, a Back button and a warning banner that
 * starts hidden. What is written here, such as World 1, 0/2 and 0%, is only the starting content.
 * The UILevelSelection component gets the three star sprites, the header label and the default
 * buttons by reference, and the names of the changing parts come from its constants.
 */
using System.Numerics;
using Varrowind.Content.Screens;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Menus;
using static Varrowind.Content.Menus.MenuWidgets;

namespace Varrowind.Content.Menus;

/// <summary>
/// The ten levels of a world: each button shows its number, its stars, the treasure chests found of the two and
/// the share of the regular chests. A banner over them says when a level is still to come.
/// </summary>
internal static class LevelSelectionTemplate
{
    public const string BackButtonName = "BackButton";

    private static readonly Vector2 CellSize = new(70, 36);
    private const float GridTop = 34;
    private const int Stars = 3;
    /// <summary>
    /// A star is 11 units wide, so a step of 12 leaves 1 unit between two. Three stars take 3 * 12
    /// - 1 = 35 units, as the last has no gap after it.
    /// </summary>
    private const float StarStep = 12;

    public static SceneObject Build()
    {
        var screen = new UILevelSelection
        {
            starEmptySprite = ScreenArt.Sprite("star_empty"),
            starFullSprite = ScreenArt.Sprite("star_full"),
            starFullUltraHardSprite = ScreenArt.Sprite("star_ultra"),
        };
        var levels = new SceneObject[GameManager.MAX_LEVELS_PER_WORLD];
        // Levels count from 1 while the array counts from 0, so levels[0] is the button named
        // Level1.
        for (var i = 0; i < levels.Length; i++)
            levels[i] = Level(i + 1);
        var title = TitleBanner("CHOOSE LEVEL IN WORLD 1", "HeaderText");
        // Relies on TitleBanner giving the banner its label as the first child; a child put before
        // it there would make this pick the wrong object.
        screen.headerText = title.Transform.GetChild(0).SceneObject.GetComponent<Label>();
        var warning = new SceneObject(UILevelSelection.MissingLevelWarningName)
            .With(
                At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 24)),
                new Image { Sprite = ScreenArt.Sprite("frame_panel"), Type = Varrowind.Engine.Widgets.ImageType.Sliced }
            )
            .WithChildren(
                Text(UILevelSelection.WarningTextName, "", new RectTransform().Stretch(4), ScreenArt.Title, bold: true)
            );
        // Hidden by its root, so the text goes with it; the text itself starts empty and has to be
        // set before the banner is of use.
        warning.SetActive(false);
        var back = Button(
            BackButtonName,
            "BACK",
            screen.OnScreenBackButtonClicked,
            At(Bottom, new Vector2(0, FooterBottom), FooterButtonSize)
        );
        // Must come after the loop, as the entries are null until Level has made them.
        screen.DefaultButton = levels[0];
        screen.SecondaryDefaultButton = back;
        // The grid takes its name from UIWorldSelection, not UILevelSelection, so a change of that
        // constant reaches this page too. With five columns it is 5 * 70 + 4 * 4 = 366 units wide;
        // it may go down to two columns but not to one.
        return Page(GameStateHomeScreen.LevelSelectionScreen, screen)
            .WithChildren(
                title,
                Grid(UIWorldSelection.ButtonContainerName, Top, new Vector2(0, -GridTop), CellSize, 5, levels, 2),
                back,
                warning
            );
    }

    private static SceneObject Level(int number)
    {
        // Button adds no click listener for a null handler, so a level button does nothing on a
        // click until one is attached to it elsewhere.
        var button = Button("Level" + number, "", null, new RectTransform());
        // The first child is the caption that Button makes. It is empty here and the number has a
        // label of its own in the corner, so the caption is switched off.
        button.Transform.GetChild(0).SceneObject.SetActive(false);
        var stars = new SceneObject(UILevelSelection.StarContainerName).With(
            new RectTransform
            {
                AnchorMin = TopRight,
                AnchorMax = TopRight,
                Pivot = TopRight,
                AnchoredPosition = new Vector2(-4, -4),
                SizeDelta = new Vector2(Stars * StarStep - 1, 11),
            }
        );
        for (var i = 0; i < Stars; i++)
            stars.WithChildren(
                Picture("Star" + (i + 1), "star_empty", At(TopLeft, new Vector2(i * StarStep, 0), new Vector2(11)))
            );
        return button.WithChildren(
            Text(
                "Number",
                number.ToString(System.Globalization.CultureInfo.InvariantCulture),
                At(TopLeft, new Vector2(5, -4), new Vector2(16, 11)),
                ScreenArt.Title,
                TextAlign.Left,
                bold: true
            ),
            stars,
            Icon("TreasureIcon", "hud_treasure", new Vector2(0, 0), new Vector2(4, 5)),
            Text(
                UILevelSelection.TreasureChestCountName,
                "0/2",
                At(new Vector2(0, 0), new Vector2(16, 4), new Vector2(20, 11)),
                ScreenArt.Text,
                TextAlign.Left
            ),
            Icon("ChestIcon", "hud_chest", new Vector2(0, 0), new Vector2(34, 5)),
            Text(
                UILevelSelection.RegularChestCountName,
                "0%",
                At(new Vector2(1, 0), new Vector2(-5, 4), new Vector2(20, 11)),
                ScreenArt.Text,
                TextAlign.Right
            )
        );
    }
}
