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
}
