using System.Numerics;

namespace Varrowind.Engine.Graphics;

/// <summary>What a renderer draws into: sprites placed by a world matrix, as the current camera sees them.</summary>
public abstract class DrawContext
{
    /// <summary>Draws a sprite whose pivot lands on the matrix's origin; one pixel of the sprite is one unit.</summary>
    public abstract void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, float flash = 0);
}
