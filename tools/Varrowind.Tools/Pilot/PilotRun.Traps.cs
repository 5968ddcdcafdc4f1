using System.Globalization;
using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.World.Devices;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's timed traps. Each frame every trap near the hero is read off the scene (where it is, its state and
/// how long it has been in it) into its hurting shape over the next seconds: rising spikes while up, a pillar as it
/// rises and slams, a saw along its rail, a wheel where it turns, spikes that a clock or a switch fires while they
/// thrust. A walk along the floor among them begins only when the hero's run, at his measured speed, comes to a
/// standing place that stays clear long enough, or out of their reach, without touching one on the way; a jump
/// only when its measured flight keeps clear. When the trap comes at him where he waits, he steps back.
/// </summary>
internal sealed partial class PilotRun
{
    // Seconds of the traps' future that the pilot looks at, and that a standing place on the way must stay clear.
    private const float TrapHorizon = 4;
    private const float TrapRest = 0.6f;

    // Seconds ahead within which a trap that comes at the hero where he stands sends him back.
    private const float TrapBackOff = 0.35f;

    // Units kept between the hero's body and a trap's hurting shape.
    private const float TrapMargin = 3;

    // Tiles about the hero within which traps are read, and along the floor that a crossing looks ahead.
    private const int TrapSight = 14;
    private const int TrapRun = 12;

    // Seconds that the hero waits on a trap for a safe moment, and then the seconds that he braves it for, taking
    // what hits it deals, when none comes.
    private const float TrapPatience = 8;
    private const float TrapBrave = 2;

    /// <summary>A trap's hurting shape at a moment: a box about its middle, or a circle when it is round.</summary>
    private readonly record struct TrapShape(Vector2 Centre, Vector2 Half, bool Round)
    {
        /// <summary>Whether it touches the hero's body, his feet at the point, with the margin kept.</summary>
        public bool Touches(Vector2 feet, float margin)
        {
            var (left, right) = (feet.X - HeroHalfWidth, feet.X + HeroHalfWidth);
            var (bottom, top) = (feet.Y, feet.Y + HeroHeight);
            if (!Round)
                return Centre.X - Half.X < right + margin
                    && Centre.X + Half.X > left - margin
                    && Centre.Y - Half.Y < top + margin
                    && Centre.Y + Half.Y > bottom - margin;
            var nearest = new Vector2(Math.Clamp(Centre.X, left, right), Math.Clamp(Centre.Y, bottom, top));
            return Vector2.Distance(nearest, Centre) < Half.X + margin;
        }
    }

    /// <summary>A trap as read this frame: what it is, where it stands, and its hurting shape t seconds on, or null.</summary>
    private sealed record Trap(string What, LevelCell Cell, Func<float, TrapShape?> At, bool Still = false)
    {
        /// <summary>
        /// Its shape at a moment of a track that it answers, the hero's feet there given, frame by frame in order; in
        /// place of <see cref="At"/> where it has one.
        /// </summary>
        public Func<float, Vector2, TrapShape?>? Follows { get; init; }

        /// <summary>The sides of the column that looks for the hero under spikes that still hang, if it is one.</summary>
        public (float Left, float Right)? Sensor { get; init; }
    }

    // When each device's spikes were last seen to change their state, and when each group last fired its first piece.
    private readonly Dictionary<
        InteractableVerticalSpikes,
        (InteractableVerticalSpikes.States State, int Since)
    > thrusts = [];
    private readonly Dictionary<GroupObstacle, int> groupFired = [];

    // Frames waited on the traps of each row in all, through every step back and try.
    private readonly Dictionary<int, int> waitedOn = [];
    private int braveUntil = -1;
    private bool stillTrapsRead;

    /// <summary>The traps within sight of the hero, as they stand this frame.</summary>
    private List<Trap> TrapsNear()
    {
        var feet = Feet;
        var found = new List<Trap>();
        // In god mode what only hurts is no matter: the tour times only the pillars, whose feet kill, and the
        // rising spikes, as it always has.
        var hurts = !options.Tour;
        bool Near(Component piece) =>
            MathF.Abs(piece.Transform.Position.X - feet.X) < TrapSight * Tile
            && MathF.Abs(piece.Transform.Position.Y - feet.Y) < TrapSight * Tile / 2;
        foreach (var spikes in Scene<GroundSpikesDisappearing>())
            if (Near(spikes) && RisingSpikes(spikes) is { } trap)
                found.Add(trap);
        foreach (var pillar in Scene<StompingPillar>())
            if (Near(pillar) && Pillar(pillar) is { } trap)
                found.Add(trap);
        foreach (var saw in Scene<SpinningSpikes>())
            if (hurts && Near(saw) && Saw(saw) is { } trap)
                found.Add(trap);
        foreach (var wheel in Scene<RollingSpikes>())
            if (hurts && Near(wheel) && Wheel(wheel) is { } trap)
                found.Add(trap);
        // A slab that turns under the hero throws him into what lies below: timed on the tour as well.
        foreach (var slab in Scene<InvertingSpikePlatform>())
            if (Near(slab) && Slab(slab) is { } trap)
                found.Add(trap);
        foreach (var sensor in Scene<FallingSpikes>())
            if (hurts && Near(sensor) && Hanging(sensor) is { } trap)
                found.Add(trap);
        foreach (var device in Scene<InteractableVerticalSpikes>())
            if (hurts && Near(device) && Thrusting(device) is { } trap)
                found.Add(trap);
        return found;
    }

    /// <summary>
    /// Where the seconds from now fall in a cycle of timed states: the state and the seconds into it, from the state
    /// it is in, the seconds it has spent there and each state's length.
    /// </summary>
    internal static (int State, float Into) Cycle(int state, float timer, IReadOnlyList<float> lengths, float seconds)
    {
        var into = timer + seconds;
        for (var turns = 0; turns < 64 && into > lengths[state]; turns++)
        {
            into -= lengths[state];
            state = (state + 1) % lengths.Count;
        }
        return (state, into);
    }

    private static LevelCell CellAt(Vector2 point) =>
        new((int)MathF.Floor(point.X / Tile), (int)MathF.Floor(point.Y / Tile));

    /// <summary>Rising spikes hurt from the moment they start up until they start to sink.</summary>
    private static Trap? RisingSpikes(GroundSpikesDisappearing spikes)
    {
        if (spikes.spikeCollider is not BoxCollider box)
            return null;
        var root = spikes.Transform.Position.Flat();
        var shape = new TrapShape(root + new Vector2(0, box.Size.Y / 2), box.Size / 2, false);
        float[] lengths = [spikes.moveToTopTime, spikes.pauseAtTopTime, 0.7f, spikes.pauseAtBottomTime];
        var (state, timer) = (spikes.state, spikes.timer);
        return new Trap(
            "rising spikes",
            CellAt(root),
            t => Cycle(state, timer, lengths, t).State is 0 or 1 ? shape : null
        );
    }

    /// <summary>A pillar is its body and teeth, as high as it will have risen: it rises, waits, slams and rests.</summary>
    private static Trap? Pillar(StompingPillar pillar)
    {
        if (pillar.GetComponent<BoxCollider>() is not { } body)
            return null;
        var foot = pillar.initialPos.Flat();
        var rise = pillar.BOTTOM_Y;
        float[] lengths = [0.7f, 0.8f, 0.7f, pillar.pauseAtBottomTime];
        var (state, timer) = (pillar.state, pillar.timer);
        var half = new Vector2(body.Size.X / 2, (body.Size.Y + body.Offset.Y - body.Size.Y / 2) / 2);
        return new Trap(
            "pillar",
            CellAt(foot + new Vector2(0, 2)),
            t =>
            {
                var (now, into) = Cycle(state, timer, lengths, t);
                var f = Math.Clamp(into / lengths[now], 0, 1);
                var height = now switch
                {
                    0 => rise * (1 - MathF.Cos(f * MathF.PI / 2)),
                    1 => rise,
                    2 => rise * MathF.Cos(f * MathF.PI / 2),
                    _ => 0,
                };
                return new TrapShape(foot + new Vector2(0, height + half.Y), half, false);
            }
        );
    }

    /// <summary>A saw travels at its speed to each point of its rail in turn, and round again.</summary>
    private static Trap? Saw(SpinningSpikes saw)
    {
        if (saw.GetComponent<CircleCollider>() is not { } circle)
            return null;
        var at = saw.Transform.Position.Flat();
        var size = new Vector2(circle.Radius);
        var points =
            saw.shouldMove && saw.GetComponent<EndPointsHolder>() is { EndPoints.Count: > 1 } holder
                ? holder.EndPoints.Select(p => p.Transform.Position.Flat()).ToList()
                : [];
        if (points.Count == 0)
            return new Trap("saw", CellAt(at), _ => new TrapShape(at, size, true), Still: true);
        var next = saw.GetComponent<EndPointsHolder>()!.NextEndPointIndex;
        var speed = saw.moveSpeed;
        return new Trap(
            "saw",
            CellAt(at),
            t =>
            {
                var (here, to, left) = (at, Math.Clamp(next, 0, points.Count - 1), speed * t);
                for (var legs = 0; legs < 32 && left > 0; legs++)
                {
                    var distance = Vector2.Distance(here, points[to]);
                    if (distance >= left)
                        return new TrapShape(
                            here + (points[to] - here) / MathF.Max(distance, 1e-3f) * left,
                            size,
                            true
                        );
                    (here, left, to) = (points[to], left - distance, (to + 1) % points.Count);
                }
                return new TrapShape(here, size, true);
            }
        );
    }

    /// <summary>A wheel turns where it stands: always there, always hurting.</summary>
    private static Trap? Wheel(RollingSpikes wheel) =>
        wheel.GetComponent<CircleCollider>() is { } circle
            ? new Trap(
                "wheel",
                CellAt(wheel.Transform.Position.Flat()),
                _ => new TrapShape(wheel.Transform.Position.Flat(), new Vector2(circle.Radius), true),
                Still: true
            )
            : null;

    /// <summary>
    /// Spikes that thrust when fired: up for their thrust's seconds, then sinking and at rest until the next firing,
    /// which comes by their own clock (their rest's seconds after they last came to rest) or by their group's (its
    /// period after they last fired, or after a piece before them in its row fired, its step apart). A firing not
    /// yet seen is taken to come at once; spikes that only a switch fires are safe at rest.
    /// </summary>
    private Trap? Thrusting(InteractableVerticalSpikes spikes)
    {
        if (spikes.spikeCollider is not BoxCollider box)
            return null;
        var shape = new TrapShape(spikes.Transform.Position.Flat() + box.Offset, box.Size / 2, false);
        var state = spikes.State;
        // A change seen tells how long the state has lasted; the state it was in when first seen does not.
        if (!thrusts.TryGetValue(spikes, out var seen))
            thrusts[spikes] = seen = (state, -1);
        else if (seen.State != state)
            thrusts[spikes] = seen = (state, frames);
        var elapsed = seen.Since < 0 ? -1f : (frames - seen.Since) / (float)FramesPerSecond;
        const float Up = InteractableVerticalSpikes.AttackSeconds;
        const float Down = InteractableVerticalSpikes.DownSeconds;
        // The seconds to its next firing and the seconds between firings, as far as the clocks tell.
        float? next = null;
        var period = float.MaxValue;
        // At rest on a clock whose time is not known yet, they may fire at any moment.
        var unknown =
            spikes.AutoTrigger
            && spikes.AutoTriggerDelay > 0
            && state == InteractableVerticalSpikes.States.Rest
            && elapsed < 0;
        if (spikes.AutoTrigger && spikes.AutoTriggerDelay > 0)
        {
            period = Up + Down + spikes.AutoTriggerDelay;
            next = state switch
            {
                InteractableVerticalSpikes.States.Rest => elapsed < 0 ? null : spikes.AutoTriggerDelay - elapsed,
                InteractableVerticalSpikes.States.Down => (elapsed < 0 ? 0 : Down - elapsed) + spikes.AutoTriggerDelay,
                _ => null,
            };
        }
        foreach (var group in Scene<GroupObstacle>())
        {
            var index = Array.IndexOf(group.TargetScripts, spikes);
            if (index < 0 || !group.IsActive)
                continue;
            var step = group.DelayBetweenIndividualObstacles;
            period = MathF.Min(period, group.DelayBeforeGroupActivation);
            if (state == InteractableVerticalSpikes.States.Attack && seen.Since >= 0)
                groupFired[group] = seen.Since - (int)MathF.Round(index * step * FramesPerSecond);
            if (!groupFired.TryGetValue(group, out var fired))
            {
                unknown = true;
                continue;
            }
            var due = (fired - frames) / (float)FramesPerSecond + index * step;
            while (due < 0)
                due += group.DelayBeforeGroupActivation;
            next = MathF.Min(next ?? float.MaxValue, due);
        }
        // Up now: for what is left of its thrust, or the whole of it when its start was not seen.
        var upFor = state == InteractableVerticalSpikes.States.Attack ? Up - MathF.Max(0, elapsed) : 0f;
        var cell = CellAt(spikes.Transform.Position.Flat() + new Vector2(0, 2));
        return new Trap(
            "spikes",
            cell,
            t =>
            {
                if (t < upFor || unknown)
                    return shape;
                if (next is not { } first)
                    return null;
                var since = t - MathF.Max(first, upFor);
                if (since < 0)
                    return null;
                return period < float.MaxValue && since % period < Up || since < Up ? shape : null;
            }
        );
    }

    /// <summary>Whether any trap touches the hero, his feet where the track puts them each frame from now.</summary>
    private static Trap? Touched(List<Trap> traps, IEnumerable<(float T, Vector2 Feet)> track, float margin)
    {
        foreach (var (t, feet) in track)
        foreach (var trap in traps)
            if (
                (trap.Follows is { } follows ? follows(t, feet) : trap.At(t)) is { } shape
                && shape.Touches(feet, margin)
            )
                return trap;
        return null;
    }

    /// <summary>
    /// The hero's feet each frame of a run along his floor from where he is to a point, at his measured speed and
    /// pick-up, and then standing there for the seconds asked.
    /// </summary>
    private IEnumerable<(float T, Vector2 Feet)> RunTo(float to, float stand)
    {
        var feet = Feet;
        var (x, v) = (feet.X, Hero.Speed.X);
        var side = MathF.Sign(to - x);
        const float dt = 1f / FramesPerSecond;
        var t = 0f;
        for (var frame = 0; frame < TrapHorizon * FramesPerSecond && (to - x) * side > 0; frame++, t += dt)
        {
            yield return (t, new Vector2(x, feet.Y));
            var change = reach!.RunPickUp * dt;
            var top = reach.RunSpeed * side;
            v = MathF.Abs(top - v) <= change ? top : v + MathF.Sign(top - v) * change;
            x += v * dt;
        }
        // He comes to a stop a little past the point, as his run slows.
        var past = to + side * v * v / (2 * reach!.RunPickUp);
        for (var end = t + stand; t < end; t += dt)
            yield return (t, new Vector2(past, feet.Y));
    }

    /// <summary>
    /// Whether the walk may begin now: true when no trap is near, or when the run along the floor reaches a standing
    /// place ahead that stays clear, without a trap touching the hero on the way. Otherwise he waits, and steps back
    /// when the trap comes at him where he stands.
    /// </summary>
    private bool TrapsAllow(Move move)
    {
        if (move.Kind is not (MoveKind.Walk or MoveKind.Fall))
            return true;
        var traps = TrapsNear();
        if (traps.Count == 0)
            return true;
        var side = Math.Sign(move.To.X - move.From.X);
        var from = CellOf(Feet);
        // The standing places ahead along the row, each as far as a run that stops there.
        var stops = new List<LevelCell>();
        for (var x = from.X + side; Math.Abs(x - from.X) <= TrapRun; x += side)
        {
            var cell = new LevelCell(x, from.Y);
            if (!grid!.CanStand(cell.X, cell.Y) && !grid.IsTimed(cell))
            {
                // The fall off the edge: the run ends over its landing.
                if (cell == move.To || grid.LandingBelow(cell.X, cell.Y) is not null)
                    stops.Add(cell);
                break;
            }
            stops.Add(cell);
        }
        Trap? blocking = null;
        foreach (var stop in stops)
        {
            // A place out of every trap's reach is as good as the way past them.
            var clear = traps.All(trap => Touched([trap], Standing(stop), TrapMargin) is null);
            var hit = Touched(traps, RunTo(Centre(stop).X, clear ? 0 : TrapRest), TrapMargin);
            if (hit is null)
                return true;
            blocking ??= hit;
            if (clear)
                break;
        }
        // No run gets there: a leap along the row over what stands in the way, where its flight clears it.
        foreach (var leap in grid!.MovesFrom(move.From).OrderBy(m => Math.Abs(m.To.X - m.From.X)))
            if (
                leap.Kind == MoveKind.Jump
                && leap.To.Y == move.From.Y
                && Math.Sign(leap.To.X - move.From.X) == side
                && Touched(traps, Flight(leap, Feet.X), TrapMargin) is null
                && LeapsUnderHanging(leap) is null
            )
            {
                wanted.Add(Key.Space);
                wanted.Add(side > 0 ? Key.Right : Key.Left);
                (current, jumpFrames, leftAt) = (leap, 0, frames);
                return false;
            }
        var what = blocking ?? traps[0];
        if (LetDrop(what, side))
            return false;
        if (Braved(move.From.Y))
            return true;
        stuckReason = string.Create(
            CultureInfo.InvariantCulture,
            $"waiting beside the {what.What} at {Text(what.Cell)} for a safe moment to cross"
        );
        Progress();
        // Where he waits must stay clear too: when the trap comes here, a step back.
        if (Touched(traps, Standing(from, TrapBackOff, Feet.X), 0) is not null)
            Back(Hero, -side);
        return false;

        IEnumerable<(float T, Vector2 Feet)> Standing(LevelCell cell, float seconds = TrapHorizon, float? x = null)
        {
            var feet = new Vector2(x ?? Centre(cell).X, Feet.Y);
            for (var frame = 0; frame < seconds * FramesPerSecond; frame += 2)
                yield return (frame / (float)FramesPerSecond, feet);
        }
    }

    /// <summary>
    /// Whether the hero goes on among traps that give him no safe moment: after waiting his patience out, for a
    /// little while, as he would have without them.
    /// </summary>
    private bool Braved(int row)
    {
        if (frames < braveUntil)
            return true;
        waitedOn[row] = waitedOn.GetValueOrDefault(row) + 1;
        if (waitedOn[row] < TrapPatience * FramesPerSecond)
            return false;
        waitedOn.Clear();
        braveUntil = frames + (int)(TrapBrave * FramesPerSecond);
        return true;
    }

    /// <summary>
    /// Whether a jump may leave now: its measured flight, from the hero's feet across to the landing, kept clear of
    /// every trap near, and a moment's standing where it lands.
    /// </summary>
    private bool TrapsAllowLeap(Move move)
    {
        var traps = TrapsNear();
        if (traps.Count == 0)
            return true;
        var hit = Touched(traps, Flight(move, Feet.X), TrapMargin);
        if (hit is null)
            return true;
        var side = Math.Sign(move.To.X - move.From.X);
        // A hop along level floor is a walk as well: among traps it is walked, as they allow.
        var level = side != 0 && move.To.Y == move.From.Y;
        for (var x = move.From.X + side; level && x != move.To.X + side; x += side)
            level = grid!.CanStand(x, move.From.Y);
        if (level)
        {
            if (TrapsAllow(new Move(MoveKind.Walk, move.From, new LevelCell(move.From.X + side, move.From.Y))))
                wanted.Add(side > 0 ? Key.Right : Key.Left);
            return false;
        }
        // Over a trap standing still, from the take-off that clears it.
        if (hit.Still)
            return OverStillTraps(move, traps);
        if (UnderHanging(move, hit, side))
            return false;
        if (Braved(move.From.Y))
            return true;
        stuckReason = $"waiting for the {hit.What} at {Text(hit.Cell)} to leave the jump's way clear";
        Progress();
        return false;
    }

    /// <summary>The feet each frame of a held jump from where the hero stands to the move's landing, as measured.</summary>
    private IEnumerable<(float T, Vector2 Feet)> Flight(Move move, float from, float rest = TrapRest / 2)
    {
        var feet = Feet with { X = from };
        var target = Centre(move.To);
        var side = MathF.Sign(target.X - feet.X);
        var speed = (reach!.AirCruise > 0 ? reach.AirCruise : reach.AirSpeed) / FramesPerSecond;
        var x = feet.X;
        // A ceiling over the way cuts the jump short: his head meets the lowest one.
        var (start, end) = (CellOf(feet).X, move.To.X);
        var roof = float.MaxValue;
        for (var column = Math.Min(start, end); column <= Math.Max(start, end); column++)
        {
            var row = move.From.Y;
            while (row < map.Rows && !grid!.IsSolid(column, row))
                row++;
            roof = MathF.Min(roof, row * Tile - HeroHeight);
        }
        for (var frame = 0; frame < TrapHorizon * FramesPerSecond; frame++)
        {
            var y = MathF.Min(roof, feet.Y + reach.HeightAt(frame));
            if (frame > 2 && y <= target.Y && reach.HeightAt(frame) < reach.HeightAt(frame - 1))
            {
                for (var after = 0; after < rest * FramesPerSecond; after++)
                    yield return ((frame + after) / (float)FramesPerSecond, new Vector2(x, target.Y));
                yield break;
            }
            yield return (frame / (float)FramesPerSecond, new Vector2(x, y));
            if (MathF.Abs(target.X - x) > 3)
                x += side * MathF.Min(speed, MathF.Abs(target.X - x));
        }
    }

    /// <summary>
    /// Where a jump leaves the floor: at the edge asked for, or, where its flight from there meets a trap that
    /// stands still or comes down short of its landing among them, at the nearest point along the floor from which
    /// it clears them and lands.
    /// </summary>
    private float TakeOff(Move move, float edge)
    {
        var still = TrapsNear().Where(t => t.Still).ToList();
        if (still.Count == 0 || LeapsClear(still, move, edge))
            return edge;
        // The nearest point on standing ground, on or ahead of the edge first, then behind it.
        var side = MathF.Sign(move.To.X - move.From.X);
        foreach (var way in (ReadOnlySpan<float>)[side, -side])
            for (var step = 1; step <= 2 * Tile; step++)
            {
                var x = edge + way * step;
                var under = CellOf(new Vector2(x + side * HeroHalfWidth * (way > 0 ? 1 : 0), Feet.Y));
                if (!grid!.CanStand(under.X, under.Y))
                    break;
                if (LeapsClear(still, move, x))
                    return x;
            }
        return edge;
    }

    /// <summary>
    /// The traps that never move nor rest, wheels and saws with no rail, read once into the grid: the standing
    /// cells where they would touch the hero are no way, so that the planner jumps them.
    /// </summary>
    private void ReadStillTraps()
    {
        if (stillTrapsRead || grid is null || options.Tour)
            return;
        stillTrapsRead = true;
        var still = new List<Trap>();
        foreach (var saw in Scene<SpinningSpikes>())
            if (Saw(saw) is { Still: true } trap)
                still.Add(trap);
        foreach (var wheel in Scene<RollingSpikes>())
            if (Wheel(wheel) is { } trap)
                still.Add(trap);
        foreach (var trap in still)
            for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 0; dy++)
            {
                var cell = new LevelCell(trap.Cell.X + dx, trap.Cell.Y + dy);
                if (trap.At(0)!.Value.Touches(Centre(cell), 1))
                    grid.Hurting.Add(cell);
            }
    }

    /// <summary>
    /// The jump that follows a walk, over a trap that stands still, where it must leave from behind the cell the walk
    /// goes to: taken from here instead, since a walk there would only be walked back.
    /// </summary>
    private Move? LeapSooner(Move walk)
    {
        var index = planned.ToList().IndexOf(walk);
        if (index < 0 || index + 1 >= planned.Count || planned[index + 1] is not { Kind: MoveKind.Jump } leap)
            return null;
        if (leap.From != walk.To || !TrapsNear().Any(t => t.Still))
            return null;
        var side = Math.Sign(leap.To.X - leap.From.X);
        var middle = Centre(leap.From).X;
        return side != 0 && (middle - TakeOff(leap, middle)) * side >= Tile / 2 ? leap : null;
    }
}
