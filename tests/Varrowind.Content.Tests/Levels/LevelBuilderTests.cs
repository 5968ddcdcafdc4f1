/*
 * Builds levels from a small text map and from the shipped first level, and checks the objects
 * that come out. Each test builds its own BuiltLevel, looks pieces up by name under the level's
 * root, and compares positions, colliders and layers with the map's cells. Cells are 16 units wide
 * and rows count up from the bottom, while the text lists them from the top. The last two tests
 * build the same level twice and compare the results.
 */
using System.Numerics;
using Varrowind.Content.Levels;
using Varrowind.Engine.Physics;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.World.Levels;

namespace Varrowind.Content.Tests.Levels;

public sealed class LevelBuilderTests
{
    /// <summary>
    /// Ten columns by four rows. The marks a, b and p take their meaning from the list of things,
    /// and the checkpoint b names p as its spawn, while the plain C has no such link.
    /// </summary>
    private const string Small = """
        map: |
          .........p
          .a.......H
          C@..=.Eb.H
          ##########
        things:
          - mark: a
            kind: sign
            text: "Hello"
          - mark: b
            kind: checkpoint
            spawn: p
          - mark: p
            kind: point
        """;

    [Fact]
    public void A_built_level_keeps_the_contract_with_its_places_at_the_feet_of_their_tiles()
    {
        using var level = new BuiltLevel(Small);

        Assert.Empty(LevelContract.Problems(level.Root));
        // The @ is in column 1, row 1: x is 1 * 16 + 8 = 24, the tile's middle, and y is 16, the
        // tile's bottom.
        Assert.Equal(new Vector3(24, 16, 0), level.Find(LevelBuilder.SpawnPointName).Transform.Position);
        var boundary = level.Find(LevelBuilder.CameraBoundaryName).GetComponent<CompositeCollider>();
        Assert.NotNull(boundary);
        // The boundary only describes an area, 160 by 64 for ten columns and four rows, so it has
        // to stay disabled and still report its bounds.
        Assert.False(boundary.Enabled);
        Assert.Equal(new Bounds(Vector2.Zero, new Vector2(160, 64)), boundary.Bounds);
    }

    [Fact]
    public void Checkpoints_are_numbered_from_the_left_and_a_linked_one_respawns_at_its_point()
    {
        using var level = new BuiltLevel(Small);

        var interactables = level.Children("Interactables").Select(o => o.Name).ToList();
        // Sorted by name, so the order of the children in the scene doesn't matter.
        Assert.Equal(["Checkpoint 1", "Checkpoint 2", LevelBuilder.ExitName], interactables.Order());
        Assert.Equal(8, level.Find("Checkpoint 1").Transform.Position.X);
        Assert.Equal(120, level.Find("Checkpoint 2").Transform.Position.X);
        Checkpoint Respawn(string name) => level.Find(name).GetComponent<Checkpoint>()!;
        // The linked point p is in column 9, row 3, so 9 * 16 + 8 = 152 and 3 * 16 = 48.
        Assert.Equal(new Vector3(152, 48, 0), Respawn("Checkpoint 2").SpawnPoint!.Position);
        // With no link, the point is the checkpoint's own place at (8, 16) moved 10 right and 1
        // up.
        Assert.Equal(new Vector3(18, 17, 0), Respawn("Checkpoint 1").SpawnPoint!.Position);
    }

    [Fact]
    public void Ground_planks_and_ladders_stand_where_the_map_puts_them()
    {
        using var level = new BuiltLevel(Small);
        var physics = level.Runtime.Physics;

        // Ground under the whole floor, and walls beyond both sides of the map.
        var ground = level.Find("Ground").GetComponent<TileLayerCollider>();
        Assert.NotNull(ground);
        // Columns -1 and 10 lie just outside the map's 0 to 9, and row 5 is above its top row 3;
        // cell (1, 1) is the open one where the hero spawns.
        Assert.True(ground.IsSolid(6, 0) && ground.IsSolid(-1, 3) && ground.IsSolid(10, 5) && !ground.IsSolid(1, 1));
        var plank = Assert.Single(level.Children("Props"), o => o.Name == "Plank");
        Assert.Equal(GameLayers.OneWay, plank.Layer);
        // The plank's cell spans y 16 to 32, but its collider takes only the top 6 units.
        Assert.Equal(new Bounds(new Vector2(64, 26), new Vector2(80, 32)), plank.GetComponent<BoxCollider>()?.Bounds);
        var ladders = level.Children("Props").Where(o => o.Name == "Ladder").ToList();
        Assert.Equal(2, ladders.Count);
        Assert.All(ladders, l => Assert.Equal(GameLayers.OnlyDefault, l.Layer));
        Assert.All(ladders, l => Assert.True(l.GetComponent<BoxCollider>()?.IsTrigger));
        var found = new Collider[5];
        // The point is in column 9, row 2, the upper H, and exactly one collider of that layer may
        // cover it.
        Assert.Equal(1, physics.OverlapPoint(new Vector2(152, 40), found, 1 << GameLayers.OnlyDefault));
    }

    [Fact]
    public void Decor_falls_the_same_way_at_every_build()
    {
        string Decor()
        {
            using var level = new BuiltLevel(LevelReader.Load(RunningGame.Shipped, LevelContract.FirstLevelName));
            return string.Join(";", level.Children("Decor").Select(d => $"{d.Name}@{d.Transform.Position}"));
        }

        var first = Decor();
        // Guards the comparison below, which two levels without decor would also pass.
        Assert.Contains("Scenery", first);
        Assert.Equal(first, Decor());
    }

    [Fact]
    public void A_level_built_again_draws_its_ground_with_the_tiles_already_painted()
    {
        // Read once and shared by both builds, each of which is disposed of before the next
        // begins.
        var map = LevelReader.Read("content/levels/Test.yaml", "Test", Small);
        Engine.Graphics.Sprite? Tile()
        {
            using var level = new BuiltLevel(map);
            return level.Find("Ground").GetComponent<Engine.Graphics.Renderers.TileLayerRenderer>()?.GetTile(3, 0);
        }

        var first = Tile();
        Assert.NotNull(first);
        // Compares references: the second build must hand back the very sprite of the first, not
        // an equal copy.
        Assert.Same(first, Tile());
    }
}
