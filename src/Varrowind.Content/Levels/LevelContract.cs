using Varrowind.Content.Pieces.Loot;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Levels;

/// <summary>
/// What every level template provides, tested on a built level root, and the rules that story levels keep:
/// two checkpoints and an exit, and a closed floor in the first level, where the hero cannot die.
/// </summary>
public static class LevelContract
{
    /// <summary>The first level has no pit: falling there would never end.</summary>
    public const string FirstLevelName = "World.1.Level.1";

    /// <summary>Checkpoints that a story level other than a boss level has.</summary>
    public const int StoryCheckpoints = 2;

    /// <summary>Treasure chests that every story level has, boss levels too.</summary>
    public const int StoryTreasureChests = 2;

    private const string BossLevelSuffix = ".Level.10";
    private const string EnemiesGroup = "Enemies";

    // Pieces other than enemies that stand two tiles high on the floor of their cell.
    private static readonly HashSet<string> TallKinds = ["sign", "belthorn", "belthorn-ally", "door", "bars", "gate"];

    /// <summary>What the built root lacks, in words; nothing when it keeps the contract.</summary>
    public static IEnumerable<string> Problems(SceneObject root)
    {
        foreach (var group in LevelBuilder.Groups)
            if (!root.Transform.Children.Any(child => child.SceneObject.Name == group))
                yield return $"the root has no group \"{group}\"";
        if (Find(root, LevelBuilder.CameraBoundaryName) is not { } boundary)
            yield return $"there is no \"{LevelBuilder.CameraBoundaryName}\"";
        else if (boundary.GetComponent<CompositeCollider>() is not { PartCount: > 0 })
            yield return $"\"{LevelBuilder.CameraBoundaryName}\" has no composite collider with a shape";
        if (Find(root, LevelBuilder.SpawnPointName) is null)
            yield return $"there is no \"{LevelBuilder.SpawnPointName}\"";
    }

    /// <summary>
    /// The rules of the story's levels that the map itself must keep: two checkpoints and an exit, except in a
    /// boss level; exactly two treasure chests and some regular ones, which the world's achievements count on; the
    /// wizard's quest in the levels that the game expects it in and in no other; room to stand for every piece that
    /// stands two tiles high; and a closed floor in the first level.
    /// </summary>
    public static IEnumerable<string> StoryProblems(LevelMap level)
    {
        if (!TryStoryNumbers(level.Name, out var world, out var number))
            yield break;
        if (!level.Name.EndsWith(BossLevelSuffix, StringComparison.Ordinal))
        {
            var checkpoints = CountOnMap(level, LevelLegend.Checkpoint, "checkpoint");
            if (checkpoints != StoryCheckpoints)
                yield return $"a story level has {StoryCheckpoints} checkpoints, not {checkpoints}";
            if (!level.CellsOf(LevelLegend.Exit).Any())
                yield return $"the level has no exit '{LevelLegend.Exit}'";
        }
        var treasures = CountOnMap(level, null, "treasure");
        if (treasures != StoryTreasureChests)
            yield return $"a story level has {StoryTreasureChests} treasure chests, not {treasures}";
        if (CountOnMap(level, LootPieces.ChestSymbol, "chest") == 0)
            yield return "a story level has regular chests, and this one has none";
        var quests = level.Things.Count(t => t.Kind == "belthorn");
        var expected = GameManager.IsQuestLevel(world, number) ? 1 : 0;
        if (quests != expected)
            yield return expected == 1
                ? $"level {world}-{number} holds one of the wizard's quests, and {quests} stand here"
                : $"level {world}-{number} holds no quest of the wizard, and {quests} stand here";
        foreach (var problem in BuriedPieces(level))
            yield return problem;
        if (level.Name == FirstLevelName)
            for (var x = 0; x < level.Columns; x++)
                if (!level.IsSolid(x, 0))
                {
                    yield return $"column {x + 1} of the bottom row is open: this level has no pit to fall into";
                    break;
                }
    }

    /// <summary>The world and level numbers of a story level's name, <c>World.W.Level.L</c>.</summary>
    private static bool TryStoryNumbers(string name, out int world, out int number)
    {
        world = number = 0;
        var parts = name.Split('.');
        return parts is ["World", var w, "Level", var l] && int.TryParse(w, out world) && int.TryParse(l, out number);
    }

    // The cells of a piece placed by its own map character, if it has one, and by the marks of its entries.
    private static int CountOnMap(LevelMap level, char? symbol, string kind) =>
        (symbol is { } c ? level.CellsOf(c).Count() : 0)
        + level.Things.Where(t => t.Kind == kind).Sum(t => level.CellsOf(t.Mark).Count());

    // A piece that stands two tiles high on the floor of its cell and finds ground in the cell above it is half
    // inside the ground: the hero could not reach it, or it could not move.
    private static IEnumerable<string> BuriedPieces(LevelMap level)
    {
        for (var x = 0; x < level.Columns; x++)
        for (var y = 0; y < level.Rows; y++)
        {
            if (!level.IsSolid(x, y + 1) || StandingName(level, level[x, y]) is not { } what)
                continue;
            yield return $"{what} at column {x + 1}, map row {level.Rows - y} has ground right above it";
        }
    }

    private static string? StandingName(LevelMap level, char c)
    {
        switch (c)
        {
            case LevelLegend.Spawn:
                return "the spawn";
            case LevelLegend.Checkpoint:
                return "a checkpoint";
            case LevelLegend.Exit:
                return "the exit";
        }
        if (level.ThingMarked(c) is not { } thing || !ThingKind.All.TryGetValue(thing.Kind, out var kind))
            return null;
        return kind.Group == EnemiesGroup || TallKinds.Contains(thing.Kind) ? $"'{c}' ({thing.Kind})" : null;
    }

    /// <summary>An object of that name anywhere below the root, active or not.</summary>
    public static SceneObject? Find(SceneObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
            if (Find(child.SceneObject, name) is { } below)
                return below;
        }
        return null;
    }
}
