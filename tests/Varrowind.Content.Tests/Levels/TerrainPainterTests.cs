using Varrowind.Content.Levels;
using Varrowind.Engine.Graphics.Art;

namespace Varrowind.Content.Tests.Levels;

public sealed class TerrainPainterTests
{
    private static readonly Lazy<ArtLibrary> Art = new(() => ArtLibrary.Load(RunningGame.Shipped));

    [Theory]
    // The world and its walkable lip, as the art direction gives them.
    [InlineData(1, 'o')]
    [InlineData(2, '9')]
    [InlineData(3, '7')]
    [InlineData(4, '6')]
    public void Every_world_paints_its_ground_whole_with_its_lip_along_the_top(int world, char lip)
    {
        // Open air over a block of ground four tiles wide and three deep.
        var solid = new bool[4, 5];
        for (var x = 0; x < 4; x++)
        for (var y = 2; y < 5; y++)
            solid[x, y] = true;
        var palette = Art.Value.Palette;

        var painted = new TerrainPainter(palette, TerrainTheme.Of(world)).Paint(solid);

        for (var x = 0; x < painted.Width; x++)
        {
            Assert.Equal(palette[lip], painted[x, 2 * 16]);
            for (var y = 2 * 16; y < painted.Height; y++)
                Assert.NotEqual(0u, painted[x, y] & 0xFF);
        }
        var ramp = TerrainTheme.Of(world).Ramp.Select(key => palette[key]).ToHashSet();
        Assert.Contains(painted[32, 4 * 16 + 8], ramp);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_window_of_columns_paints_them_as_the_whole_picture_does(int world)
    {
        // Hills, a cave and an overhang across thirty columns, so that stone, cap and hangings all fall in the window.
        var solid = new bool[30, 8];
        for (var x = 0; x < 30; x++)
        for (var y = 3 + x % 5 / 2; y < 8; y++)
            solid[x, y] = x is < 12 or > 16 || y > 5;
        for (var x = 8; x < 20; x++)
            solid[x, 1] = true;
        var painter = new TerrainPainter(Art.Value.Palette, TerrainTheme.Of(world));
        var whole = painter.Paint(solid);

        var window = painter.Paint(solid, fromColumn: 6, toColumn: 24);

        Assert.Equal((24 - 6) * 16, window.Width);
        for (var x = 12 * 16; x < 18 * 16; x++)
        for (var y = 0; y < whole.Height; y++)
            Assert.Equal(whole[x, y], window[x - 6 * 16, y]);
    }
}
