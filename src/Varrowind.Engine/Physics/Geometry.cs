/*
 * Decides whether two placed shapes overlap and where a ray enters one, for the piece loops of
 * Collider and the point queries of OutlineCollider. Overlap drops pairs whose bounds are apart,
 * then picks a test by shape: distance for two circles, separating axes for two polygons, inside
 * or near the outline for a mix. Raycast solves a quadratic for circles and clips against edges
 * for polygons. Nothing is kept between calls; polygons must be convex, except for InsideOutline.
 */
using System.Numerics;

namespace Varrowind.Engine.Physics;

/// <summary>
/// The exact tests between convex pieces and circles. Overlap means the insides meet: shapes that only touch do not
/// overlap, and a shape without area (a point) overlaps only what it lies strictly inside.
/// </summary>
internal static class Geometry
{
    public static bool Overlap(in ShapeView a, in ShapeView b)
    {
        if (!a.Bounds.Overlaps(b.Bounds))
            return false;
        if (a.IsCircle)
            return b.IsCircle ? CirclesOverlap(a, b) : CircleOverlapsPolygon(a.Centre, a.Radius, b.Points);
        if (b.IsCircle)
            return CircleOverlapsPolygon(b.Centre, b.Radius, a.Points);
        // The bounds test above has already settled this pair, so no axes need testing.
        if (a.IsAxisBox && b.IsAxisBox)
            return true;
        return PolygonsOverlap(a.Points, b.Points);
    }

    private static bool CirclesOverlap(in ShapeView a, in ShapeView b)
    {
        // A circle without radius overlaps nothing, here as in CircleOverlapsPolygon.
        if (a.Radius <= 0 || b.Radius <= 0)
            return false;
        var reach = a.Radius + b.Radius;
        // The strict comparison leaves out a touch: radii 2 and 3 at distance 5 compare 25 with
        // 25.
        return Vector2.DistanceSquared(a.Centre, b.Centre) < reach * reach;
    }

    /// <summary>Separating axes: the pieces overlap when no edge normal of either leaves a gap or a mere touch.</summary>
    private static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        // Counts the axes tested, so that two shapes without a usable edge do not pass as
        // overlapping merely because no gap was found.
        var axes = 0;
        if (!NoGapAlongEdgesOf(a, a, b, ref axes) || !NoGapAlongEdgesOf(b, a, b, ref axes))
            return false;
        return axes > 0;
    }

    private static bool NoGapAlongEdgesOf(
        ReadOnlySpan<Vector2> edges,
        ReadOnlySpan<Vector2> a,
        ReadOnlySpan<Vector2> b,
        ref int axes
    )
    {
        // A lone point has no edge to offer; the other shape's edges decide.
        if (edges.Length < 2)
            return true;
        for (var i = 0; i < edges.Length; i++)
        {
            var edge = edges[(i + 1) % edges.Length] - edges[i];
            // A repeated point would give a zero axis, on which both shapes project to 0 and seem
            // to be apart.
            if (edge == Vector2.Zero)
                continue;
            // The axis can stay unnormalised: its length scales both projections alike.
            var axis = new Vector2(-edge.Y, edge.X);
            axes++;
            Project(a, axis, out var aMin, out var aMax);
            Project(b, axis, out var bMin, out var bMax);
            if (aMax <= bMin || bMax <= aMin)
                return false;
        }
        return true;
    }

    private static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
    {
        // Needs at least one point; starting both ends from it lets the loop use else-if.
        min = max = Vector2.Dot(points[0], axis);
        for (var i = 1; i < points.Length; i++)
        {
            var d = Vector2.Dot(points[i], axis);
            if (d < min)
                min = d;
            else if (d > max)
                max = d;
        }
    }

    private static bool CircleOverlapsPolygon(Vector2 centre, float radius, ReadOnlySpan<Vector2> polygon)
    {
        if (radius <= 0)
            return false;
        // Distance to the outline alone would miss a small circle deep inside: radius 1 in the
        // middle of a 10 by 10 square is 5 from each edge.
        if (polygon.Length >= 3 && StrictlyInside(centre, polygon))
            return true;
        return DistanceSquaredToOutline(centre, polygon) < radius * radius;
    }

    /// <summary>Inside a convex polygon of either winding, not on its outline.</summary>
    public static bool StrictlyInside(Vector2 point, ReadOnlySpan<Vector2> polygon)
    {
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var edge = polygon[(i + 1) % polygon.Length] - a;
            if (edge == Vector2.Zero)
                continue;
            var cross = Cross(edge, point - a);
            // On the line of a convex polygon's edge, a point is either on the outline or outside.
            if (cross == 0)
                return false;
            var side = cross > 0 ? 1 : -1;
            if (sign == 0)
                sign = side;
            else if (side != sign)
                return false;
        }
        return sign != 0;
    }

    /// <summary>Inside a simple outline of any shape, not on it: the count of crossings to its right is odd.</summary>
    public static bool InsideOutline(Vector2 point, ReadOnlySpan<Vector2> outline)
    {
        if (outline.Length < 3)
            return false;
        var inside = false;
        // j trails i by one, so the first edge joins the last point to the first.
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            Vector2 a = outline[j],
                b = outline[i];
            // On the edge's line and between its ends, where the vectors to the two ends do not
            // point the same way.
            if (Cross(b - a, point - a) == 0 && Vector2.Dot(point - a, point - b) <= 0)
                return false;
            // Counting only one end as above makes a corner at the point's height count once where
            // the outline passes through it, and skips level edges, which would divide by zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    private static float DistanceSquaredToOutline(Vector2 point, ReadOnlySpan<Vector2> polygon)
    {
        var best = float.MaxValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            var closest = ClosestOnSegment(point, polygon[i], polygon[(i + 1) % polygon.Length]);
            best = MathF.Min(best, Vector2.DistanceSquared(point, closest));
        }
        return best;
    }

    private static Vector2 ClosestOnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A one-point polygon or a repeated point gives a segment without length, which would
        // divide zero by zero.
        if (lengthSquared == 0)
            return a;
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0, 1);
        return a + ab * t;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The first point at which a ray enters a piece, within the distance given. A ray that starts inside hits at
    /// once, with the normal against its direction.
    /// </summary>
    public static bool Raycast(
        in ShapeView piece,
        Vector2 origin,
        Vector2 direction,
        float distance,
        out float hitDistance,
        out Vector2 normal
    ) =>
        piece.IsCircle
            ? RaycastCircle(piece.Centre, piece.Radius, origin, direction, distance, out hitDistance, out normal)
            : RaycastPolygon(piece.Points, origin, direction, distance, out hitDistance, out normal);

    /// <summary>
    /// Solves for the nearer crossing with a quadratic whose leading term is taken as 1, so the
    /// direction must have unit length. From (-5, 0) along (1, 0) at radius 2 around zero: b = -5,
    /// c = 21, discriminant 4, hit at 5 - 2 = 3.
    /// </summary>
    private static bool RaycastCircle(
        Vector2 centre,
        float radius,
        Vector2 origin,
        Vector2 direction,
        float distance,
        out float hitDistance,
        out Vector2 normal
    )
    {
        hitDistance = 0;
        normal = -direction;
        var toOrigin = origin - centre;
        var c = toOrigin.LengthSquared() - radius * radius;
        if (c < 0)
            return true;
        var b = Vector2.Dot(toOrigin, direction);
        var discriminant = b * b - c;
        // From outside, a ray heading away misses, and so does one that only grazes the circle.
        if (b > 0 || discriminant <= 0)
            return false;
        var t = -b - MathF.Sqrt(discriminant);
        if (t > distance)
            return false;
        // Rounding can put t just below zero when the ray starts on the circle.
        hitDistance = MathF.Max(0, t);
        normal = Vector2.Normalize(origin + direction * hitDistance - centre);
        return true;
    }

    /// <summary>
    /// Clips the ray by each edge's line: enter keeps the last crossing inward, exit the first
    /// outward, and the ray misses once they meet. For a square from 0 to 2 and a ray from (-1, 1)
    /// along (1, 0), enter is 1 and exit at most 3.
    /// </summary>
    private static bool RaycastPolygon(
        ReadOnlySpan<Vector2> polygon,
        Vector2 origin,
        Vector2 direction,
        float distance,
        out float hitDistance,
        out Vector2 normal
    )
    {
        hitDistance = 0;
        normal = -direction;
        if (polygon.Length < 3)
            return false;
        // The mean of the points lies inside a convex polygon, so it tells which way is outward
        // for either winding.
        var centroid = Vector2.Zero;
        foreach (var p in polygon)
            centroid += p;
        centroid /= polygon.Length;
        float enter = 0,
            exit = distance;
        var entered = false;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var edge = polygon[(i + 1) % polygon.Length] - a;
            if (edge == Vector2.Zero)
                continue;
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            if (Vector2.Dot(outward, centroid - a) > 0)
                outward = -outward;
            var outside = Vector2.Dot(outward, origin - a);
            var approach = Vector2.Dot(outward, direction);
            // A parallel ray never crosses this line: on it or outside it misses, inside it the
            // edge sets no limit.
            if (approach == 0)
            {
                if (outside >= 0)
                    return false;
                continue;
            }
            var t = -outside / approach;
            if (approach < 0)
            {
                // A start exactly on the edge counts as entering at 0, with that edge's normal.
                if (outside >= 0 && t >= enter)
                {
                    enter = t;
                    normal = outward;
                    entered = true;
                }
            }
            else if (t < exit)
            {
                // An edge line already left behind gives a negative t, which drops exit below
                // enter and ends in a miss.
                exit = t;
            }
            if (enter >= exit)
                return false;
        }
        // With no edge entered, the origin lies inside all of them.
        hitDistance = entered ? enter : 0;
        if (!entered)
            normal = -direction;
        return true;
    }
}
