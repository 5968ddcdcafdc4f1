/*
 * Builds the game services popup as a hidden tree and hands the popup the parts it fills in.
 * Heights are added up from the top: title, summary, five rows, page number, then the bottom
 * buttons. Build makes the rows through Row, which gives back both the scene object for the panel
 * and a record of its labels and star for the popup. The row measures also go to the popup, with a
 * second, compact set for a narrow panel, so the same row objects serve both layouts.
 */
using System.Numerics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Services;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The game services' view: a title and a summary line, a page of framed rows (a name and the line under it on the
/// left, a word or a score on the right), the page number, and Previous, Close and Next along the bottom.
/// </summary>
internal static class GameServicesPopupTemplate
{
    /// <summary>
    /// The number of row objects built, and so the most that a page can show at once.
    /// </summary>
    public const int RowsPerPage = 5;

    private const float Width = 300;
    private const float SummaryTop = TitleTop + TitleHeight + 2;
    private const float SummaryHeight = 11;
    private const float RowsTop = SummaryTop + SummaryHeight + 4;
    private const float RowHeight = 32;
    private const float RowGap = 2;

    /// <summary>On a narrow panel three rows stand where five do, each with room for four lines under the name.</summary>
    private const int CompactRows = 3;
    /// <summary>
    /// Three rows of 54 with two gaps of 2 take 166 units, within the 168 that five rows of 32 with
    /// four gaps take. Raising this, CompactRows or RowGap can push the rows into the page number.
    /// </summary>
    private const float CompactRowHeight = 54;
    private const float CompactBelowWidth = 240;
    private const float Inset = 4;
    private const float StarSize = 11;
    private const float NameHeight = 11;
    private const float PageHeight = 11;

    public static SceneObject Build()
    {
        // RowsTop, RowGap and RowHeight are the same constants that place the rows below, so the
        // popup's own layout agrees with the one built here.
        var popup = new UIGameServicesPopup
        {
            Normal = ScreenArt.Text,
            Highlighted = ScreenArt.Title,
            Dim = ScreenArt.Muted,
            RowsTop = RowsTop,
            RowGap = RowGap,
            WideRowHeight = RowHeight,
            CompactRowHeight = CompactRowHeight,
            CompactRows = CompactRows,
            CompactBelowWidth = CompactBelowWidth,
        };
        // The last row has no gap under it, so one RowGap comes off: 5 * 34 - 2 = 168 below
        // RowsTop.
        var rowsBottom = RowsTop + RowsPerPage * (RowHeight + RowGap) - RowGap;
        var height = rowsBottom + 3 + PageHeight + 4 + ButtonHeight + PanelPadding;
        var panel = Panel("GameServicesPanel", Width, height);
        var title = Title("ACHIEVEMENTS");
        var summary = Text("SummaryText", "", SummaryTop, SummaryHeight, ScreenArt.Muted);
        var pageText = Text("PageText", "", rowsBottom + 3, PageHeight, ScreenArt.Muted);
        // Row fills each slot through its out parameter, so index i here is the i-th row from the
        // top.
        var rows = new UIGameServicesPopup.Row[RowsPerPage];
        for (var i = 0; i < RowsPerPage; i++)
            panel.WithChildren(Row(i, RowsTop + i * (RowHeight + RowGap), out rows[i]));
        var previous = Third(Button("PreviousButton", "PREV", popup.OnPreviousClicked, PanelPadding), 0);
        var close = Third(Button("CloseButton", "CLOSE", popup.ClosePopup, PanelPadding), 1);
        var next = Third(Button("NextButton", "NEXT", popup.OnNextClicked, PanelPadding), 2);
        panel.WithChildren(title, summary, pageText, previous, close, next);
        popup.TitleText = title.GetComponent<Label>();
        popup.SummaryText = summary.GetComponent<Label>();
        popup.PageText = pageText.GetComponent<Label>();
        popup.Rows = rows;
        popup.PanelRect = panel.GetComponent<RectTransform>();
        popup.DefaultButton = close;
        var root = Menus.MenuWidgets.Popup(UIGameServicesPopup.PopupName, popup, panel);
        root.SetActive(false);
        return root;
    }

    /// <summary>A bottom button moved to one of three equal columns of the panel's inner width.</summary>
    private static SceneObject Third(SceneObject button, int column)
    {
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(column / 3f, 0);
        rect.AnchorMax = new Vector2((column + 1) / 3f, 0);
        // The outer columns keep the panel's padding on their outer side; every column keeps half a gap inside.
        var left = column == 0 ? PanelPadding : ButtonGap / 2;
        var right = column == 2 ? PanelPadding : ButtonGap / 2;
        rect.SizeDelta = new Vector2(-(left + right), ButtonHeight);
        // Uneven insets move the button's centre by half their difference: to the right in column
        // 0, to the left in column 2, and not at all in the middle one, where both insets are
        // equal.
        rect.AnchoredPosition = new Vector2((left - right) / 2, PanelPadding);
        return button;
    }

    /// <summary>
    /// The root goes to the panel and the record to the popup; both refer to the same objects, so a
    /// change made through the record shows on the panel.
    /// </summary>
    private static SceneObject Row(int index, float top, out UIGameServicesPopup.Row row)
    {
        var name = Line("NameText", wrap: false);
        // The star covers the strip from 15 to 4 units short of the right edge. The name stops 19
        // short, which leaves a further Inset between them.
        Place(name, Inset, -(StarSize + 2 * Inset), 2, NameHeight);
        var detail = Line("DetailText", wrap: true);
        // The text starts at 12, one unit up into the name's box, which ends at 13. Its height of
        // 42 is measured for the compact row and ends at 54, so the label needs no resizing when
        // the row height changes.
        Place(detail, Inset, -Inset, 2 + NameHeight - 1, CompactRowHeight - NameHeight - 1);
        var star = new SceneObject("Star").With(
            new RectTransform
            {
                AnchorMin = new Vector2(1, 1),
                AnchorMax = new Vector2(1, 1),
                Pivot = new Vector2(1, 1),
                AnchoredPosition = new Vector2(-Inset, -1),
                SizeDelta = new Vector2(StarSize, StarSize),
            },
            new Image { Sprite = ScreenArt.Sprite("icon_star"), RaycastTarget = false }
        );
        var root = new SceneObject($"Row{index + 1}")
            .With(
                new RectTransform
                {
                    AnchorMin = new Vector2(0, 1),
                    AnchorMax = new Vector2(1, 1),
                    Pivot = new Vector2(0.5f, 1),
                    AnchoredPosition = new Vector2(0, -top),
                    SizeDelta = new Vector2(-2 * PanelPadding, RowHeight),
                },
                new Image
                {
                    Sprite = ScreenArt.Sprite("frame_button"),
                    Type = ImageType.Sliced,
                    RaycastTarget = false,
                }
            )
            .WithChildren(name, detail, star);
        row = new UIGameServicesPopup.Row
        {
            Root = root,
            Name = name.GetComponent<Label>(),
            Detail = detail.GetComponent<Label>(),
            Star = star,
        };
        return root;
    }

    /// <summary>A part of a row, <paramref name="top"/> below its top, from <paramref name="left"/> to <paramref name="right"/> (negative: short of the right edge).</summary>
    private static void Place(SceneObject part, float left, float right, float top, float height)
    {
        var rect = part.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(left, -top);
        // The anchors span the row's width, so the size is relative to it. For the name, left 4
        // and right -19 give -23: the part starts at 4 and ends 19 short of the right edge.
        rect.SizeDelta = new Vector2(right - left, height);
    }

    /// <summary>
    /// The RectTransform is left blank for Place to set. A wrapped line hangs from the top of its
    /// box, so a short detail stays close under the name; a single line sits in the middle.
    /// </summary>
    private static SceneObject Line(string name, bool wrap) =>
        new SceneObject(name).With(
            new RectTransform(),
            new Label
            {
                Color = ScreenArt.Text,
                Align = TextAlign.Left,
                Wrap = wrap,
                VerticalAlign = wrap ? TextVerticalAlign.Top : TextVerticalAlign.Middle,
                Outline = ScreenArt.Outline,
            }
        );
}
