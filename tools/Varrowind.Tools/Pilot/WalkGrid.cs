using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>How the hero gets from one standing place of the map to another.</summary>
internal enum MoveKind
{
    Walk,
    Fall,
    Jump,
    Drop,
    Climb,

    /// <summary>A held jump with a dash at its height, across or up.</summary>
    Dash,

    /// <summary>A hop onto a spring, which throws the hero up, and the flight from it.</summary>
    Bounce,
}

/// <summary>One step of a way: from a standing cell to the next, and how.</summary>
internal readonly record struct Move(MoveKind Kind, LevelCell From, LevelCell To);

/// <summary>
/// The map read as places to stand and the moves between them, with the hero's measured reach: a walk to the next
/// cell, a fall off an edge, a jump up to <see cref="HeroReach.JumpTiles"/> and across to
/// <see cref="HeroReach.ReachTiles"/>, a drop through a plank, and a climb up a ladder. Falls into a pit, spikes or
/// lava are no moves at all.
/// </summary>
internal sealed class WalkGrid
{
    private static readonly HashSet<string> DeadlyKinds =
    [
        "pit",
        "floor-spikes",
        "lava",
        "flipping-spikes",
        "wall-spikes-left",
        "wall-spikes-right",
    ];

    private static readonly int[] Sides = [-1, 1];

    /// <summary>Whether the map character is a piece that kills or hurts whoever stands in it.</summary>
    public static bool IsDeadlyAt(LevelMap map, int x, int y) =>
        (
            map.ThingMarked(map[x, y])?.Kind
            ?? (ThingKind.BySymbol.TryGetValue(map[x, y], out var kind) ? kind.Name : null)
        )
            is { } name
        && DeadlyKinds.Contains(name);

    private readonly LevelMap map;
    private readonly HeroReach reach;
    private readonly bool[,] deadly;

    // The reach's jumps by columns across and rows up, worked out once: reach.CanJump at an offset.
    private readonly bool[,] jumps;
    private readonly bool[,] dashes;
    private readonly bool[,] bounces;
    private readonly int across;

    // Columns across and rows up that each kind of flight reaches at most, worked out once.
    private readonly int jumpAcross,
        dashAcross,
        springAcross,
        jumpHigh,
        dashHigh,
        springHigh;
    private readonly HeroReach spring;
    private readonly HashSet<LevelCell> springs;

    public WalkGrid(LevelMap map, HeroReach reach)
    {
        this.map = map;
        this.reach = reach;
        deadly = new bool[map.Columns, map.Rows];
        for (var x = 0; x < map.Columns; x++)
        for (var y = 0; y < map.Rows; y++)
            deadly[x, y] = KindOf(map[x, y]) is { } kind && DeadlyKinds.Contains(kind);
        spring = reach.Spring();
        springs = map.Things.Where(t => t.Kind == "spring").SelectMany(t => map.CellsOf(t.Mark)).ToHashSet();
        if (ThingKind.BySymbol.FirstOrDefault(k => k.Value.Name == "spring").Key is var symbol and not '\0')
            springs.UnionWith(map.CellsOf(symbol));
        (jumpAcross, dashAcross, springAcross) = (reach.ReachTiles + 3, reach.DashTiles + 3, spring.ReachTiles + 3);
        (jumpHigh, dashHigh, springHigh) = (
            reach.JumpTiles,
            Math.Max(reach.JumpTiles, reach.DashUpTiles),
            spring.JumpTiles
        );
        across = Math.Max(jumpAcross, Math.Max(dashAcross, springAcross));
        var high = Math.Max(jumpHigh, Math.Max(dashHigh, springHigh));
        jumps = new bool[across + 1, map.Rows + high + 1];
        dashes = new bool[across + 1, map.Rows + high + 1];
        bounces = new bool[across + 1, map.Rows + high + 1];
        for (var dx = 0; dx <= across; dx++)
        for (var dy = -map.Rows; dy <= high; dy++)
        {
            jumps[dx, dy + map.Rows] = reach.CanJump(dx, dy);
            dashes[dx, dy + map.Rows] = !jumps[dx, dy + map.Rows] && (reach.CanDash(dx, dy) || reach.CanDashUp(dx, dy));
            bounces[dx, dy + map.Rows] = spring.CanJump(dx, dy);
        }
    }

    /// <summary>Whether a spring stands in the cell.</summary>
    public bool IsSpring(LevelCell cell) => springs.Contains(cell);

    public LevelMap Map => map;

    private string? KindOf(char c) =>
        map.ThingMarked(c)?.Kind ?? (ThingKind.BySymbol.TryGetValue(c, out var kind) ? kind.Name : null);

    /// <summary>
    /// Cells that the level's pieces make solid as they stand now, over the map's own ground: a shut door, a barred
    /// door, a floor that a switch shows. The pilot sets them as it sees the pieces.
    /// </summary>
    public HashSet<LevelCell> Shut { get; } = [];

    public bool IsSolid(int x, int y) =>
        x < 0 || x >= map.Columns || map.IsSolid(x, y) || Shut.Count > 0 && Shut.Contains(new LevelCell(x, y));

    private bool IsOpen(int x, int y) => !IsSolid(x, y) && !IsDeadly(x, y);

    /// <summary>Kinds that hurt only part of the time, so that the pilot times his crossing.</summary>
    private static readonly HashSet<string> TimedKinds = ["rising-spikes"];

    /// <summary>Whether the cell holds a trap that hurts only part of the time: a way when it is timed right.</summary>
    public bool IsTimed(LevelCell cell) =>
        cell.X >= 0
        && cell.Y >= 0
        && cell.X < map.Columns
        && cell.Y < map.Rows
        && KindOf(map[cell.X, cell.Y]) is { } kind
        && TimedKinds.Contains(kind);

    /// <summary>
    /// Standing cells where a trap that never stops, a wheel or a saw turning in place, would touch the hero: the
    /// pilot sets them as it sees the traps, and they are jumped as spikes are.
    /// </summary>
    public HashSet<LevelCell> Hurting { get; } = [];

    public bool IsDeadly(int x, int y) =>
        x >= 0
        && y >= 0
        && x < map.Columns
        && y < map.Rows
        && (deadly[x, y] || Hurting.Count > 0 && Hurting.Contains(new LevelCell(x, y)));

    private bool IsPlank(int x, int y) => map[x, y] == LevelLegend.Plank;

    private bool IsLadder(int x, int y) => map[x, y] == LevelLegend.Ladder;

    /// <summary>Whether the hero can stand in the cell: open, with room above, on ground, a plank or a ladder's top.</summary>
    public bool CanStand(int x, int y) =>
        y >= 0
        && IsOpen(x, y)
        && !IsSolid(x, y + 1)
        && (IsSolid(x, y - 1) || IsPlank(x, y - 1) || (IsLadder(x, y - 1) && !IsLadder(x, y)));

    /// <summary>Where a hero falling down the column from the cell comes to stand, or null when he falls to his death.</summary>
    public LevelCell? LandingBelow(int x, int y)
    {
        for (var row = y; row >= 0; row--)
        {
            if (IsSolid(x, row) || IsDeadly(x, row))
                return null;
            if (CanStand(x, row))
                return new LevelCell(x, row);
        }
        return null;
    }

    /// <summary>The moves that lead out of a standing cell.</summary>
    public IEnumerable<Move> MovesFrom(LevelCell from)
    {
        var (x, y) = (from.X, from.Y);
        foreach (var side in Sides)
        {
            var next = x + side;
            if (CanStand(next, y))
                yield return new Move(MoveKind.Walk, from, new LevelCell(next, y));
            else if (IsOpen(next, y) && IsOpen(next, y + 1) && LandingBelow(next, y) is { } landing)
                yield return new Move(MoveKind.Fall, from, landing);
        }
        if (IsPlank(x, y - 1) && LandingBelow(x, y - 2) is { } below)
            yield return new Move(MoveKind.Drop, from, below);
        if (IsLadder(x, y) || IsLadder(x, y - 1) && IsLadder(x, y))
        {
            var top = y;
            while (IsLadder(x, top))
                top++;
            if (top > y && CanStand(x, top))
                yield return new Move(MoveKind.Climb, from, new LevelCell(x, top));
        }
        if (springs.Contains(from))
        {
            foreach (var to in JumpsFrom(from, bounces, springHigh, springAcross))
                yield return new Move(MoveKind.Bounce, from, to);
            yield break;
        }
        foreach (var to in JumpsFrom(from, jumps, jumpHigh, jumpAcross))
            yield return new Move(MoveKind.Jump, from, to);
        foreach (var to in JumpsFrom(from, dashes, dashHigh, dashAcross))
            yield return new Move(MoveKind.Dash, from, to);
    }

    private IEnumerable<LevelCell> JumpsFrom(LevelCell from, bool[,] table, int height, int furthest)
    {
        var across = Math.Min(this.across, furthest);
        var (x, y) = (from.X, from.Y);
        // Room to rise: the jump's height is cut short by the ceiling over the take-off.
        var rise = 0;
        while (rise < height && IsOpen(x, y + rise + 2))
            rise++;
        for (var dx = -across; dx <= across; dx++)
        for (var dy = rise; dy >= -map.Rows; dy--)
        {
            if (dx == 0 && dy <= 0 || Math.Abs(dx) <= 1 && dy <= 0)
                continue;
            var (tx, ty) = (x + dx, y + dy);
            if (!CanStand(tx, ty) || !table[Math.Abs(dx), dy + map.Rows] || !ArcClear(x, y, tx, ty, rise))
                continue;
            yield return new LevelCell(tx, ty);
        }
    }

    /// <summary>
    /// Whether the arc of a jump is free: the hero rises over the take-off, crosses at the height of the higher
    /// of the two ends, and comes down onto the landing; each column he passes must be open from that height up.
    /// </summary>
    private bool ArcClear(int x, int y, int tx, int ty, int rise)
    {
        var cross = Math.Max(y, ty) + (ty > y ? 0 : Math.Min(1, rise));
        var step = Math.Sign(tx - x);
        for (var column = x; column != tx + step; column += step)
        {
            var floor =
                column == x ? y
                : column == tx ? ty
                : cross;
            for (var row = floor; row <= cross + 1; row++)
                if (!IsOpen(column, row))
                    return false;
        }
        // A plank holds whoever comes down onto it: the landing must be the first floor under the arc.
        for (var row = ty; row < cross; row++)
            if (IsPlank(tx, row))
                return false;
        // A jump straight up and over onto a ledge needs the take-off column open to the ledge's height.
        for (var row = y; row <= cross + 1; row++)
            if (!IsOpen(x, row))
                return false;
        return true;
    }

    private static int Cost(Move move) =>
        move.Kind switch
        {
            MoveKind.Walk => 2,
            MoveKind.Fall => 3 + (move.From.Y - move.To.Y),
            MoveKind.Drop => 5 + (move.From.Y - move.To.Y),
            MoveKind.Climb => 3 + (move.To.Y - move.From.Y),
            // A dash is flown as measured from the edge: a step nearer to the landing is worth more than it costs.
            MoveKind.Dash => 14 + 3 * Math.Abs(move.To.X - move.From.X) + Math.Abs(move.To.Y - move.From.Y),
            _ => 6 + Math.Abs(move.To.X - move.From.X) + Math.Abs(move.To.Y - move.From.Y),
        };

    /// <summary>The cheapest way from the cell to any of the goals, as its moves, or null when there is none.</summary>
    public IReadOnlyList<Move>? Plan(LevelCell from, Func<LevelCell, bool> isGoal)
    {
        var cost = new Dictionary<LevelCell, int> { [from] = 0 };
        var cameBy = new Dictionary<LevelCell, Move>();
        var queue = new PriorityQueue<LevelCell, int>();
        queue.Enqueue(from, 0);
        while (queue.TryDequeue(out var cell, out var spent))
        {
            if (spent > cost[cell])
                continue;
            if (isGoal(cell))
                return Unwind(cell);
            foreach (var move in MovesFrom(cell))
            {
                var total = spent + Cost(move);
                if (cost.TryGetValue(move.To, out var known) && known <= total)
                    continue;
                cost[move.To] = total;
                cameBy[move.To] = move;
                queue.Enqueue(move.To, total);
            }
        }
        return null;

        List<Move> Unwind(LevelCell end)
        {
            var moves = new List<Move>();
            for (var at = end; at != from; at = moves[^1].From)
                moves.Add(cameBy[at]);
            moves.Reverse();
            return moves;
        }
    }

    /// <summary>Every cell that the hero can reach from the cell.</summary>
    public HashSet<LevelCell> Reachable(LevelCell from)
    {
        var seen = new HashSet<LevelCell> { from };
        var open = new Queue<LevelCell>([from]);
        while (open.TryDequeue(out var cell))
            foreach (var move in MovesFrom(cell))
                if (seen.Add(move.To))
                    open.Enqueue(move.To);
        return seen;
    }
}
