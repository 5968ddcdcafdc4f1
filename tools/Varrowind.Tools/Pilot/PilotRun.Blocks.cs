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
                var (to, opens) = stop >= 0 ? (path[stop], plates[path[stop]]) : (default, []);
                // Or it comes to rest on a floor that a switch takes away, over a plate that it then falls onto.
                if (stop < 0 && path is [.., var rest] && OverPlate(rest, plates) is var (plate, _))
                    (to, opens) = (rest, [.. plates[plate], plate]);
                if (opens.Count == 0)
                    continue;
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

    /// <summary>
    /// The plate that a block resting in the cell falls onto when the switched floor under it is taken away, and the
    /// floor's cells; null when it rests on no such floor or would land elsewhere.
    /// </summary>
    private (LevelCell Plate, List<LevelCell> Floor)? OverPlate(
        LevelCell rest,
        IReadOnlyDictionary<LevelCell, List<LevelCell>> plates
    )
    {
        var walk = grid!;
        var under = new LevelCell(rest.X, rest.Y - 1);
        foreach (var lever in Scene<Interactable>())
        {
            if (lever.SkipInteractionByAttacking || lever.Target is null || !walk.Shut.Contains(under))
                continue;
            var floor = TargetCells(lever);
            if (!floor.Contains(under) || lever.Target.GetComponent<ShowHideVFX>() is null)
                continue;
            for (var y = rest.Y - 1; y >= 0; y--)
            {
                var cell = new LevelCell(rest.X, y);
                if (walk.IsDeadly(cell.X, cell.Y) || walk.IsSolid(cell.X, cell.Y) && !floor.Contains(cell))
                    break;
                var below = new LevelCell(rest.X, y - 1);
                if (walk.IsSolid(below.X, below.Y) && !floor.Contains(below))
                    return plates.ContainsKey(cell) ? (cell, floor) : null;
            }
        }
        return null;
    }

    /// <summary>
    /// What taking away a switched floor changes besides its own cells: a block resting on it drops onto the plate
    /// under it, and the plate works its target.
    /// </summary>
    private IEnumerable<LevelCell> DropsOntoPlate(IReadOnlyList<LevelCell> floor)
    {
        var plates = Scene<PressurePlateInteractable>()
            .Where(p => !p.isPressed && p.interactable is { } lever && TargetCells(lever).Count > 0)
            .ToDictionary(p => CellOf(p.Transform.Position.Flat()), p => TargetCells(p.interactable!));
        if (plates.Count == 0)
            yield break;
        foreach (var block in Blocks(Scene<PushBlock>()))
        {
            var own = CellsOf(block, block.GetComponent<BoxCollider>()!).ToList();
            var rest = CellOf(block.Transform.Position.Flat());
            if (!floor.Contains(new LevelCell(rest.X, rest.Y - 1)))
                continue;
            if (OverPlate(rest, plates) is not var (plate, _))
                continue;
            foreach (var cell in plates[plate].Concat(own).Append(plate))
                yield return cell;
        }
    }

    /// <summary>
    /// The switched floors that a block is still to be pushed onto, over a plate: taken away first, they would leave
    /// the block nothing to rest on over the plate's hole.
    /// </summary>
    private HashSet<LevelCell> AwaitedFloors()
    {
        var floors = new HashSet<LevelCell>();
        var plates = Scene<PressurePlateInteractable>()
            .Where(p => !p.isPressed && p.interactable is { } lever && TargetCells(lever).Count > 0)
            .ToDictionary(p => CellOf(p.Transform.Position.Flat()), p => TargetCells(p.interactable!));
        if (plates.Count == 0)
            return floors;
        foreach (var block in Blocks(Scene<PushBlock>()))
        {
            var own = CellsOf(block, block.GetComponent<BoxCollider>()!).ToHashSet();
            var cell = CellOf(block.Transform.Position.Flat());
            foreach (var side in (int[])[-1, 1])
                if (
                    BlockPush.Path(grid!, own, cell, side) is [.., var rest]
                    && rest != cell
                    && OverPlate(rest, plates) is var (_, floor)
                )
                    floors.UnionWith(floor);
        }
        return floors;
    }

    /// <summary>
    /// Whether the block lies wholly in the cell it is pushed to: half in it, it would still rest on the edge behind
    /// when the floor under the cell is taken away.
    /// </summary>
    private bool InCell(PushBlock block, Push push)
    {
        if (CellOf(block.Transform.Position.Flat()) != push.To)
            return false;
        if (block.GetComponent<BoxCollider>() is not { } box)
            return true;
        var bounds = box.Bounds;
        return push.Side > 0 ? bounds.Min.X >= push.To.X * Tile - 0.5f : bounds.Max.X <= (push.To.X + 1) * Tile + 0.5f;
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
            || InCell(block, push)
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
