using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Physics;

namespace Varrowind.Content.Tests.Levels;

public sealed class BackWallTests
{
    /// <summary>
    /// A hill with a cave whose mouth opens right, a ledge floating over the gap, a plank standing out from the far
    /// hill over open air, a short overhang, a cellar under a plank floor, a pit under a bridge, and a secret's hollow.
    /// </summary>
    private const string Text = """
        world: 1
        map: |
          ..............................................
          ..............................................
          ...............#########......................
          @.............................................
          ##############......................##########
          ##############..........=====.......####:h:###
          ##############...................#############
          ..............................................
          ..............................................
          ##############....######====####====##########
          ##############....######....####....##########
          ################################,,,,##########
        """;

    private static readonly Lazy<ArtLibrary> Art = new(() => ArtLibrary.Load(RunningGame.Shipped));

    private static LevelMap Level(int world = 1) =>
        LevelReader.Read("content/levels/Test.yaml", "Test", Text).InWorld(world);

    [Theory]
    // Column and row from the top of the map, and whether the back wall is behind it.
    [InlineData(2, 7, true)] // deep in the cave
    [InlineData(2, 8, true)]
    [InlineData(13, 8, false)] // at its mouth, open to the sky aside
    [InlineData(19, 3, false)] // under the floating ledge
    [InlineData(26, 6, false)] // under the plank out in the air
    [InlineData(33, 7, false)] // under the short overhang
    [InlineData(41, 8, true)] // in the far hill's cave
    [InlineData(25, 10, true)] // in the cellar under the plank floor
    [InlineData(33, 10, false)] // in the pit under the bridge
    [InlineData(41, 5, true)] // in the secret's hollow
    [InlineData(40, 5, true)] // behind its cover
    public void The_back_wall_stands_behind_the_caves_and_hollows_and_not_in_the_open_air(int x, int row, bool inside)
    {
        var level = Level();

        Assert.Equal(inside, LevelBackWall.Inside(level)[x, level.Rows - 1 - row]);
    }

    [Fact]
    public void A_low_passage_under_a_floating_block_is_a_tunnel_and_the_air_under_a_high_one_is_not()
    {
        const string text = """
            world: 1
            map: |
              ........................................
              ......................###############...
              ....################....................
              ....################....................
              ........................................
              @.......................................
              ########################################
            """;
        var level = LevelReader.Read("content/levels/Test.yaml", "Test", text);
        var inside = LevelBackWall.Inside(level);

        Assert.True(inside[11, 1]);
        Assert.False(inside[29, 1]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_world_paints_it_whole_in_its_own_dark_stone_behind_the_open_cells_alone(int world)
    {
        var level = Level(world);
        var palette = Art.Value.Palette;
        var theme = TerrainTheme.Of(world).BackWall;
        var keys = (theme.Ramp + (theme.Detail == BackWallDetail.None ? "" : theme.DetailKey)).Select(k => palette[k]);

        var painted = LevelBackWall.Paint(level, palette);

        var colours = new HashSet<uint>(keys) { 0 };
        for (var y = 0; y < painted.Height; y++)
        for (var x = 0; x < painted.Width; x++)
        {
            Assert.Contains(painted[x, y], colours);
            if (level.IsSolid(x / 16, level.Rows - 1 - y / 16))
                Assert.Equal(0u, painted[x, y]);
        }
        // Whole in the cave's depth, and nothing under the floating ledge.
        for (var y = 7 * 16; y < 9 * 16; y++)
        for (var x = 16; x < 5 * 16; x++)
            Assert.NotEqual(0u, painted[x, y]);
        for (var y = 3 * 16; y < 4 * 16; y++)
        for (var x = 16 * 16; x < 23 * 16; x++)
            Assert.Equal(0u, painted[x, y]);
    }

    [Fact]
    public void It_touches_nothing_and_draws_between_the_backdrop_and_the_scenery()
    {
        using var built = new BuiltLevel(Level());
        var wall = built.Find("BackWall");

        Assert.Null(wall.GetComponent<Collider>());
        var layer = Assert.IsType<TileLayerRenderer>(wall.GetComponent<Renderer>()).SortingLayer;
        Assert.InRange(layer, BackgroundTemplates.Layers.Max(l => l.SortingLayer) + 1, LevelProps.SceneryLayer - 1);
    }
}
