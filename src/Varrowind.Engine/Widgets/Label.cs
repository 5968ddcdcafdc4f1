using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Widgets;

/// <summary>
/// A text widget in the game's bitmap font, laid out in its rectangle: wrapped to its width when asked, aligned,
/// at a whole scale, with colour tags.
/// </summary>
public sealed class Label : Graphic
{
    private TextLayout? layout;
    private string arrangedText = "";
    private TextSettings arrangedSettings;
    private bool arranged;

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = "";

    /// <summary>Font pixels per canvas unit: 1, 2, ...</summary>
    public int Scale { get; set; } = 1;

    public bool Bold { get; set; }

    /// <summary>Wraps the lines to the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public TextAlign Align { get; set; } = TextAlign.Left;

    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Top;

    /// <summary>A one-pixel ring around every glyph, for text over busy pictures; transparent for none.</summary>
    public Color Outline { get; set; }

    /// <summary>The laid-out size in canvas units, for widgets that fit themselves to their text.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var laid = Arrange(RectTransform.LocalRect);
            return laid is null ? Vector2.Zero : new Vector2(laid.Width, laid.Height);
        }
    }

    public override void Paint(WidgetPainter painter, float alpha)
    {
        var rect = RectTransform.WorldRect;
        var laid = Arrange(rect);
        if (laid is null)
            return;
        var scale = Math.Max(1, Scale);
        var tint = StateTint.WithAlpha(StateTint.A * alpha);
        foreach (var glyph in laid.Glyphs)
        {
            var sprite = glyph.Sprite;
            var left = rect.Min.X + glyph.X;
            var top = rect.Max.Y - glyph.Y;
            var place = new Bounds(
                new Vector2(left, top - sprite.Height * scale),
                new Vector2(left + sprite.Width * scale, top)
            );
            painter.DrawSprite(sprite, SourceRect.Whole(sprite), place, glyph.Color * tint);
        }
    }

    private TextLayout? Arrange(Bounds rect)
    {
        if (layout is null)
        {
            if (Runtime.Current.Graphics.Art.Font is not { } font)
                return null;
            layout = new TextLayout(font);
        }
        var width = (int)MathF.Round(rect.Size.X);
        var settings = new TextSettings(
            Color,
            Math.Max(1, Scale),
            Bold,
            Wrap ? width : 0,
            Align,
            VerticalAlign,
            width,
            (int)MathF.Round(rect.Size.Y),
            Outline
        );
        if (!arranged || settings != arrangedSettings || !ReferenceEquals(Text, arrangedText))
        {
            layout.Arrange(Text, settings);
            arrangedSettings = settings;
            arrangedText = Text;
            arranged = true;
        }
        return layout;
    }
}
