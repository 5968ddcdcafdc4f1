using System.Numerics;
using Varrowind.Content.Screens;
using Varrowind.Engine.Animation.Panels;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Widgets;

namespace Varrowind.Content.Hud;

/// <summary>The panels and buttons of the display; the display binds every button when it is first initialised.</summary>
internal static class HudWidgets
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 TopCentre = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    /// <summary>A line of a panel's text.</summary>
    public const float LineHeight = 12;

    /// <summary>Canvas units from a panel's top to its first line below the title.</summary>
    public const float FirstLineTop = ScreenWidgets.TitleTop + ScreenWidgets.TitleHeight + 4;

    /// <summary>
    /// A framed, centred panel with a title, its height set by what it holds, narrowed on a portrait screen; its
    /// animator takes the bool "Show". Hidden until the display opens it. It stands <paramref name="drop"/> canvas
    /// units below its anchor: below the screen's top, or below the middle.
    /// </summary>
    public static SceneObject Panel(string name, string title, float width, float height, Vector2 anchor, float drop)
    {
        var panel = new SceneObject(name).With(
            new RectTransform
            {
                AnchorMin = anchor,
                AnchorMax = anchor,
                Pivot = new Vector2(0.5f, anchor.Y),
                AnchoredPosition = new Vector2(0, -drop),
                SizeDelta = new Vector2(width, height),
            },
            new Image { Sprite = ScreenArt.Sprite("frame_panel"), Type = ImageType.Sliced },
            new FitToParentWidth { PreferredWidth = width },
            // On real time: the pause panel opens while the game is stopped.
            new ShowAnimator { UseRealTime = true }
        );
        panel.WithChildren(ScreenWidgets.Title(title));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A text line across the panel.</summary>
    public static SceneObject Line(string name, string text, float top, Color? color = null) =>
        ScreenWidgets.Text(name, text, top, LineHeight, color ?? ScreenArt.Text);

    /// <summary>A panel button whose caption has its own name, for the buttons whose label the display writes.</summary>
    public static SceneObject Button(
        string name,
        string caption,
        float bottom,
        ButtonSpan span = ButtonSpan.Whole,
        string? captionName = null
    )
    {
        var button = ScreenWidgets.Button(name, caption, static () => { }, bottom, span);
        if (captionName is not null)
            button.Transform.GetChild(0).SceneObject.Name = captionName;
        return button;
    }

    /// <summary>A square button in a corner of the screen with a picture on it.</summary>
    public static SceneObject CornerButton(string name, Vector2 anchor, Vector2 position, float size, string icon)
    {
        var frame = new Image { Sprite = ScreenArt.Sprite("frame_button"), Type = ImageType.Sliced };
        var button = new TaviskCustomButton();
        var picture = HudArt.Sprite(icon);
        return new SceneObject(name)
            .With(
                new RectTransform
                {
                    AnchorMin = anchor,
                    AnchorMax = anchor,
                    Pivot = anchor,
                    AnchoredPosition = position,
                    SizeDelta = new Vector2(size),
                },
                frame,
                button,
                ScreenWidgets.Highlight(frame, null)
            )
            .WithChildren(
                new SceneObject(name + "Icon").With(
                    new RectTransform().Anchor(
                        ScreenWidgets.Centre,
                        Vector2.Zero,
                        new Vector2(picture?.Width ?? size / 2, picture?.Height ?? size / 2)
                    ),
                    new Image { Sprite = picture, RaycastTarget = false }
                )
            );
    }

    public static Label Number(string text, TextAlign align = TextAlign.Left) =>
        new()
        {
            Text = text,
            Wrap = false,
            Align = align,
            Outline = HudArt.Outline,
            VerticalAlign = TextVerticalAlign.Middle,
        };
}
