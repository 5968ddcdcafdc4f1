using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The hero's footing between moves: a jump begun to dodge is held to its full height, as the dodge reckoned it, and
/// a hero held up at the very edge of a ledge, where the game no longer counts him as standing and no jump leaves it,
/// steps back onto its floor.
/// </summary>
internal sealed partial class PilotRun
{
    // Frames that a dodge's jump is held while the hero still rises, as a planned jump is.
    private const int DodgeJumpHold = 14;

    // Frames held still off the ground that count as caught on an edge rather than at the top of a jump.
    private const int PerchFrames = 3;

    private int dodgeJumpFrame = -1000;
    private int perched;
    private float perchedAt;

    /// <summary>Keeps the jump of a dodge held while the hero rises in it.</summary>
    private void HoldDodgeJump(Player hero)
    {
        if (!hero.onGround && hero.Speed.Y > 0 && frames - dodgeJumpFrame < DodgeJumpHold && held.Contains(Key.Space))
            wanted.Add(Key.Space);
    }

    /// <summary>
    /// Whether the hero hangs still at a ledge's edge without standing, and steps in over its floor: the way on
    /// begins from there.
    /// </summary>
    private bool StepOffEdge(Player hero)
    {
        var y = Feet.Y;
        perched =
            !hero.onGround && hero.State != Player.States.LadderClimb && MathF.Abs(y - perchedAt) < 0.01f
                ? perched + 1
                : 0;
        perchedAt = y;
        if (perched < PerchFrames || grid is null)
            return false;
        var cell = StandingCell(hero);
        var middle = Centre(cell).X;
        // Only over the very edge of a ledge, past its end, and only for a moment: held up on anything else, the way
        // on is left to the steering.
        if (
            !grid.CanStand(cell.X, cell.Y)
            || MathF.Abs(middle - Feet.X) < Tile / 2 - 1
            || perched > PerchFrames + FramesPerSecond / 2
        )
            return false;
        wanted.Add(middle > Feet.X ? Key.Right : Key.Left);
        current = null;
        stuckReason = "stepping in from the edge of the ledge";
        return true;
    }
}
