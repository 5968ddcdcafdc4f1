/*
 * Takes sprites, solid boxes and lines in world units, carries their corners through the camera's
 * matrix and appends the resulting quads to a draw list. Begin must come first for each camera,
 * since it sets the list, matrix and view that later calls share. Both sprite methods end in Emit,
 * which finds the sprite's place in the atlas; solids and lines stretch the atlas's white pixel
 * instead.
 */
using System.Numerics;
using Varrowind.Engine.Graphics.Atlas;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics.Rendering;

/// <summary>
/// Turns drawing in world units into quads in window pixels as one camera sees them. What is drawn unturned is
/// placed on whole world units and its corners on whole window pixels, so that art keeps its pixels while the
/// camera moves and tiles never gape.
/// </summary>
internal sealed class FrameDrawContext(SpriteAtlas atlas) : DrawContext
{
    private DrawList target = new();
    private Matrix3x2 worldToScreen = Matrix3x2.Identity;
    private Bounds view;
    private float pixelsPerUnit = 1;

    public override Bounds View => view;

    public override float PixelsPerUnit => pixelsPerUnit;

    public void Begin(DrawList list, Camera camera)
    {
        target = list;
        worldToScreen = camera.WorldToScreenMatrix();
        view = camera.ViewBounds;
        pixelsPerUnit = camera.PixelsPerUnit;
    }

    public override void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, float flash = 0)
    {
        // The matrix on the left applies first, so the pivot is moved to the origin before the
        // world matrix turns or flips the sprite about it.
        var pivot = Matrix3x2.CreateTranslation(-sprite.Pivot.X, sprite.Pivot.Y);
        Emit(sprite, 0, 0, sprite.Width, sprite.Height, pivot * Snapped(world), tint, flash);
    }

    public override void DrawSpriteRegion(
        Sprite sprite,
        int x,
        int y,
        int width,
        int height,
        in Matrix3x2 world,
        Color tint,
        float flash = 0
    ) => Emit(sprite, x, y, width, height, Snapped(world), tint, flash);

    /// <summary>
    /// Fills the unit square from (0, 0) to (1, 1), which the world matrix sizes and places; unlike
    /// a sprite, it rises from its origin instead of hanging below it.
    /// </summary>
    public override void DrawSolid(in Matrix3x2 world, Color color)
    {
        if (color.A <= 0)
            return;
        var slot = atlas.WhitePixel;
        var m = Snapped(world) * worldToScreen;
        var upright = IsUpright(m);
        target.Add(
            new Quad(
                slot.Page,
                slot.X,
                slot.Y,
                1,
                1,
                Corner(new Vector2(0, 1), m, upright),
                Corner(new Vector2(1, 1), m, upright),
                Corner(new Vector2(1, 0), m, upright),
                Corner(Vector2.Zero, m, upright),
                color,
                false
            )
        );
    }

    public override void DrawLine(Vector2 from, Vector2 to, Color color, float thicknessPixels = 1)
    {
        var a = Vector2.Transform(from, worldToScreen);
        var b = Vector2.Transform(to, worldToScreen);
        var along = b - a;
        var length = along.Length();
        // A line too short to have a direction is treated as horizontal, which avoids dividing by
        // zero.
        along = length > 1e-4f ? along / length : Vector2.UnitX;
        var half = thicknessPixels * 0.5f;
        var across = new Vector2(-along.Y, along.X) * half;
        // Both ends reach out by half the thickness, so a line of no length and thickness 3 still
        // shows as a 3 by 3 pixel square.
        a -= along * half;
        b += along * half;
        var slot = atlas.WhitePixel;
        target.Add(
            new Quad(slot.Page, slot.X, slot.Y, 1, 1, a + across, b + across, b - across, a - across, color, false)
        );
    }

    private void Emit(Sprite sprite, int x, int y, int width, int height, in Matrix3x2 world, Color tint, float flash)
    {
        if (tint.A <= 0 || width <= 0 || height <= 0)
            return;
        var slot = atlas.Place(sprite);
        var m = world * worldToScreen;
        var upright = IsUpright(m);
        var topLeft = Corner(Vector2.Zero, m, upright);
        var topRight = Corner(new Vector2(width, 0), m, upright);
        var bottomRight = Corner(new Vector2(width, -height), m, upright);
        var bottomLeft = Corner(new Vector2(0, -height), m, upright);
        // The region is offset within the sprite's slot: row 5 of a sprite placed at (64, 32) is
        // read from (64, 37).
        var quad = new Quad(
            slot.Page,
            slot.X + x,
            slot.Y + y,
            width,
            height,
            topLeft,
            topRight,
            bottomRight,
            bottomLeft,
            tint,
            false
        );
        target.Add(quad);
        // The flash is a second quad over the same corners, added after the tinted one. Its
        // opacity follows the tint's, so a fading sprite's flash fades too: flash 0.5 at tint
        // alpha 0.8 gives 0.4.
        if (flash > 0)
            target.Add(quad with { Tint = new Color(1, 1, 1, Math.Min(flash, 1) * tint.A), Flash = true });
    }

    private static bool IsUpright(in Matrix3x2 m) => m.M12 == 0 && m.M21 == 0;

    /// <summary>
    /// Tiles that share an edge round it to the same pixel, which leaves no gap between them.
    /// Turned corners stay fractional, since rounding each one would bend the shape.
    /// </summary>
    private static Vector2 Corner(Vector2 local, in Matrix3x2 m, bool upright)
    {
        var corner = Vector2.Transform(local, m);
        return upright ? new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)) : corner;
    }

    /// <summary>An unturned placement moved to whole world units, one art pixel each.</summary>
    private static Matrix3x2 Snapped(in Matrix3x2 world)
    {
        // Flips and scaling still count as unturned, and only the translation is rounded: (10.4,
        // 3.6) becomes (10, 4).
        if (!IsUpright(world))
            return world;
        var snapped = world;
        snapped.M31 = MathF.Round(world.M31);
        snapped.M32 = MathF.Round(world.M32);
        return snapped;
    }
}
