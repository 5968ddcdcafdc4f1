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

    /// <summary>Room for this many colliders in a new bucket, so that a crowd passing through seldom allocates.</summary>
    private const int BucketCapacity = 16;

    private long[] keys = new long[256];
    private List<Collider>?[] buckets = new List<Collider>?[256];
    private int bucketCount;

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
                (Bucket(x, y) ?? NewBucket(Key(x, y))).Add(collider);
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
                Bucket(x, y)?.Remove(collider);
        }
        collider.Cells = default;
    }

    /// <summary>The colliders filed under a cell, found by open addressing: the table never forgets a key.</summary>
    public List<Collider>? Bucket(int x, int y)
    {
        var key = Key(x, y);
        var mask = keys.Length - 1;
        for (var slot = Slot(key, mask); ; slot = (slot + 1) & mask)
        {
            var bucket = buckets[slot];
            if (bucket is null || keys[slot] == key)
                return bucket;
        }
    }

    private List<Collider> NewBucket(long key)
    {
        if ((bucketCount + 1) * 2 > keys.Length)
            Grow();
        var mask = keys.Length - 1;
        var slot = Slot(key, mask);
        while (buckets[slot] is not null)
            slot = (slot + 1) & mask;
        keys[slot] = key;
        bucketCount++;
        return buckets[slot] = new List<Collider>(BucketCapacity);
    }

    private void Grow()
    {
        var oldKeys = keys;
        var oldBuckets = buckets;
        keys = new long[oldKeys.Length * 2];
        buckets = new List<Collider>?[oldKeys.Length * 2];
        var mask = keys.Length - 1;
        for (var i = 0; i < oldKeys.Length; i++)
        {
            if (oldBuckets[i] is not { } bucket)
                continue;
            var slot = Slot(oldKeys[i], mask);
            while (buckets[slot] is not null)
                slot = (slot + 1) & mask;
            keys[slot] = oldKeys[i];
            buckets[slot] = bucket;
        }
    }

    private static int Slot(long key, int mask) => (int)((ulong)(key * -7046029254386353131L) >> 40) & mask;

    public static CellRange RangeOf(in Bounds bounds)
    {
        var x0 = Cell(bounds.Min.X);
        var y0 = Cell(bounds.Min.Y);
        var x1 = Cell(bounds.Max.X);
        var y1 = Cell(bounds.Max.Y);
        var large = (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MostCellsFiled;
        return new CellRange(x0, y0, x1, y1, large, Filed: true);
    }

    public static int Cell(float coordinate)
    {
        const float Limit = 1 << 28;
        var cell = MathF.Floor(coordinate * (1 / CellSize));
        if (cell is >= -Limit and <= Limit)
            return (int)cell;
        return float.IsNaN(cell) ? 0
            : cell < 0 ? (int)-Limit
            : (int)Limit;
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    /// <summary>The cells a box covers, or that a collider is filed under.</summary>
    public readonly record struct CellRange(int X0, int Y0, int X1, int Y1, bool Large, bool Filed);
}
