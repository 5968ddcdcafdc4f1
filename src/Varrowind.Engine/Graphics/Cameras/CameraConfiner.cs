using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Graphics.Cameras;

/// <summary>
/// Keeps a following camera's view inside a shape in world units: the level's camera boundary, a box or a polygon.
/// The view stays within the shape's bounding box; a polygon's edges that cut into the view then push it back
/// inside, which settles exactly for boxes and for the stepped outlines of tiled levels. A view larger than the
/// shape on an axis is centred on it.
/// </summary>
public sealed class CameraConfiner : Component
{
    /// <summary>Pushes by edges, one at a time; a settled view needs none, a corner two.</summary>
    private const int MostPushes = 6;

    /// <summary>Units that an edge may graze the view by without pushing it.</summary>
    private const float Graze = 1e-3f;

    private Vector2[] points = [];
    private Bounds box;
    private bool isBox;
    private float winding = 1;

    /// <summary>The boundary's corners in order, either way round, in world units.</summary>
    public IReadOnlyList<Vector2> Shape => points;

    public bool HasShape => points.Length >= 3;

    public void SetShape(IReadOnlyList<Vector2> corners)
    {
        points = [.. corners];
        if (points.Length == 0)
            return;
        var min = points[0];
        var max = points[0];
        var twiceArea = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
            twiceArea += points[j].X * points[i].Y - points[i].X * points[j].Y;
        }
        box = new Bounds(min, max);
        winding = twiceArea >= 0 ? 1 : -1;
        isBox = points.Length == 4 && points.All(p => (p.X == min.X || p.X == max.X) && (p.Y == min.Y || p.Y == max.Y));
    }

    public void SetBox(in Bounds bounds) =>
        SetShape([
            bounds.Min,
            new Vector2(bounds.Max.X, bounds.Min.Y),
            bounds.Max,
            new Vector2(bounds.Min.X, bounds.Max.Y),
        ]);

    /// <summary>Where a view of that half-size, wanting to be centred on the point, may stand.</summary>
    public Vector2 Confine(Vector2 center, Vector2 halfView)
    {
        if (!HasShape)
            return center;
        var confined = ClampToBox(center, halfView);
        if (isBox)
            return confined;
        if (!Inside(confined))
            confined = NearestOnEdge(confined);
        var fitsX = box.Size.X > 2 * halfView.X;
        var fitsY = box.Size.Y > 2 * halfView.Y;
        for (var round = 0; round < MostPushes; round++)
        {
            // The shallowest cut first, so that the view moves as little as it must.
            var push = Vector2.Zero;
            var shallowest = float.MaxValue;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var (a, b) = (points[j], points[i]);
                if (!CutsInto(a, b, confined, halfView))
                    continue;
                var along = Vector2.Normalize(b - a);
                var inward = new Vector2(-along.Y, along.X) * winding;
                inward = new Vector2(fitsX ? inward.X : 0, fitsY ? inward.Y : 0);
                var depth =
                    Vector2.Dot(a - confined, inward)
                    + MathF.Abs(inward.X) * halfView.X
                    + MathF.Abs(inward.Y) * halfView.Y;
                if (depth > Graze && depth < shallowest)
                {
                    shallowest = depth;
                    push = inward * depth;
                }
            }
            if (push == Vector2.Zero)
                break;
            confined += push;
        }
        return ClampToBox(confined, halfView);
    }

    private Vector2 ClampToBox(Vector2 center, Vector2 halfView) =>
        new(
            ClampAxis(center.X, box.Min.X, box.Max.X, halfView.X),
            ClampAxis(center.Y, box.Min.Y, box.Max.Y, halfView.Y)
        );

    private static float ClampAxis(float value, float min, float max, float half) =>
        max - min <= 2 * half ? (min + max) * 0.5f : Math.Clamp(value, min + half, max - half);

    /// <summary>Whether the segment passes through the inside of the view, more than grazing it.</summary>
    private static bool CutsInto(Vector2 a, Vector2 b, Vector2 center, Vector2 halfView)
    {
        var min = center - halfView + new Vector2(Graze);
        var max = center + halfView - new Vector2(Graze);
        var delta = b - a;
        var enter = 0f;
        var leave = 1f;
        return Clip(-delta.X, a.X - min.X, ref enter, ref leave)
            && Clip(delta.X, max.X - a.X, ref enter, ref leave)
            && Clip(-delta.Y, a.Y - min.Y, ref enter, ref leave)
            && Clip(delta.Y, max.Y - a.Y, ref enter, ref leave);
    }

    /// <summary>One side of clipping a segment to a box, narrowing the part of it inside.</summary>
    private static bool Clip(float toward, float room, ref float enter, ref float leave)
    {
        if (toward == 0)
            return room > 0;
        var t = room / toward;
        if (toward < 0)
            enter = Math.Max(enter, t);
        else
            leave = Math.Min(leave, t);
        return enter < leave;
    }

    private bool Inside(Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (a, b) = (points[i], points[j]);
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
            var length = edge.LengthSquared();
            var t = length > 0 ? Math.Clamp(Vector2.Dot(p - a, edge) / length, 0, 1) : 0;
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
