/*
 * Builds the world selection page: a title, a grid of world buttons and a back button, all tied to
 * one UIWorldSelection. World makes each button from its number and name, and Build gathers them
 * into the grid. Pictures are looked up while the page is being built, so Runtime.Current and its
 * art must be ready before Build is called.
 */
using System.Numerics;
using Varrowind.Content.Screens;
using Varrowind.Engine;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Menus;
using Varrowind.Gameplay.UI.Widgets;
using static Varrowind.Content.Menus.MenuWidgets;

namespace Varrowind.Content.Menus;

/// <summary>The four worlds, each a button with a view of its land and its name, in a row or a square of two by two.</summary>
internal static class WorldSelectionTemplate
{
    public const string BackButtonName = "BackButton";

    /// <summary>
    /// The order sets the numbers: index 0, FOREST, becomes "World1", "WORLD 1" and the picture
    /// "menus/world-1".
    /// </summary>
    public static readonly string[] WorldNames = ["FOREST", "RUINS", "CAVES", "CASTLE"];

    private static readonly Vector2 CellSize = new(110, 82);
    /// <summary>
    /// As wide as a cell less a margin of 3 on each side: 110 - 6 = 104.
    /// </summary>
    private static readonly Vector2 PictureSize = new(104, 52);
    private const float GridTop = 36;

    public static SceneObject Build()
    {
        var screen = new UIWorldSelection();
        var worlds = new SceneObject[WorldNames.Length];
        for (var i = 0; i < worlds.Length; i++)
            worlds[i] = World(i + 1, WorldNames[i]);
        var back = Button(
            BackButtonName,
            "BACK",
            screen.OnScreenBackButtonClicked,
            At(Bottom, new Vector2(0, FooterBottom), FooterButtonSize)
        );
        // The first world, not BACK, is the default, so WorldNames must hold at least one name.
        screen.DefaultButton = worlds[0];
        return Page(GameStateHomeScreen.WorldSelectionScreen, screen)
            .WithChildren(
                TitleBanner("CHOOSE WORLD"),
                Grid(UIWorldSelection.ButtonContainerName, Top, new Vector2(0, -GridTop), CellSize, 4, worlds, 2),
                back
            );
    }

    private static SceneObject World(int number, string name)
    {
        // No click handler is given here, and the label is empty because the picture and caption
        // take its place.
        var button = Button("World" + number, "", null, new RectTransform());
        // Child 0 is one that Button itself made, as the picture and caption are added only at the
        // end.
        button.Transform.GetChild(0).SceneObject.SetActive(false);
        // The picture ignores raycasts so that it does not take the pointer from the button
        // beneath it.
        var picture = new SceneObject(UIWorldSelection.ImageName).With(
            At(Top, new Vector2(0, -3), PictureSize),
            new Image
            {
                Sprite = Runtime.Current.Graphics.Art.FindPicture("menus/world-" + number),
                RaycastTarget = false,
            },
            new AspectFitToParentWidth { PreferredSize = PictureSize, Margin = 3 }
        );
        // Sits along the cell's bottom edge, 3 up and 22 high. The picture reaches 3 + 52 = 55
        // down from the top, so 82 - 55 - 25 leaves 2 units between them.
        var caption = Text(
            "WorldName",
            "WORLD " + number + "\n" + name,
            new RectTransform
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = new Vector2(1, 0),
                Pivot = Bottom,
                AnchoredPosition = new Vector2(0, 3),
                SizeDelta = new Vector2(-6, 22),
            },
            ScreenArt.Text,
            TextAlign.Center,
            bold: true
        );
        return button.WithChildren(picture, caption);
    }
}
