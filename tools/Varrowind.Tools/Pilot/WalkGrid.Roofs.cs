using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// Jumps under a low roof: the hero's head meets it before the jump's height, and he falls from there, short of a
/// leap under the open sky; a dash pressed as he meets it flies on flat under the roof.
/// </summary>
internal sealed partial class WalkGrid
{
    // The jumps and dashes of a take-off with so many rows of room over the hero's head, worked out when first asked.
    private readonly Dictionary<int, (bool[,] Jumps, bool[,] Dashes)> roofed = [];

    /// <summary>The flight of a jump from the cell, cut short by the roof over it.</summary>
    public HeroReach ReachFrom(LevelCell from)
    {
        var rise = 0;
        while (rise < jumpHigh && IsOpen(from.X, from.Y + rise + 2))
            rise++;
        return rise < jumpHigh ? UnderRoof(rise) : reach;
    }

    private HeroReach UnderRoof(int rise) => reach.UnderRoof((rise + 2) * HeroReach.Tile - HeroReach.Standing);

    /// <summary>The table of jumps, or of dashes, by columns across and rows up, for a take-off under a roof.</summary>
    private bool[,] Roofed(int rise, bool dash)
    {
        if (!roofed.TryGetValue(rise, out var tables))
        {
            var low = UnderRoof(rise);
            var (rows, high) = (map.Rows, jumps.GetLength(1) - map.Rows - 1);
            tables = (new bool[across + 1, rows + high + 1], new bool[across + 1, rows + high + 1]);
            for (var dx = 0; dx <= across; dx++)
            for (var dy = -rows; dy <= high; dy++)
            {
                tables.Jumps[dx, dy + rows] = low.CanJump(dx, dy);
                tables.Dashes[dx, dy + rows] = !tables.Jumps[dx, dy + rows] && low.CanDash(dx, dy);
            }
            roofed[rise] = tables;
        }
        return dash ? tables.Dashes : tables.Jumps;
    }
}
