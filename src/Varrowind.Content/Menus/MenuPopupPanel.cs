/*
 * Assembles a popup's panel from the pieces of ScreenWidgets, working out its height from the
 * body's. Callers make the two buttons with Left and Right, which put them on the same bottom row,
 * and pass them to Build.
 */
using Varrowind.Content.Screens;
using Varrowind.Engine.Scenes;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Menus;

/// <summary>The framed middle of a small popup: its title, its words and one row of two buttons at the bottom.</summary>
internal static class MenuPopupPanel
{
    public const float Width = 220;
    private const float BodyTop = TitleTop + TitleHeight + 4;
    private const float BottomRow = PanelPadding;

    public static SceneObject Build(
        string name,
        string title,
        string body,
        float bodyHeight,
        SceneObject left,
        SceneObject right,
        params SceneObject[] more
    )
    {
        // Only the body's height varies; 6 units part it from the buttons. Whatever comes in
        // through more adds nothing, so it must fit within this height.
        var height = BodyTop + bodyHeight + 6 + ButtonHeight + BottomRow;
        return Panel(name, Width, height)
            .WithChildren(Title(title), Text("BodyText", body, BodyTop, bodyHeight, ScreenArt.Text), left, right)
            .WithChildren(more);
    }

    public static SceneObject Left(string name, string caption, Action onClick) =>
        Button(name, caption, onClick, BottomRow, ButtonSpan.LeftHalf);

    public static SceneObject Right(string name, string caption, Action onClick) =>
        Button(name, caption, onClick, BottomRow, ButtonSpan.RightHalf);
}
