using System.Numerics;
using Varrowind.Content.Hud;
using Varrowind.Content.Screens;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Content.Menus;

/// <summary>
/// What the menu screens are made of: pages over the menu's scene, their titles, framed buttons placed at a point
/// of their parent, toggles with a check box and a line of description, and the grid that holds worlds and levels.
/// </summary>
internal static class MenuWidgets
{
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);

    /// <summary>Canvas units from the screen's top to a page's title banner, and of the banner.</summary>
    public const float TitleTop = 6;
    public static readonly Vector2 TitleSize = new(200, 20);

    /// <summary>Canvas units between the title's frame and its text, outline included.</summary>
    public const float TitleInset = 4;

    /// <summary>Canvas units from the screen's bottom to a page's row of Back and Play.</summary>
    public const float FooterBottom = 8;
    public static readonly Vector2 FooterButtonSize = new(68, 20);

    /// <summary>Canvas units between neighbouring controls.</summary>
    public const float Gap = 4;

    public const string Frame = "frame_button";
    public const string FrameSelected = "frame_button_selected";

    /// <summary>A page filling the screen with its panel's component; the screen manager shows and hides it.</summary>
    public static SceneObject Page(string name, Component panel) =>
        new SceneObject(name).With(new RectTransform().Stretch(), panel);

    /// <summary>The page's title on a framed banner at the top of the screen, narrowed on a portrait screen.</summary>
    public static SceneObject TitleBanner(string text, string labelName = "Title") =>
        new SceneObject("TitleBanner")
            .With(
                new RectTransform
                {
                    AnchorMin = Top,
                    AnchorMax = Top,
                    Pivot = Top,
                    AnchoredPosition = new Vector2(0, -TitleTop),
                    SizeDelta = TitleSize,
                },
                new Image
                {
                    Sprite = ScreenArt.Sprite("frame_panel"),
                    Type = ImageType.Sliced,
                    RaycastTarget = false,
                },
                new FitToParentWidth { PreferredWidth = TitleSize.X }
            )
            .WithChildren(
                new SceneObject(labelName).With(
                    new RectTransform().Stretch(TitleInset),
                    new Label
                    {
                        Text = text,
                        Color = ScreenArt.Title,
                        Bold = true,
                        Align = TextAlign.Center,
                        VerticalAlign = TextVerticalAlign.Middle,
                        Outline = ScreenArt.Outline,
                    },
                    new BoldWhileItFits()
                )
            );

    /// <summary>A rectangle of a fixed size at a point of its parent, that point also its pivot.</summary>
    public static RectTransform At(Vector2 anchor, Vector2 position, Vector2 size) =>
        new RectTransform().Anchor(anchor, position, size);

    /// <summary>A line of text in a box; it wraps when the box is narrower than the line.</summary>
    public static SceneObject Text(
        string name,
        string text,
        RectTransform rect,
        Color color,
        TextAlign align = TextAlign.Center,
        bool bold = false
    ) =>
        new SceneObject(name).With(
            rect,
            new Label
            {
                Text = text,
                Color = color,
                Bold = bold,
                Align = align,
                VerticalAlign = TextVerticalAlign.Middle,
                Outline = ScreenArt.Outline,
            }
        );

    /// <summary>A picture that takes no pointer.</summary>
    public static SceneObject Picture(string name, string sprite, RectTransform rect, Color? color = null)
    {
        var picture = ScreenArt.Sprite(sprite);
        return new SceneObject(name).With(
            rect,
            new Image
            {
                Sprite = picture,
                Color = color ?? Color.White,
                RaycastTarget = false,
            }
        );
    }

    /// <summary>A sprite at its own size, centred at a point of its parent.</summary>
    public static SceneObject Icon(string name, string sprite, Vector2 anchor, Vector2 position)
    {
        var picture = ScreenArt.Sprite(sprite);
        return Picture(name, sprite, At(anchor, position, new Vector2(picture?.Width ?? 9, picture?.Height ?? 9)));
    }

    /// <summary>
    /// A framed button that lights up while selected or under the pointer and acts on a release, a confirm key or
    /// a pad's confirm button; dimmed while it cannot be pressed.
    /// </summary>
    public static SceneObject Button(
        string name,
        string caption,
        Action? onClick,
        RectTransform rect,
        string frame = Frame,
        string selected = FrameSelected,
        bool bold = false
    )
    {
        var image = new Image { Sprite = ScreenArt.Sprite(frame), Type = ImageType.Sliced };
        var label = new Label
        {
            Text = caption,
            Color = ScreenArt.Text,
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
            Outline = ScreenArt.Outline,
            Bold = bold || frame != Frame,
        };
        var button = new TaviskCustomButton { TargetGraphic = image };
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return new SceneObject(name)
            .With(rect, image, button, Highlight(image, label, frame, selected))
            .WithChildren(new SceneObject(name + "Caption").With(new RectTransform().Stretch(), label));
    }

    /// <summary>
    /// A screen's Play button: bold, and red only while it is selected, so that the one red button on a screen is
    /// always the selection.
    /// </summary>
    public static SceneObject PlayButton(string name, Action? onClick, RectTransform rect) =>
        Button(name, "PLAY", onClick, rect, Frame, PlayFrameSelected, bold: true);

    public const string PlayFrameSelected = "frame_button_play_selected";

    /// <summary>A small framed button with a picture on it in place of a caption.</summary>
    public static SceneObject IconButton(string name, string icon, Action? onClick, RectTransform rect)
    {
        var image = new Image { Sprite = ScreenArt.Sprite(Frame), Type = ImageType.Sliced };
        var button = new TaviskCustomButton { TargetGraphic = image };
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return new SceneObject(name)
            .With(rect, image, button, Highlight(image, null, Frame, FrameSelected))
            .WithChildren(Icon(name + "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero));
    }

    /// <summary>
    /// A toggle of a group: a check box, its name and a line or two of description under it. The check shows
    /// while it is on; the frame lights up while it is selected or under the pointer.
    /// </summary>
    public static SceneObject Toggle(
        string name,
        string title,
        string description,
        ToggleGroup group,
        bool on,
        RectTransform rect
    )
    {
        var image = new Image { Sprite = ScreenArt.Sprite(Frame), Type = ImageType.Sliced };
        var titleLabel = new Label
        {
            Text = title,
            Color = ScreenArt.Text,
            Bold = true,
            Wrap = false,
            VerticalAlign = TextVerticalAlign.Middle,
            Outline = ScreenArt.Outline,
        };
        var check = new Image { Sprite = ScreenArt.Sprite("check_mark"), RaycastTarget = false };
        var toggle = new TaviskCustomToggle { TargetGraphic = image, Graphic = check };
        toggle.SetIsOnWithoutNotify(on);
        toggle.Group = group;
        return new SceneObject(name)
            .With(rect, image, toggle, Highlight(image, titleLabel, Frame, FrameSelected))
            .WithChildren(
                Icon("Box", "check_box", TopLeft, new Vector2(5, -6)),
                new SceneObject("Checkmark").With(At(TopLeft, new Vector2(5, -6), new Vector2(9, 9)), check),
                new SceneObject("Name").With(
                    new RectTransform
                    {
                        AnchorMin = TopLeft,
                        AnchorMax = TopRight,
                        Pivot = TopLeft,
                        AnchoredPosition = new Vector2(18, -5),
                        SizeDelta = new Vector2(-22, 11),
                    },
                    titleLabel
                ),
                new SceneObject("Description").With(
                    new RectTransform
                    {
                        AnchorMin = Vector2.Zero,
                        AnchorMax = Vector2.One,
                        Pivot = TopLeft,
                        AnchoredPosition = new Vector2(14, -16),
                        SizeDelta = new Vector2(-20, -16),
                    },
                    new Label
                    {
                        Text = description,
                        Color = ScreenArt.Muted,
                        Align = TextAlign.Left,
                        VerticalAlign = TextVerticalAlign.Top,
                        Outline = ScreenArt.Outline,
                    }
                )
            );
    }

    /// <summary>The cells of a grid of buttons, centred at a point of the screen.</summary>
    public static SceneObject Grid(
        string name,
        Vector2 anchor,
        Vector2 position,
        Vector2 cell,
        int maxColumns,
        SceneObject[] cells,
        int minColumns = 1
    ) =>
        new SceneObject(name)
            .With(
                At(anchor, position, cell),
                new ButtonGrid
                {
                    CellSize = cell,
                    Spacing = Gap,
                    MaxColumns = maxColumns,
                    MinColumns = minColumns,
                }
            )
            .WithChildren(cells);

    /// <summary>The frame and caption that show a control as selected.</summary>
    public static SelectionFrame Highlight(Image frame, Label? caption, string normal, string selected) =>
        new()
        {
            Frame = frame,
            Normal = ScreenArt.Sprite(normal),
            Selected = ScreenArt.Sprite(selected),
            Caption = caption,
            CaptionNormal = ScreenArt.Text,
            CaptionSelected = ScreenArt.Selected,
        };

    /// <summary>A popup: a veil over the screen, which keeps the pointer off what lies below, and a framed panel in its middle.</summary>
    public static SceneObject Popup(string name, Component popup, SceneObject panel) =>
        new SceneObject(name)
            .With(
                new RectTransform().Stretch(),
                new Image { Sprite = ScreenArt.Sprite("veil"), Color = Color.White.WithAlpha(ScreenArt.Veil.A) },
                popup
            )
            .WithChildren(panel);
}
