namespace Varrowind.Engine.Physics;

/// <summary>
/// The colliders other than tile layers, filed by the square cells their bounds cover. A collider that covers
/// very many cells is kept in one list that every query looks at. Empty buckets are kept for reuse.
/// </summary>
internal sealed class SpatialHash
{
    public const float CellSize = 64;

    /// <summary>A collider covering more cells than this is kept among the large ones.</summary>
    private const int MostCellsFiled = 64;

    private readonly Dictionary<long, List<Collider>> buckets = [];

    public List<Collider> Large { get; } = [];

    public void Place(Collider collider, in Bounds bounds)
    {
        var range = RangeOf(bounds);
        if (collider.Cells.Filed && range == collider.Cells)
            return;
        Remove(collider);
        if (range.Large)
        {
            Large.Add(collider);
        }
        else
        {
            for (var y = range.Y0; y <= range.Y1; y++)
            for (var x = range.X0; x <= range.X1; x++)
            {
                var key = Key(x, y);
                if (!buckets.TryGetValue(key, out var bucket))
                    buckets[key] = bucket = [];
                bucket.Add(collider);
            }
        }
        collider.Cells = range;
    }

    public void Remove(Collider collider)
    {
        var range = collider.Cells;
        if (!range.Filed)
            return;
        if (range.Large)
        {
            Large.Remove(collider);
        }
        else
        {
            for (var y = range.Y0; y <= range.Y1; y++)
            for (var x = range.X0; x <= range.X1; x++)
                if (buckets.TryGetValue(Key(x, y), out var bucket))
                    bucket.Remove(collider);
        }
        collider.Cells = default;
    }

    public List<Collider>? Bucket(int x, int y) => buckets.GetValueOrDefault(Key(x, y));

    public static CellRange RangeOf(in Bounds bounds)
    {
        var x0 = Cell(bounds.Min.X);
        var y0 = Cell(bounds.Min.Y);
        var x1 = Cell(bounds.Max.X);
        var y1 = Cell(bounds.Max.Y);
        var large = (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MostCellsFiled;
        return new CellRange(x0, y0, x1, y1, large, Filed: true);
    }

    private static int Cell(float coordinate)
    {
        const float Limit = 1 << 28;
        return (int)MathF.Floor(Math.Clamp(float.IsNaN(coordinate) ? 0 : coordinate / CellSize, -Limit, Limit));
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    /// <summary>The cells a box covers, or that a collider is filed under.</summary>
    public readonly record struct CellRange(int X0, int Y0, int X1, int Y1, bool Large, bool Filed);
}
