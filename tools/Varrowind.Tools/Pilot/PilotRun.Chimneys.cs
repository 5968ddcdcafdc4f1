using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's chimneys: up a narrow shaft by jumps from wall to wall, pressed against one wall with the jump tapped
/// and across to the other at the rows the climb was planned to cross, till the feet are over the top of the wall
/// it ends beside.
/// </summary>
internal sealed partial class PilotRun
{
    /// <summary>The climb planned for the move: the side it begins on and the rows at which it crosses the shaft.</summary>
    private (int Side, IReadOnlyList<int> Crossings) ChimneyOf(Move move)
    {
        foreach (var side in (int[])[-1, 1])
            if (ChimneyClimb.Climb(grid!, map.Rows, move.From, side) is var (to, crossings) && to == move.To)
                return (side, crossings);
        return (Math.Sign(move.To.X - move.From.X), []);
    }

    /// <summary>On the floor of the shaft: beside the first wall's face, pressed against it, and the first jump.</summary>
    private void BeginChimney(Move move)
    {
        var (side, _) = ChimneyOf(move);
        var face = side > 0 ? (move.From.X + 1) * Tile : move.From.X * Tile;
        var spot = face - side * (HeroHalfWidth + 1.5f);
        if (MathF.Abs(spot - Feet.X) > 1.5f)
        {
            wanted.Add(spot > Feet.X ? Key.Right : Key.Left);
            return;
        }
        wanted.Add(side > 0 ? Key.Right : Key.Left);
        wanted.Add(Key.Space);
        current = move;
        jumpFrames = 0;
    }

    /// <summary>
    /// Up the shaft: pressed toward the wall of the moment, the one beyond each crossing the feet have passed, with
    /// the jump tapped; over the top, onto it with the jump held while he rises.
    /// </summary>
    private void ChimneyInAir(Player hero, Move move)
    {
        jumpFrames++;
        var (side, crossings) = ChimneyOf(move);
        var row = (int)MathF.Floor(Feet.Y / Tile);
        if (crossings.Count(c => row >= c) % 2 == 1)
            side = -side;
        var floor = move.To.Y * Tile;
        if (Feet.Y < floor + OverTheTop)
        {
            wanted.Add(side > 0 ? Key.Right : Key.Left);
            if (jumpFrames % TapFrames != TapFrames - 1)
                wanted.Add(Key.Space);
            return;
        }
        var across = Centre(move.To).X - Feet.X;
        if (MathF.Abs(across) > 3)
            wanted.Add(across > 0 ? Key.Right : Key.Left);
        if (hero.Speed.Y > 0)
            wanted.Add(Key.Space);
    }
}
