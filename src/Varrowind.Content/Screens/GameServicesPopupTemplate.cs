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
    public const int RowsPerPage = 5;

    private const float Width = 300;
    private const float SummaryTop = TitleTop + TitleHeight + 2;
    private const float SummaryHeight = 11;
    private const float RowsTop = SummaryTop + SummaryHeight + 4;
    private const float RowHeight = 30;
    private const float RowGap = 2;
    private const float Inset = 4;
    private const float MarkWidth = 60;
    private const float NameHeight = 11;
    private const float PageHeight = 11;

    public static SceneObject Build()
    {
        var popup = new UIGameServicesPopup
        {
            Normal = ScreenArt.Text,
            Highlighted = ScreenArt.Title,
            Dim = ScreenArt.Muted,
        };
        var rowsBottom = RowsTop + RowsPerPage * (RowHeight + RowGap) - RowGap;
        var height = rowsBottom + 3 + PageHeight + 4 + ButtonHeight + PanelPadding;
        var panel = Panel("GameServicesPanel", Width, height);
        var title = Title("ACHIEVEMENTS");
        var summary = Text("SummaryText", "", SummaryTop, SummaryHeight, ScreenArt.Muted);
        var pageText = Text("PageText", "", rowsBottom + 3, PageHeight, ScreenArt.Muted);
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
        rect.AnchoredPosition = new Vector2((left - right) / 2, PanelPadding);
        return button;
    }

    private static SceneObject Row(int index, float top, out UIGameServicesPopup.Row row)
    {
        var name = Line("NameText", TextAlign.Left, ScreenArt.Text, wrap: false);
        Place(name, Inset, -(MarkWidth + Inset), 2, NameHeight);
        var detail = Line("DetailText", TextAlign.Left, ScreenArt.Muted, wrap: true);
        Place(detail, Inset, -(MarkWidth + Inset), 2 + NameHeight, RowHeight - NameHeight - 3);
        var mark = Line("MarkText", TextAlign.Right, ScreenArt.Muted, wrap: false);
        Place(mark, -(MarkWidth + Inset), MarkWidth, 0, RowHeight);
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
            .WithChildren(name, detail, mark);
        row = new UIGameServicesPopup.Row
        {
            Root = root,
            Name = name.GetComponent<Label>(),
            Detail = detail.GetComponent<Label>(),
            Mark = mark.GetComponent<Label>(),
        };
        return root;
    }

    /// <summary>
    /// A part of a row, <paramref name="top"/> below its top: from the left edge and that far short of the right when
    /// <paramref name="width"/> is negative, else that wide from the right edge (negative <paramref name="left"/>).
    /// </summary>
    private static void Place(SceneObject part, float left, float width, float top, float height)
    {
        var rect = part.GetComponent<RectTransform>()!;
        if (left >= 0)
        {
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(1, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.AnchoredPosition = new Vector2(left, -top);
            rect.SizeDelta = new Vector2(width - left, height);
            return;
        }
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(1, 1);
        rect.AnchoredPosition = new Vector2(-Inset, -top);
        rect.SizeDelta = new Vector2(width, height);
    }

    private static SceneObject Line(string name, TextAlign align, Engine.Graphics.Color color, bool wrap) =>
        new SceneObject(name).With(
            new RectTransform(),
            new Label
            {
                Color = color,
                Align = align,
                Wrap = wrap,
                VerticalAlign = wrap ? TextVerticalAlign.Top : TextVerticalAlign.Middle,
                Outline = ScreenArt.Outline,
            }
        );
}
