using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// A climb up a chimney by jumps from wall to wall: up one wall while the column beside it stays open, and across
/// the shaft to the other where spikes or a break bar the way, till a wall's top is reached.
/// </summary>
internal static class ChimneyClimb
{
    // Rows over the floor at which the first wall may begin, and columns across the shaft to the other wall.
    private const int WallAbove = 2;
    private const int Across = 3;

    /// <summary>
    /// The top that a climb from the cell reaches, beginning against the wall on that side, and the rows at which it
    /// goes across to the other wall; null where it needs no crossing or where none gets through.
    /// </summary>
    public static (LevelCell To, IReadOnlyList<int> Crossings)? Climb(WalkGrid grid, int rows, LevelCell from, int side)
    {
        var (column, y) = (from.X, from.Y);
        var foot = y;
        while (foot <= y + WallAbove && !(grid.IsSolid(column + side, foot) && grid.IsSolid(column + side, foot + 1)))
            foot++;
        if (foot > y + WallAbove || !Open(grid, column, y) || !Open(grid, column, y + 1))
            return null;
        var crossings = new List<int>();
        for (var row = foot + 1; row < rows; row++)
        {
            if (!Open(grid, column, row) || !Open(grid, column, row + 1))
                return null;
            if (!grid.IsSolid(column + side, row))
            {
                // Its top: a chimney climbed up one wall alone is a plain climb.
                if (grid.CanStand(column + side, row))
                    return crossings.Count > 0 ? (new LevelCell(column + side, row), crossings) : null;
                if (Cross(grid, column, side, row) is not { } other)
                    return null;
                (column, side) = (other, -side);
                crossings.Add(row);
                continue;
            }
            // Spikes or a roof just over his head: across to the other wall while there is room.
            if (!Open(grid, column, row + 2))
            {
                if (Cross(grid, column, side, row) is not { } other)
                    return null;
                (column, side) = (other, -side);
                crossings.Add(row);
            }
        }
        return null;
    }

    /// <summary>The column against the far wall of the shaft, the way to it open at the row; null when there is none.</summary>
    private static int? Cross(WalkGrid grid, int column, int side, int row)
    {
        for (var d = 1; d <= Across; d++)
        {
            var far = column - side * d;
            if (!Open(grid, far, row) || !Open(grid, far, row + 1) || !Open(grid, far, row + 2))
                return null;
            if (grid.IsSolid(far - side, row) && grid.IsSolid(far - side, row + 1))
                return d < 2 ? null : far;
        }
        return null;
    }

    private static bool Open(WalkGrid grid, int x, int y) =>
        !grid.IsSolid(x, y) && !grid.IsDeadly(x, y) && !grid.IsSlab(x, y);
}
