using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;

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

    private const string BossLevelSuffix = ".Level.10";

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

    /// <summary>The rules of the story's levels that the map itself must keep.</summary>
    public static IEnumerable<string> StoryProblems(LevelMap level)
    {
        if (!level.Name.StartsWith("World.", StringComparison.Ordinal))
            yield break;
        if (!level.Name.EndsWith(BossLevelSuffix, StringComparison.Ordinal))
        {
            var checkpoints =
                level.CellsOf(LevelLegend.Checkpoint).Count() + level.Things.Count(t => t.Kind == "checkpoint");
            if (checkpoints != StoryCheckpoints)
                yield return $"a story level has {StoryCheckpoints} checkpoints, not {checkpoints}";
            if (!level.CellsOf(LevelLegend.Exit).Any())
                yield return $"the level has no exit '{LevelLegend.Exit}'";
        }
        if (level.Name == FirstLevelName)
            for (var x = 0; x < level.Columns; x++)
                if (!level.IsSolid(x, 0))
                {
                    yield return $"column {x + 1} of the bottom row is open: this level has no pit to fall into";
                    break;
                }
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
