using Varrowind.Content.Levels;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's care with leaps over bad ground: a long jump over floor that goes on toward the gap is walked up to
/// its last cell first, as a player takes off at the brink and not a stride before it; and a hero who has come down
/// into spikes or another hurting cell leaps out of it to the nearest ground that holds him.
/// </summary>
internal sealed partial class PilotRun
{
    // Columns across below which a jump is not shortened further: a short hop from a ledge's foot is a climb.
    private const int ShortestLeap = 2;

    // Units past the middle of his cell from which a long jump over open air leaves: his body still on the edge, as
    // the reach's measures take him to be, and a late press still a jump in the moment's grace after it.
    private const int OverTheGap = 13;

    // Units short of the middle of his cell from which a jump over spikes beside it leaves: the spikes rise a little
    // over the floor, and his body drifts toward them as it rises.
    private const int ShortOfHarm = -3;

    // Columns to each side within which a way out of hurting ground is looked for.
    private const int EscapeReach = 3;

    /// <summary>
    /// The next cell along the floor toward the landing of a jump, when the same jump can still be made from there:
    /// the floor holds him there, no trap is timed in it, and the jump is still long enough not to be a climb.
    /// </summary>
    private LevelCell? NearerTakeOff(Move move)
    {
        var side = Math.Sign(move.To.X - move.From.X);
        if (move.Kind != MoveKind.Jump || side == 0 || Leaving() || Math.Abs(move.To.X - move.From.X) <= ShortestLeap)
            return null;
        var next = new LevelCell(move.From.X + side, move.From.Y);
        if (!grid!.CanStand(next.X, next.Y) || grid.IsTimed(next) || grid.IsSpring(next))
            return null;
        return grid.MovesFrom(next).Contains(move with { From = next }) ? next : null;
    }

    /// <summary>
    /// Out of hurting ground, where no way is planned from: a held jump to the nearest standing cell beside it, no
    /// higher than a jump lifts him. False when he stands on sound ground, or none is near.
    /// </summary>
    private bool LeapOutOfHarm(Player hero, LevelCell from)
    {
        if (!hero.onGround || !grid!.IsDeadly(from.X, from.Y))
            return false;
        for (var d = 1; d <= EscapeReach; d++)
            foreach (var side in Sides(hero))
                for (var up = 0; up <= Math.Max(1, reach!.JumpTiles); up++)
                {
                    var to = new LevelCell(from.X + side * d, from.Y + up);
                    if (!grid.CanStand(to.X, to.Y))
                        continue;
                    stuckReason =
                        $"the leap out of the hurting ground at {Text(from)} to {Text(to)} does not get there";
                    wanted.Add(Key.Space);
                    wanted.Add(side > 0 ? Key.Right : Key.Left);
                    (current, jumpFrames) = (new Move(MoveKind.Jump, from, to), 0);
                    return true;
                }
        return false;
    }

    /// <summary>
    /// Units past the middle of the take-off's cell that a jump leaves from: a long one from near its far edge, where
    /// the hero's body can go on into the next cell; short of hurting ground there, which his body must not touch;
    /// and from the middle where the next cell is a wall, or a gap too low for him to pass.
    /// </summary>
    private int BrinkOffset(Move move)
    {
        var side = Math.Sign(move.To.X - move.From.X);
        var (x, y) = (move.From.X + side, move.From.Y);
        if (side != 0 && grid!.IsDeadly(x, y))
            return ShortOfHarm;
        if (Math.Abs(move.To.X - move.From.X) < 3 || grid!.IsSolid(x, y) || grid.IsSolid(x, y + 1))
            return 0;
        return OverTheGap;
    }

    /// <summary>
    /// Past the take-off of a jump over hurting ground flush with his floor, the hero steps back to it: leaving from
    /// further on, his body meets the spikes before it rises clear of them.
    /// </summary>
    private bool BackToBrink(Move move, float edge)
    {
        var side = Math.Sign(move.To.X - move.From.X);
        if (side == 0 || Leaving() || !grid!.IsDeadly(move.From.X + side, move.From.Y) || (Feet.X - edge) * side <= 1)
            return false;
        stuckReason = $"back from the brink to the take-off of the jump from {Text(move.From)} to {Text(move.To)}";
        wanted.Add(side > 0 ? Key.Left : Key.Right);
        return true;
    }

    /// <summary>
    /// A jump that comes down on a spring is thrown up again: at the throw, the way on is planned from the spring,
    /// and a bounce from it is flown as though the hop onto it had been made.
    /// </summary>
    private void Rebound(Player hero)
    {
        if (
            hero.onGround
            || current is not { } move
            || move.Kind == MoveKind.Bounce
            || !grid!.IsSpring(move.To)
            || CellOf(Feet).X != move.To.X
            || hero.Speed.Y <= reach!.Rise[0] * FramesPerSecond * 1.3f
        )
            return;
        if (PlanToGoal(move.To, out _) is [{ Kind: MoveKind.Bounce } next, ..])
            (current, jumpFrames, bounced) = (next, 0, true);
    }

    /// <summary>
    /// Standing still on the ground with his body over a hurting cell beside his own, or sliding to a stop there, the
    /// hero steps off it: a drift at the brink, or a wait there for a foe, would leave him in the spikes.
    /// </summary>
    private void ShunHarm()
    {
        if (
            grid is null
            || GameManager.Me?.Player is not { onGround: true, healthBase.dead: false }
            || wanted.Overlaps([Key.Left, Key.Right, Key.Space, Key.X, Key.Down])
        )
            return;
        var cell = CellOf(Feet);
        if (grid.IsDeadly(cell.X, cell.Y))
            return;
        var speed = Hero.Speed.X;
        var slide = speed * MathF.Abs(speed) / (2 * reach!.RunPickUp);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var ahead = MathF.Max(0, slide * side);
            var edge = CellOf(Feet + new System.Numerics.Vector2(side * (HeroHalfWidth + 1 + ahead), 0));
            if (edge != cell && grid.IsDeadly(edge.X, edge.Y))
            {
                wanted.Add(side > 0 ? Key.Left : Key.Right);
                return;
            }
        }
    }

    // The share of his pick-up on the ground with which the hero's speed across turns in the air.
    private const float AirGrip = 0.65f;

    /// <summary>
    /// Units that the hero would still drift across after he lets go, where his landing lies beside hurting ground
    /// on the side he flies to: he lets go that much short of it, or he slides on into the spikes.
    /// </summary>
    private float LandingDrift(Player hero, Move move)
    {
        var speed = hero.Speed.X;
        var side = Math.Sign(speed);
        var beside = new LevelCell(move.To.X + side, move.To.Y);
        if (side == 0 || !grid!.IsDeadly(beside.X, beside.Y) && !grid.IsTimed(beside))
            return 0;
        return speed * MathF.Abs(speed) / (2 * AirGrip * reach!.RunPickUp);
    }

    // In the frame after the press the hero still counts as on the ground, though he rises: the jump goes on.
    private bool Leaving() => held.Contains(Key.Space) && Hero.Speed.Y > 0;

    // The side the hero faces first: he leaps on the way he was going.
    private static int[] Sides(Player hero) => hero.Facing >= 0 ? [1, -1] : [-1, 1];
}
