using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.World;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's wall jumps: the climb measured against the nearest wall along the floor, and the climb flown, the
/// hero pressed against the wall and the jump tapped, till his feet are over the wall's top or the ledge he steps
/// off to.
/// </summary>
internal sealed partial class PilotRun
{
    // Frames of a tap: the jump held, and then let go for the last of them, so that each press is a new one.
    private const int TapFrames = 8;

    // Tiles along the floor that the measure walks at most to find a wall.
    private const int WallSearch = 12;

    // Units over the top of the wall or the ledge that the feet reach before the hero moves onto it.
    private const float OverTheTop = 3;

    // Rows that a wall must rise for the hero to walk back to it to measure a climb: a lower one he tops before the
    // climb tells how fast it rises, and the walk only changes where the level's play begins.
    private const int WallToMeasure = 7;

    /// <summary>
    /// A climb up the nearest wall along the floor, as high as it goes in a second: the feet over the take-off each
    /// frame, the hero pressed against the wall and the jump tapped. Empty where no wall stands near enough.
    /// </summary>
    private List<float> MeasureWallClimb()
    {
        Until(() => Hero.onGround, 3);
        var from = CellOf(Feet);
        // The other measures may have carried the hero off into a hollow: he goes back to where he began.
        if (
            WallAlongFloor(from) is null
            && measuredFrom is { } start
            && WallAlongFloor(start) is { Height: >= WallToMeasure }
            && !BlockBetween(Feet, Centre(start))
        )
        {
            WalkBackTo(start);
            from = CellOf(Feet);
        }
        if (WallAlongFloor(from) is not var (side, face, height))
            return [];
        var key = side > 0 ? Key.Right : Key.Left;
        wanted.Clear();
        wanted.Add(key);
        for (var i = 0; i < 4 * FramesPerSecond && MathF.Abs(face - Feet.X) > HeroHalfWidth + 1; i++)
            Step(1);
        Step(4);
        var ground = Feet.Y;
        var track = new List<float>();
        for (var i = 0; i < FramesPerSecond && Feet.Y - ground < (height - 2) * Tile; i++)
        {
            wanted.Clear();
            wanted.Add(key);
            if (i % TapFrames != TapFrames - 1)
                wanted.Add(Key.Space);
            Step(1);
            track.Add(Feet.Y - ground);
        }
        wanted.Clear();
        Until(() => Hero.onGround, 4);
        Step(FramesPerSecond / 4);
        return track;
    }

    // The cell where the measures began.
    private LevelCell? measuredFrom;

    /// <summary>Whether a push block lies on the way between two places, where a walk would shove it.</summary>
    private bool BlockBetween(Vector2 from, Vector2 to) =>
        Scene<PushBlock>()
            .Select(b => b.Transform.Position.Flat())
            .Any(b =>
                b.X >= MathF.Min(from.X, to.X) - Tile
                && b.X <= MathF.Max(from.X, to.X) + Tile
                && MathF.Abs(b.Y - from.Y) < 2 * Tile
            );

    /// <summary>A walk back to a cell along the floor, hopping over what stops him, for a few seconds at most.</summary>
    private void WalkBackTo(LevelCell cell)
    {
        var x = Centre(cell).X;
        var stalled = 0;
        for (var i = 0; i < 4 * FramesPerSecond && (MathF.Abs(x - Feet.X) > 2 || CellOf(Feet) != cell); i++)
        {
            var before = Feet.X;
            wanted.Clear();
            wanted.Add(x > Feet.X ? Key.Right : Key.Left);
            if (stalled > 10 && Hero.onGround)
                wanted.Add(Key.Space);
            Step(1);
            stalled = MathF.Abs(Feet.X - before) < 0.2f ? stalled + 1 : 0;
        }
        wanted.Clear();
        Until(() => Hero.onGround, 3);
        Step(FramesPerSecond / 4);
    }

    /// <summary>
    /// The nearest wall along the floor from the cell, with level floor all the way to it: its side, the x of its
    /// face, and the rows it rises over the floor (the map's sides rise for ever).
    /// </summary>
    private (int Side, float Face, int Height)? WallAlongFloor(LevelCell from)
    {
        foreach (var side in (int[])[-1, 1])
            for (var d = 0; d <= WallSearch; d++)
            {
                var x = from.X + side * d;
                var next = x + side;
                if (next < 0 || next >= map.Columns || map.IsSolid(next, from.Y))
                {
                    var height = 0;
                    while (height < map.Rows && (next < 0 || next >= map.Columns || map.IsSolid(next, from.Y + height)))
                        height++;
                    if (height < 6)
                        break;
                    return (side, side > 0 ? next * Tile : (next + 1) * Tile, height);
                }
                if (
                    !map.IsSolid(x, from.Y - 1) && map[x, from.Y - 1] != LevelLegend.Plank
                    || WalkGrid.IsDeadlyAt(map, next, from.Y)
                    || map.IsSolid(next, from.Y + 1)
                    || map.IsSolid(next, from.Y + 2)
                )
                    break;
            }
        return null;
    }

    /// <summary>The side of the wall that a climb goes up: the one it tops out on, or else the one away from its ledge.</summary>
    private int WallSide(Move move)
    {
        var toward = Math.Sign(move.To.X - move.From.X);
        var wall = Enumerable.Range(move.From.Y, 4).Any(row => grid!.IsSolid(move.From.X + toward, row));
        return move.To.X == move.From.X + toward && wall ? toward : -toward;
    }

    /// <summary>On the floor beside the wall: pressed against it, and the jump that begins the climb.</summary>
    private void BeginWallJump(Move move)
    {
        var side = WallSide(move);
        var key = side > 0 ? Key.Right : Key.Left;
        // Beside the face, not under it where the wall begins over the floor: there the first jump meets its foot.
        var face = side > 0 ? (move.From.X + 1) * Tile : move.From.X * Tile;
        var spot = face - side * (HeroHalfWidth + 1.5f);
        if (MathF.Abs(spot - Feet.X) > 1.5f)
        {
            wanted.Add(spot > Feet.X ? Key.Right : Key.Left);
            return;
        }
        wanted.Add(key);
        wanted.Add(Key.Space);
        current = move;
        jumpFrames = 0;
        leftWall = false;
    }

    /// <summary>
    /// Up the wall: pressed against it with the jump tapped, till the feet are over the landing's floor; then onto
    /// the wall's top, or off the wall by a last jump away from it, and steered over the ledge.
    /// </summary>
    private void WallJumpInAir(Player hero, Move move)
    {
        jumpFrames++;
        var side = WallSide(move);
        var toward = side > 0 ? Key.Right : Key.Left;
        var away = side > 0 ? Key.Left : Key.Right;
        var floor = move.To.Y * Tile;
        var offWall = Math.Sign(move.To.X - move.From.X) != side;
        if (Feet.Y < floor + OverTheTop && !(offWall && leftWall))
        {
            wanted.Add(toward);
            if (jumpFrames % TapFrames != TapFrames - 1)
                wanted.Add(Key.Space);
            return;
        }
        if (!offWall)
        {
            wanted.Add(toward);
            if (hero.Speed.Y > 0)
                wanted.Add(Key.Space);
            return;
        }
        // Off the wall: a fresh press with the side away from it, and then the landing steered for.
        if (!leftWall)
        {
            wanted.Add(away);
            if (held.Contains(Key.Space))
                return;
            wanted.Add(Key.Space);
            leftWall = true;
            return;
        }
        wanted.Add(Key.Space);
        var across = Centre(move.To).X - Feet.X;
        if (MathF.Abs(across) > 3)
            wanted.Add(across > 0 ? Key.Right : Key.Left);
    }

    private bool leftWall;
}
