using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;

namespace Varrowind.Tools.Sheet;

/// <summary>A picture that sprites and text are stamped onto, pixel for pixel, then saved enlarged.</summary>
internal sealed class SheetCanvas(int width, int height)
{
    public Bitmap Bitmap { get; } = new(width, height);

    public void Fill(int left, int top, int width, int height, Color color)
    {
        var rgba = color.ToRgba32();
        for (var y = Math.Max(0, top); y < Math.Min(Bitmap.Height, top + height); y++)
        for (var x = Math.Max(0, left); x < Math.Min(Bitmap.Width, left + width); x++)
            Bitmap[x, y] = rgba;
    }

    /// <summary>Stamps the opaque pixels of an image, multiplied by a colour.</summary>
    public void Stamp(Bitmap source, int left, int top, Color tint)
    {
        for (var y = 0; y < source.Height; y++)
        for (var x = 0; x < source.Width; x++)
        {
            var pixel = source[x, y];
            var px = left + x;
            var py = top + y;
            if ((pixel & 0xFF) == 0 || px < 0 || py < 0 || px >= Bitmap.Width || py >= Bitmap.Height)
                continue;
            Bitmap[px, py] = (Color.FromRgba32(pixel) * tint).ToRgba32();
        }
    }

    public void Write(TextLayout layout, int left, int top)
    {
        foreach (var glyph in layout.Glyphs)
            Stamp(glyph.Sprite.Pixels, left + glyph.X, top + glyph.Y, glyph.Color);
    }

    /// <summary>Each pixel becomes a square of scale by scale.</summary>
    public static Bitmap Enlarge(Bitmap image, int scale)
    {
        if (scale <= 1)
            return image;
        var large = new Bitmap(image.Width * scale, image.Height * scale);
        for (var y = 0; y < large.Height; y++)
        for (var x = 0; x < large.Width; x++)
            large[x, y] = image[x / scale, y / scale];
        return large;
    }
}
