using System.Numerics;

namespace Varrowind.Engine.Physics;

/// <summary>An axis-aligned box in world units. Boxes that only touch at an edge do not overlap.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public Vector2 Extents => (Max - Min) * 0.5f;

    public static Bounds FromCenter(Vector2 center, Vector2 size) => new(center - size * 0.5f, center + size * 0.5f);

    /// <summary>The box spanned by two opposite corners in any order.</summary>
    public static Bounds FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public bool Overlaps(in Bounds other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public bool Contains(Vector2 point) => point.X > Min.X && point.X < Max.X && point.Y > Min.Y && point.Y < Max.Y;

    public Bounds Translated(Vector2 by) => new(Min + by, Max + by);

    public Bounds Union(in Bounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
