using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The controls help: one picture with a row for each of the hero's actions, its keys on the left and its pad
/// buttons on the right, and Close below.
/// </summary>
internal static class ControlsHelpTemplate
{
    private const float Width = 240;
    private const float RowHeight = 15;
    private const float RowGap = 3;
    private const float HeadingsTop = TitleTop + TitleHeight + 4;
    private const float RowsTop = HeadingsTop + 12;
    private const float ActionColumn = 14;
    private const float KeycapHeight = 13;
    private const float KeycapPadding = 3;

    /// <summary>The share of the picture's width where the pad buttons begin.</summary>
    private const float PadColumn = 0.64f;

    /// <summary>Each action: its picture, its keys (a sprite name for a drawn key, else the key's caption) and its pad buttons.</summary>
    private static readonly (string Action, string[] Keys, string[] Pad)[] Actions =
    [
        ("icon_move", ["@key_arrows", "A", "D"], ["pad_dpad", "pad_stick"]),
        ("icon_jump", ["Space", "Z"], ["pad_south"]),
        ("icon_attack", ["X", "J"], ["pad_west"]),
        ("icon_throw", ["C", "K"], ["pad_north"]),
        ("icon_dash", ["Shift", "L"], ["pad_shoulder"]),
        ("icon_pause", ["Esc"], ["pad_start"]),
    ];

    public static SceneObject Build()
    {
        var popup = new UIStandaloneControlsPopup();
        var close = Button("Close", "CLOSE", popup.OnCancelClicked, PanelPadding);
        var header = Text("HeaderText", "", HeadingsTop, 12, ScreenArt.Muted);
        header.SetActive(false);
        var picture = new SceneObject("GamepadControls").With(new RectTransform().Stretch());
        picture.WithChildren(
            Heading("KeysHeading", "KEYBOARD", 0, ActionColumn),
            Heading("PadHeading", "GAMEPAD", PadColumn, 0)
        );
        for (var i = 0; i < Actions.Length; i++)
            picture.WithChildren(Row(i, Actions[i]));
        var height = RowsTop + Actions.Length * (RowHeight + RowGap) + 4 + ButtonHeight + PanelPadding;
        var panel = Panel("ControlsPanel", Width, height).WithChildren(Title("CONTROLS"), header, picture, close);
        popup.HeaderText = header;
        popup.DefaultButton = close;
        var root = new SceneObject(UIStandaloneControlsPopup.PopupName)
            .With(new RectTransform().Stretch(), popup)
            .WithChildren(Backdrop("Shade", ScreenArt.Veil), panel);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// A column heading, set flush over its column's first key or button: at the same share of the rows' width, and
    /// so far past it, as the rows place them.
    /// </summary>
    private static SceneObject Heading(string name, string text, float share, float past)
    {
        var heading = Text(name, text, HeadingsTop, 12, ScreenArt.Title);
        heading.GetComponent<Label>()!.Align = TextAlign.Left;
        var rect = heading.GetComponent<RectTransform>()!;
        // The rows stand a padding in from each side, so their share of a width lies that far nearer the middle.
        var left = PanelPadding * (1 - 2 * share) + past;
        rect.AnchorMin = new Vector2(share, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(left, -HeadingsTop);
        rect.SizeDelta = new Vector2(-(left + PanelPadding), 12);
        return heading;
    }

    private static SceneObject Row(int index, (string Action, string[] Keys, string[] Pad) action)
    {
        var top = RowsTop + index * (RowHeight + RowGap);
        var row = new SceneObject("Row" + index).With(
            new RectTransform
            {
                AnchorMin = new Vector2(0, 1),
                AnchorMax = new Vector2(1, 1),
                Pivot = new Vector2(0, 1),
                AnchoredPosition = new Vector2(PanelPadding, -top),
                SizeDelta = new Vector2(-2 * PanelPadding, RowHeight),
            }
        );
        row.WithChildren(Picture(action.Action, 0, 0));
        var x = ActionColumn;
        foreach (var key in action.Keys)
        {
            var part = key.StartsWith('@') ? Picture(key[1..], x, 0) : Keycap(key, x);
            x += part.GetComponent<RectTransform>()!.SizeDelta.X + 2;
            row.WithChildren(part);
        }
        var padX = 0f;
        foreach (var button in action.Pad)
        {
            var part = Picture(button, padX, PadColumn);
            padX += part.GetComponent<RectTransform>()!.SizeDelta.X + 3;
            row.WithChildren(part);
        }
        return row;
    }

    /// <summary>A sprite at its own size, upright in the row's middle, from a share of the row's width.</summary>
    private static SceneObject Picture(string sprite, float x, float share)
    {
        var art = ScreenArt.Sprite(sprite);
        return new SceneObject(sprite).With(
            new RectTransform
            {
                AnchorMin = new Vector2(share, 0.5f),
                AnchorMax = new Vector2(share, 0.5f),
                Pivot = new Vector2(0, 0.5f),
                AnchoredPosition = new Vector2(x, 0),
                SizeDelta = new Vector2(art?.Width ?? 9, art?.Height ?? 9),
            },
            new Image { Sprite = art, RaycastTarget = false }
        );
    }

    /// <summary>A key drawn as a framed cap round its caption.</summary>
    private static SceneObject Keycap(string caption, float x)
    {
        var label = new Label
        {
            Text = caption,
            Color = ScreenArt.Text,
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
            Wrap = false,
            Outline = ScreenArt.Outline,
        };
        var text = new SceneObject("Caption").With(new RectTransform().Stretch(), label);
        var width = label.PreferredSize.X + 2 * KeycapPadding;
        return new SceneObject("Key" + caption)
            .With(
                new RectTransform
                {
                    AnchorMin = new Vector2(0, 0.5f),
                    AnchorMax = new Vector2(0, 0.5f),
                    Pivot = new Vector2(0, 0.5f),
                    AnchoredPosition = new Vector2(x, 0),
                    SizeDelta = new Vector2(width, KeycapHeight),
                },
                new Image
                {
                    Sprite = ScreenArt.Sprite("frame_button"),
                    Type = ImageType.Sliced,
                    BorderScale = 0.5f,
                    RaycastTarget = false,
                }
            )
            .WithChildren(text);
    }
}
