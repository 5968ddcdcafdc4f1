using System.Numerics;
using Varrowind.Engine.Graphics.Atlas;

namespace Varrowind.Engine.Graphics.Rendering;

/// <summary>
/// Draws into a frame in window pixels, from the top-left and y down, for what lies over the world. Rectangles
/// are widened to whole pixels, so that nine-slice pieces and rows of icons never gape.
/// </summary>
public sealed class ScreenPainter
{
    private readonly SpriteAtlas atlas;
    private DrawList target = new();

    internal ScreenPainter(SpriteAtlas atlas) => this.atlas = atlas;

    public int Width => target.Width;

    public int Height => target.Height;

    internal void Begin(DrawList list) => target = list;

    /// <summary>Stretches a rectangle of a sprite's pixels, from (x, y) at its top-left, over a window rectangle.</summary>
    public void DrawSpriteRegion(
        Sprite sprite,
        int x,
        int y,
        int width,
        int height,
        Vector2 topLeft,
        Vector2 size,
        Color tint,
        float flash = 0
    )
    {
        if (tint.A <= 0 || width <= 0 || height <= 0)
            return;
        var slot = atlas.Place(sprite);
        var quad = Rectangle(slot, slot.X + x, slot.Y + y, width, height, topLeft, size, tint);
        target.Add(quad);
        if (flash > 0)
            target.Add(quad with { Tint = new Color(1, 1, 1, Math.Min(flash, 1) * tint.A), Flash = true });
    }

    public void DrawSprite(Sprite sprite, Vector2 topLeft, Vector2 size, Color tint, float flash = 0) =>
        DrawSpriteRegion(sprite, 0, 0, sprite.Width, sprite.Height, topLeft, size, tint, flash);

    public void DrawSolid(Vector2 topLeft, Vector2 size, Color color)
    {
        if (color.A > 0)
            target.Add(Rectangle(atlas.WhitePixel, atlas.WhitePixel.X, atlas.WhitePixel.Y, 1, 1, topLeft, size, color));
    }

    private static Quad Rectangle(
        AtlasSlot slot,
        int sourceX,
        int sourceY,
        int width,
        int height,
        Vector2 topLeft,
        Vector2 size,
        Color tint
    )
    {
        var min = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        var max = new Vector2(MathF.Round(topLeft.X + size.X), MathF.Round(topLeft.Y + size.Y));
        return new Quad(
            slot.Page,
            sourceX,
            sourceY,
            width,
            height,
            min,
            new Vector2(max.X, min.Y),
            max,
            new Vector2(min.X, max.Y),
            tint,
            false
        );
    }
}
