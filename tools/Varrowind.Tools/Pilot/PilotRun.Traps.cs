using Varrowind.Content.Levels;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's timed traps: spikes that rise out of the floor are a way only while they are down, and only when
/// they stay down long enough for the hero to run their length; he waits beside them for that moment.
/// </summary>
internal sealed partial class PilotRun
{
    // Seconds kept in hand over the run across the spikes.
    private const float TrapMargin = 0.25f;

    /// <summary>Whether the move may begin now: false while it would step onto rising spikes that are not safe.</summary>
    private bool TrapsAllow(Move move)
    {
        if (move.Kind is not (MoveKind.Walk or MoveKind.Fall) || grid!.IsTimed(move.From))
            return true;
        if (!grid.IsTimed(move.To))
            return true;
        // The run of spikes ahead along the row, and the time the hero takes to cross it.
        var side = Math.Sign(move.To.X - move.From.X);
        var end = move.To.X;
        while (grid.IsTimed(new LevelCell(end + side, move.To.Y)))
            end += side;
        var length = (Math.Abs(end - move.To.X) + 2) * Tile;
        var need = length / reach!.RunSpeed + TrapMargin;
        var (left, right) = (Math.Min(move.To.X, end) * Tile - Tile, (Math.Max(move.To.X, end) + 2) * Tile);
        foreach (var spikes in Scene<GroundSpikesDisappearing>())
        {
            var x = spikes.Transform.Position.X;
            if (x < left || x > right || MathF.Abs(spikes.Transform.Position.Y - move.To.Y * Tile) > Tile * 2)
                continue;
            if (SafeFor(spikes) < need)
            {
                stuckReason =
                    $"waiting beside the rising spikes at column {move.To.X} row {move.To.Y} for them to sink";
                Progress();
                return false;
            }
        }
        return true;
    }

    /// <summary>Seconds that the spikes stay down from now: sinking and resting below; none while they rise or stand.</summary>
    private static float SafeFor(GroundSpikesDisappearing spikes) =>
        spikes.state switch
        {
            2 => spikes.stateTime - spikes.timer + spikes.pauseAtBottomTime,
            3 => spikes.stateTime - spikes.timer,
            _ => 0,
        };
}
