/*
 * Builds whole levels from small grid and spike templates and compares the tiles laid with the
 * level string that planned them. A manager is placed in a scene, told to generate, and stepped a
 * frame for each room until its active flag drops. The tests then look at the grid it made, its
 * place as the game's current level, its removal at unload, and a build that interrupts another.
 */
using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Tests.Core;
using Varrowind.Gameplay.Tests.Core.Combat;
using Varrowind.Gameplay.World.Generation;

namespace Varrowind.Gameplay.Tests.World.Generation;

public sealed class RandomLevelManagerTests
{
    private const int RoomCount = 60;
    private const string SpikeName = "Spike";

    /// <summary>
    /// The solid child carries the name the manager defines for it, and its tilemap writes into the
    /// very collider that sits beside it.
    /// </summary>
    private static readonly Template Grid = new(
        "Grid",
        () =>
            new SceneObject("Grid").WithChildren(
                new SceneObject(RandomLevelManager.SolidName, GameLayers.Solid)
                    .With(new TileLayerCollider(), out var cells)
                    .With(new SolidTilemap { Collider = cells })
            )
    );

    private static readonly Template Spike = new(SpikeName, () => new SceneObject(SpikeName));

    private static RandomLevelManager Manager()
    {
        var manager = new RandomLevelManager
        {
            gridPrefab = Grid,
            spikePrefab = Spike,
            solidTileBase = "block",
        };
        new SceneObject("Random Level Manager").With(manager);
        return manager;
    }

    /// <summary>
    /// Spikes are looked for among the grid's direct children only.
    /// </summary>
    private static List<SceneObject> Spikes(SceneObject grid) =>
        [.. grid.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name == SpikeName)];

    /// <summary>Every room that a type may be laid from: the walk draws among them at random.</summary>
    private static HashSet<string> Variants(char type)
    {
        if (type == RandomLevelUtil.Solid)
            return [Rooms.GetSolidRoom()];
        var found = new HashSet<string>();
        // Fifty draws are meant to bring up every variant at least once. One that was missed would
        // leave a laid room without a match.
        for (var i = 0; i < 50; i++)
            found.Add(Rooms.GetRoom(type.ToString()));
        return found;
    }

    [Fact]
    public void A_level_of_sixty_rooms_is_laid_one_room_a_frame_each_from_a_room_of_its_type_with_its_spikes()
    {
        using var game = new ActorScene();
        var manager = Manager();
        game.Frames();
        manager.GenerateMap();
        // One frame short of the end, 59 rooms are laid and the build is still active; the
        // sixtieth frame lays the last room and ends it.
        game.Frames(RoomCount - 1);
        Assert.Equal((true, RoomCount - 1), (manager.levelGenerationActive, manager.roomCounter));
        game.Frames();
        Assert.Equal((false, RoomCount), (manager.levelGenerationActive, manager.roomCounter));

        var tiles = manager.solidTilemap!;
        var level = manager.levelStr!;
        var spikes = new HashSet<Vector3>();
        for (var index = 0; index < RoomCount; index++)
        {
            // Ten rooms make a row, and rows go downward. Index 23 is column 3 of row 2, so its
            // corner is at cell (45, -18).
            var (left, top) = (index % 10 * 15, -(index / 10) * 9);
            // Gives the room back unchanged only if the tiles agree with it. A tile reads as '1'
            // whatever the room says there, and a missing wall reads as '?', so either error
            // spoils the match.
            string Laid(string room) =>
                string.Concat(
                    room.Select(
                        (c, i) =>
                            tiles.HasTile(left + i % 15, top - i / 15) ? '1'
                            : c == '1' ? '?'
                            : c
                    )
                );
            // Exactly one variant must fit; none or two would throw.
            var room = Variants(level[index]).Single(r => Laid(r) == r);
            for (var i = 0; i < room.Length; i++)
                if (room[i] == 'm')
                    spikes.Add(tiles.GetCellCenterWorld(left + i % 15, top - i / 15));
        }
        // Comparing sets of positions finds both missing and misplaced spikes.
        Assert.Equal(spikes, Spikes(manager.gridGo!).Select(s => s.Transform.Position).ToHashSet());
        Assert.NotEmpty(spikes);
    }

    [Fact]
    public void The_finished_grid_becomes_the_current_level_with_the_hero_at_the_start_and_goes_with_its_spikes_at_unload()
    {
        using var game = new CombatGame();
        game.LoadHero(0, 0);
        var manager = Manager();
        manager.GenerateMap();
        game.Frames(RoomCount + 5);

        var grid = manager.gridGo!;
        var start = level(manager).IndexOf('a', StringComparison.Ordinal) / 10;
        // The start room's "s" lies 11 cells right and 5 down from its corner, in column 1 of the grid of rooms.
        var expected = new Vector3(15 + 11 + 0.5f, -(start * 9 + 5) + 0.5f, 0) * 16;
        Assert.Same(grid, game.Game.CurrentLevel);
        Assert.Equal(expected, manager.GetStartPos());
        Assert.Equal(expected, game.Game.LevelSpawnPoint!.Position);
        Assert.Same(grid.Transform, game.Game.LevelSpawnPoint.Parent);
        Assert.NotNull(game.Game.Player);

        // The list is taken before the unload, while the grid still has its children to ask.
        var spikes = Spikes(grid);
        game.Game.Unload();
        game.Frames();
        Assert.False(grid.Exists());
        Assert.DoesNotContain(spikes, s => s.Exists());

        static string level(RandomLevelManager m) => m.levelStr!;
    }

    [Fact]
    public void A_second_build_started_during_the_first_starts_again_on_a_new_grid()
    {
        using var game = new ActorScene();
        var manager = Manager();
        manager.GenerateMap();
        game.Frames(10);
        var first = manager.gridGo!;

        manager.GenerateMap();
        game.Frames();
        Assert.False(first.Exists());
        // The counter stands at 1 and not 11, so the second build began from its first room and
        // did not carry on with the old one.
        Assert.Equal(1, manager.roomCounter);
        game.Frames(RoomCount);
        Assert.False(manager.levelGenerationActive);
    }

    [Theory]
    [InlineData('a')]
    [InlineData('1')]
    [InlineData('2')]
    [InlineData('3')]
    [InlineData('4')]
    public void Every_room_of_the_walk_is_nine_rows_of_fifteen_cells(char type) =>
        Assert.All(Variants(type), room => Assert.Matches("^[01ms]{135}$", room));
}
