using System.Numerics;
using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// A leap through a dash crystal: a held jump with a dash across at its height, as measured, that passes through
/// the crystal, which gives the dash back; a second dash across as soon as the first has ended, at the height he
/// has then; and the fall from there onto a floor. Each frame's place is put together from the measures.
/// </summary>
internal static class CrystalFlight
{
    private const float Tile = HeroReach.Tile;

    // The crystal's round body, and the hero's box about his feet.
    private const float CrystalRadius = 7;
    private const float HalfWidth = 5;
    private const float Height = 26;

    // Units off the middle of the take-off cell toward the leap from which the flight is reckoned.
    public const float TakeOffLead = 5;

    // Columns before the crystal from which a leap is tried, and rows under it.
    private const int Before = 12;
    private const int Under = 6;

    /// <summary>The crystals' cells of the map: by their symbol or as marked things.</summary>
    public static List<LevelCell> Crystals(LevelMap map)
    {
        var cells = map.Things.Where(t => t.Kind == "dash-crystal").SelectMany(t => map.CellsOf(t.Mark)).ToList();
        if (ThingKind.BySymbol.FirstOrDefault(k => k.Value.Name == "dash-crystal").Key is var symbol and not '\0')
            cells.AddRange(map.CellsOf(symbol));
        return cells.Distinct().ToList();
    }

    /// <summary>Every leap through a crystal from a standing cell to the floor it comes down on.</summary>
    public static List<(LevelCell From, LevelCell To, LevelCell Crystal)> Find(WalkGrid grid, HeroReach reach)
    {
        var found = new List<(LevelCell, LevelCell, LevelCell)>();
        if (reach.Dash.Count == 0 || reach.DashAcross.Count == 0)
            return found;
        foreach (var crystal in Crystals(grid.Map))
        foreach (var side in (int[])[-1, 1])
            for (var dx = 1; dx <= Before; dx++)
            for (var row = crystal.Y - Under; row <= crystal.Y; row++)
            {
                var from = new LevelCell(crystal.X - side * dx, row);
                if (!grid.CanStand(from.X, from.Y))
                    continue;
                if (Landing(grid, reach, from, side, crystal) is { } to && to != from)
                    found.Add((from, to, crystal));
            }
        // Climbs: from the floor under a crystal, up through it and on up, onto a ledge beside the way up.
        foreach (var crystal in Crystals(grid.Map))
            for (var row = crystal.Y - 1; row >= crystal.Y - Under; row--)
            {
                var from = new LevelCell(crystal.X, row);
                if (!grid.CanStand(from.X, from.Y))
                    continue;
                foreach (var side in (int[])[-1, 1])
                    if (Climb(grid, reach, from, side, crystal) is { } to)
                        found.Add((from, to, crystal));
                break;
            }
        return found;
    }

    // Columns aside, at most, onto which a climb comes down over the top of its rise.
    private const int ClimbAside = 2;

    /// <summary>
    /// Where a climb from the cell straight up through the crystal over it comes out: a held jump with a dash up at
    /// its height, as measured, that passes through the crystal; a second dash up as soon as the first has ended,
    /// which lifts him as far again as the first did by itself; and over the top of that, a drift to that side onto
    /// the highest floor within two columns that his feet clear by half a tile. Null where the shaft is shut, the
    /// crystal is missed or no such floor waits.
    /// </summary>
    public static LevelCell? Climb(WalkGrid grid, HeroReach reach, LevelCell from, int side, LevelCell crystal)
    {
        var up = reach.DashUp;
        var ended = reach.DashFrame + DashFrames(reach) + 1;
        if (ended >= up.Count)
            return null;
        var start = new Vector2(from.X * Tile + Tile / 2, from.Y * Tile);
        var centre = new Vector2(crystal.X * Tile + Tile / 2, crystal.Y * Tile + Tile / 2);
        var touched = false;
        for (var i = 0; i <= ended; i++)
        {
            var at = start + new Vector2(0, up[i]);
            if (!Clear(grid, at))
                return null;
            touched |= Touches(at, centre);
        }
        if (!touched)
            return null;
        var top = start.Y + up[ended] + (up[ended] - up[reach.DashFrame]);
        for (var y = start.Y + up[ended]; y <= top; y += 2)
            if (!Clear(grid, new Vector2(start.X, y)))
                return null;
        for (var row = (int)MathF.Floor((top - Tile / 2) / Tile); row > from.Y + reach.JumpTiles; row--)
        for (var dx = 1; dx <= ClimbAside; dx++)
        {
            var column = from.X + side * dx;
            if (grid.IsSolid(column, row) || grid.IsSolid(column, row + 1))
                break;
            if (grid.CanStand(column, row))
                return new LevelCell(column, row);
        }
        return null;
    }

    /// <summary>The first dash's own frames, while it goes faster than the hero in the air: the second waits for their end.</summary>
    private static int DashFrames(HeroReach reach) =>
        reach
            .Dash.TakeWhile(step =>
                step > (reach.AirCruise > 0 ? reach.AirCruise : reach.RunSpeed) / HeroReach.FramesPerSecond
            )
            .Count();

    /// <summary>Where the leap from the cell to that side through the crystal comes down, or null.</summary>
    public static LevelCell? Landing(WalkGrid grid, HeroReach reach, LevelCell from, int side, LevelCell crystal)
    {
        var start = new Vector2(from.X * Tile + Tile / 2 + side * TakeOffLead, from.Y * Tile);
        var centre = new Vector2(crystal.X * Tile + Tile / 2, crystal.Y * Tile + Tile / 2);
        var first = reach.DashAcross;
        // The second dash can be pressed only once the first has ended.
        var ended = reach.DashFrame + DashFrames(reach) + 1;
        var touched = -1;
        var track = new List<Vector2>();
        for (var i = 0; i < first.Count; i++)
        {
            var at = start + new Vector2(side * first[i].X, first[i].Y);
            track.Add(at);
            if (!Clear(grid, at))
                return null;
            if (touched < 0 && Touches(at, centre))
                touched = i;
            if (touched >= 0 && i >= ended)
                break;
            // Past the top of the fall without the crystal, the leap is an ordinary dash.
            if (touched < 0 && i > ended + HeroReach.FramesPerSecond / 2)
                return null;
        }
        if (touched < 0 || track.Count == 0)
            return null;
        // The second dash from where the first left him, and the fall after it.
        var air = (reach.AirCruise > 0 ? reach.AirCruise : reach.RunSpeed) / HeroReach.FramesPerSecond;
        var (x, y) = (track[^1].X, track[^1].Y);
        var second = new List<Vector2>();
        foreach (var step in reach.Dash.TakeWhile(step => step > air))
        {
            x += side * step;
            second.Add(new(x, y));
        }
        var vy = 0f;
        while (second.Count < 4 * HeroReach.FramesPerSecond && y > start.Y - 8 * Tile)
        {
            vy -= reach.Gravity / HeroReach.FramesPerSecond;
            (x, y) = (x + side * air, y + vy / HeroReach.FramesPerSecond);
            second.Add(new(x, y));
        }
        var last = track[^1];
        foreach (var at in second)
        {
            var column = (int)MathF.Floor(at.X / Tile);
            var row = (int)MathF.Floor(last.Y / Tile);
            if (at.Y <= row * Tile && last.Y >= row * Tile && grid.CanStand(column, row))
                return new LevelCell(column, row);
            if (!Clear(grid, at))
                return null;
            last = at;
        }
        return null;
    }

    private static bool Touches(Vector2 feet, Vector2 centre) =>
        MathF.Abs(centre.X - feet.X) <= HalfWidth + CrystalRadius - 1
        && centre.Y >= feet.Y - CrystalRadius + 1
        && centre.Y <= feet.Y + Height + CrystalRadius - 1;

    // The hero's body open of ground and of what hurts, at its corners and middle.
    private static bool Clear(WalkGrid grid, Vector2 feet)
    {
        foreach (var dx in (ReadOnlySpan<float>)[-HalfWidth, 0, HalfWidth])
        foreach (var dy in (ReadOnlySpan<float>)[1, Height / 2, Height - 1])
        {
            var (column, row) = ((int)MathF.Floor((feet.X + dx) / Tile), (int)MathF.Floor((feet.Y + dy) / Tile));
            if (grid.IsSolid(column, row) || grid.IsDeadly(column, row))
                return false;
        }
        return true;
    }
}
