using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's care beside hurting ground: a hero who stands still, or slides to a stop, with his body over spikes
/// or a grate of rising spikes beside his cell steps back off them. A wait at the brink, for a foe or a trap, would
/// leave him in the spikes. A landing beside them is let go of short, by the drift that his speed across still
/// carries him; and one who has come down into them leaps out to the nearest ground that holds him.
/// </summary>
internal sealed partial class PilotRun
{
    // Columns to each side within which a way out of hurting ground is looked for.
    private const int EscapeReach = 3;

    /// <summary>
    /// Out of hurting ground, where no way is planned from: a held jump to the nearest standing cell beside it, no
    /// higher than a jump lifts him. False when he stands on sound ground, or none is near.
    /// </summary>
    private bool LeapOutOfHarm(Player hero, LevelCell from)
    {
        if (!hero.onGround || !grid!.IsDeadly(from.X, from.Y))
            return false;
        int[] sides = hero.Facing >= 0 ? [1, -1] : [-1, 1];
        for (var d = 1; d <= EscapeReach; d++)
            foreach (var side in sides)
                for (var up = 0; up <= Math.Max(1, reach!.JumpTiles); up++)
                {
                    var to = new LevelCell(from.X + side * d, from.Y + up);
                    if (!grid.CanStand(to.X, to.Y))
                        continue;
                    stuckReason = $"the leap out of the spikes at {Text(from)} to {Text(to)} does not get there";
                    wanted.Add(Key.Space);
                    wanted.Add(side > 0 ? Key.Right : Key.Left);
                    (current, jumpFrames) = (new Move(MoveKind.Jump, from, to), 0);
                    return true;
                }
        return false;
    }

    /// <summary>
    /// A step back from spikes that the hero's body reaches into, or will have slid into once he stops, when this
    /// frame's keys leave him standing where he is.
    /// </summary>
    private void ShunHarm()
    {
        if (
            grid is null
            || GameManager.Me?.Player is not { onGround: true, healthBase.dead: false } hero
            || wanted.Overlaps([Key.Left, Key.Right, Key.Space, Key.X, Key.Down])
        )
            return;
        var cell = CellOf(Feet);
        if (Harms(cell))
            return;
        var speed = hero.Speed.X;
        var slide = speed * MathF.Abs(speed) / (2 * reach!.RunPickUp);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var ahead = MathF.Max(0, slide * side);
            var edge = CellOf(Feet + new Vector2(side * (HeroHalfWidth + 1 + ahead), 0));
            if (edge != cell && Harms(edge))
            {
                wanted.Add(side > 0 ? Key.Left : Key.Right);
                stuckReason = $"stepping back from the spikes at {Text(edge)}";
                return;
            }
        }
    }

    /// <summary>Whether the cell hurts a body that reaches into it: spikes, or a grate whose spikes rise and sink.</summary>
    private bool Harms(LevelCell cell) =>
        grid!.IsDeadly(cell.X, cell.Y) || grid.IsTimed(cell) && !grid.IsSlab(cell.X, cell.Y);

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
        if (side == 0 || !Harms(new LevelCell(move.To.X + side, move.To.Y)))
            return 0;
        return speed * MathF.Abs(speed) / (2 * AirGrip * reach!.RunPickUp);
    }
}
