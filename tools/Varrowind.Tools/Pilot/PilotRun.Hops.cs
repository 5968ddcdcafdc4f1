using System.Globalization;
using Varrowind.Engine.Input;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's leaps over traps that lie still, as spikes that have fallen to the floor. A leap over more than one
/// of them must leave from behind the first and still come down past the last, and under a low roof his measured
/// flight may not do both: then the leap is given up and the planner finds another way, as short hops from gap to
/// gap, each measured on his flight as any other. Where a take-off clears them, he goes to it, as near as his feet
/// can be put, and leaves from there.
/// </summary>
internal sealed partial class PilotRun
{
    // Units off the take-off from which the hero leaves: the flight is judged frame by frame, no finer.
    private const float TakeOffSlack = 2;

    /// <summary>
    /// Whether a leap whose flight from where the hero stands meets a trap lying still leaves now: false while it is
    /// given up, he goes to its take-off or he waits there for a trap that moves, as for any; true once he is there
    /// and nothing is in the way.
    /// </summary>
    private bool OverStillTraps(Move move, List<Trap> traps)
    {
        var still = traps.Where(t => t.Still).ToList();
        var side = Math.Sign(move.To.X - move.From.X);
        var off = TakeOff(move, Centre(move.From).X + side * BrinkOffset(move));
        if (!LeapsClear(still, move, off))
        {
            grid!.GiveUpLeap(move);
            stuckReason =
                $"giving up the jump from {Text(move.From)} to {Text(move.To)}: from no take-off does it clear the traps lying still and land";
            Progress();
            return false;
        }
        var toward = off - Feet.X;
        if (MathF.Abs(toward) > TakeOffSlack)
        {
            stuckReason = string.Create(
                CultureInfo.InvariantCulture,
                $"to the take-off at {off:0} of the jump from {Text(move.From)} to {Text(move.To)}"
            );
            Progress();
            if (MathF.Sign(toward) == MathF.Sign(Hero.Speed.X) && MathF.Abs(Hero.Speed.X) >= TakeOffDrift)
                return false;
            if (MathF.Sign(toward) == side)
            {
                wanted.Add(side > 0 ? Key.Right : Key.Left);
                return false;
            }
            // Behind him, a step back; where a wall stands there, he leaves from where he is.
            return !Back(Hero, -side);
        }
        // Still drifting back from it, he first comes to a stop: a leap begun so falls short of its flight.
        if (Hero.Speed.X * side < -1)
        {
            Progress();
            return false;
        }
        if (Touched(traps.Where(t => !t.Still).ToList(), Flight(move, Feet.X), TrapMargin) is not { } other)
            return true;
        if (UnderHanging(move, other, side) || !Braved(move.From.Y))
        {
            if (other.Sensor is null)
                stuckReason = $"waiting for the {other.What} at {Text(other.Cell)} to leave the jump's way clear";
            Progress();
            return false;
        }
        return true;
    }

    /// <summary>
    /// A leap that spikes still hanging would drop onto: those beside the take-off are let go first, by a step into
    /// the edge of their column, and jumped where they lie; a leap under any further on is given up for one that
    /// comes down short of them. False where the trap is none such.
    /// </summary>
    private bool UnderHanging(Move move, Trap trap, int side)
    {
        if (trap.Sensor is null)
            return false;
        if (trap.Cell.X == move.From.X + side)
            return LetDrop(trap, side);
        grid!.GiveUpLeap(move);
        stuckReason =
            $"giving up the jump from {Text(move.From)} to {Text(move.To)} under the {trap.What} at {Text(trap.Cell)}";
        Progress();
        return true;
    }

    // Units per second of drift along the floor with which he still presses on toward his take-off.
    private const float TakeOffDrift = 30;

    /// <summary>
    /// Whether a leap from the point clears the traps lying still and comes down with his feet over its landing:
    /// a flight that clears them only by falling short of it is no way over them.
    /// </summary>
    private bool LeapsClear(List<Trap> still, Move move, float from)
    {
        if (Touched(still, Flight(move, from), TrapMargin) is not null)
            return false;
        var down = Flight(move, from).Last().Feet;
        return MathF.Abs(down.X - Centre(move.To).X) <= Tile / 2;
    }
}
