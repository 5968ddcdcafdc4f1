using Varrowind.Engine.Input;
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

    // The frame at which the dash at the top of a throw was pressed.
    private int springDashFrame = -1000;

    /// <summary>
    /// Whether the flight off the spring is left to steer for its landing: at the top of a throw that needs a dash
    /// across, or that the fall from there would not carry onto the landing after all, the dash is pressed with the
    /// side, for two frames.
    /// </summary>
    private bool DashOffSpring(Move move)
    {
        var pressed = springDashFrame >= frames - jumpFrames;
        if (!pressed)
        {
            if (Hero.Speed.Y > 0 || !grid!.DashesOffSpring(move) && FallsOnto(move))
                return true;
            springDashFrame = frames;
        }
        if (frames - springDashFrame > 1)
            return true;
        wanted.Add(DashKey);
        wanted.Add(move.To.X > move.From.X ? Key.Right : Key.Left);
        return false;
    }

    /// <summary>
    /// Whether a fall from where the hero is, at the speed of the air, comes over the near edge of the landing's floor
    /// before it comes down to it; a tenth kept in hand.
    /// </summary>
    private bool FallsOnto(Move move)
    {
        var side = Math.Sign(move.To.X - move.From.X);
        var height = Feet.Y - move.To.Y * Tile;
        if (side == 0 || height < 0)
            return true;
        var near = move.To.X;
        while (near - side != move.From.X && grid!.CanStand(near - side, move.To.Y))
            near -= side;
        var edge = (side > 0 ? near * Tile : (near + 1) * Tile) - side * HeroHalfWidth;
        var air = reach!.AirCruise > 0 ? reach.AirCruise : reach.AirSpeed;
        var seconds = MathF.Sqrt(2 * height / reach.Gravity);
        return (edge - Feet.X) * side <= air * seconds * 0.9f;
    }
}
