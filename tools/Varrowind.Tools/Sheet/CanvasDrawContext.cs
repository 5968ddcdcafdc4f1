using System.Numerics;
using Varrowind.Engine.Graphics;

namespace Varrowind.Tools.Sheet;

/// <summary>
/// A tiny software blitter: draws sprites placed by whole units and quarter turns onto an image, world y up,
/// with the world origin at a chosen pixel. Tint and flash are left out, since sheets show the art as drawn.
/// </summary>
internal sealed class CanvasDrawContext(Bitmap canvas) : DrawContext
{
    private const uint AlphaMask = 0xFF;

    public Bitmap Canvas { get; } = canvas;

    /// <summary>The canvas pixel whose top-left corner is the world origin.</summary>
    public Vector2 Origin { get; set; }

    public override void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, float flash = 0)
    {
        var pixels = sprite.Pixels;
        for (var y = 0; y < sprite.Height; y++)
        for (var x = 0; x < sprite.Width; x++)
        {
            var colour = pixels[x, y];
            if ((colour & AlphaMask) == 0)
                continue;
            // The centre of pixel (x, y), with the pivot's corner at the sprite's origin and y up.
            var centre = new Vector2(x + 0.5f - sprite.Pivot.X, sprite.Pivot.Y - y - 0.5f);
            var placed = Vector2.Transform(centre, world);
            var cx = (int)MathF.Floor(Origin.X + placed.X);
            var cy = (int)MathF.Floor(Origin.Y - placed.Y);
            if (cx >= 0 && cy >= 0 && cx < Canvas.Width && cy < Canvas.Height)
                Canvas[cx, cy] = colour;
        }
    }
}
