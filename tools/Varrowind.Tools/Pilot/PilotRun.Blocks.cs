using Varrowind.Content.Levels;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.World;
using Varrowind.Gameplay.World.Devices;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's push blocks and plates: a block stands in the grid as the ground it is, a step or a wall. When a shut
/// door or a hidden floor that a plate works closes every way, a block is pushed to where it comes to rest on the
/// plate: along its floor, off an edge into the plate's hole, or into a portal that drops it there. The hero walks
/// into it from the far side and keeps walking behind it till it is there or falls.
/// </summary>
internal sealed partial class PilotRun
{
    /// <summary>A push under way: the block, the side it is pushed to, the cell it is pushed to, and its last move.</summary>
    private sealed record Push(PushBlock Block, int Side, LevelCell To)
    {
        public float LastX { get; set; }

        public int MovedFrame { get; set; }

        // The frame at which it was last seen falling, once it has begun to.
        public int? FellFrame { get; set; }
    }

    // Frames that the hero stands still once the block has landed, before the plan walks him over it.
    private const int SettleFrames = 10;

    private Push? pushing;

    // The push that each deed of the moment stands for.
    private readonly Dictionary<Deed, Push> pushes = [];

    private static IEnumerable<PushBlock> Blocks(IEnumerable<PushBlock> found) =>
        found.Where(b => b.SceneObject.ActiveInHierarchy && b.GetComponent<BoxCollider>() is not null);

    // The cells that the push blocks cover, as read this frame.
    private HashSet<LevelCell> blockCells = [];

    /// <summary>The cells that every push block covers now: ground, to the grid.</summary>
    private HashSet<LevelCell> BlockCells() =>
        blockCells = Blocks(Scene<PushBlock>()).SelectMany(b => CellsOf(b, b.GetComponent<BoxCollider>()!)).ToHashSet();

    /// <summary>
    /// Whether a walk steps from the floor onto a block that lies in a hole: it rests a hair proud of the floor, and
    /// a hero who walks into it on the ground shoves it on, off its plate. He hops onto it, which pushes nothing.
    /// </summary>
    private bool HopsOntoBlock(Move move) =>
        move.Kind == MoveKind.Walk
        && blockCells.Count > 0
        && blockCells.Contains(new LevelCell(move.To.X, move.To.Y - 1))
        && !blockCells.Contains(new LevelCell(move.From.X, move.From.Y - 1));

    /// <summary>
    /// A push for each block and side that brings the block to rest on a plate that is up and works a door or a
    /// floor; what it changes is the block's cells, where it was and where it comes to, and the target's.
    /// </summary>
    private IEnumerable<(Deed Deed, IReadOnlyList<LevelCell> Opens)> PushDeeds()
    {
        pushes.Clear();
        var plates = Scene<PressurePlateInteractable>()
            .Where(p => !p.isPressed && p.interactable is { } lever && TargetCells(lever).Count > 0)
            .ToDictionary(p => CellOf(p.Transform.Position.Flat()), p => TargetCells(p.interactable!));
        if (plates.Count == 0)
            yield break;
        var walk = grid!;
        foreach (var block in Blocks(Scene<PushBlock>()))
        {
            var own = CellsOf(block, block.GetComponent<BoxCollider>()!).ToHashSet();
            var cell = CellOf(block.Transform.Position.Flat());
            foreach (var side in (int[])[-1, 1])
            {
                var spot = new LevelCell(side > 0 ? own.Min(c => c.X) - 1 : own.Max(c => c.X) + 1, cell.Y);
                if (!walk.CanStand(spot.X, spot.Y) || BlockPush.Path(walk, own, cell, side) is not { } path)
                    continue;
                var stop = path.FindIndex(plates.ContainsKey);
                if (stop < 0)
                    continue;
                var (to, opens) = (path[stop], plates[path[stop]]);
                var deed = new Deed(
                    $"push block at {Text(cell)}, onto the plate at {Text(to)}",
                    new HashSet<LevelCell> { spot },
                    block
                );
                pushes[deed] = new Push(block, side, to);
                yield return (deed, [.. opens.Concat(own).Append(to).Distinct()]);
            }
        }
    }

    /// <summary>At the spot behind the block: the push begins, walking into it.</summary>
    private bool BeginPush(Deed at)
    {
        if (!pushes.TryGetValue(at, out var push))
            return false;
        pushing = push;
        push.LastX = push.Block.Transform.Position.X;
        push.MovedFrame = frames;
        wanted.Add(push.Side > 0 ? Key.Right : Key.Left);
        return true;
    }

    /// <summary>
    /// A push under way goes on: the hero walks into the block till it is in the cell it is pushed to, or falls, or
    /// has not moved for a second; then the plan takes over again.
    /// </summary>
    private bool KeepPushing(Player hero)
    {
        if (pushing is not { } push)
            return false;
        var block = push.Block;
        var at = block.Transform.Position.X;
        if (MathF.Abs(at - push.LastX) > 0.25f)
        {
            (push.LastX, push.MovedFrame) = (at, frames);
            Progress();
        }
        // Falling, the block is let be: a step after it would shove it on past the plate, or the hero would land
        // beside it. He stands still till it has come to rest.
        if (!block.onGround && block.SceneObject.ActiveInHierarchy)
        {
            push.FellFrame = frames;
            stuckReason = $"waiting for the pushed block to land on the plate at {Text(push.To)}";
            Progress();
            return true;
        }
        if (push.FellFrame is { } fell && frames - fell < SettleFrames)
            return true;
        if (
            push.FellFrame is not null
            || !block.SceneObject.ActiveInHierarchy
            || !hero.onGround
            || CellOf(block.Transform.Position.Flat()) == push.To
            || frames - push.MovedFrame > FramesPerSecond
        )
        {
            pushing = null;
            return false;
        }
        wanted.Add(push.Side > 0 ? Key.Right : Key.Left);
        stuckReason = $"pushing the block at {Text(CellOf(block.Transform.Position.Flat()))} towards {Text(push.To)}";
        return true;
    }
}
