/*
 * Answers overlap and ray queries from the same hash of cells that trigger contacts use. The
 * overlap methods turn their input into a ShapeView and hand it to Collect, which first files
 * pending moves, then tries tile layers, large colliders and the cells under the query's bounds,
 * with Consider judging each candidate. Raycast walks the same three sources itself and keeps the
 * nearest hit. Overlap queries stop once the buffer is full, so a count equal to its length may
 * mean that more colliders were there. Results come in the order of the search, not by distance.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Varrowind.Engine.Physics;

/// <summary>The overlap queries and the ray cast. Each fills the caller's buffer and returns how many it found.</summary>
// The scratch corners are always written before they are read, so they need no zeroing on these hot paths.
[SkipLocalsInit]
public sealed partial class PhysicsWorld
{
    /// <summary>A query covering more cells of the hash than this tests every collider instead.</summary>
    private const int MostCellsLookedUp = 256;

    /// <summary>How far a ray of endless distance is followed through the hash, in units.</summary>
    private const float FarthestRay = 1e7f;

    /// <summary>
    /// Each walk over the cells takes a new stamp and writes it to the QueryMark of the colliders
    /// it meets, so one filed in several cells is tested once. GatherTouching draws on the same
    /// counter, so two walks must not interleave: the inner one would overwrite the outer one's
    /// marks.
    /// </summary>
    private int queryStamp;

    /// <summary>The colliders whose insides meet the axis-aligned area between two opposite corners.</summary>
    public int OverlapArea(Vector2 cornerA, Vector2 cornerB, Span<Collider> results, int layerMask = AllLayers)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        var area = ShapeView.AxisBox(Bounds.FromCorners(cornerA, cornerB), corners);
        return Collect(area, results, 0, Filter(layerMask), null);
    }

    /// <summary>The colliders that a box of that centre and size, turned by degrees, overlaps.</summary>
    public int OverlapBox(
        Vector2 centre,
        Vector2 size,
        float angleDegrees,
        Span<Collider> results,
        int layerMask = AllLayers
    )
    {
        // Only an angle of exactly 0 takes the axis-aligned path; even a full turn of 360 goes
        // through the rotation and is treated as a general polygon.
        if (angleDegrees != 0)
            return OverlapTurnedBox(centre, size, angleDegrees, results, layerMask);
        Span<Vector2> corners = stackalloc Vector2[4];
        return Collect(
            ShapeView.AxisBox(Bounds.FromCenter(centre, size), corners),
            results,
            0,
            Filter(layerMask),
            null
        );
    }

    private int OverlapTurnedBox(
        Vector2 centre,
        Vector2 size,
        float angleDegrees,
        Span<Collider> results,
        int layerMask
    )
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        // The corners are turned about the box's own centre and shifted afterwards. With size (4,
        // 2) and 90 degrees, the corner offset (-2, -1) becomes (1, -2).
        var turn = Matrix3x2.CreateRotation(angleDegrees * (MathF.PI / 180f));
        var half = size * 0.5f;
        corners[0] = centre + Vector2.TransformNormal(new Vector2(-half.X, -half.Y), turn);
        corners[1] = centre + Vector2.TransformNormal(new Vector2(half.X, -half.Y), turn);
        corners[2] = centre + Vector2.TransformNormal(new Vector2(half.X, half.Y), turn);
        corners[3] = centre + Vector2.TransformNormal(new Vector2(-half.X, half.Y), turn);
        var box = ShapeView.Polygon(corners, BoundsOf(corners), isAxisBox: false);
        return Collect(box, results, 0, Filter(layerMask), null);
    }

    public int OverlapCircle(Vector2 centre, float radius, Span<Collider> results, int layerMask = AllLayers) =>
        Collect(ShapeView.Circle(centre, radius), results, 0, Filter(layerMask), null);

    /// <summary>The colliders that hold the point strictly inside.</summary>
    public int OverlapPoint(Vector2 point, Span<Collider> results, int layerMask = AllLayers)
    {
        // A point is passed as a polygon of one corner whose bounds have no size, so Collect looks
        // up a single cell.
        Span<Vector2> single = [point];
        return Collect(
            ShapeView.Polygon(single, new Bounds(point, point), isAxisBox: true),
            results,
            0,
            Filter(layerMask),
            null
        );
    }

    /// <summary>The colliders that a collider's own shape overlaps, itself and those on its object left out.</summary>
    public int OverlapCollider(Collider collider, ContactFilter filter, Span<Collider> results)
    {
        // The count carries on from piece to piece, so later pieces write after the earlier finds
        // and Collect can skip a collider that an earlier piece already found. The caller's filter
        // is used as it stands, without QueriesHitTriggers.
        var count = 0;
        for (var i = 0; i < collider.PieceCount && count < results.Length; i++)
        {
            var piece = collider.Piece(i);
            if (piece.IsCircle && piece.Radius <= 0)
                continue;
            count = Collect(piece, results, count, filter, collider);
        }
        return count;
    }

    /// <summary>The first collider along a ray from the origin, within the distance; one that holds the origin is hit at once.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        // Written as a negated comparison so that a NaN distance is refused along with negative
        // ones; a distance of 0 is allowed.
        if (direction == Vector2.Zero || !(distance >= 0))
            return false;
        FlushMoves();
        // With a direction of length 1, distances along the ray are in world units however long
        // the caller's vector was.
        direction = Vector2.Normalize(direction);
        var filter = Filter(layerMask);
        Collider? best = null;
        var bestDistance = distance;
        var bestNormal = Vector2.Zero;
        foreach (var tiles in tileLayers)
            Try(tiles);
        foreach (var large in hash.Large)
            Try(large);
        // The cut applies just to the cell lookup, where an infinite end point would be of no use;
        // the colliders are still tested against the caller's full distance.
        var reach = float.IsFinite(distance) ? distance : FarthestRay;
        // The range is the box around the whole ray, not the cells along its line, so a long
        // diagonal ray visits many cells that it never crosses.
        var range = SpatialHash.RangeOf(Bounds.FromCorners(origin, origin + direction * reach));
        if (!range.Large)
        {
            var stamp = ++queryStamp;
            for (var y = range.Y0; y <= range.Y1; y++)
            for (var x = range.X0; x <= range.X1; x++)
            {
                var bucket = hash.Bucket(x, y);
                if (bucket is null)
                    continue;
                foreach (var candidate in bucket)
                    if (candidate.QueryMark != stamp)
                    {
                        candidate.QueryMark = stamp;
                        Try(candidate);
                    }
            }
        }
        else
        {
            foreach (var candidate in colliders)
                if (candidate is not TileLayerCollider && !candidate.Cells.Large)
                    Try(candidate);
        }
        if (best is null)
            return false;
        hit = new RaycastHit(best, origin + direction * bestDistance, bestNormal, bestDistance);
        return true;

        // The best distance so far is the limit for the next test, so each hit shortens the ray.
        // The first hit may lie at exactly the full distance, but after that an equal distance
        // loses, and of two colliders equally far the one tried first is kept.
        void Try(Collider candidate)
        {
            if (!filter.Accepts(candidate))
                return;
            if (!candidate.Raycast(origin, direction, bestDistance, out var d, out var n))
                return;
            if (best is not null && d >= bestDistance)
                return;
            best = candidate;
            bestDistance = d;
            bestNormal = n;
        }
    }

    private ContactFilter Filter(int layerMask) => new(layerMask, QueriesHitTriggers);

    /// <summary>Adds to the results, after those already there, each accepted collider whose inside meets the query's.</summary>
    private int Collect(in ShapeView query, Span<Collider> results, int count, ContactFilter filter, Collider? exclude)
    {
        // A full or empty buffer ends the query here, before any moves are filed.
        if (count >= results.Length)
            return count;
        if (moved.Count > 0)
            FlushMoves();
        // Entries below this index come from earlier pieces of the same OverlapCollider call. The
        // stamp cannot catch those repeats, because each call takes a new one, so Consider
        // compares against them.
        var keep = count;
        for (var i = 0; i < tileLayers.Count; i++)
            if (Consider(tileLayers[i], query, results, ref count, keep, filter, exclude) && count == results.Length)
                return count;
        var large = hash.Large;
        for (var i = 0; i < large.Count; i++)
            if (Consider(large[i], query, results, ref count, keep, filter, exclude) && count == results.Length)
                return count;
        var area = query.Bounds;
        int x0 = SpatialHash.Cell(area.Min.X),
            x1 = SpatialHash.Cell(area.Max.X),
            y1 = SpatialHash.Cell(area.Max.Y);
        var y0 = SpatialHash.Cell(area.Min.Y);
        // A span of 16 by 16 cells makes 256 and is still looked up; 17 by 16 makes 272 and tests
        // the colliders directly. The product is taken as a long so that two wide spans do not
        // overflow it.
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MostCellsLookedUp)
            return CollectFromAll(query, results, count, keep, filter, exclude);
        var stamp = ++queryStamp;
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var bucket = hash.Bucket(x, y);
            if (bucket is null)
                continue;
            for (var i = 0; i < bucket.Count; i++)
            {
                var candidate = bucket[i];
                if (candidate.QueryMark == stamp)
                    continue;
                candidate.QueryMark = stamp;
                // Sharing a cell does not mean touching, so this cheap box test spares the exact
                // one for mere neighbours.
                if (!candidate.WorldBounds.Overlaps(query.Bounds))
                    continue;
                if (Consider(candidate, query, results, ref count, keep, filter, exclude) && count == results.Length)
                    return count;
            }
        }
        return count;
    }

    /// <summary>A query too large to look its cells up tests every filed collider instead.</summary>
    private int CollectFromAll(
        in ShapeView query,
        Span<Collider> results,
        int count,
        int earlier,
        ContactFilter filter,
        Collider? exclude
    )
    {
        // Tile layers and large colliders were already tried by Collect. Without this test they
        // would be added twice, since the check for repeats covers only entries from before that
        // call.
        foreach (var candidate in colliders)
            if (candidate is not TileLayerCollider && !candidate.Cells.Large)
                if (Consider(candidate, query, results, ref count, earlier, filter, exclude) && count == results.Length)
                    return count;
        return count;
    }

    /// <summary>
    /// Returns true only when it has added the candidate, which is when the callers check whether
    /// the buffer is full. They must stop then, because the write here relies on a free slot.
    /// </summary>
    private static bool Consider(
        Collider candidate,
        in ShapeView query,
        Span<Collider> results,
        ref int count,
        int earlier,
        ContactFilter filter,
        Collider? exclude
    )
    {
        // Leaves out the collider's whole object, so its sibling colliders are not reported
        // either.
        if (exclude is not null && (candidate == exclude || candidate.SceneObject == exclude.SceneObject))
            return false;
        if (!filter.Accepts(candidate) || !candidate.Overlaps(query))
            return false;
        for (var i = 0; i < earlier; i++)
            if (results[i] == candidate)
                return false;
        results[count++] = candidate;
        return true;
    }

    /// <summary>
    /// Needs at least one point, as the first one seeds both corners.
    /// </summary>
    private static Bounds BoundsOf(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Bounds(min, max);
    }
}
