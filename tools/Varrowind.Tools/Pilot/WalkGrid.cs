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

    /// <summary>A climb up a wall by jumps off it, onto its top or off it to a ledge across.</summary>
    WallJump,

    /// <summary>A climb up a chimney by jumps from wall to wall, onto the top of the wall it ends beside.</summary>
    Chimney,

    /// <summary>A ride on a moving platform or block from one of its stops to the other, or off a lift halfway.</summary>
    Ride,

    /// <summary>A step into a portal, which sends the hero to its partner.</summary>
    Portal,

    /// <summary>A jump and a dash through a dash crystal, which gives the dash back for a second one, across or up.</summary>
    CrystalDash,
}

/// <summary>One step of a way: from a standing cell to the next, and how.</summary>
internal readonly record struct Move(MoveKind Kind, LevelCell From, LevelCell To);

/// <summary>
/// The map read as places to stand and the moves between them, with the hero's measured reach: a walk to the next
/// cell, a fall off an edge, a jump up to <see cref="HeroReach.JumpTiles"/> and across to
/// <see cref="HeroReach.ReachTiles"/>, a drop through a plank, a climb up a ladder, a ride on a moving platform or
/// block between its stops, where it holds him up as a plank does, and a step into a portal. Falls into a pit, spikes
/// or lava are no moves at all, and nor is a stand in the way of a moving block.
/// </summary>
internal sealed partial class WalkGrid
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

    // The cells of slabs that turn over: a floor while their spikes point down, a ledge in the way from below.
    private readonly bool[,] slabs;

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
    private readonly HeroReach hop;
    private readonly HashSet<LevelCell> springs;

    // The cells of each carrier at its stops, and every cell that a moving block passes through.
    private readonly Dictionary<LevelCell, (Carrier Carrier, int Stop)> decks = [];
    private readonly HashSet<LevelCell> sweeps = [];
    private readonly Dictionary<LevelCell, LevelCell> portals = [];
    private readonly Dictionary<LevelCell, List<(LevelCell To, LevelCell Crystal)>> crystalFlights = [];

    // The cells of fading glass: a floor to the planner, which the pilot times, since it comes and goes.
    private readonly HashSet<LevelCell> glass = [];

    public WalkGrid(LevelMap map, HeroReach reach)
    {
        this.map = map;
        this.reach = reach;
        deadly = new bool[map.Columns, map.Rows];
        slabs = new bool[map.Columns, map.Rows];
        for (var x = 0; x < map.Columns; x++)
        for (var y = 0; y < map.Rows; y++)
        {
            slabs[x, y] = KindOf(map[x, y]) == SlabKind;
            deadly[x, y] = !slabs[x, y] && KindOf(map[x, y]) is { } kind && DeadlyKinds.Contains(kind);
            if (KindOf(map[x, y]) == "fading-platform")
                glass.Add(new LevelCell(x, y));
        }
        spring = reach.Spring();
        hop = reach.Tapped();
        springs = map.Things.Where(t => t.Kind == "spring").SelectMany(t => map.CellsOf(t.Mark)).ToHashSet();
        if (ThingKind.BySymbol.FirstOrDefault(k => k.Value.Name == "spring").Key is var symbol and not '\0')
            springs.UnionWith(map.CellsOf(symbol));
        (jumpAcross, dashAcross, springAcross) = (reach.ReachTiles + 3, reach.DashTiles + 3, spring.ReachTiles + 3);
        (jumpHigh, dashHigh, springHigh) = (
            reach.JumpTiles,
            Math.Max(reach.JumpTiles, Math.Max(reach.DashUpTiles, reach.DashSlantTiles)),
            spring.JumpTiles
        );
        Carriers = Carrier.Read(map);
        foreach (var carrier in Carriers)
        {
            foreach (var stop in (int[])[0, 1])
            foreach (var cell in carrier.Cells(stop))
                decks.TryAdd(cell, (carrier, stop));
            if (carrier.Solid)
                foreach (var at in carrier.Way())
                    for (var i = 0; i < carrier.Width; i++)
                        sweeps.Add(new LevelCell(at.X + i, at.Y));
        }
        foreach (var thing in map.Things.Where(t => t.Kind == "portal"))
            if (thing["to"] is [var to] && map.CellsOf(thing.Mark).Any() && map.CellsOf(to).Any())
                portals[map.CellsOf(thing.Mark).First()] = map.CellsOf(to).First();
        foreach (var (from, to, crystal) in CrystalFlight.Find(this, reach))
        {
            if (!crystalFlights.TryGetValue(from, out var flights))
                crystalFlights[from] = flights = [];
            flights.Add((to, crystal));
        }
        across = Math.Max(jumpAcross, Math.Max(dashAcross, springAcross));
        var high = Math.Max(jumpHigh, Math.Max(dashHigh, springHigh));
        jumps = new bool[across + 1, map.Rows + high + 1];
        dashes = new bool[across + 1, map.Rows + high + 1];
        bounces = new bool[across + 1, map.Rows + high + 1];
        for (var dx = 0; dx <= across; dx++)
        for (var dy = -map.Rows; dy <= high; dy++)
        {
            jumps[dx, dy + map.Rows] = reach.CanJump(dx, dy);
            dashes[dx, dy + map.Rows] =
                !jumps[dx, dy + map.Rows]
                && (reach.CanDash(dx, dy) || reach.CanDashUp(dx, dy) || reach.CanDashSlant(dx, dy));
            bounces[dx, dy + map.Rows] = spring.CanJump(dx, dy);
        }
    }

    /// <summary>Whether a spring stands in the cell.</summary>
    public bool IsSpring(LevelCell cell) => springs.Contains(cell);

    public LevelMap Map => map;

    /// <summary>The moving platforms and blocks of the map.</summary>
    public IReadOnlyList<Carrier> Carriers { get; }

    /// <summary>The carrier and stop that hold up a hero standing in the cell, if one does.</summary>
    public (Carrier Carrier, int Stop)? DeckUnder(LevelCell standing) =>
        decks.TryGetValue(new LevelCell(standing.X, standing.Y - 1), out var deck) ? deck : null;

    /// <summary>The crystal that a leap from one cell to another dashes through, if one does.</summary>
    public LevelCell? CrystalOn(Move move) =>
        crystalFlights.TryGetValue(move.From, out var flights)
        && flights.FindIndex(f => f.To == move.To) is >= 0 and var i
            ? flights[i].Crystal
            : null;

    /// <summary>The partner of the portal that stands in the cell, if one does.</summary>
    public LevelCell? PortalTo(LevelCell cell) => portals.TryGetValue(cell, out var to) ? to : null;

    private string? KindOf(char c) =>
        map.ThingMarked(c)?.Kind ?? (ThingKind.BySymbol.TryGetValue(c, out var kind) ? kind.Name : null);

    /// <summary>
    /// Cells that the level's pieces make solid as they stand now, over the map's own ground: a shut door, a barred
    /// door, a floor that a switch shows. The pilot sets them as it sees the pieces.
    /// </summary>
    public HashSet<LevelCell> Shut { get; } = [];

    /// <summary>Whether the cell is solid: the map's ground, its sides, the unseen ceiling over its top, or a shut cell.</summary>
    public bool IsSolid(int x, int y) =>
        x < 0
        || x >= map.Columns
        || y >= map.Rows
        || map.IsSolid(x, y)
        || Shut.Count > 0 && Shut.Contains(new LevelCell(x, y));

    private bool IsOpen(int x, int y) => !IsSolid(x, y) && !IsDeadly(x, y) && !IsSlab(x, y);

    private const string SlabKind = "flipping-spikes";

    /// <summary>
    /// Whether the cell holds a slab that turns over: the hero stands in its cell on its top while its spikes point
    /// down, and nothing passes through it.
    /// </summary>
    public bool IsSlab(int x, int y) => x >= 0 && y >= 0 && x < map.Columns && y < map.Rows && slabs[x, y];

    /// <summary>Kinds that hurt only part of the time, so that the pilot times his crossing.</summary>
    private static readonly HashSet<string> TimedKinds = ["rising-spikes", SlabKind];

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

    // Panes taken out of the floors for a while.
    private readonly HashSet<LevelCell> givenUp = [];

    /// <summary>Takes the panes out of the floors: a way over them that cannot be timed is given up for another.</summary>
    public void GiveUpGlass(IEnumerable<LevelCell> cells)
    {
        foreach (var cell in cells)
            if (glass.Remove(cell))
                givenUp.Add(cell);
    }

    /// <summary>Makes floors of the panes given up again: after a death, or where no other way leads on.</summary>
    public bool RestoreGlass()
    {
        if (givenUp.Count == 0)
            return false;
        glass.UnionWith(givenUp);
        givenUp.Clear();
        return true;
    }

    /// <summary>Whether the cell holds a pane of fading glass, a floor only while it stands.</summary>
    public bool IsGlass(int x, int y) => glass.Count > 0 && glass.Contains(new LevelCell(x, y));

    /// <summary>
    /// Cells of crumbling stone, floors as a plank is while they stand, which the hero jumps up through. The pilot
    /// sets them as it sees the pieces.
    /// </summary>
    public HashSet<LevelCell> Crumbling { get; } = [];

    // A plank, a pane of glass, crumbling stone that stands, or a carrier at one of its stops: what the hero stands on
    // and jumps up through.
    private bool Holds(int x, int y) =>
        IsPlank(x, y)
        || IsGlass(x, y)
        || Crumbling.Count > 0 && Crumbling.Contains(new LevelCell(x, y))
        || decks.Count > 0 && decks.ContainsKey(new LevelCell(x, y));

    private bool IsLadder(int x, int y) => map[x, y] == LevelLegend.Ladder;

    /// <summary>
    /// Whether the hero can stand in the cell: open, with room above, on ground, a plank, a carrier's stop or a
    /// ladder's top; and out of a moving block's way unless he stands on it.
    /// </summary>
    public bool CanStand(int x, int y) =>
        y >= 0
        && (IsOpen(x, y) || IsSlab(x, y) && !IsSolid(x, y) && !IsDeadly(x, y))
        && !IsSolid(x, y + 1)
        && !IsSlab(x, y + 1)
        && (IsSolid(x, y - 1) || Holds(x, y - 1) || IsSlab(x, y) || (IsLadder(x, y - 1) && !IsLadder(x, y)))
        && (
            sweeps.Count == 0
            || decks.ContainsKey(new LevelCell(x, y - 1))
            || !sweeps.Contains(new LevelCell(x, y)) && !sweeps.Contains(new LevelCell(x, y + 1))
        );

    /// <summary>
    /// Whether a hero standing on the carrier, so many cells from its left, rides clear of walls and traps from a
    /// place along its way (in tiles) to a stop: the two cells of his body open at every tile between.
    /// </summary>
    public bool RideClear(Carrier carrier, int offset, float from, int stop) =>
        RideClearTo(carrier, offset, from, carrier.Along(stop));

    /// <summary>The same from one place along the way to another.</summary>
    private bool RideClearTo(Carrier carrier, int offset, float from, float to)
    {
        var (low, high) = ((int)MathF.Floor(MathF.Min(from, to)), (int)MathF.Ceiling(MathF.Max(from, to)));
        foreach (var at in carrier.Way())
        {
            var along = carrier.Vertical ? at.Y : at.X;
            if (along < low || along > high)
                continue;
            for (var row = at.Y + 1; row <= at.Y + 2; row++)
                if (!OpenBeside(carrier, at.X + offset, row))
                    return false;
        }
        return true;
    }

    // Open, or shut only by the carrier itself where it stands now in its own way.
    private bool OpenBeside(Carrier carrier, int x, int y) =>
        IsOpen(x, y)
        || !map.IsSolid(x, y)
            && !IsDeadly(x, y)
            && x >= carrier.Start.X
            && x < carrier.Start.X + carrier.Width
            && y >= Math.Min(carrier.Start.Y, carrier.End.Y)
            && y <= Math.Max(carrier.Start.Y, carrier.End.Y);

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

    /// <summary>
    /// Whether a move from one pane of glass to another can be timed, as the panes come and go; set by the pilot,
    /// who watches them. Every such move is taken to be when it is not set.
    /// </summary>
    public Func<Move, bool>? GlassFits { get; set; }

    /// <summary>The moves that lead out of a standing cell.</summary>
    public IEnumerable<Move> MovesFrom(LevelCell from)
    {
        Recall();
        return Leading(from);
    }

    // The moves out of a cell, as the pieces stood when they were last recalled.
    private IEnumerable<Move> Leading(LevelCell from)
    {
        if (!movesOf.TryGetValue(from, out var moves))
            movesOf[from] = moves = [
                .. decks.Count == 0 || DeckUnder(from) is null ? Moves(from) : Moves(from).Where(NotAcrossOwnStops),
            ];
        moves = NotGivenUp(moves);
        if (GlassFits is not { } fits || !IsGlass(from.X, from.Y - 1))
            return moves;
        return moves.Where(m => !IsGlass(m.To.X, m.To.Y - 1) || fits(m));
    }

    // The moves out of each cell worked out so far, and the cells that the pieces shut, hurt, crumbled and glazed as
    // they were worked out: a search asks the same cells again and again while the pieces stand still.
    private readonly Dictionary<LevelCell, Move[]> movesOf = [];
    private readonly HashSet<LevelCell>[] movesWith = [.. Enumerable.Range(0, 4).Select(_ => new HashSet<LevelCell>())];

    /// <summary>
    /// How many times a piece has changed a cell that moves depend on: a way planned at one count holds while the
    /// count stays the same.
    /// </summary>
    public int Changes
    {
        get
        {
            Recall();
            return changes;
        }
    }

    private int changes;

    /// <summary>Forgets the moves worked out so far once a piece has changed a cell since they were.</summary>
    private void Recall()
    {
        HashSet<LevelCell>[] now = [Shut, Hurting, Crumbling, glass];
        var changed = false;
        for (var i = 0; i < now.Length; i++)
        {
            if (movesWith[i].SetEquals(now[i]))
                continue;
            movesWith[i] = [.. now[i]];
            changed = true;
        }
        if (!changed)
            return;
        movesOf.Clear();
        changes++;
    }

    // A carrier is at one stop at a time: only a ride takes the hero from the one to the other.
    private bool NotAcrossOwnStops(Move move) =>
        move.Kind == MoveKind.Ride
        || !(
            DeckUnder(move.From) is var (from, one)
            && DeckUnder(move.To) is var (to, other)
            && from == to
            && one != other
        );

    private IEnumerable<Move> Moves(LevelCell from)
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
        if ((IsPlank(x, y - 1) || IsGlass(x, y - 1)) && LandingBelow(x, y - 2) is { } below)
            yield return new Move(MoveKind.Drop, from, below);
        if (DeckUnder(from) is var (carrier, stop))
        {
            var offset = x - carrier.Stop(stop).X;
            var there = carrier.Stop(1 - stop);
            if (RideClear(carrier, offset, carrier.Along(stop), 1 - stop))
                yield return new Move(MoveKind.Ride, from, new LevelCell(there.X + offset, there.Y + 1));
            foreach (var off in HalfwayOff(carrier, stop, offset))
                yield return new Move(MoveKind.Ride, from, off);
        }
        // A portal high on a wall lets the hero fall from it to the floor below.
        if (
            portals.TryGetValue(from, out var partner)
            && (CanStand(partner.X, partner.Y) ? partner : LandingBelow(partner.X, partner.Y)) is { } outOf
        )
            yield return new Move(MoveKind.Portal, from, outOf);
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
            foreach (var to in SpringDashesFrom(from))
                yield return new Move(MoveKind.Bounce, from, to);
            yield break;
        }
        foreach (var to in JumpsFrom(from, jumps, jumpHigh, jumpAcross))
            yield return new Move(MoveKind.Jump, from, to);
        foreach (var to in JumpsFrom(from, dashes, dashHigh, dashAcross))
            yield return new Move(MoveKind.Dash, from, to);
        if (crystalFlights.TryGetValue(from, out var leaps))
            foreach (var (to, _) in leaps)
                yield return new Move(MoveKind.CrystalDash, from, to);
        // A climb is too slow to meet a carrier at its stop: it ends on ground or a plank.
        if (reach.ClimbsWalls)
            foreach (var to in WallClimbsFrom(from))
                if (decks.Count == 0 || DeckUnder(to) is null)
                    yield return new Move(MoveKind.WallJump, from, to);
        if (reach.ClimbsWalls)
            foreach (var side in Sides)
                if (ChimneyClimb.Climb(this, map.Rows, from, side) is var (top, _) && DeckUnder(top) is null)
                    yield return new Move(MoveKind.Chimney, from, top);
    }

    // Columns across that a jump off a wall carries the hero to a ledge at the height he left it.
    private const int OffWall = 4;

    // Rows over the floor at which a wall may begin for a climb up it.
    private const int WallAbove = 2;

    /// <summary>
    /// Where a climb up the wall beside the cell leads: up the open column over the cell, the wall solid beside it
    /// all the way, to the wall's top, or off the wall to a ledge across at the height of the climb.
    /// </summary>
    private IEnumerable<LevelCell> WallClimbsFrom(LevelCell from)
    {
        var (x, y) = (from.X, from.Y);
        foreach (var side in Sides)
        {
            // The wall may begin a little over the floor: the first jump lifts the hero along it.
            var foot = y;
            while (foot <= y + WallAbove && !(IsSolid(x + side, foot) && IsSolid(x + side, foot + 1)))
                foot++;
            if (foot > y + WallAbove || Enumerable.Range(y, foot - y + 2).Any(row => !IsOpen(x, row)))
                continue;
            for (var row = foot + 1; row < map.Rows && IsOpen(x, row) && IsOpen(x, row + 1); row++)
            {
                if (!IsSolid(x + side, row))
                {
                    if (CanStand(x + side, row))
                        yield return new LevelCell(x + side, row);
                    if (row > y + reach.JumpTiles && AcrossTheShaft(x, side, row) is { } top)
                        yield return top;
                    break;
                }
                if (row <= y + reach.JumpTiles)
                    continue;
                for (var d = 1; d <= OffWall; d++)
                {
                    var across = x - side * d;
                    if (!IsOpen(across, row) || !IsOpen(across, row + 1))
                        break;
                    if (CanStand(across, row))
                    {
                        yield return new LevelCell(across, row);
                        break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Where a climb goes on up the far wall of a shaft when the near one ends or breaks off at the row: the far
    /// wall's top, climbed from the column beside it, the shaft open between the two.
    /// </summary>
    public LevelCell? AcrossTheShaft(int x, int side, int row)
    {
        for (var d = 1; d <= OffWall; d++)
        {
            var far = x - side * d;
            if (IsSolid(far, row) && IsSolid(far, row + 1))
            {
                if (d < 2)
                    return null;
                var column = far + side;
                for (var up = row; up < map.Rows && IsOpen(column, up) && IsOpen(column, up + 1); up++)
                    if (!IsSolid(far, up))
                        return CanStand(far, up) ? new LevelCell(far, up) : null;
                return null;
            }
            if (!IsOpen(far, row) || !IsOpen(far, row + 1))
                return null;
        }
        return null;
    }

    private IEnumerable<LevelCell> JumpsFrom(LevelCell from, bool[,] table, int height, int furthest)
    {
        var across = Math.Min(this.across, furthest);
        var (x, y) = (from.X, from.Y);
        // Room to rise: the jump's height is cut short by the ceiling over the take-off.
        var rise = 0;
        while (rise < height && IsOpen(x, y + rise + 2))
            rise++;
        var plain = table == jumps;
        // Under a low roof the head meets it and the jump falls short: its own flights are judged.
        if (rise < jumpHigh && (table == jumps || table == dashes))
            table = Roofed(rise, table == dashes);
        for (var dx = -across; dx <= across; dx++)
        for (var dy = rise; dy >= -map.Rows; dy--)
        {
            var (tx, ty) = (x + dx, y + dy);
            if ((dy > 0 || Math.Abs(dx) > 1) && Lands(tx, ty))
                yield return new LevelCell(tx, ty);
            // Below the take-off the arc comes down the landing's column from a height that no longer changes:
            // past the first cell there that is not open, it would pass through that cell to any lower landing.
            if (ty <= y && !IsOpen(tx, ty))
                break;
        }

        bool Lands(int tx, int ty)
        {
            // A slab's face stands three quarters of a tile over the floor of its cell, and its edge is square: from
            // the floor it is reached as a landing a row higher and a column further would be.
            var onto = IsSlab(tx, ty) && !IsSlab(x, y) ? 1 : 0;
            var (wide, up) = (Math.Abs(tx - x) + onto, ty - y + onto);
            return CanStand(tx, ty)
                && (
                    up <= height && wide <= this.across && table[wide, up + map.Rows] && ArcClear(x, y, tx, ty, rise)
                    || plain && onto == 0 && Hops(from, new LevelCell(tx, ty))
                );
        }
    }

    /// <summary>
    /// Whether a jump is a hop, tapped and not held: a held one would strike a roof along the way, or the low roof
    /// over the take-off cuts it short, where the hop passes under.
    /// </summary>
    public bool IsHop(Move move)
    {
        if (move.Kind != MoveKind.Jump || !Hops(move.From, move.To))
            return false;
        var (x, y, tx, ty) = (move.From.X, move.From.Y, move.To.X, move.To.Y);
        var rise = 0;
        while (rise < jumpHigh && IsOpen(x, y + rise + 2))
            rise++;
        var table = rise < jumpHigh ? Roofed(rise, dash: false) : jumps;
        var wide = Math.Abs(tx - x);
        return !(wide <= across && table[wide, ty - y + map.Rows] && ArcClear(x, y, tx, ty, rise));
    }

    // Rows over the floor that a hop's roof is looked for in; above them it is as good as open.
    private const int HopRoom = 4;

    /// <summary>
    /// Whether a tapped jump carries the hero along the floor's height over a gap to the landing, his head under the
    /// roof of every column between: into a low tunnel, where a held jump strikes its lip.
    /// </summary>
    private bool Hops(LevelCell from, LevelCell to)
    {
        var (side, wide) = (Math.Sign(to.X - from.X), Math.Abs(to.X - from.X));
        if (to.Y != from.Y || wide < 2 || wide > jumpAcross || IsSlab(from.X, from.Y) || IsSlab(to.X, to.Y))
            return false;
        return hop.CanHop(wide, 0, Roof);

        float Roof(int column)
        {
            var rows = 0;
            while (rows < HopRoom && IsOpen(from.X + side * column, from.Y + rows))
                rows++;
            return rows * HeroReach.Tile;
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
            // The slab that he takes off from or lands on holds him in its own cell.
            if (column == x && IsSlab(x, y) || column == tx && IsSlab(tx, ty))
                floor++;
            for (var row = floor; row <= cross + 1; row++)
                if (!IsOpen(column, row))
                    return false;
        }
        // A plank holds whoever comes down onto it: the landing must be the first floor under the arc. A jump down
        // bows over the straight line from the take-off to the landing, so a plank under that line is passed over,
        // and one over it, below the take-off, may catch him on his way down.
        for (var row = ty; row < cross; row++)
            if (Holds(tx, row))
                return false;
        var (span, drop) = (Math.Abs(tx - x), y - ty);
        for (var column = x + step; ty < y && column != tx; column += step)
        for (var row = y - 1; (y - row) * span <= drop * Math.Abs(column - x); row--)
            if (Holds(column, row))
                return false;
        // A jump straight up and over onto a ledge needs the take-off column open to the ledge's height.
        for (var row = IsSlab(x, y) ? y + 1 : y; row <= cross + 1; row++)
            if (!IsOpen(x, row))
                return false;
        return true;
    }

    private int Cost(Move move) =>
        // From one carrier straight onto another, both must be at their stops at once: a way only when no other is.
        (
            move.Kind != MoveKind.Ride
            && DeckUnder(move.From) is var (from, _)
            && DeckUnder(move.To) is var (to, _)
            && from != to
                ? 60
                : 0
        )
        // A leap onto a carrier must meet it at its stop: a walk onto it, where there is one, is surer.
        + (
            move.Kind is MoveKind.Jump or MoveKind.Dash
            && decks.Count > 0
            && DeckUnder(move.To) is not null
            && DeckUnder(move.From) is null
                ? 8
                : 0
        )
        // The hero waits where he boards a carrier till it comes: not in a bed of rising spikes.
        + (move.Kind != MoveKind.Ride && DeckUnder(move.To) is not null && IsTimed(move.From) ? 60 : 0)
        + move.Kind switch
        {
            // The ride's time, and as long again on the whole for the wait till the carrier comes.
            MoveKind.Ride => 6
                + (int)(
                    26
                    * HeroReach.Tile
                    * (Math.Abs(move.To.X - move.From.X) + Math.Abs(move.To.Y - move.From.Y))
                    / (DeckUnder(move.From)?.Carrier.Speed ?? Carrier.DefaultSpeed)
                ),
            MoveKind.Portal => 4,
            MoveKind.Walk => 2,
            MoveKind.Fall => 3 + (move.From.Y - move.To.Y),
            MoveKind.Drop => 5 + (move.From.Y - move.To.Y),
            MoveKind.Climb => 3 + (move.To.Y - move.From.Y),
            // A dash is flown as measured from the edge: a step nearer to the landing is worth more than it costs.
            MoveKind.Dash => 14 + 3 * Math.Abs(move.To.X - move.From.X) + Math.Abs(move.To.Y - move.From.Y),
            MoveKind.Bounce when DashesOffSpring(move) => 14
                + 3 * Math.Abs(move.To.X - move.From.X)
                + Math.Abs(move.To.Y - move.From.Y),
            MoveKind.CrystalDash => 30 + 3 * Math.Abs(move.To.X - move.From.X) + Math.Abs(move.To.Y - move.From.Y),
            MoveKind.WallJump => 12 + Math.Abs(move.To.X - move.From.X) + 2 * Math.Abs(move.To.Y - move.From.Y),
            // Each leap across the shaft may fall short of the far wall: a climb up one wall alone is surer.
            MoveKind.Chimney => 16 + Math.Abs(move.To.X - move.From.X) + 2 * Math.Abs(move.To.Y - move.From.Y),
            // Off glass the hero leaves from where he waited for it, with little run: a shorter leap is surer.
            MoveKind.Jump when IsGlass(move.From.X, move.From.Y - 1) => 6
                + 3 * Math.Abs(move.To.X - move.From.X)
                + Math.Abs(move.To.Y - move.From.Y),
            _ => 6 + Math.Abs(move.To.X - move.From.X) + Math.Abs(move.To.Y - move.From.Y),
        };

    /// <summary>The cheapest way from the cell to any of the goals, as its moves, or null when there is none.</summary>
    public IReadOnlyList<Move>? Plan(LevelCell from, Func<LevelCell, bool> isGoal)
    {
        var cost = new Dictionary<LevelCell, int> { [from] = 0 };
        var cameBy = new Dictionary<LevelCell, Move>();
        var queue = new PriorityQueue<LevelCell, int>();
        queue.Enqueue(from, 0);
        Recall();
        while (queue.TryDequeue(out var cell, out var spent))
        {
            if (spent > cost[cell])
                continue;
            if (isGoal(cell))
                return Unwind(cell);
            foreach (var move in Leading(cell))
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
        Recall();
        while (open.TryDequeue(out var cell))
            foreach (var move in Leading(cell))
                if (seen.Add(move.To))
                    open.Enqueue(move.To);
        return seen;
    }
}
