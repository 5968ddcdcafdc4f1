using Varrowind.Content.Levels;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's fading glass. The planner stands on every pane as on a plank; each frame the panes are watched, when
/// each last came and went, and a move onto glass begins only when the hero will land while it stands, with the way
/// on from it open in time: along the panes, waiting on one for the next to come back, until he is on firm ground
/// again. A pane whose last change he has not seen yet keeps him off it until it changes.
/// </summary>
internal sealed partial class PilotRun
{
    // Frames that a pane stands and is gone, until a whole turn of one has been seen: its hold and its fade each way.
    private const int GlassStands = (int)((DisappearingPlatform.HoldSeconds + DisappearingPlatform.FadeSeconds) * 60);
    private const int GlassGone = GlassStands;

    // Seconds that a pane must stand before the hero lands on it, and after, for what the reckoning may be out.
    private const float GlassEarly = 0.12f;
    private const float GlassAfter = 0.15f;

    // A move from pane to pane that the planner counts on keeps more in hand each way, a share of its flight, and
    // takes no longer than so many seconds: the longer the flight, the less its landing is sure.
    private const float GlassSlack = 0.12f;
    private const float GlassLongest = 1.2f;

    // Seconds of the panes' future that a way across them may wait for, and the step at which it is looked at.
    private const float GlassHorizon = 8;
    private const float GlassStep = 1f / 30;

    // Moves of the way ahead that are timed at most.
    private const int GlassMoves = 16;

    /// <summary>A pane as watched: where it is, whether it stands, and the frame of its last change, if seen.</summary>
    private sealed class Pane
    {
        public LevelCell Cell { get; init; }

        public bool Stands { get; set; }

        public int? Changed { get; set; }
    }

    private readonly Dictionary<DisappearingPlatform, Pane> panes = [];
    private Dictionary<LevelCell, Pane> paneAt = [];

    // The lengths seen of a pane's two states, in frames.
    private int glassStands = GlassStands;
    private int glassGone = GlassGone;

    // The last change seen of a pane that stands now, and of one that is gone.
    private (int? Standing, int? Gone) lastChange;

    /// <summary>Watches every pane: whether its collider stands, and when it last changed.</summary>
    private void ReadGlass()
    {
        if (grid is null)
            return;
        var found = Scene<DisappearingPlatform>();
        // A level begun again is built anew: its panes are new ones.
        var changed = panes.Keys.Any(p => !found.Contains(p));
        if (changed)
            panes.Clear();
        foreach (var piece in found)
        {
            if (piece.collider is not BoxCollider box)
                continue;
            var stands = box.Enabled;
            if (!panes.TryGetValue(piece, out var pane))
            {
                var cell = CellsOf(piece, box).First();
                panes[piece] = new Pane { Cell = cell, Stands = stands };
                changed = true;
                continue;
            }
            if (pane.Stands == stands)
                continue;
            // A whole state seen from its start tells its length.
            if (pane.Changed is { } since)
            {
                if (pane.Stands && glassStands != frames - since)
                    (glassStands, fits) = (frames - since, []);
                else if (!pane.Stands && glassGone != frames - since)
                    (glassGone, fits) = (frames - since, []);
            }
            (pane.Stands, pane.Changed) = (stands, frames);
        }
        if (changed)
        {
            paneAt = panes.Values.GroupBy(p => p.Cell).ToDictionary(g => g.Key, g => g.First());
            grid.GlassFits = GlassFits;
            fits = [];
        }
        lastChange = (
            panes.Values.Where(p => p.Stands && p.Changed is not null).Max(p => p.Changed),
            panes.Values.Where(p => !p.Stands && p.Changed is not null).Max(p => p.Changed)
        );
    }

    /// <summary>
    /// Whether the pane stands some seconds from now, by its last change; one whose change has not been seen takes
    /// that of a pane in the same state that has, since the panes change in step or out of it. Unknown, it stands now
    /// only.
    /// </summary>
    private bool Stands(Pane pane, float seconds)
    {
        var changed = pane.Changed ?? (pane.Stands ? lastChange.Standing : lastChange.Gone);
        if (changed is not { } since)
            return pane.Stands && seconds <= 0;
        var into = frames - since + seconds * FramesPerSecond;
        var cycle = glassStands + glassGone;
        var phase = (into % cycle + cycle) % cycle;
        // The state it is in now first, then the other.
        var now = pane.Stands ? glassStands : glassGone;
        return phase < now ? pane.Stands : !pane.Stands;
    }

    // Whether each move from pane to pane can be timed, as found.
    private Dictionary<Move, bool> fits = [];

    /// <summary>
    /// Whether a move from one pane to another can be timed at all: some moment in a turn of the panes at which the
    /// first still holds the hero as he leaves and the second stands as he lands. Panes whose turn has not been seen
    /// are taken to allow it.
    /// </summary>
    private bool GlassFits(Move move)
    {
        if (fits.TryGetValue(move, out var known))
            return known;
        if (PaneUnder(move.From) is not { } from || PaneUnder(move.To) is not { } to)
            return true;
        if (!Known(from) || !Known(to))
            return true;
        var (leave, arrive) = GlassTiming(move, first: false);
        if (arrive > GlassLongest)
            return fits[move] = false;
        var cycle = (glassStands + glassGone) / (float)FramesPerSecond;
        var slack = GlassSlack * arrive;
        var found = false;
        for (var s = 0f; s < cycle && !found; s += GlassStep)
            found =
                Stands(from, s - slack)
                && StandsThrough(from, s, s + leave + slack)
                && StandsThrough(to, s + arrive - GlassEarly - slack, s + arrive + GlassAfter + slack);
        return fits[move] = found;
    }

    private bool Known(Pane pane) =>
        (pane.Changed ?? (pane.Stands ? lastChange.Standing : lastChange.Gone)) is not null;

    /// <summary>Whether the pane stands all through the seconds from one time to another.</summary>
    private bool StandsThrough(Pane pane, float from, float to)
    {
        for (var t = from; t < to; t += GlassStep)
            if (!Stands(pane, t))
                return false;
        return Stands(pane, to);
    }

    /// <summary>The pane that holds up a hero standing in the cell, if only glass does.</summary>
    private Pane? PaneUnder(LevelCell cell) =>
        paneAt.Count > 0
        && grid!.IsGlass(cell.X, cell.Y - 1)
        && paneAt.TryGetValue(new LevelCell(cell.X, cell.Y - 1), out var pane)
            ? pane
            : null;

    /// <summary>
    /// Whether the move may begin now as the glass stands: along the way from it, each move onto a pane lands while
    /// the pane stands, each move off one leaves before it goes, and the hero waits on a pane for the next only
    /// while it holds him, until he is on firm ground. Standing on a pane that will not hold him till the way
    /// opens, he goes on regardless, as the last chance.
    /// </summary>
    private bool GlassAllows(Player hero, Move move)
    {
        if (paneAt.Count == 0 || planned is not { Count: > 0 } way || way[0] != move)
            return true;
        var onPane = PaneUnder(move.From);
        if (onPane is null && PaneUnder(move.To) is null)
            return true;
        var (ok, wait) = TimeGlass(way);
        if (ok && !wait)
            return true;
        if (onPane is not null && !ok && !StandsThrough(onPane, 0, 0.25f))
            return true;
        stuckReason = ok
            ? $"waiting on the glass at {Text(move.From)} for the way on to {Text(move.To)}"
            : $"waiting for the glass on the way to {Text(move.To)} to come back";
        if (frames - movedFrame < 3 * (glassStands + glassGone))
            Progress();
        else if (!ok && onPane is null)
        {
            // Three turns of the panes and never a moment to set out from firm ground: the glass of this way is no
            // floor to him any more, and the planner looks for another, under it or around.
            var given = way.Take(GlassMoves)
                .SelectMany(m => (LevelCell[])[m.From, m.To])
                .Select(c => new LevelCell(c.X, c.Y - 1))
                .Where(c => grid!.IsGlass(c.X, c.Y))
                .ToList();
            grid!.GiveUpGlass(given);
            fits = [];
            Progress();
        }
        return false;
    }

    /// <summary>
    /// The glass along the way timed: whether it is open when the first move begins now, or once the hero has
    /// waited on the pane he stands on (the second answer), each later move begun as soon as its panes allow.
    /// </summary>
    private (bool Ok, bool Wait) TimeGlass(IReadOnlyList<Move> way)
    {
        var t = 0f;
        var waits = false;
        for (var i = 0; i < way.Count && i < GlassMoves; i++)
        {
            var move = way[i];
            var from = PaneUnder(move.From);
            if (i > 0 && from is null)
                return (true, waits);
            var to = PaneUnder(move.To);
            var (leave, arrive) = GlassTiming(move, i == 0);
            // From firm ground the first move goes now or not at all: the wait there is the next frame's.
            var latest = i == 0 && from is null ? t : t + GlassHorizon;
            float? start = null;
            var held = t;
            for (var s = t; s <= latest + 1e-4f; s += GlassStep)
            {
                // The pane he stands on must hold him till he leaves it: looked at only where not looked at yet.
                if (from is not null && move.Kind != MoveKind.Drop && !StandsThrough(from, held, s + leave))
                    break;
                held = s + leave;
                if (to is not null && !StandsThrough(to, s + arrive - GlassEarly, s + arrive + GlassAfter))
                    continue;
                start = s;
                break;
            }
            if (start is not { } begun)
                return (false, false);
            if (i == 0 && begun > t + GlassStep / 2)
                waits = true;
            t = begun + arrive;
            if (to is null)
                return (true, waits);
        }
        return (true, waits);
    }

    /// <summary>
    /// Seconds into a held jump at which the hero comes down to a landing so many rows up (down when negative): on
    /// the measured flight, and below its take-off falling on as fast as it came down at its end, which is already
    /// as fast as he falls.
    /// </summary>
    private float Flight(int rows)
    {
        var rise = reach!.Rise;
        var height = rows * Tile;
        var apex = rise.Count == 0 ? 0 : rise.ToList().IndexOf(rise.Max());
        // The last frame in the air: the measure ends on the floor.
        var last = rise.Count - 1;
        while (last > apex && rise[last] < 0.5f)
            last--;
        for (var frame = apex; frame <= last; frame++)
            if (rise[frame] <= height)
                return (frame + 1) / (float)FramesPerSecond;
        if (rows > 0)
            return (last + 1) / (float)FramesPerSecond;
        var speed = last > apex ? MathF.Max(1, rise[last - 1] - rise[last]) : 2.5f;
        return (last + 1 + (rise[last] - height) / speed) / FramesPerSecond;
    }

    /// <summary>
    /// Seconds into a move at which the hero's feet leave the cell he stands in, and at which he stands in the next:
    /// a walk at his measured speed, a jump or a fall on his measured flight, from where he is for the first move.
    /// </summary>
    private (float Leave, float Arrive) GlassTiming(Move move, bool first)
    {
        var run = MathF.Max(reach!.RunSpeed, 30);
        var side = MathF.Sign(move.To.X - move.From.X);
        var feet = first ? Feet.X : Centre(move.From).X - side * Tile / 2;
        var boundary = side > 0 ? move.To.X * Tile : (move.To.X + 1) * Tile;
        var dy = move.To.Y - move.From.Y;
        var fall = MathF.Sqrt(2 * MathF.Max(0, -dy) * Tile / MathF.Max(reach.Gravity, 100));
        switch (move.Kind)
        {
            case MoveKind.Walk:
            {
                var walk = MathF.Abs(boundary - feet) / run + (first ? PickUp() : 0);
                return (walk, walk);
            }
            case MoveKind.Fall:
            {
                var edge = MathF.Abs(boundary - feet) / run + (first ? PickUp() : 0) + HeroHalfWidth / run;
                return (edge, edge + fall);
            }
            case MoveKind.Drop:
                return (0.05f, 0.1f + fall);
            case MoveKind.Jump:
            case MoveKind.Dash:
            {
                // The walk to the take-off: the far edge of the cell for a long jump, its middle for one up.
                var dx = move.To.X - move.From.X;
                var edge = Centre(move.From).X + (Math.Abs(dx) >= 3 ? side * 5 : 0);
                var takeOff = Math.Abs(dx) >= 2 || dy > 0 && Math.Abs(dx) <= 2 ? MathF.Abs(edge - feet) / run : 0;
                var flight = Flight(dy) + (move.Kind == MoveKind.Dash ? 0.2f : 0);
                return (takeOff + 0.05f, takeOff + flight);
            }
            case MoveKind.Climb:
                return (0.1f, 0.2f + dy * Tile / 60f);
            default:
                return (0.1f, 1.5f);
        }

        // Seconds lost coming up to speed from where the hero's run is now.
        float PickUp() => MathF.Max(0, reach!.RunSpeed - MathF.Abs(Hero.Speed.X)) / MathF.Max(reach.RunPickUp, 100) / 2;
    }
}
