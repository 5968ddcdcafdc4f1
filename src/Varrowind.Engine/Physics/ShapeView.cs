using System.Numerics;

namespace Varrowind.Engine.Physics;

/// <summary>One convex piece of a shape in world units, or a circle: what the overlap tests compare.</summary>
internal readonly ref struct ShapeView
{
    private ShapeView(ReadOnlySpan<Vector2> points, Vector2 centre, float radius, Bounds bounds, bool isAxisBox)
    {
        Points = points;
        Centre = centre;
        Radius = radius;
        Bounds = bounds;
        IsAxisBox = isAxisBox;
    }

    /// <summary>The corners of a convex polygon in either winding; one point for a point, none for a circle.</summary>
    public ReadOnlySpan<Vector2> Points { get; }

    public Vector2 Centre { get; }

    public float Radius { get; }

    public Bounds Bounds { get; }

    public bool IsCircle => Points.IsEmpty;

    /// <summary>A polygon that fills its bounds exactly, so that a test of the bounds is the whole test.</summary>
    public bool IsAxisBox { get; }

    public static ShapeView Polygon(ReadOnlySpan<Vector2> points, Bounds bounds, bool isAxisBox) =>
        new(points, bounds.Center, 0, bounds, isAxisBox);

    public static ShapeView Circle(Vector2 centre, float radius) =>
        new(
            [],
            centre,
            radius,
            new Bounds(centre - new Vector2(radius), centre + new Vector2(radius)),
            isAxisBox: false
        );

    /// <summary>An axis-aligned box, its four corners written into the span given.</summary>
    public static ShapeView AxisBox(Bounds box, Span<Vector2> corners)
    {
        corners[0] = box.Min;
        corners[1] = new Vector2(box.Max.X, box.Min.Y);
        corners[2] = box.Max;
        corners[3] = new Vector2(box.Min.X, box.Max.Y);
        return new ShapeView(corners[..4], box.Center, 0, box, isAxisBox: true);
    }
}
