using Varrowind.Content.Levels;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's take-off at the brink: a long jump over floor that goes on toward the gap is walked up to its last
/// cell first, as a player leaves from the brink and not a stride before it, and a jump over spikes flush with his
/// floor, or a grate of rising spikes, leaves a little short of them, since his body drifts toward them as it rises.
/// </summary>
internal sealed partial class PilotRun
{
    // Columns across below which a jump is not shortened further: a short hop from a ledge's foot is a climb.
    private const int ShortestLeap = 2;

    // Units past the middle of his cell from which a long jump over open air leaves.
    private const int OverTheGap = 5;

    // Units past the middle of his cell from which a hop over open air leaves: the feet past the edge, the body not.
    private const int OffTheBrink = (int)Tile / 2 + (int)HeroHalfWidth / 2;

    // Units short of the middle of his cell from which a jump over spikes beside it leaves.
    private const int ShortOfHarm = -3;

    /// <summary>
    /// The next cell along the floor toward the landing of a jump, when the same jump can still be made from there:
    /// the floor holds him there and is no pane of glass, no trap is timed in it or stamps down on it, and the jump is
    /// still long enough not to be a climb.
    /// </summary>
    private LevelCell? NearerTakeOff(Move move)
    {
        var side = Math.Sign(move.To.X - move.From.X);
        if (
            move.Kind != MoveKind.Jump
            || side == 0
            || TakingOff(Hero, move)
            || Math.Abs(move.To.X - move.From.X) <= ShortestLeap
        )
            return null;
        var next = new LevelCell(move.From.X + side, move.From.Y);
        if (
            !grid!.CanStand(next.X, next.Y)
            || grid.IsTimed(next)
            || grid.IsSpring(next)
            || grid.IsGlass(next.X, next.Y - 1)
            || UnderPillar(next.X, next.Y)
        )
            return null;
        return grid.MovesFrom(next).Contains(move with { From = next }) ? next : null;
    }

    /// <summary>
    /// Units past the middle of the take-off's cell that a jump leaves from: a long one from near its far edge, short
    /// of spikes or a grate there, and from the middle where the next cell is a wall or a gap too low for his body.
    /// </summary>
    private int BrinkOffset(Move move)
    {
        var side = Math.Sign(move.To.X - move.From.X);
        var (x, y) = (move.From.X + side, move.From.Y);
        if (side != 0 && Harms(new LevelCell(x, y)))
            return ShortOfHarm;
        // A hop is low and short: over open air it leaves from the brink itself, his body's edge still on it.
        if (Math.Abs(move.To.X - move.From.X) >= 3 && !grid!.IsSolid(x, y) && grid.IsHop(move))
            return OffTheBrink;
        return Math.Abs(move.To.X - move.From.X) >= 3 && !grid!.IsSolid(x, y) && !grid.IsSolid(x, y + 1)
            ? OverTheGap
            : 0;
    }
}
