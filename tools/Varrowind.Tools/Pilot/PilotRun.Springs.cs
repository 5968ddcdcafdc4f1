using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// A leap or a fall that ends on a spring never lands there: the spring throws the hero up again as he comes down
/// onto it. Once it has, the flight goes on as the first move of the way from the spring.
/// </summary>
internal sealed partial class PilotRun
{
    /// <summary>
    /// Whether the spring that the move ends on has thrown the hero, and the move has become the next one from the
    /// spring: a bounce on, or a step off it to the floor beside.
    /// </summary>
    private bool ThrownBySpring(Player hero, Move move)
    {
        if (move.Kind is MoveKind.Bounce or MoveKind.WallJump || !grid!.IsSpring(move.To))
            return false;
        // The spring's throw is faster than any jump, and it comes only over the spring.
        if (CellOf(Feet).X != move.To.X || hero.Speed.Y <= reach!.Rise[0] * FramesPerSecond * 1.3f)
            return false;
        if (PlanToGoal(move.To, out _) is not [{ Kind: MoveKind.Bounce or MoveKind.Walk or MoveKind.Fall } next, ..])
            return false;
        current = next;
        jumpFrames = 0;
        bounced = true;
        return true;
    }
}
