using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Input;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.World;
using Varrowind.Gameplay.World.Devices;
using Varrowind.Gameplay.World.Platforms;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The pilot's devices: the doors, barred doors and switched floors read off the scene into the walk grid as they
/// stand, and, when they close the way to the goal, the deed that opens it: a switch struck, its key fetched first,
/// or the bars broken.
/// </summary>
internal sealed partial class PilotRun
{
    /// <summary>
    /// Something for the hero to do on the way: strike a switch or a barred door from beside it, or walk into a
    /// key to take it. The cells are where he stands for it; the piece is what he strikes, if anything.
    /// </summary>
    private sealed record Deed(string What, IReadOnlySet<LevelCell> Spots, Component? Piece);

    private Deed? deed;

    // Every cell that the hero could reach at some time: a switch that only gives back what an earlier strike took
    // (a floor shown over a hollow, and hidden again) opens nothing new.
    private readonly HashSet<LevelCell> everReachable = [];

    // Units between the hero's middle and a switch's or bars' within which a strike reaches them.
    private const float DeedReach = Tile + 6;

    /// <summary>Reads the doors, bars and switched floors as they stand now into the grid's shut cells.</summary>
    private void ReadDevices()
    {
        var shut = grid!.Shut;
        shut.Clear();
        // Moving blocks are not shut cells: the grid keeps the hero out of their way but for their stops.
        ReadCarriers();
        foreach (var door in Scene<DoorInteractable>())
            if (door.GetComponent<BoxCollider>() is { Enabled: true } box)
                shut.UnionWith(CellsOf(door, box));
        foreach (var bars in Scene<DestructibleBarDoor>())
            if (bars.GetComponent<BoxCollider>() is { } box && bars.GetComponent<HealthBase>() is { dead: false })
                shut.UnionWith(CellsOf(bars, box));
        shut.UnionWith(SuperWalls());
        shut.UnionWith(BlockCells());
        // Crumbling stone is a floor while it is there, which the hero jumps up through as through a plank: gone, it
        // is no way until it is back. Fading glass is a floor to the planner always, and its coming and going is
        // timed (ReadGlass).
        grid.Crumbling.Clear();
        foreach (var stone in Scene<FallingPlatform>())
            if (stone.myCollider is { Enabled: true } box)
                grid.Crumbling.UnionWith(CellsOf(stone, box));
        // A cannon stands in the way as a block: the hero goes over it.
        foreach (var cannon in Scene<InteractableCannon>())
            if (cannon.GetComponent<BoxCollider>() is { IsTrigger: false } box)
                shut.UnionWith(CellsOf(cannon, box));
        foreach (var floor in Scene<ShowHideVFX>())
            if (floor.SceneObject.Layer == GameLayers.Solid && floor.GetComponent<BoxCollider>() is { } box)
                shut.UnionWith(CellsOf(floor, box));
    }

    /// <summary>The cells that a piece's box covers, by the tiles its middle rows and columns fall in.</summary>
    private static IEnumerable<LevelCell> CellsOf(Component piece, BoxCollider box)
    {
        var centre = piece.Transform.Position.Flat() + box.Offset;
        var half = box.Size / 2;
        var (left, right) = (
            (int)MathF.Floor((centre.X - half.X + 2) / Tile),
            (int)MathF.Floor((centre.X + half.X - 2) / Tile)
        );
        var (bottom, top) = (
            (int)MathF.Floor((centre.Y - half.Y + 2) / Tile),
            (int)MathF.Floor((centre.Y + half.Y - 2) / Tile)
        );
        for (var x = left; x <= right; x++)
        for (var y = bottom; y <= top; y++)
            yield return new LevelCell(x, y);
    }

    /// <summary>The cells of a switch's target, whether it stands now or not: a door, a floor, whatever it shows.</summary>
    private static List<LevelCell> TargetCells(Interactable lever)
    {
        // Only doors and the floors that a switch shows and hides open or close the way; a platform sent back does not.
        if (
            lever.Target is not { } target
            || target.GetComponent<BoxCollider>() is not { } box
            || target.GetComponent<DoorInteractable>() is null && target.GetComponent<ShowHideVFX>() is null
        )
            return [];
        return [.. CellsOf(box, box)];
    }

    /// <summary>
    /// When no way leads to the goal as the pieces stand: the deed nearest to hand that opens one, or failing that,
    /// one that opens cells never reached before. A switch whose target, worked, lets the hero through (its key fetched first
    /// when it is a lock and he has none), or a barred door that stands in the way. Null when there is none; the
    /// plan leads to the deed's spot.
    /// </summary>
    private IReadOnlyList<Move>? PlanByDevices(LevelCell from, Func<LevelCell, bool> isGoal, out Deed? found)
    {
        found = null;
        var walk = grid!;
        var reachable = walk.Reachable(from);
        everReachable.UnionWith(reachable);
        (IReadOnlyList<Move> Plan, int Rank)? best = null;
        var shutDoors = Scene<DoorInteractable>()
            .Where(d => d.GetComponent<BoxCollider>() is { Enabled: true })
            .SelectMany(d => CellsOf(d, d.GetComponent<BoxCollider>()!))
            .ToHashSet();
        foreach (var (candidate, opens) in Deeds().Concat(PushDeeds()))
        {
            if (!reachable.Overlaps(candidate.Spots))
                continue;
            // A door only ever widens the way, so one shut again behind the hero (his blade or a foe's caught its
            // lever in a fight, or his death set the level back) is worth opening once more, though the cells
            // behind it were reached before.
            var reopens = opens.Any(shutDoors.Contains);
            var rank = Toggled(
                opens,
                () =>
                    walk.Plan(from, isGoal) is not null ? 0
                    : walk.Reachable(from).Except(reopens ? reachable : everReachable).Any() ? 1
                    : 2
            );
            if (rank == 2 || walk.Plan(from, candidate.Spots.Contains) is not { } plan)
                continue;
            if (best is not { } known || rank < known.Rank || rank == known.Rank && plan.Count < known.Plan.Count)
                (best, found) = ((plan, rank), candidate);
        }
        return best?.Plan;
    }

    /// <summary>What the grid tells once the cells have changed, shut ones opened and open ones shut; then as it was.</summary>
    private T Toggled<T>(IReadOnlyList<LevelCell> cells, Func<T> look)
    {
        var shut = grid!.Shut;
        var changed = cells.Select(c => (Cell: c, Was: shut.Contains(c))).ToList();
        foreach (var (cell, was) in changed)
            if (was)
                shut.Remove(cell);
            else
                shut.Add(cell);
        var seen = look();
        foreach (var (cell, was) in changed)
            if (was)
                shut.Add(cell);
            else
                shut.Remove(cell);
        return seen;
    }

    /// <summary>Every deed that the level's pieces offer now, with the cells that it changes.</summary>
    private IEnumerable<(Deed Deed, IReadOnlyList<LevelCell> Opens)> Deeds()
    {
        var hero = Hero;
        var awaited = blockCells.Count > 0 ? AwaitedFloors() : [];
        foreach (var lever in Scene<Interactable>())
        {
            // A plate is worked by standing on it and undone by stepping off: it opens no way by itself.
            if (lever.SkipInteractionByAttacking || lever.Target is null)
                continue;
            var opens = TargetCells(lever);
            if (opens.Count == 0)
                continue;
            if (awaited.Overlaps(opens))
                continue;
            if (blockCells.Count > 0)
                opens = [.. opens.Concat(DropsOntoPlate(opens)).Distinct()];
            var at = CellOf(lever.Transform.Position.Flat());
            if (lever.NeedsItem && !lever.itemAcquired && !hero.HasItem(lever.ItemId))
            {
                foreach (var key in KeysFor(lever.ItemId))
                    yield return (new Deed($"key at {Text(key)}", new HashSet<LevelCell> { key }, null), opens);
                continue;
            }
            var what = lever.NeedsItem ? "lock" : "lever";
            yield return (new Deed($"{what} at {Text(at)}", Beside(at), lever), opens);
        }
        foreach (var bars in Scene<DestructibleBarDoor>())
            if (
                bars.GetComponent<BoxCollider>() is { } box
                && bars.GetComponent<HealthBase>() is { dead: false } health
            )
            {
                var cells = CellsOf(bars, box).ToList();
                var foot = cells.MinBy(c => c.Y);
                yield return (new Deed($"barred door at {Text(foot)}", Beside(foot, 1), health), cells);
            }
    }

    /// <summary>
    /// The standing cells on the row from which the sword reaches a piece: one or two tiles to its side, on a floor
    /// that holds the hero still. The top of a ladder with air beside it is none: he only hops off it, and a strike
    /// is made from the ground.
    /// </summary>
    private HashSet<LevelCell> Beside(LevelCell at, int nearest = 0)
    {
        var spots = new HashSet<LevelCell>();
        foreach (var side in (int[])[-1, 1])
            for (var d = Math.Max(1, nearest); d <= 2; d++)
            {
                var cell = new LevelCell(at.X + side * d, at.Y);
                if (grid!.IsSolid(cell.X, cell.Y))
                    break;
                if (grid.CanStand(cell.X, cell.Y) && OnFloor(cell))
                    spots.Add(cell);
            }
        if (nearest == 0 && grid!.CanStand(at.X, at.Y) && OnFloor(at))
            spots.Add(at);
        return spots;
    }

    /// <summary>Whether the cell stands on ground or a plank, not on a ladder's top alone.</summary>
    private bool OnFloor(LevelCell cell) =>
        grid!.IsSolid(cell.X, cell.Y - 1) || map[cell.X, cell.Y - 1] == LevelLegend.Plank;

    /// <summary>The cells of the keys still waiting in the level that give the item.</summary>
    private IEnumerable<LevelCell> KeysFor(string? itemId)
    {
        var colour = itemId switch
        {
            "item.key" => "gold",
            { } id when id.StartsWith("item.key.", StringComparison.Ordinal) => id["item.key.".Length..],
            _ => null,
        };
        if (colour is null)
            yield break;
        var waiting = Scene<Varrowind.Engine.Graphics.Renderers.SpriteRenderer>()
            .Where(r => r.SceneObject.Tag.StartsWith("Key", StringComparison.Ordinal))
            .Select(r => CellOf(r.Transform.Position.Flat() - new Vector2(0, 8)))
            .ToHashSet();
        for (var x = 0; x < map.Columns; x++)
        for (var y = 0; y < map.Rows; y++)
        {
            var c = map[x, y];
            var thing = map.ThingMarked(c);
            var kind = thing?.Kind ?? (ThingKind.BySymbol.TryGetValue(c, out var k) ? k.Name : null);
            if (kind != "key" || (thing?["color"] ?? "gold") != colour)
                continue;
            var cell = new LevelCell(x, y);
            if (waiting.Contains(cell))
                yield return cell;
        }
    }

    /// <summary>
    /// At the deed's spot: a key is taken by standing there; a switch or bars are struck, the hero facing them at
    /// the sword's length, stepping back first when he stands too close.
    /// </summary>
    private bool DoDeed(Player hero, Deed at)
    {
        if (at.Piece is not { } piece)
            return false;
        if (piece is PushBlock)
            return BeginPush(at);
        var across = piece.Transform.Position.X - Feet.X;
        var side = across >= 0 ? 1 : -1;
        stuckReason = $"the {at.What} does not give way to the sword";
        if (MathF.Abs(across) < 6)
        {
            wanted.Add(side > 0 ? Key.Left : Key.Right);
            return true;
        }
        // Two tiles off, the blade falls short of a lever: the hero steps up to the tile beside it first.
        var cell = CellOf(Feet);
        if (MathF.Abs(across) > DeedReach && at.Spots.Contains(new LevelCell(cell.X + side, cell.Y)))
        {
            wanted.Add(side > 0 ? Key.Right : Key.Left);
            return true;
        }
        if (hero.Facing != side)
        {
            wanted.Add(side > 0 ? Key.Right : Key.Left);
            return true;
        }
        if (strikeCooldown == 0 && hero.onGround)
        {
            wanted.Add(Key.X);
            // A switch flips at each hit: one strike, then a look at what it did.
            strikeCooldown = piece is Interactable ? 40 : 12;
        }
        return true;
    }
}
