using System.Globalization;
using Varrowind.Content.Levels;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's rides: the moving platforms and blocks read off the scene each frame, their place along the way and
/// their speed; the hero waits at a stop till the carrier comes, boards it as it gets there, stands still on it (clear
/// of a shaft's spikes) and gets off as it comes to the stop where the way goes on.
/// </summary>
internal sealed partial class PilotRun
{
    // Units within which a carrier counts as at its stop, for boarding and for getting off.
    private const float AtStop = 6;

    /// <summary>A carrier as it stands now: where along its way (tiles) and how fast (tiles a second, signed).</summary>
    private readonly record struct Carried(Carrier Carrier, Component Piece, float Along, float Speed, Bounds Box);

    private List<Carried> carried = [];

    // The frame at which the hero last came to a new cell by himself, not carried there.
    private int movedFrame;

    /// <summary>Reads every moving platform and block, near or switched off far away, and matches it to the map's.</summary>
    private void ReadCarriers()
    {
        carried = [];
        if (grid is not { Carriers.Count: > 0 } walk)
            return;
        var platforms = new List<MovingPlatform>();
        var blocks = new List<MovingBlock>();
        game.Runtime.Scene.FindComponents(platforms, includeInactive: true);
        game.Runtime.Scene.FindComponents(blocks, includeInactive: true);
        var pieces = platforms
            .Select(p => ((Component)p, false, p.Speed))
            .Concat(blocks.Select(b => ((Component)b, true, b.Speed)));
        foreach (var (piece, solid, velocity) in pieces)
        {
            if (piece.GetComponent<BoxCollider>() is not { } box)
                continue;
            var bounds = box.Bounds;
            var (left, row) = (bounds.Min.X / Tile, bounds.Max.Y / Tile - 1);
            var width = (int)MathF.Round(bounds.Size.X / Tile);
            var match = walk.Carriers.FirstOrDefault(c =>
                c.Solid == solid
                && c.Width == width
                && (
                    c.Vertical
                        ? MathF.Abs(left - c.Start.X) < 0.5f && Between(row, c.Along(0), c.Along(1))
                        : MathF.Abs(row - c.Start.Y) < 0.5f && Between(left, c.Along(0), c.Along(1))
                )
            );
            if (match is null)
                continue;
            // A piece switched off far from the hero waits where it is.
            var speed = piece.SceneObject.ActiveInHierarchy ? (match.Vertical ? velocity.Y : velocity.X) / Tile : 0;
            carried.Add(new Carried(match, piece, match.Vertical ? row : left, speed, bounds));
        }

        static bool Between(float value, float a, float b) =>
            value >= MathF.Min(a, b) - 0.5f && value <= MathF.Max(a, b) + 0.5f;
    }

    /// <summary>The carrier that the hero stands on, if any.</summary>
    private Carried? Riding(Player hero)
    {
        if (!hero.onGround)
            return null;
        var feet = Feet;
        foreach (var c in carried)
            if (
                MathF.Abs(c.Box.Max.Y - feet.Y) <= 3
                && feet.X >= c.Box.Min.X - HeroHalfWidth + 1
                && feet.X <= c.Box.Max.X + HeroHalfWidth - 1
                // Beside its stop, with his middle over the ground, he stands on the ground.
                && (feet.X >= c.Box.Min.X && feet.X <= c.Box.Max.X || !OverGround(feet))
            )
                return c;
        return null;
    }

    /// <summary>Whether the map's ground is under the middle of the hero's feet.</summary>
    private bool OverGround(System.Numerics.Vector2 feet) =>
        CellOf(feet) is var cell && grid!.IsSolid(cell.X, cell.Y - 1);

    /// <summary>The stop that a carrier is at now, or else the one it is on its way to.</summary>
    private static int StopOf(Carried c)
    {
        foreach (var stop in (int[])[0, 1])
            if (MathF.Abs(c.Along - c.Carrier.Along(stop)) * Tile <= AtStop)
                return stop;
        var towardEnd = c.Carrier.Along(1) > c.Carrier.Along(0) == c.Speed > 0;
        return towardEnd ? 1 : 0;
    }

    /// <summary>
    /// Where the hero stands in the grid while he rides: over the cell of the carrier under his middle, at the stop
    /// it is at or is on its way to.
    /// </summary>
    private LevelCell RiderCell(Carried c)
    {
        var stop = c.Carrier.Stop(StopOf(c));
        var offset = Math.Clamp((int)MathF.Floor((Feet.X - c.Box.Min.X) / Tile), 0, c.Carrier.Width - 1);
        return new LevelCell(stop.X + offset, stop.Y + 1);
    }

    /// <summary>Seconds till the carrier is at a stop, along its way at its speed; none when it is there.</summary>
    private static float SecondsTo(Carried c, int stop)
    {
        var at = c.Carrier.Along(stop);
        for (var frame = 0; frame < 60 * FramesPerSecond; frame++)
            if (MathF.Abs(c.Carrier.Ahead(c.Along, c.Speed, frame / (float)FramesPerSecond) - at) * Tile <= AtStop)
                return frame / (float)FramesPerSecond;
        return float.PositiveInfinity;
    }

    /// <summary>Whether the carrier will be at the stop some seconds from now, and still a little after.</summary>
    private static bool ThereIn(Carried c, int stop, float seconds) =>
        (ReadOnlySpan<float>)[seconds, seconds + 0.15f] is var times
        && MathF.Abs(c.Carrier.Ahead(c.Along, c.Speed, times[0]) - c.Carrier.Along(stop)) * Tile <= AtStop
        && MathF.Abs(c.Carrier.Ahead(c.Along, c.Speed, times[1]) - c.Carrier.Along(stop)) * Tile <= AtStop;

    /// <summary>
    /// Whether the move may begin now as the carriers stand: a ride is stood out, still; a move off a carrier waits
    /// till it comes to the move's stop, and a move onto one till it will be there as the hero lands. The hero keeps
    /// to a cell of the carrier whose ride is clear of the shaft's walls and spikes meanwhile.
    /// </summary>
    private bool CarriersAllow(Player hero, Move move)
    {
        var walk = grid!;
        var on = Riding(hero);
        if (on is { } riding)
        {
            if (move.Kind == MoveKind.Ride && walk.DeckUnder(move.To) is null)
                return StepOffHalfway(riding, move);
            var heading = StopOf(riding);
            var offset = RiderCell(riding).X - riding.Carrier.Stop(heading).X;
            var clear = walk.RideClear(riding.Carrier, offset, riding.Along, heading);
            var along = walk.DeckUnder(move.To) is var (to, _) && to == riding.Carrier;
            if (move.Kind == MoveKind.Walk && along)
            {
                // A step along the carrier, to a cell whose ride on is clear too.
                var next = move.To.X - riding.Carrier.Stop(heading).X;
                if (walk.RideClear(riding.Carrier, next, riding.Along, heading))
                    return StepAlong(riding, next);
                return clear ? Ride(riding, heading, move) : KeepClear(riding, heading, offset);
            }
            if (!clear)
                return KeepClear(riding, heading, offset);
            if (move.Kind == MoveKind.Ride || walk.DeckUnder(move.From) is var (from, _) && from == riding.Carrier)
            {
                // A lift may be left a moment early, from its edge; a ferry not until it is at the bank.
                var lead = move.Kind is MoveKind.Walk or MoveKind.Fall
                    ? (riding.Carrier.Vertical ? 0.5f : 0.1f)
                    : 0.05f;
                if (move.Kind == MoveKind.Ride || SecondsTo(riding, heading) > lead)
                    return Ride(riding, heading, move);
                // A lift stops a unit short of the ledge's top: the hero hops over its lip.
                var lip = move.To.Y * Tile - Feet.Y;
                if (move.Kind == MoveKind.Walk && riding.Carrier.Vertical && lip > 0.5f && lip < 8)
                    wanted.Add(Key.Space);
            }
        }
        if (walk.DeckUnder(move.To) is var (target, at) && on?.Carrier != target)
        {
            if (carried.FirstOrDefault(c => c.Carrier == target) is not { Piece: not null } coming)
                return true;
            // Beside the stop, the hero first stands in the middle of his cell, clear of the piece's side.
            var middle = Centre(move.From).X;
            if (
                move.Kind == MoveKind.Walk
                && MathF.Abs(middle - Feet.X) > 3
                && !held.Contains(Key.Right)
                && !held.Contains(Key.Left)
            )
            {
                wanted.Add(middle > Feet.X ? Key.Right : Key.Left);
                return false;
            }
            var lead = move.Kind switch
            {
                MoveKind.Walk => 0.15f,
                MoveKind.Fall => 0.35f,
                _ => Landing(move.To.Y - move.From.Y),
            };
            // A step onto it, once begun, goes on while it is still at its stop: it turns back at once, and a
            // step held back for the next moment is left behind.
            var stepping =
                move.Kind == MoveKind.Walk
                && held.Contains(Feet.X < Centre(move.To).X ? Key.Right : Key.Left)
                && MathF.Abs(coming.Along - target.Along(at)) * Tile <= 2 * AtStop;
            if (!stepping && !ThereIn(coming, at, lead))
            {
                stuckReason = $"waiting for the {Name(coming)} to come to {Text(target.Stop(at))}";
                Waiting(coming);
                ToTakeOff(move);
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// While he waits to leap onto a carrier, the hero stands where the leap leaves from, so that it goes the moment
    /// the carrier will be there: a run to the edge after the wait would miss it. He lets go short of the spot and
    /// slides onto it.
    /// </summary>
    private void ToTakeOff(Move move)
    {
        var dx = move.To.X - move.From.X;
        if (move.Kind is not (MoveKind.Jump or MoveKind.Dash or MoveKind.CrystalDash) || Math.Abs(dx) < 2)
            return;
        var side = Math.Sign(dx);
        var lead = Math.Abs(dx) >= 3 && !grid!.IsSolid(move.From.X + side, move.From.Y) ? 5 : 0;
        var shortBy = (Centre(move.From).X + side * lead - Feet.X) * side;
        if (MathF.Abs(shortBy) > TakeOffSlide)
            wanted.Add(shortBy * side > 0 ? Key.Right : Key.Left);
    }

    // Units that the hero slides on once he lets go of a run.
    private const float TakeOffSlide = 6;

    /// <summary>The hero stands still on the carrier while it takes him to the stop.</summary>
    private bool Ride(Carried riding, int heading, Move move)
    {
        stuckReason =
            $"riding the {Name(riding)} to {Text(riding.Carrier.Stop(heading))}, on the way to {Text(move.To)}";
        Waiting(riding);
        // Half over the ground beside a lift's shaft, the hero stays on the ground as it sinks: he steps wholly on.
        var inset = HeroHalfWidth + 1;
        if (riding.Carrier.Vertical && (Feet.X < riding.Box.Min.X + inset || Feet.X > riding.Box.Max.X - inset))
            wanted.Add(Feet.X < (riding.Box.Min.X + riding.Box.Max.X) / 2 ? Key.Right : Key.Left);
        return false;
    }

    /// <summary>
    /// A wait on a carrier counts as progress for two rounds of its way since the hero last moved by himself: a
    /// carrier that never comes, or a ride to and fro for ever, is stuck.
    /// </summary>
    private void Waiting(Carried c)
    {
        var span = MathF.Abs(c.Carrier.Along(1) - c.Carrier.Along(0));
        var round = 2 * span / MathF.Max(MathF.Abs(c.Speed), c.Carrier.Speed / Tile) + 2;
        if (c.Speed != 0 && frames - movedFrame < 2 * round * FramesPerSecond)
            Progress();
    }

    /// <summary>
    /// A step to a cell of the carrier, steered by where that cell is on the carrier now: the cells of the way are
    /// those of its stop, which lies behind it while it moves, and a step toward them walks him off its back.
    /// </summary>
    private bool StepAlong(Carried riding, int offset)
    {
        var middle = riding.Box.Min.X + offset * Tile + Tile / 2;
        if (MathF.Abs(middle - Feet.X) > 3)
            wanted.Add(middle > Feet.X ? Key.Right : Key.Left);
        return false;
    }

    /// <summary>A step along the carrier to the nearest of its cells whose ride is clear.</summary>
    private bool KeepClear(Carried riding, int heading, int offset)
    {
        var walk = grid!;
        for (var d = 1; d < riding.Carrier.Width; d++)
            foreach (var side in (int[])[-1, 1])
            {
                var other = offset + side * d;
                if (other < 0 || other >= riding.Carrier.Width)
                    continue;
                if (!walk.RideClear(riding.Carrier, other, riding.Along, heading))
                    continue;
                wanted.Add(side > 0 ? Key.Right : Key.Left);
                stuckReason = $"stepping along the {Name(riding)} out of the way of the walls";
                return false;
            }
        stuckReason = $"no cell of the {Name(riding)} rides clear";
        return false;
    }

    /// <summary>Seconds into a held jump at which the hero comes down to a landing so many rows up.</summary>
    private float Landing(int rows)
    {
        // Down to a landing below the take-off: the measured jump ends on its own floor, and the fall goes on from
        // its last frame in the air under the jump's gravity.
        var rise = reach!.Rise;
        if (rows < 0 && rise.ToList().FindLastIndex(h => h > 0) is var last and >= 1)
        {
            var (height, speed) = (rise[last], rise[last] - rise[last - 1]);
            var gain = reach.Gravity / (FramesPerSecond * FramesPerSecond);
            for (var frame = last + 1; frame < last + 4 * FramesPerSecond; frame++)
            {
                speed -= gain;
                height += speed;
                if (height <= rows * Tile)
                    return (frame + 1) / (float)FramesPerSecond;
            }
        }
        for (var frame = reach!.Rise.Count + FramesPerSecond; frame >= 0; frame--)
            if (reach.HeightAt(frame) >= rows * Tile)
                return (frame + 1) / (float)FramesPerSecond;
        return reach.AirSeconds;
    }

    private static string Name(Carried c) => c.Carrier.Solid ? "moving block" : "moving platform";

    /// <summary>The hero's cell in the grid while he stands on a carrier, if he does.</summary>
    private LevelCell? RiderCell(Player hero) => Riding(hero) is { } c ? RiderCell(c) : null;
}
