/*
 * Stores convex pieces end to end in flat arrays and keeps a world copy of their points beside the
 * local ones. The owner calls Clear and Add to describe the shape, then Place to fill the world
 * points, bounds and box flags, and Piece to read them. Place must run again after the pieces or
 * the matrix change, or Piece returns stale data.
 */
using System.Numerics;

namespace Varrowind.Engine.Physics;

/// <summary>
/// Convex pieces given in an object's own units and the same pieces laid out in the world. Reused when reshaped,
/// so that a shape that changes every frame allocates nothing once it has reached its largest size.
/// </summary>
internal sealed class PieceSet
{
    /// <summary>
    /// A point has the same index in both arrays. A box followed by a triangle gives starts 0 and
    /// 4, lengths 4 and 3, and a point count of 7.
    /// </summary>
    private Vector2[] local = new Vector2[8];
    private Vector2[] world = new Vector2[8];
    private int[] starts = new int[2];
    private int[] lengths = new int[2];
    private bool[] axisBoxes = new bool[2];
    private Bounds[] bounds = new Bounds[2];
    private int pointCount;

    public int Count { get; private set; }

    /// <summary>
    /// Resets the counts but keeps the arrays, which is what lets a reshaped set reuse them.
    /// </summary>
    public void Clear()
    {
        Count = 0;
        pointCount = 0;
    }

    public void Add(ReadOnlySpan<Vector2> points)
    {
        if (Count == starts.Length)
        {
            Array.Resize(ref starts, Count * 2);
            Array.Resize(ref lengths, Count * 2);
            Array.Resize(ref axisBoxes, Count * 2);
            Array.Resize(ref bounds, Count * 2);
        }
        if (pointCount + points.Length > local.Length)
        {
            // Doubling may not be enough for one big piece: with 6 of 8 slots used, adding 12
            // points needs 18, not 16.
            var size = Math.Max(local.Length * 2, pointCount + points.Length);
            Array.Resize(ref local, size);
            Array.Resize(ref world, size);
        }
        points.CopyTo(local.AsSpan(pointCount));
        starts[Count] = pointCount;
        lengths[Count] = points.Length;
        pointCount += points.Length;
        Count++;
    }

    public void AddBox(Vector2 centre, Vector2 size)
    {
        var half = size * 0.5f;
        Span<Vector2> corners =
        [
            centre - half,
            new(centre.X + half.X, centre.Y - half.Y),
            centre + half,
            new(centre.X - half.X, centre.Y + half.Y),
        ];
        Add(corners);
    }

    /// <summary>Lays every piece out through the matrix and returns the box around them all.</summary>
    public Bounds Place(in Matrix3x2 toWorld, bool axisAligned)
    {
        var all = new Bounds(new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var p = 0; p < Count; p++)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = starts[p]; i < starts[p] + lengths[p]; i++)
            {
                var point = Vector2.Transform(local[i], toWorld);
                world[i] = point;
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
            bounds[p] = new Bounds(min, max);
            // The caller's flag is not enough, since a piece of four points need not be a
            // rectangle; the placed corners must also line up exactly.
            axisBoxes[p] = axisAligned && lengths[p] == 4 && IsAxisRectangle(world.AsSpan(starts[p], 4));
            all = p == 0 ? bounds[p] : all.Union(bounds[p]);
        }
        // An empty set gives a box of no size at the object's position, instead of the inverted
        // box that the union starts from.
        return Count == 0 ? new Bounds(toWorld.Translation, toWorld.Translation) : all;
    }

    public ShapeView Piece(int index) =>
        ShapeView.Polygon(world.AsSpan(starts[index], lengths[index]), bounds[index], axisBoxes[index]);

    /// <summary>
    /// Corners must run around the outline. The first case has its first edge along X, the second
    /// along Y, as after a quarter turn.
    /// </summary>
    private static bool IsAxisRectangle(ReadOnlySpan<Vector2> c) =>
        (c[0].X == c[3].X && c[1].X == c[2].X && c[0].Y == c[1].Y && c[2].Y == c[3].Y)
        || (c[0].Y == c[3].Y && c[1].Y == c[2].Y && c[0].X == c[1].X && c[2].X == c[3].X);
}
