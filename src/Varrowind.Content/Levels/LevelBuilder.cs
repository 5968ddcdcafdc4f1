using System.Globalization;
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Levels;

namespace Varrowind.Content.Levels;

/// <summary>
/// Builds a level's scene objects from its map, as every level template provides them: the ground, the groups
/// "Enemies", "Obstacles", "Crates", "Interactables" and "Breakables" under the root, "CameraBoundary" around the
/// map, "LevelSpawnPoint", the checkpoints and the exit, with the world's decor.
/// </summary>
public static class LevelBuilder
{
    public const string CameraBoundaryName = "CameraBoundary";
    public const string SpawnPointName = "LevelSpawnPoint";
    public const string ExitName = "LevelExit";
    public const string CheckpointPrefix = "Checkpoint ";

    /// <summary>The groups under the root whose children are the level's objects.</summary>
    public static readonly string[] Groups = ["Enemies", "Obstacles", "Crates", "Interactables", "Breakables"];

    private const int Tile = LevelProps.Tile;

    public static SceneObject Build(LevelMap level)
    {
        var root = new SceneObject(level.Name);
        var groups = Groups.ToDictionary(name => name, name => Child(root, new SceneObject(name)));
        Child(
            root,
            new SceneObject("Ground", GameLayers.Solid).With(LevelTerrain.Collider(level), LevelTerrain.Renderer(level))
        );
        Child(root, LevelDecor.Scatter(level));
        Child(root, Boundary(level));
        var props = Child(root, new SceneObject("Props"));
        var pickups = Child(root, new SceneObject("Pickups"));
        var signs = Child(root, new SceneObject("Signs"));
        var points = new Dictionary<char, SceneObject>();
        foreach (var thing in level.Things.Where(t => t.Kind == "point"))
        {
            var cell = level.CellsOf(thing.Mark).First();
            var foot = LevelProps.Foot(cell);
            points[thing.Mark] = Child(
                root,
                new SceneObject(thing["name"] ?? "Point " + thing.Mark).At(foot.X, foot.Y)
            );
        }
        var checkpoints = new List<(LevelCell Cell, LevelThing? Thing)>();
        for (var x = 0; x < level.Columns; x++)
        for (var y = 0; y < level.Rows; y++)
        {
            var cell = new LevelCell(x, y);
            var c = level[x, y];
            switch (c)
            {
                case LevelLegend.Plank:
                    Child(props, LevelProps.Plank(cell));
                    break;
                case LevelLegend.Ladder:
                    Child(props, LevelProps.Ladder(cell));
                    break;
                case LevelLegend.Spawn:
                    var foot = LevelProps.Foot(cell);
                    Child(root, new SceneObject(SpawnPointName).At(foot.X, foot.Y));
                    break;
                case LevelLegend.Checkpoint:
                    checkpoints.Add((cell, null));
                    break;
                case LevelLegend.Exit:
                    Child(groups["Interactables"], LevelProps.Exit(cell));
                    break;
                case LevelLegend.Coin:
                    Child(pickups, LevelProps.Pickup("Coin", "coin", cell));
                    break;
                case LevelLegend.Glimmet:
                    Child(pickups, LevelProps.Pickup("Glimmet", "glimmet", cell));
                    break;
                case LevelLegend.Heart:
                    Child(pickups, LevelProps.Pickup("Heart", "heart", cell));
                    break;
                default:
                    if (level.ThingMarked(c) is not { } thing)
                        break;
                    if (thing.Kind == "sign")
                        Child(signs, LevelProps.Sign(cell, SignText(thing)));
                    else if (thing.Kind == "checkpoint")
                        checkpoints.Add((cell, thing));
                    break;
            }
        }
        // Numbered along the way, left to right, whatever their order in the file.
        var number = 1;
        foreach (var (cell, thing) in checkpoints.OrderBy(c => c.Cell.X).ThenBy(c => c.Cell.Y))
        {
            var checkpoint = Child(
                groups["Interactables"],
                CheckpointTemplate.Build(CheckpointPrefix + number.ToString(CultureInfo.InvariantCulture), cell)
            );
            number++;
            if (
                thing?["spawn"] is [var mark]
                && points.TryGetValue(mark, out var spawn)
                && checkpoint.GetComponent<Checkpoint>()?.SpawnPoint is { } respawn
            )
                respawn.Position = spawn.Transform.Position;
        }
        return root;
    }

    /// <summary>The words for the controls of the device in use.</summary>
    private static string SignText(LevelThing sign) =>
        (Utils.IsMobileDevice ? sign["touch"] : null) ?? sign["text"] ?? "";

    /// <summary>The box that the camera keeps inside: the whole map. It touches nothing.</summary>
    private static SceneObject Boundary(LevelMap level)
    {
        var size = new Vector2(level.Columns * Tile, level.Rows * Tile);
        var shape = new CompositeCollider { IsTrigger = true, Enabled = false }.AddBox(size / 2, size);
        return new SceneObject(CameraBoundaryName, GameLayers.UI).With(shape);
    }

    private static SceneObject Child(SceneObject parent, SceneObject child)
    {
        child.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        return child;
    }
}
