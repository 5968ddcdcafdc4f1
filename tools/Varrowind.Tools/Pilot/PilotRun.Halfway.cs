using Varrowind.Engine.Input;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The step off a lift halfway up its shaft: the hero rides at the deck's end beside the floor, and walks onto it as
/// the deck comes level with it, a little below as it rises into step or a little above as it sinks to it.
/// </summary>
internal sealed partial class PilotRun
{
    // Units of the deck under and over the floor between which the step off begins.
    private const float StepUnder = 3;
    private const float StepOver = 12;

    // Units over the floor up to which a step begun goes on: higher, he waits for the deck to come round again.
    private const float StepOn = 24;

    // Seconds ahead at which the deck must still be near the floor for the step to begin.
    private const float StepLead = 0.1f;

    /// <summary>Rides the lift till its deck comes level with the floor beside it, then steps off.</summary>
    private bool StepOffHalfway(Carried riding, Move move)
    {
        var side = Centre(move.To).X > Feet.X ? Key.Right : Key.Left;
        var level = move.To.Y * Tile;
        var over = riding.Box.Max.Y - level;
        var soon = (riding.Carrier.Ahead(riding.Along, riding.Speed, StepLead) - riding.Along) * Tile + over;
        var stepping = held.Contains(side) && over >= -StepUnder && over <= StepOn;
        if (stepping || Near(over) && Near(soon))
        {
            stuckReason = $"stepping off the {Name(riding)} onto {Text(move.To)}";
            wanted.Add(side);
            return false;
        }
        Ride(riding, StopOf(riding), move);
        stuckReason = $"riding the {Name(riding)} till it is level with {Text(move.To)}";
        return false;

        static bool Near(float gap) => gap >= -StepUnder && gap <= StepOver;
    }
}
