/*
 * Arranges a string into glyphs with the game's font and draws each glyph as a sprite carried by
 * the object's transform. The property setters go through the two Change methods, which only mark
 * the arrangement stale; Arranged redoes it when WorldBounds or Draw next asks, so several changes
 * in a row cost one arrangement. While the game's art has no font, nothing is drawn and the bounds
 * shrink to the object's position.
 */
using System.Numerics;
using Varrowind.Engine.Graphics.Text;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Renderers;

/// <summary>
/// Text in the world, for signs and floating texts: one font pixel is one unit at scale 1. The alignment places
/// the text about its object: centred text is centred on it, bottom-aligned text stands on it.
/// </summary>
public sealed class WorldTextRenderer : Renderer
{
    private TextLayout? layout;
    private string text = "";
    private TextSettings settings = new(Color.White, Align: TextAlign.Center, VerticalAlign: TextVerticalAlign.Bottom);
    private bool dirty = true;

    public WorldTextRenderer() { }

    public WorldTextRenderer(string text) => this.text = text;

    public string Text
    {
        get => text;
        set => Change(ref text, value);
    }

    /// <summary>The colour of untagged text; Tint still multiplies the whole.</summary>
    public Color Color
    {
        get => settings.Color;
        set => Change(settings with { Color = value });
    }

    public int Scale
    {
        get => settings.Scale;
        set => Change(settings with { Scale = value });
    }

    public bool Bold
    {
        get => settings.Bold;
        set => Change(settings with { Bold = value });
    }

    /// <summary>Units to wrap at; 0 keeps each line whole.</summary>
    public int WrapWidth
    {
        get => settings.WrapWidth;
        set => Change(settings with { WrapWidth = value });
    }

    /// <summary>A ring of one font pixel around every glyph; transparent for none.</summary>
    public Color Outline
    {
        get => settings.Outline;
        set => Change(settings with { Outline = value });
    }

    public TextAlign Align
    {
        get => settings.Align;
        set => Change(settings with { Align = value });
    }

    public TextVerticalAlign VerticalAlign
    {
        get => settings.VerticalAlign;
        set => Change(settings with { VerticalAlign = value });
    }

    public override Bounds WorldBounds
    {
        get
        {
            var laid = Arranged();
            var origin = Transform.LocalToWorld.Translation;
            if (laid is null || laid.Glyphs.Length == 0)
                return new Bounds(origin, origin);
            var scale = Transform.LossyScale;
            // Layout y runs down and world y runs up, hence the minus signs. With Left -20, Top
            // -8, Width 40, Height 8 and scale 1, the corners lie at (-20, 8) and (20, 0) from the
            // object.
            var a = origin + new Vector2(laid.Left, -laid.Top) * scale;
            var b = origin + new Vector2(laid.Left + laid.Width, -laid.Top - laid.Height) * scale;
            return Bounds.FromCorners(a, b);
        }
    }

    public override void Draw(DrawContext context)
    {
        var laid = Arranged();
        if (laid is null)
            return;
        var scale = Math.Max(1, settings.Scale);
        var world = Transform.LocalToWorld;
        foreach (var glyph in laid.Glyphs)
        {
            // The text scale enlarges only the glyph's picture; X and Y are used as the layout
            // gave them. A glyph at X 10, Y 4 on an unturned, unscaled object at (100, 50) has its
            // top-left corner at (110, 46).
            var place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(glyph.X, -glyph.Y) * world;
            var sprite = glyph.Sprite;
            context.DrawSpriteRegion(sprite, 0, 0, sprite.Width, sprite.Height, place, glyph.Color * Tint, Flash);
        }
    }

    /// <summary>
    /// Null means that there is no font yet; each call looks again until one is found, and the
    /// layout then keeps that font.
    /// </summary>
    private TextLayout? Arranged()
    {
        if (layout is null)
        {
            var font = Runtime.Current.Graphics.Art.Font;
            if (font is null)
                return null;
            layout = new TextLayout(font);
        }
        if (dirty)
        {
            layout.Arrange(text, settings);
            dirty = false;
        }
        return layout;
    }

    /// <summary>
    /// Setting the same text again keeps the arrangement, so it can be assigned every frame
    /// cheaply.
    /// </summary>
    private void Change(ref string field, string value)
    {
        if (field == value)
            return;
        field = value;
        dirty = true;
    }

    private void Change(TextSettings value)
    {
        if (settings == value)
            return;
        settings = value;
        dirty = true;
    }
}
