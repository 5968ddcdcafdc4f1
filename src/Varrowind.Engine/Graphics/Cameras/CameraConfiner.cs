using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Graphics.Cameras;

/// <summary>
/// Keeps a following camera's view inside a shape in world units: the level's camera boundary. The view's edges
/// stay within the shape's bounding box, and its centre within the shape itself; a view larger than the shape
/// on an axis is centred on it.
/// </summary>
public sealed class CameraConfiner : Component
{
    private Vector2[] points = [];
    private Bounds box;

    /// <summary>The boundary's corners in order, in world units.</summary>
    public IReadOnlyList<Vector2> Shape => points;

    public bool HasShape => points.Length >= 3;

    public void SetShape(IReadOnlyList<Vector2> corners)
    {
        points = [.. corners];
        if (points.Length == 0)
            return;
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        box = new Bounds(min, max);
    }

    public void SetBox(in Bounds bounds) =>
        SetShape([
            bounds.Min,
            new Vector2(bounds.Min.X, bounds.Max.Y),
            bounds.Max,
            new Vector2(bounds.Max.X, bounds.Min.Y),
        ]);

    /// <summary>Where a view of that half-size centred on the point may stand.</summary>
    public Vector2 Confine(Vector2 center, Vector2 halfView)
    {
        if (!HasShape)
            return center;
        var confined = new Vector2(
            ClampAxis(center.X, box.Min.X, box.Max.X, halfView.X),
            ClampAxis(center.Y, box.Min.Y, box.Max.Y, halfView.Y)
        );
        return points.Length == 4 && IsBox() || Inside(confined) ? confined : NearestOnEdge(confined);
    }

    private static float ClampAxis(float value, float min, float max, float half) =>
        max - min <= 2 * half ? (min + max) * 0.5f : Math.Clamp(value, min + half, max - half);

    private bool IsBox()
    {
        foreach (var point in points)
            if (point.X != box.Min.X && point.X != box.Max.X || point.Y != box.Min.Y && point.Y != box.Max.Y)
                return false;
        return true;
    }

    private bool Inside(Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    private Vector2 NearestOnEdge(Vector2 p)
    {
        var best = points[0];
        var bestDistance = float.MaxValue;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var edge = points[i] - a;
            var t = edge.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0, 1) : 0;
            var onEdge = a + edge * t;
            var distance = Vector2.DistanceSquared(p, onEdge);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = onEdge;
            }
        }
        return best;
    }
}
