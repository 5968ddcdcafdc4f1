using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot under spikes that still hang: a jump carries the hero up into the column they watch, which lets them go,
/// and slowly across it, so that he is still under them when they come down. A run is out from under them first. So
/// a jump that takes him into such a column is given up, and the floor walked, unless its flight is out of their way
/// by the time they reach the floor. His measures too, a dash and a run along his floor, are taken clear of them.
/// </summary>
internal sealed partial class PilotRun
{
    /// <summary>Whether the jump was given up for one that takes the hero up under hanging spikes.</summary>
    private bool GivesUpUnderHanging(Move move)
    {
        if (LeapsUnderHanging(move) is not { } trap)
            return false;
        grid!.GiveUpLeap(move);
        stuckReason =
            $"giving up the jump from {Text(move.From)} to {Text(move.To)} up under the falling spikes at {Text(trap.Cell)}";
        Progress();
        return true;
    }

    /// <summary>
    /// The hanging spikes whose column the jump's flight from where the hero stands takes him into, and which land
    /// where he still is, if any.
    /// </summary>
    private Trap? LeapsUnderHanging(Move move)
    {
        var hanging = TrapsNear().Where(t => t.Sensor is not null && t.Follows is not null).ToList();
        if (hanging.Count == 0)
            return null;
        var flight = Picking(Flight(move, Feet.X), Centre(move.To).X).ToList();
        foreach (var trap in hanging)
        {
            // They let go on the frame before the first one that they are lower on; where they go as he stands, the
            // jump is no matter.
            var hung = trap.Follows!(0, Feet)!.Value.Centre.Y;
            if (trap.Follows(1f / FramesPerSecond, Feet)!.Value.Centre.Y < hung)
                continue;
            var entry = flight.FindIndex(f => trap.Follows(f.T, f.Feet)!.Value.Centre.Y < hung) - 1;
            if (entry < 0)
                continue;
            var (fall, lying) = Landing(trap, flight[entry].Feet);
            var (_, down) = flight.FirstOrDefault(f => f.T >= flight[entry].T + fall, flight[^1]);
            if (MathF.Abs(down.X - lying.Centre.X) < lying.Half.X + HeroHalfWidth + TrapMargin)
                return trap;
        }
        return null;
    }

    /// <summary>
    /// The flight's feet with the hero's speed across as he gathers it in the air, from what he has now, in place of
    /// the cruise that the measured flight flies from its first frame: from a standstill he is slow to cross.
    /// </summary>
    private IEnumerable<(float T, Vector2 Feet)> Picking(IEnumerable<(float T, Vector2 Feet)> flight, float to)
    {
        var (x, v) = (Feet.X, Hero.Speed.X);
        var side = MathF.Sign(to - x);
        var top = side * (reach!.AirCruise > 0 ? reach.AirCruise : reach.AirSpeed);
        var change = AirGrip * reach.RunPickUp / FramesPerSecond;
        foreach (var (t, feet) in flight)
        {
            yield return (t, feet with { X = x });
            v = MathF.Abs(top - v) <= change ? top : v + MathF.Sign(top - v) * change;
            if ((to - x) * side > 0)
                x += v / FramesPerSecond;
        }
    }

    /// <summary>
    /// The seconds from the moment hanging spikes let go, the hero's body in their column there, to the moment they
    /// lie on the floor under them, and where they lie.
    /// </summary>
    private static (float Seconds, TrapShape Lying) Landing(Trap trap, Vector2 inside)
    {
        var last = trap.Follows!(0, inside)!.Value;
        const float dt = 1f / FramesPerSecond;
        for (var frame = 1; frame < TrapHorizon * FramesPerSecond; frame++)
        {
            var now = trap.Follows(frame * dt, inside)!.Value;
            if (now.Centre.Y == last.Centre.Y)
                return ((frame - 1) * dt, now);
            last = now;
        }
        return (TrapHorizon, last);
    }

    /// <summary>Whether spikes still hang over the hero's floor within so many units of him on the side.</summary>
    private bool HangingAhead(Key way, float reach)
    {
        var side = way == Key.Right ? 1 : -1;
        var feet = Feet;
        foreach (var sensor in Scene<FallingSpikes>())
        {
            if (
                sensor.GetComponentInParent<RigidBody>() is not { Kind: BodyKind.Kinematic }
                || sensor.GetComponent<BoxCollider>() is not { } column
            )
                continue;
            var sight = sensor.Transform.Position.Flat() + column.Offset;
            var near = sight.X - side * (column.Size.X / 2 + HeroHalfWidth) - feet.X;
            if (
                near * side >= 0
                && near * side < reach
                && feet.Y < sight.Y + column.Size.Y / 2
                && feet.Y + HeroHeight > sight.Y - column.Size.Y / 2
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Before a measure along the floor that would take him under hanging spikes: a walk the other way, as far as
    /// the floor goes, or till they are out of its reach.
    /// </summary>
    private void BackOffHanging(Key way, float reach)
    {
        if (!HangingAhead(way, reach))
            return;
        var back = way == Key.Right ? Key.Left : Key.Right;
        var side = back == Key.Right ? 1 : -1;
        for (var i = 0; i < 3 * FramesPerSecond && HangingAhead(way, reach); i++)
        {
            var ahead = CellOf(Feet + new Vector2(side * (HeroHalfWidth + 2), 0));
            if (map.IsSolid(ahead.X, ahead.Y) || !map.IsSolid(ahead.X, ahead.Y - 1))
                break;
            wanted.Clear();
            wanted.Add(back);
            Step(1);
        }
        wanted.Clear();
        Step(FramesPerSecond / 2);
    }
}
