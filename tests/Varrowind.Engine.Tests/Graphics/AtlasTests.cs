/*
 * Checks how SpriteAtlas packs sprites into pages: the border copied around each one, the single
 * slot per sprite, the growth of a page and the space between slots. Place returns a slot with the
 * page's index and the position of the sprite's own top-left pixel, and the border lies outside
 * that position.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Atlas;

namespace Varrowind.Engine.Tests.Graphics;

public sealed class AtlasTests
{
    [Fact]
    public void A_packed_sprite_is_surrounded_by_a_copy_of_its_edge_pixels()
    {
        var atlas = new SpriteAtlas();
        var quad = TestArt.Small().Sprites["quad"];
        var slot = atlas.Place(quad);
        var page = atlas.Pages[slot.Page].Bitmap;

        // The 2x2 sprite and its border: a 4x4 block whose outer ring repeats the nearest sprite pixel.
        uint[,] expected =
        {
            { 0xFF0000FF, 0xFF0000FF, 0x00FF00FF, 0x00FF00FF },
            { 0xFF0000FF, 0xFF0000FF, 0x00FF00FF, 0x00FF00FF },
            { 0x0000FFFF, 0x0000FFFF, 0xFFFFFFFF, 0xFFFFFFFF },
            { 0x0000FFFF, 0x0000FFFF, 0xFFFFFFFF, 0xFFFFFFFF },
        };
        // Starting one pixel before the slot takes in the border on the left and top, and four
        // pixels on reach the one on the right and bottom.
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 4; x++)
            Assert.Equal(expected[y, x], page[slot.X - 1 + x, slot.Y - 1 + y]);
    }

    [Fact]
    public void Sprites_are_packed_once_apart_and_a_page_grows_and_counts_its_changes()
    {
        var atlas = new SpriteAtlas();
        var sprites = Enumerable
            .Range(0, 200)
            .Select(i => new Sprite($"s{i}", 30, 20, Vector2.Zero, () => TestArt.Solid(30, 20, 0xFFFFFFFF)))
            .ToList();
        var slots = sprites.Select(atlas.Place).ToList();
        // Placing a sprite again returns the slot it already has and takes no more room.
        Assert.Equal(slots[0], atlas.Place(sprites[0]));

        var page = atlas.Pages[0];
        Assert.True(page.Bitmap.Height > SpriteAtlas.FirstPageHeight);
        // The version has to rise at least once for each sprite placed, 200 in all.
        Assert.True(page.Version >= sprites.Count);
        for (var i = 0; i < slots.Count; i++)
        for (var j = i + 1; j < slots.Count; j++)
        {
            var (a, b) = (slots[i], slots[j]);
            // Two slots on one page are apart when a gap of both their borders separates them
            // along either axis. Comparing the sprites alone would let one's border overwrite the
            // other's.
            var apart =
                a.Page != b.Page
                || a.X + 30 + 2 * SpriteAtlas.Border <= b.X
                || b.X + 30 + 2 * SpriteAtlas.Border <= a.X
                || a.Y + 20 + 2 * SpriteAtlas.Border <= b.Y
                || b.Y + 20 + 2 * SpriteAtlas.Border <= a.Y;
            Assert.True(apart, $"{a} overlaps {b}");
        }
    }
}
