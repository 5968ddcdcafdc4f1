using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Content.Screens;

/// <summary>What the panels are built from: canvases, framed panels, texts and buttons.</summary>
internal static class ScreenWidgets
{
    /// <summary>Canvas units of a button's height, and between a button and its neighbour.</summary>
    public const float ButtonHeight = 20;
    public const float ButtonGap = 6;

    /// <summary>Canvas units from a panel's frame to its content.</summary>
    public const float PanelPadding = 10;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A screen canvas filling the window, for a group of panels shown together.</summary>
    public static SceneObject ScreenCanvas(string name, int order) =>
        new SceneObject(name).With(
            new Canvas { Mode = CanvasMode.Screen, SortingOrder = order },
            new RectTransform().Stretch()
        );

    /// <summary>A flat colour over the whole screen that also keeps the pointer off what lies below.</summary>
    public static SceneObject Backdrop(string name, Color color) =>
        new SceneObject(name).With(new RectTransform().Stretch(), new Image { Color = color });

    /// <summary>A framed panel centred on the screen, narrowed to fit a portrait screen.</summary>
    public static SceneObject Panel(string name, float width, float height, Vector2 offset = default) =>
        new SceneObject(name).With(
            new RectTransform().Anchor(Centre, offset, new Vector2(width, height)),
            new Image { Sprite = ScreenArt.Sprite("frame_panel"), Type = ImageType.Sliced },
            new FitToParentWidth { PreferredWidth = width }
        );

    /// <summary>A text across the panel's width, its top a distance below the panel's top.</summary>
    public static SceneObject Text(
        string name,
        string text,
        float top,
        float height,
        Color color,
        int scale = 1,
        bool bold = false
    ) =>
        new SceneObject(name).With(
            new RectTransform
            {
                AnchorMin = new Vector2(0, 1),
                AnchorMax = new Vector2(1, 1),
                Pivot = new Vector2(0.5f, 1),
                AnchoredPosition = new Vector2(0, -top),
                SizeDelta = new Vector2(-2 * PanelPadding, height),
            },
            new Label
            {
                Text = text,
                Color = color,
                Scale = scale,
                Bold = bold,
                Align = TextAlign.Center,
                VerticalAlign = TextVerticalAlign.Middle,
                Outline = ScreenArt.Outline,
            }
        );

    /// <summary>Canvas units from a panel's top to its title, and of the title's line.</summary>
    public const float TitleTop = 10;
    public const float TitleHeight = 14;

    public static SceneObject Title(string text) =>
        Text("Title", text, TitleTop, TitleHeight, ScreenArt.Title, bold: true);

    /// <summary>A veil over the whole screen holding one centred panel: what a question shows or hides.</summary>
    public static SceneObject Veiled(string name, SceneObject panel) =>
        Backdrop(name, ScreenArt.Veil).WithChildren(panel);

    /// <summary>
    /// A button of the panel: a framed caption that lights up while selected or under the pointer, and acts on a
    /// release, a confirm key or a pad's confirm button. It spans the panel's width or one half of it, above the
    /// panel's bottom.
    /// </summary>
    public static SceneObject Button(
        string name,
        string caption,
        Action onClick,
        float bottom,
        ButtonSpan span = ButtonSpan.Whole
    )
    {
        var frame = new Image { Sprite = ScreenArt.Sprite("frame_button"), Type = ImageType.Sliced };
        var label = new Label
        {
            Text = caption,
            Color = ScreenArt.Text,
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
            Outline = ScreenArt.Outline,
        };
        var button = new TaviskCustomButton();
        button.OnClick.AddListener(onClick);
        return new SceneObject(name)
            .With(
                new RectTransform
                {
                    AnchorMin = new Vector2(span == ButtonSpan.RightHalf ? 0.5f : 0, 0),
                    AnchorMax = new Vector2(span == ButtonSpan.LeftHalf ? 0.5f : 1, 0),
                    Pivot = new Vector2(0.5f, 0),
                    AnchoredPosition = new Vector2((LeftInset(span) - RightInset(span)) / 2, bottom),
                    SizeDelta = new Vector2(-(LeftInset(span) + RightInset(span)), ButtonHeight),
                },
                frame,
                button,
                Highlight(frame, label)
            )
            .WithChildren(new SceneObject(name + "Caption").With(new RectTransform().Stretch(), label));
    }

    private static float LeftInset(ButtonSpan span) => span == ButtonSpan.RightHalf ? ButtonGap / 2 : PanelPadding;

    private static float RightInset(ButtonSpan span) => span == ButtonSpan.LeftHalf ? ButtonGap / 2 : PanelPadding;

    /// <summary>
    /// A panel's buttons in rows from the bottom up, which close up over a hidden row; the panel is as high as
    /// <paramref name="top"/> above its rows.
    /// </summary>
    public static SceneObject WithRows(SceneObject panel, float top, params SceneObject[][] rows)
    {
        foreach (var row in rows)
            panel.WithChildren(row);
        return panel.With(
            new ButtonRows
            {
                Rows = rows,
                Bottom = PanelPadding,
                Step = ButtonHeight + ButtonGap,
                ButtonHeight = ButtonHeight,
                Top = top,
                SideInset = PanelPadding,
            }
        );
    }

    /// <summary>The frame and caption that show a control as selected.</summary>
    public static SelectionFrame Highlight(Image frame, Label? caption) =>
        new()
        {
            Frame = frame,
            Normal = ScreenArt.Sprite("frame_button"),
            Selected = ScreenArt.Sprite("frame_button_selected"),
            Caption = caption,
            CaptionNormal = ScreenArt.Text,
            CaptionSelected = ScreenArt.Selected,
        };
}
