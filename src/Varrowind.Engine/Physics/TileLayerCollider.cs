using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Physics;

/// <summary>
/// A grid of solid cells, each 16 by 16 units, counted as one collider however large it is. Cell (0, 0) has its
/// lower left corner at the object's position; the grid follows the object's position but not its turn or scale.
/// Queries answer by looking the cells up.
/// </summary>
public sealed class TileLayerCollider : Collider
{
    public const float CellSize = 16;

    private readonly Vector2[] cellCorners = new Vector2[4];

    /// <summary>One bit a cell, row after row, so that a run of cells is tested a word at a time.</summary>
    private ulong[] cells = [];
    private int firstX,
        firstY,
        width,
        height;
    private int setMinX = int.MaxValue,
        setMinY = int.MaxValue,
        setMaxX = int.MinValue,
        setMaxY = int.MinValue;
    private Vector2 origin;

    /// <summary>How many cells are solid.</summary>
    public int SolidCount { get; private set; }

    public bool IsSolid(int x, int y)
    {
        var i = IndexOf(x, y);
        return i >= 0 && Bit(i);
    }

    public void SetCell(int x, int y, bool solid = true)
    {
        if (!solid)
        {
            ClearCell(x, y);
            return;
        }
        if (IndexOf(x, y) < 0)
            Grow(x, y);
        var i = IndexOf(x, y);
        if (Bit(i))
            return;
        cells[i >> 6] |= 1UL << i;
        SolidCount++;
        setMinX = Math.Min(setMinX, x);
        setMinY = Math.Min(setMinY, y);
        setMaxX = Math.Max(setMaxX, x);
        setMaxY = Math.Max(setMaxY, y);
        ForgetWorldShape();
    }

    public void ClearCell(int x, int y)
    {
        var i = IndexOf(x, y);
        if (i < 0 || !Bit(i))
            return;
        cells[i >> 6] &= ~(1UL << i);
        SolidCount--;
    }

    /// <summary>The cell that holds a world point; a point on a cell's lower or left edge belongs to that cell.</summary>
    public (int X, int Y) CellAt(Vector2 worldPoint)
    {
        Refresh();
        var local = (worldPoint - origin) / CellSize;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    /// <summary>The world box of one cell.</summary>
    public Bounds CellBounds(int x, int y)
    {
        Refresh();
        var min = origin + new Vector2(x, y) * CellSize;
        return new Bounds(min, min + new Vector2(CellSize));
    }

    /// <summary>One piece for each stored cell; a cell that is not solid is an empty piece.</summary>
    internal override int PieceCount => width * height;

    internal override ShapeView Piece(int index)
    {
        Refresh();
        if (!Bit(index))
            return ShapeView.Circle(Vector2.Zero, 0);
        var x = firstX + index % width;
        var y = firstY + index / width;
        return ShapeView.AxisBox(CellBounds(x, y), cellCorners);
    }

    internal override bool Overlaps(in ShapeView query)
    {
        Refresh();
        if (SolidCount == 0 || !CellRange(query.Bounds, out var x0, out var y0, out var x1, out var y1))
            return false;
        if (query.IsAxisBox)
        {
            for (var y = y0; y <= y1; y++)
            {
                var row = (y - firstY) * width - firstX;
                if (AnyBit(row + x0, row + x1))
                    return true;
            }
            return false;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var y = y0; y <= y1; y++)
        {
            var row = (y - firstY) * width - firstX;
            for (var x = x0; x <= x1; x++)
            {
                if (!Bit(row + x))
                    continue;
                var min = origin + new Vector2(x, y) * CellSize;
                var cell = ShapeView.AxisBox(new Bounds(min, min + new Vector2(CellSize)), corners);
                if (Geometry.Overlap(cell, query))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether the box overlaps a cell whose top lies at or below the height given: a plank landed on.</summary>
    internal bool OverlapsFromAbove(in Bounds box, float highestTop)
    {
        Refresh();
        var line = origin.Y + MathF.Floor((highestTop - origin.Y) / CellSize) * CellSize;
        var top = MathF.Min(box.Max.Y, line);
        if (top <= box.Min.Y)
            return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        return Overlaps(ShapeView.AxisBox(new Bounds(box.Min, new Vector2(box.Max.X, top)), corners));
    }

    /// <summary>The stored cells whose insides the box's inside meets, or false when there are none.</summary>
    private bool CellRange(in Bounds box, out int x0, out int y0, out int x1, out int y1)
    {
        const float PerUnit = 1 / CellSize;
        var min = (box.Min - origin) * PerUnit;
        var max = (box.Max - origin) * PerUnit;
        x0 = y0 = x1 = y1 = 0;
        if (!(min.X <= max.X && min.Y <= max.Y))
            return false;
        float left = MathF.Floor(min.X),
            bottom = MathF.Floor(min.Y),
            right = MathF.Ceiling(max.X) - 1,
            top = MathF.Ceiling(max.Y) - 1;
        int lastX = firstX + width - 1,
            lastY = firstY + height - 1;
        x0 = left > firstX ? (int)left : firstX;
        y0 = bottom > firstY ? (int)bottom : firstY;
        x1 = right < lastX ? (int)right : lastX;
        y1 = top < lastY ? (int)top : lastY;
        return x0 <= x1 && y0 <= y1 && left <= lastX && bottom <= lastY && right >= firstX && top >= firstY;
    }

    internal override bool Raycast(Vector2 from, Vector2 direction, float distance, out float hit, out Vector2 normal)
    {
        Refresh();
        hit = 0;
        normal = -direction;
        if (SolidCount == 0)
            return false;
        var p = (from - origin) / CellSize;
        var reach = Math.Min(distance / CellSize, ReachInside(p, direction));
        if (reach < 0)
            return false;
        const float Nudge = 1e-4f;
        var cx = (int)MathF.Floor(p.X + direction.X * Nudge);
        var cy = (int)MathF.Floor(p.Y + direction.Y * Nudge);
        if (IsSolid(cx, cy))
            return true;
        var stepX = Math.Sign(direction.X);
        var stepY = Math.Sign(direction.Y);
        var crossX = stepX == 0 ? float.PositiveInfinity : ((stepX > 0 ? cx + 1 : cx) - p.X) / direction.X;
        var crossY = stepY == 0 ? float.PositiveInfinity : ((stepY > 0 ? cy + 1 : cy) - p.Y) / direction.Y;
        var cellX = stepX == 0 ? float.PositiveInfinity : 1 / MathF.Abs(direction.X);
        var cellY = stepY == 0 ? float.PositiveInfinity : 1 / MathF.Abs(direction.Y);
        while (true)
        {
            float t;
            Vector2 face;
            if (crossX < crossY)
            {
                t = crossX;
                cx += stepX;
                crossX += cellX;
                face = new Vector2(-stepX, 0);
            }
            else
            {
                t = crossY;
                cy += stepY;
                crossY += cellY;
                face = new Vector2(0, -stepY);
            }
            if (t > reach)
                return false;
            if (IsSolid(cx, cy))
            {
                hit = t * CellSize;
                normal = face;
                return true;
            }
        }
    }

    /// <summary>How far, in cells, a ray runs before it leaves the stored grid for good; -1 when it misses it.</summary>
    private float ReachInside(Vector2 p, Vector2 direction)
    {
        float enter = 0,
            exit = float.PositiveInfinity;
        if (!Slab(p.X, direction.X, firstX, firstX + width, ref enter, ref exit))
            return -1;
        if (!Slab(p.Y, direction.Y, firstY, firstY + height, ref enter, ref exit))
            return -1;
        return exit;

        static bool Slab(float start, float d, float lo, float hi, ref float enter, ref float exit)
        {
            if (d == 0)
                return start >= lo && start <= hi;
            var a = (lo - start) / d;
            var b = (hi - start) / d;
            enter = Math.Max(enter, Math.Min(a, b));
            exit = Math.Min(exit, Math.Max(a, b));
            return enter <= exit;
        }
    }

    private protected override void Build(Transform transform)
    {
        origin = new Vector2(transform.Position.X, transform.Position.Y);
        WorldBounds =
            setMinX > setMaxX
                ? new Bounds(origin, origin)
                : new Bounds(
                    origin + new Vector2(setMinX, setMinY) * CellSize,
                    origin + new Vector2(setMaxX + 1, setMaxY + 1) * CellSize
                );
    }

    private bool Bit(int index) => (cells[index >> 6] & (1UL << index)) != 0;

    /// <summary>Whether any cell from one index to another, both included, is solid.</summary>
    private bool AnyBit(int from, int to)
    {
        int first = from >> 6,
            last = to >> 6;
        var low = ~0UL << from;
        var high = ~0UL >> (63 - (to & 63));
        if (first == last)
            return (cells[first] & low & high) != 0;
        if ((cells[first] & low) != 0)
            return true;
        for (var word = first + 1; word < last; word++)
            if (cells[word] != 0)
                return true;
        return (cells[last] & high) != 0;
    }

    private int IndexOf(int x, int y)
    {
        var lx = x - firstX;
        var ly = y - firstY;
        return lx >= 0 && lx < width && ly >= 0 && ly < height ? ly * width + lx : -1;
    }

    private void Grow(int x, int y)
    {
        // Grows by at least its own size on the side that needs room, so that laying a level out cell by cell is cheap.
        const int Margin = 8;
        int minX = x - Margin,
            minY = y - Margin,
            maxX = x + Margin,
            maxY = y + Margin;
        if (width > 0)
        {
            minX = x < firstX ? Math.Min(minX, firstX - width) : firstX;
            maxX = x >= firstX + width ? Math.Max(maxX, firstX + 2 * width - 1) : firstX + width - 1;
            minY = y < firstY ? Math.Min(minY, firstY - height) : firstY;
            maxY = y >= firstY + height ? Math.Max(maxY, firstY + 2 * height - 1) : firstY + height - 1;
        }
        var newWidth = maxX - minX + 1;
        var grown = new ulong[(newWidth * (maxY - minY + 1) + 63) / 64];
        for (var i = 0; i < width * height; i++)
        {
            if (!Bit(i))
                continue;
            var moved = (firstY + i / width - minY) * newWidth + (firstX + i % width - minX);
            grown[moved >> 6] |= 1UL << moved;
        }
        cells = grown;
        firstX = minX;
        firstY = minY;
        width = newWidth;
        height = maxY - minY + 1;
    }
}
