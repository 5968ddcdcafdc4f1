using System.Numerics;
using Varrowind.Engine.Physics;

namespace Varrowind.Engine.Graphics;

/// <summary>
/// What a renderer draws into: sprites placed by a world matrix, as the current camera sees them. Only sprites are
/// required of every context; one that records or blits sprites alone may leave the rest as they are, seeing
/// everything and drawing no regions, squares or lines.
/// </summary>
public abstract class DrawContext
{
    private static readonly Bounds Everywhere = new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    /// <summary>The world box that the current camera sees, for drawing only what is in view.</summary>
    public virtual Bounds View => Everywhere;

    /// <summary>Window pixels per world unit at the current camera's size.</summary>
    public virtual float PixelsPerUnit => 1;

    /// <summary>Draws a sprite whose pivot lands on the matrix's origin; one pixel of the sprite is one unit.</summary>
    public abstract void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, float flash = 0);

    /// <summary>
    /// Draws a rectangle of a sprite's pixels, from (x, y) at its top-left, with that corner on the matrix's origin:
    /// the rectangle covers x from 0 to its width and y from minus its height to 0.
    /// </summary>
    public virtual void DrawSpriteRegion(
        Sprite sprite,
        int x,
        int y,
        int width,
        int height,
        in Matrix3x2 world,
        Color tint,
        float flash = 0
    ) { }

    /// <summary>Fills the unit square from (0, 0) to (1, 1), placed by the matrix, with one colour.</summary>
    public virtual void DrawSolid(in Matrix3x2 world, Color color) { }

    /// <summary>A straight line between two world points, some window pixels thick.</summary>
    public virtual void DrawLine(Vector2 from, Vector2 to, Color color, float thicknessPixels = 1) { }
}
