/*
 * Turns a LevelMap into a tree of scene objects in one call to Build. Terrain, backdrop, decor and
 * empty groups come first, then the named points, then a scan of the map, column by column, that
 * creates what the other characters stand for. Pieces are wired only after the scan, when both
 * ends of a link can exist, and checkpoints come last because their numbers depend on the whole
 * map. Child does the parenting throughout, and LevelContract later looks up groups, boundary and
 * spawn point by the names used here.
 */
using System.Globalization;
using System.Numerics;
using Varrowind.Engine.Audio;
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

    /// <summary>
    /// These three groups are created by Build as well but stay out of Groups, so LevelContract
    /// does not report a root that lacks them.
    /// </summary>
    public const string PropsGroup = "Props";
    public const string PickupsGroup = "Pickups";
    public const string SignsGroup = "Signs";

    /// <summary>The level's own music, looping, which a story scene starts and fades itself.</summary>
    private static AudioSource Music(string music)
    {
        var address = SoundLibrary.MusicPrefix + music;
        var assets = Engine.Runtime.Current.Assets;
        // A track that the assets do not contain leaves the clip null instead of throwing, so the
        // level still builds and its root still has the source.
        return new AudioSource
        {
            Clip = assets.Contains(address) ? assets.LoadNow<AudioClipSet>(address)?.Clips[0] : null,
            Loop = true,
        };
    }

    public static SceneObject Build(LevelMap level)
    {
        var root = new SceneObject(level.Name);
        if (level.Music is { } music)
            root.AddComponent(Music(music));
        // Pieces are filed by their kind's Group through this dictionary, so a kind that names a
        // group missing here and from the three added below would throw when its piece is placed.
        var groups = Groups.ToDictionary(name => name, name => Child(root, new SceneObject(name)));
        Child(
            root,
            new SceneObject("Ground", GameLayers.Solid).With(LevelTerrain.Collider(level), LevelTerrain.Renderer(level))
        );
        Child(root, new SceneObject("Ceiling", GameLayers.Ceiling).With(LevelTerrain.Ceiling(level)));
        Child(root, new SceneObject("BackWall").With(LevelBackWall.Renderer(level)));
        Child(root, LevelDecor.Scatter(level));
        Child(root, Boundary(level));
        foreach (var name in (ReadOnlySpan<string>)[PropsGroup, PickupsGroup, SignsGroup])
            groups[name] = Child(root, new SceneObject(name));
        var points = new Dictionary<char, SceneObject>();
        foreach (var thing in level.Things.Where(t => t.Kind == "point"))
        {
            // First throws if the mark is nowhere on the map. LevelReader refuses such a level, so
            // a map made in another way has to keep the same rule.
            var cell = level.CellsOf(thing.Mark).First();
            var foot = LevelProps.Foot(cell);
            points[thing.Mark] = Child(
                root,
                new SceneObject(thing["name"] ?? "Point " + thing.Mark).At(foot.X, foot.Y)
            );
        }
        // Pieces by map character, seeded with the points so that a piece can find them however
        // early the scan reaches it. Each PieceSite receives this same dictionary: during the scan
        // it holds only what was built so far, and by the wiring pass it holds everything.
        var built = points.ToDictionary(point => point.Key, point => new List<SceneObject> { point.Value });
        var pieces = new List<(ThingKind Kind, PieceSite Site, SceneObject Piece)>();
        var checkpoints = new List<(LevelCell Cell, LevelThing? Thing)>();
        for (var x = 0; x < level.Columns; x++)
        for (var y = 0; y < level.Rows; y++)
        {
            var cell = new LevelCell(x, y);
            var c = level[x, y];
            switch (c)
            {
                case LevelLegend.Plank:
                    Child(groups[PropsGroup], LevelProps.Plank(cell));
                    // A plank that leaves a wall is held up by a bracket against it.
                    foreach (var side in (ReadOnlySpan<int>)[-1, 1])
                        if (level.IsSolid(x + side, y))
                            Child(groups[PropsGroup], LevelProps.PlankBracket(cell, side));
                    break;
                case LevelLegend.Ladder:
                    Child(groups[PropsGroup], LevelProps.Ladder(cell));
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
                default:
                    // Air and ground normally end here: they have no entry, so ThingAt gives null
                    // and nothing is placed. The ground's collider and picture were already made
                    // from the whole map by LevelTerrain.
                    if (
                        ThingAt(level, c) is not { } thing
                        || ThingKind.All.GetValueOrDefault(thing.Kind) is not { } kind
                    )
                        break;
                    if (kind.Name == "checkpoint")
                        checkpoints.Add((cell, thing));
                    else if (kind.Build is { } build && !(kind.Runs && level[x - 1, y] == c))
                    {
                        // A kind that runs becomes one wide piece, built at its leftmost cell.
                        // With the mark in columns 4, 5 and 6, column 4 counts a width of 3, and 5
                        // and 6 are skipped because their left neighbour matches. Cells outside
                        // the map read as air, which ends a run at either edge.
                        var width = 1;
                        while (kind.Runs && level[x + width, y] == c)
                            width++;
                        var site = new PieceSite(level, thing, cell, width, built);
                        // A builder may decline by returning null; the cell then stays empty and
                        // is neither listed under its mark nor wired.
                        if (build(site) is not { } made)
                            break;
                        var piece = Child(groups[kind.Group], made);
                        if (!built.TryGetValue(c, out var same))
                            built[c] = same = [];
                        same.Add(piece);
                        pieces.Add((kind, site, piece));
                    }
                    break;
            }
        }
        // Wiring waits until the scan is over because a piece may refer to one further right or
        // higher up, which did not exist when it was built.
        foreach (var (kind, site, piece) in pieces)
            kind.Wire?.Invoke(site, piece);
        // Numbered along the way, left to right, whatever their order in the file.
        var number = 1;
        foreach (var (cell, thing) in checkpoints.OrderBy(c => c.Cell.X).ThenBy(c => c.Cell.Y))
        {
            var checkpoint = Child(
                groups["Interactables"],
                CheckpointTemplate.Build(CheckpointPrefix + number.ToString(CultureInfo.InvariantCulture), cell)
            );
            number++;
            // The respawn place moves only for a checkpoint with a list entry whose "spawn" is a
            // single character marking a point. One placed by the plain map character has a null
            // thing and keeps the place its template gave it.
            if (
                thing?["spawn"] is [var mark]
                && points.TryGetValue(mark, out var spawn)
                && checkpoint.GetComponent<Checkpoint>()?.SpawnPoint is { } respawn
            )
                respawn.Position = spawn.Transform.Position;
        }
        return root;
    }

    /// <summary>The entry that a map character stands for: its list entry, or the kind that the character names.</summary>
    private static LevelThing? ThingAt(LevelMap level, char c) =>
        level.ThingMarked(c)
        ?? (
            ThingKind.BySymbol.TryGetValue(c, out var kind)
                ? new LevelThing(c, kind.Name, new Dictionary<string, string>(), 0, 0)
                : null
        );

    /// <summary>The box that the camera keeps inside: the whole map. It touches nothing.</summary>
    private static SceneObject Boundary(LevelMap level)
    {
        // The map's lower left corner is the origin, so the box's centre is half its size: 40 by
        // 20 tiles give 640 by 320 units around (320, 160).
        var size = new Vector2(level.Columns * Tile, level.Rows * Tile);
        var shape = new CompositeCollider { IsTrigger = true, Enabled = false }.AddBox(size / 2, size);
        return new SceneObject(CameraBoundaryName, GameLayers.UI).With(shape);
    }

    private static SceneObject Child(SceneObject parent, SceneObject child)
    {
        // The position set with At before this call is kept as the local one, so it counts from
        // the parent.
        child.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        return child;
    }
}
