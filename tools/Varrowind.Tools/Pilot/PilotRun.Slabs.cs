using System.Globalization;
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's slabs that turn over: each is read off the scene (its state, how long it has been in it and where
/// its turn ends) into the moments when its smooth face is up, safe to stand on, and those when its spikes are up
/// or it is turning, when it hurts and throws him off. The way onto slabs begins only when the whole crossing, from
/// the floor over every slab on the way to the floor beyond, fits in the moments they give.
/// </summary>
internal sealed partial class PilotRun
{
    private const float SlabUp = 0;
    private const float SlabDown = 180;

    // The share of a turn to the smooth face after which the slab lies flat enough to land on: each frame closes a
    // growing share of what is left of the turn, so most of it is done in the first third.
    private const float SlabSettled = 0.4f;

    // Seconds that a crossing of slabs stands on the floor beyond before it counts as done, and that each landing
    // on the way rests before the next take-off.
    private const float SlabLanding = 0.15f;

    // Frames after a crossing sets out within which its first move is not weighed again.
    private const int SlabTakeOff = 20;

    private Move? setOut;
    private int setOutFrame;

    // Units of the slab's thickness and its spikes' reach, as built.
    private const float SlabThickness = 8;
    private const float SlabSpikes = 9;

    /// <summary>
    /// A slab's hurting shape: over its top from the moment it starts to turn its spikes up until it has turned them
    /// down and lies flat again. Its spikes under it are no matter: what lies under a slab is the pit it bridges.
    /// </summary>
    private static Trap? Slab(InvertingSpikePlatform slab)
    {
        if (slab.GetComponent<BoxCollider>() is not { } body)
            return null;
        var at = slab.Transform.Position.Flat();
        var half = new Vector2(body.Size.X / 2 - 2, SlabSpikes / 2);
        var lift = SlabThickness / 2 + SlabSpikes / 2;
        var top = new TrapShape(at + new Vector2(0, lift), half, false);
        var (state, timer, length, target) = (slab.state, slab.timer, slab.stateTime, slab.targetZAngle);
        var (rest, turn) = (slab.pauseTime, slab.rotateTime);
        var flat = MathF.Abs(MathF.Abs(slab.Transform.Rotation % 360) - MathF.Abs(slab.targetZAngle)) < 10;
        return new Trap(
            "flipping spikes",
            CellAt(at),
            t => LiesFlat(state, timer, length, target, flat, rest, turn, t) ? null : top
        );
    }

    /// <summary>
    /// Whether a slab lies smooth face up the seconds from now: from the state it is in, the seconds it has spent
    /// there and that state's length, where its turn ends, whether it already lies there, and its rest's and turn's
    /// lengths. Entering a turn it takes the face that the state it leaves calls for; a turn to the face it already
    /// shows is no turn, and one to its smooth face is flat enough to stand on once most of it is done.
    /// </summary>
    internal static bool LiesFlat(
        int state,
        float timer,
        float length,
        float target,
        bool flat,
        float rest,
        float turn,
        float seconds
    )
    {
        var (now, into, span, face, still) = (state, timer + seconds, length, target, flat);
        for (var turns = 0; turns < 16 && into > span; turns++)
        {
            into -= span;
            var was = face;
            (face, span) = now switch
            {
                1 => (SlabDown, turn),
                3 => (SlabUp, turn),
                _ => (face, rest),
            };
            now = (now + 1) % CyclingTrap.StateCount;
            still = face == was;
        }
        var turning = now is 0 or 2;
        return face == SlabDown && (!turning || still || into >= SlabSettled * span);
    }

    /// <summary>Whether nothing under the hero would hold him, as the map stands: a fall from here is a death.</summary>
    private bool OverDrop()
    {
        var cell = CellOf(Feet);
        return grid!.LandingBelow(cell.X, cell.Y) is null;
    }

    /// <summary>Whether the move goes onto a slab or off one.</summary>
    private bool OnSlabs(Move move) => grid!.IsSlab(move.From.X, move.From.Y) || grid.IsSlab(move.To.X, move.To.Y);

    /// <summary>Whether the move leaves standing ground for a slab.</summary>
    private bool OntoSlab(Move move) => grid!.IsSlab(move.To.X, move.To.Y) && !grid.IsSlab(move.From.X, move.From.Y);

    /// <summary>A walk onto a slab from the floor beside it, whose face stands above the floor: a hop.</summary>
    private bool HopsOntoSlab(Move move) => move.Kind == MoveKind.Walk && OntoSlab(move);

    /// <summary>
    /// Whether the crossing that the move begins, over every slab of the plan to the standing ground after them,
    /// keeps clear of the traps near: each move flown or run as measured, one after another, and a moment's standing
    /// at the end. True on the slabs themselves, where the crossing was timed before it began and waiting is worst.
    /// </summary>
    private bool SlabsAllow(Move move)
    {
        var under = CellOf(Feet);
        if (!OntoSlab(move) || grid!.IsSlab(under.X, under.Y) || grid.IsSlab(under.X, under.Y - 1))
            return true;
        // A crossing once begun goes on: the frames of its take-off are no time to think again.
        if (move.To == setOut?.To && frames - setOutFrame < SlabTakeOff)
            return true;
        var traps = TrapsNear();
        var crossing = new List<Move>();
        var index = planned.ToList().IndexOf(move);
        for (var i = Math.Max(0, index); index >= 0 && i < planned.Count; i++)
        {
            crossing.Add(planned[i]);
            if (!grid!.IsSlab(planned[i].To.X, planned[i].To.Y))
                break;
        }
        if (crossing.Count == 0)
            crossing.Add(move);
        var hit = Touched(traps, Crossing(crossing), TrapMargin);
        if (hit is null)
        {
            (setOut, setOutFrame) = (move, frames);
            return true;
        }
        stuckReason = string.Create(
            CultureInfo.InvariantCulture,
            $"waiting for the {hit.What} at {Text(hit.Cell)} to give time to cross"
        );
        Progress();
        return false;
    }

    /// <summary>The feet each frame of the moves flown or run one after another from where the hero stands.</summary>
    private IEnumerable<(float T, Vector2 Feet)> Crossing(List<Move> moves)
    {
        var (t, x) = (0f, Feet.X);
        foreach (var move in moves)
        {
            var end = t;
            // Each flight is measured from the feet where they stand now: raised or lowered to its own take-off.
            var lift = move == moves[0] ? 0 : Centre(move.From).Y - Feet.Y;
            if (move.Kind is MoveKind.Walk or MoveKind.Fall)
            {
                var to = Centre(move.To).X;
                var steps = (int)MathF.Ceiling(MathF.Abs(to - x) / (reach!.RunSpeed / FramesPerSecond));
                for (var i = 0; i <= steps; i++)
                    yield return (
                        end = t + i / (float)FramesPerSecond,
                        new Vector2(x + (to - x) * i / Math.Max(1, steps), Centre(move.From).Y)
                    );
                x = to;
            }
            else
            {
                foreach (var (at, feet) in Flight(move, x, SlabLanding))
                {
                    end = t + at;
                    yield return (end, feet with { Y = feet.Y + lift });
                }
                x = Centre(move.To).X;
            }
            t = end;
        }
        for (var stand = 0; stand < TrapRest * FramesPerSecond; stand++)
            yield return (t + stand / (float)FramesPerSecond, new Vector2(x, Centre(moves[^1].To).Y));
    }
}
