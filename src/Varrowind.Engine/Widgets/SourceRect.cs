using Varrowind.Engine.Graphics;

namespace Varrowind.Engine.Widgets;

/// <summary>A rectangle of a sprite's pixels, from its top-left corner.</summary>
public readonly record struct SourceRect(float X, float Y, float Width, float Height)
{
    public static SourceRect Whole(Sprite sprite) => new(0, 0, sprite.Width, sprite.Height);
}
