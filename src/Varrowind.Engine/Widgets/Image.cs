/*
 * Paints one widget rectangle through the painter it is handed, in canvas units. Paint mixes the
 * tint, then picks a path: a flat rectangle when there is no sprite, otherwise the whole sprite,
 * nine slices or a filled share. FilledPart gives the covered part of the rectangle to both the
 * flat and the sprite fill, so the two grow alike. Nothing is kept between paintings, so a changed
 * property shows at the next one.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Widgets;

/// <summary>A picture widget: a sprite stretched, nine-sliced or filled over its rectangle, or a flat colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>The width of a nine-slice border in the sprite's pixels.</summary>
    public const int DefaultBorder = 5;

    /// <summary>The sprite; none paints a flat rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public int Border { get; set; } = DefaultBorder;

    /// <summary>How many canvas units a sprite pixel covers in the corners of a sliced image.</summary>
    public float BorderScale { get; set; } = 1;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>The shown share of a filled image, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public override void Paint(WidgetPainter painter, float alpha)
    {
        var rect = RectTransform.WorldRect;
        var tint = Color * StateTint;
        // The group fade scales only the alpha, on top of what the colour and state tint already
        // carry.
        tint = tint.WithAlpha(tint.A * alpha);
        if (Sprite is not { } sprite)
        {
            // Without a sprite only Filled matters; Sliced and Simple both cover the whole
            // rectangle.
            var shown = Type == ImageType.Filled ? FilledPart(rect) : rect;
            painter.DrawSolid(shown, tint);
            return;
        }
        switch (Type)
        {
            case ImageType.Sliced:
                PaintSliced(painter, sprite, rect, tint);
                break;
            case ImageType.Filled:
                PaintFilled(painter, sprite, rect, tint);
                break;
            default:
                painter.DrawSprite(sprite, SourceRect.Whole(sprite), rect, tint);
                break;
        }
    }

    private void PaintSliced(WidgetPainter painter, Sprite sprite, Bounds rect, Color tint)
    {
        // Held to half the sprite's shorter side so opposite corners never overlap: an 8 by 8
        // sprite with Border 5 gets 4.
        float border = Math.Min(Border, Math.Min(sprite.Width, sprite.Height) / 2);
        // Held to half the rectangle's shorter side, so a rectangle 6 units high takes corners of
        // at most 3 and they shrink instead of crossing.
        var inset = Math.Min(border * BorderScale, Math.Min(rect.Size.X, rect.Size.Y) / 2);
        Span<float> sourceX = [0, border, sprite.Width - border, sprite.Width];
        Span<float> sourceY = [0, border, sprite.Height - border, sprite.Height];
        Span<float> destX = [rect.Min.X, rect.Min.X + inset, rect.Max.X - inset, rect.Max.X];
        // Sprite rows run down from the top, canvas units up from the bottom.
        Span<float> destY = [rect.Max.Y, rect.Max.Y - inset, rect.Min.Y + inset, rect.Min.Y];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var source = new SourceRect(
                sourceX[column],
                sourceY[row],
                sourceX[column + 1] - sourceX[column],
                sourceY[row + 1] - sourceY[row]
            );
            // Skips slices without source pixels: a border of 4 in an 8-pixel sprite leaves no
            // middle column or row.
            if (source.Width <= 0 || source.Height <= 0)
                continue;
            var dest = Bounds.FromCorners(
                new Vector2(destX[column], destY[row]),
                new Vector2(destX[column + 1], destY[row + 1])
            );
            painter.DrawSprite(sprite, source, dest, tint);
        }
    }

    private Bounds FilledPart(Bounds rect)
    {
        var share = Math.Clamp(FillAmount, 0, 1);
        var size = rect.Size;
        return FillOrigin switch
        {
            FillOrigin.Left => new Bounds(rect.Min, new Vector2(rect.Min.X + size.X * share, rect.Max.Y)),
            FillOrigin.Right => new Bounds(new Vector2(rect.Max.X - size.X * share, rect.Min.Y), rect.Max),
            FillOrigin.Bottom => new Bounds(rect.Min, new Vector2(rect.Max.X, rect.Min.Y + size.Y * share)),
            _ => new Bounds(new Vector2(rect.Min.X, rect.Max.Y - size.Y * share), rect.Max),
        };
    }

    private void PaintFilled(WidgetPainter painter, Sprite sprite, Bounds rect, Color tint)
    {
        var share = Math.Clamp(FillAmount, 0, 1);
        // An empty fill draws nothing, which also keeps a zero-sized source from the painter.
        if (share <= 0)
            return;
        // The source is cut on the same side as FilledPart cuts the rectangle, so the sprite is
        // uncovered, not squeezed. Rows count from the top, so Bottom at 0.25 of a 16-pixel sprite
        // starts at row 12 and takes 4.
        var source = FillOrigin switch
        {
            FillOrigin.Left => new SourceRect(0, 0, sprite.Width * share, sprite.Height),
            FillOrigin.Right => new SourceRect(sprite.Width * (1 - share), 0, sprite.Width * share, sprite.Height),
            FillOrigin.Bottom => new SourceRect(0, sprite.Height * (1 - share), sprite.Width, sprite.Height * share),
            _ => new SourceRect(0, 0, sprite.Width, sprite.Height * share),
        };
        painter.DrawSprite(sprite, source, FilledPart(rect), tint);
    }
}
