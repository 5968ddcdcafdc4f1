using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// Where a push block goes when the hero walks into it: along its floor a tile at a time while the floor holds it up
/// and the hero has head room behind it, down where the floor ends, and on from a portal's partner when it comes
/// within a tile of the portal, falling from there. Over a drop that a wall closes beyond, one tile wide, it stays
/// on the edge.
/// </summary>
internal static class BlockPush
{
    // Tiles that a push is reckoned along at most.
    private const int Furthest = 60;

    /// <summary>
    /// The cells that the block passes through, pushed from its cell to a side, each tile along the floor and the one
    /// it comes to rest in last; empty where it cannot move, and null where it is lost to a pit, spikes or lava.
    /// The block's own cells (those it covers now) are no ground to it.
    /// </summary>
    public static List<LevelCell>? Path(WalkGrid grid, IReadOnlySet<LevelCell> own, LevelCell block, int side)
    {
        var path = new List<LevelCell>();
        var at = block;
        for (var step = 0; step < Furthest; step++)
        {
            var next = new LevelCell(at.X + side, at.Y);
            // The hero walks behind the block, in the cell it leaves: it needs room for his head.
            if (Solid(next.X, next.Y) || Solid(at.X, at.Y + 1) || Solid(at.X - side, at.Y + 1))
                return path;
            if (grid.IsDeadly(next.X, next.Y))
                return null;
            // A portal sends the block on once it comes within a tile of it.
            if ((grid.PortalTo(next) ?? grid.PortalTo(new LevelCell(next.X + side, next.Y))) is { } partner)
                return Fall(partner) is { } sent ? [.. path, sent] : null;
            path.Add(next);
            at = next;
            if (Holds(at.X, at.Y - 1))
                continue;
            // It falls only once pushed a hair past the edge: with a wall beyond, it rests on the edge's corner.
            if (Solid(at.X + side, at.Y))
                return path;
            return Fall(at) is { } landed ? [.. path, landed] : null;
        }
        return path;

        bool Solid(int x, int y) => grid.IsSolid(x, y) && !own.Contains(new LevelCell(x, y));

        bool Holds(int x, int y) =>
            Solid(x, y) || x >= 0 && y >= 0 && x < grid.Map.Columns && grid.Map[x, y] == LevelLegend.Plank;

        LevelCell? Fall(LevelCell from)
        {
            for (var y = from.Y; y >= 0; y--)
            {
                if (Solid(from.X, y) || grid.IsDeadly(from.X, y))
                    return null;
                if (Holds(from.X, y - 1))
                    return new LevelCell(from.X, y);
            }
            return null;
        }
    }
}
