/*
 * Builds the desktop controls popup from two arrays of action and control pairs. Build turns each
 * array into a table through Table, which stacks rows from Row, and Row splits its width between
 * two texts with Half. Both tables are laid on the same spot in one panel, so only one should be
 * active at a time. The popup component receives references to both tables and to the header.
 */
using System.Numerics;
using Varrowind.Content.Screens;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Menus;
using static Varrowind.Content.Menus.MenuWidgets;

namespace Varrowind.Content.Menus;

/// <summary>
/// The controls of the desktop: a table of what each key or pad button does. The popup shows the pad's table; the
/// keyboard's stands beside it in the panel, hidden.
/// </summary>
internal static class StandaloneControlsPopupTemplate
{
    public const string PopupName = "StandaloneControlsPopup";

    private const float Width = 200;
    private const float RowHeight = 11;
    private const float TableTop = 8;

    /// <summary>
    /// Lists the same actions in the same order as Keyboard, so a row keeps its place when one
    /// table stands in for the other.
    /// </summary>
    private static readonly (string Action, string Control)[] Gamepad =
    [
        ("Run, climb", "D-pad"),
        ("Jump", "A"),
        ("Strike", "X"),
        ("Cast", "Y"),
        ("Dash", "RB"),
        ("Pause", "Start"),
    ];

    private static readonly (string Action, string Control)[] Keyboard =
    [
        ("Run, climb", "Arrows, A D"),
        ("Jump", "Space, Z"),
        ("Strike", "X, J"),
        ("Cast", "C, K"),
        ("Dash", "Shift, L"),
        ("Pause", "Escape"),
    ];

    public static SceneObject Build()
    {
        var popup = new UIStandaloneControlsPopup();
        var gamepad = Table("GamepadControls", "GAMEPAD", Gamepad);
        var keyboard = Table("KeyboardControls", "KEYBOARD", Keyboard);
        // Both tables get the same rectangle from Table and would draw over each other if both
        // were active.
        keyboard.SetActive(false);
        var header = ScreenWidgets.Title("CONTROLS");
        header.Name = "HeaderText";
        var close = ScreenWidgets.Button("CloseButton", "CLOSE", popup.OnCancelClicked, ScreenWidgets.PanelPadding);
        // Counts the pad's rows plus one for the heading: 8 + 7 * 11 + 8 = 93, then the button's
        // height and the padding. The keyboard's table fits as well because it also has six rows;
        // a longer one would need this sum to follow it.
        var height =
            TableTop + (Gamepad.Length + 1) * RowHeight + 8 + ScreenWidgets.ButtonHeight + ScreenWidgets.PanelPadding;
        popup.GamepadControls = gamepad;
        popup.KeyboardControls = keyboard;
        popup.HeaderText = header;
        popup.DefaultButton = close;
        return Popup(
            PopupName,
            popup,
            ScreenWidgets.Panel("ControlsPanel", Width, height).WithChildren(header, gamepad, keyboard, close)
        );
    }

    /// <summary>A heading and one row a control: what it does on the left, the key or button on the right.</summary>
    private static SceneObject Table(string name, string heading, (string Action, string Control)[] rows)
    {
        // Anchored to both top corners, the table follows the panel's width, and the negative
        // width takes one padding off each side.
        var table = new SceneObject(name).With(
            new RectTransform
            {
                AnchorMin = TopLeft,
                AnchorMax = TopRight,
                Pivot = Top,
                AnchoredPosition = new Vector2(0, -TableTop),
                SizeDelta = new Vector2(-2 * ScreenWidgets.PanelPadding, (rows.Length + 1) * RowHeight),
            }
        );
        table.WithChildren(Row("Heading", 0, heading, "", ScreenArt.Title));
        // Index 0 belongs to the heading, so entry i becomes row i + 1: the first, "Run, climb",
        // is Row1, 11 units below the table's top.
        for (var i = 0; i < rows.Length; i++)
            table.WithChildren(Row("Row" + (i + 1), i + 1, rows[i].Action, rows[i].Control, ScreenArt.Text));
        return table;
    }

    /// <summary>
    /// Places a row index * RowHeight below the table's top; index 0 also makes the action text
    /// bold, which marks the heading.
    /// </summary>
    private static SceneObject Row(
        string name,
        int index,
        string action,
        string control,
        Engine.Graphics.Color color
    ) =>
        new SceneObject(name)
            .With(
                new RectTransform
                {
                    AnchorMin = TopLeft,
                    AnchorMax = TopRight,
                    Pivot = Top,
                    AnchoredPosition = new Vector2(0, -index * RowHeight),
                    SizeDelta = new Vector2(0, RowHeight),
                }
            )
            .WithChildren(
                Text(name + "Action", action, Half(0), color, TextAlign.Left, bold: index == 0),
                Text(name + "Control", control, Half(0.5f), ScreenArt.Selected, TextAlign.Right)
            );

    /// <summary>
    /// Spans half the row's width from the given fraction at full height: 0 gives the left half,
    /// 0.5 the right.
    /// </summary>
    private static RectTransform Half(float from) =>
        new()
        {
            AnchorMin = new Vector2(from, 0),
            AnchorMax = new Vector2(from + 0.5f, 1),
            SizeDelta = Vector2.Zero,
        };
}
