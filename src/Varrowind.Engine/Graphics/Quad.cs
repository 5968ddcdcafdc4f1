using System.Numerics;

namespace Varrowind.Engine.Graphics;

/// <summary>
/// One textured quad of a frame, in window pixels: corners in the order top-left, top-right, bottom-right,
/// bottom-left of the source rectangle, which is in pixels of an atlas page.
/// </summary>
public readonly record struct Quad(
    int Page,
    float SourceX,
    float SourceY,
    float SourceWidth,
    float SourceHeight,
    Vector2 TopLeft,
    Vector2 TopRight,
    Vector2 BottomRight,
    Vector2 BottomLeft,
    Color Tint,
    bool Flash
);
