/*
 * Checks the reading of sprites, palettes and pictures, from the errors for malformed text to the
 * real content folder. Most tests use the small library from TestArt, whose 2x2 "quad" has a
 * different colour in each pixel, so a wrong order or a wrong swap shows up. Pixels are written as
 * red, green, blue and alpha, from the highest byte to the lowest.
 */
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;

namespace Varrowind.Engine.Tests.Graphics;

public sealed class ArtTests
{
    [Theory]
    [InlineData(
        "sprite a 2x1 pivot 0,0\nrg\n\nsprite b 2x1 pivot 0,0\nrz\n",
        5,
        "\"z\" in column 2 is not a palette key"
    )]
    [InlineData(
        "sprite a 2x2 pivot 0,0\nrg\n\nsprite b 1x1 pivot 0,0\nr\n",
        3,
        "\"a\" has 1 rows where its header says 2"
    )]
    [InlineData("sprite a 2x1 pivot 0,0\nrgb\n", 2, "the row is 3 wide where \"a\" is 2")]
    [InlineData("sprite a 2x1 pivot 0,0\nrg\nbw\n", 3, "\"a\" has more rows than its header's 1")]
    [InlineData("\n\nsprite a 2by1 pivot 0,0\nrg\n", 3, "\"2by1\" is not a size of the form WxH")]
    [InlineData("sprite a 1x1 pivot 0,0\nr\n\nsprite a 1x1 pivot 0,0\ng\n", 4, "the sprite \"a\" is defined twice")]
    [InlineData("spirte a 1x1 pivot 0,0\nr\n", 1, "expected \"sprite NAME WxH pivot X,Y\"")]
    public void A_malformed_sprite_file_is_reported_with_its_file_and_line(string text, int line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => SpriteText.Parse("sprites/bad.txt", text, TestArt.Palette));
        Assert.Equal(("sprites/bad.txt", line, problem), (error.File, error.Line, error.Problem));
        Assert.Equal($"sprites/bad.txt:{line}: {problem}", error.Message);
    }

    [Fact]
    public void A_malformed_palette_line_is_reported_with_its_line()
    {
        // The second colour has five hex digits where six are needed.
        var error = Assert.Throws<ContentException>(() =>
            Palette.Parse("palette.txt", "r #ff0000 red\ng #00ff0 green\n")
        );
        Assert.Equal(2, error.Line);
    }

    [Fact]
    public void Sprites_are_painted_only_when_their_pixels_are_first_needed()
    {
        var art = TestArt.Small();
        var quad = art.Sprites["quad"];
        Assert.False(quad.IsPainted);
        // Asking for the pixels is what paints the sprite, so the check that it is unpainted has
        // to come before this.
        Assert.Equal([0xFF0000FF, 0x00FF00FF, 0x0000FFFF, 0xFFFFFFFF], quad.Pixels.Pixels);
        Assert.True(quad.IsPainted);
    }

    [Fact]
    public void A_palette_swap_recolours_the_sprite_and_leaves_the_original_alone()
    {
        var art = TestArt.Small();
        // The swaps apply together and not one after another: red turns black and green turns red,
        // but that new red does not go on to turn black.
        var swap = PaletteSwap.Parse("r>k g>r", art.Palette);
        var swapped = art.Recoloured("quad", swap);
        Assert.NotNull(swapped);
        Assert.Equal([0x000000FF, 0xFF0000FF, 0x0000FFFF, 0xFFFFFFFF], swapped.Pixels.Pixels);
        Assert.Equal(0xFF0000FFu, art.Sprites["quad"].Pixels[0, 0]);
        // A second swap parsed from the same text finds the sprite made before, so recoloured
        // sprites are shared by what the swap says and not by which object holds it.
        Assert.Same(swapped, art.Recoloured("quad", PaletteSwap.Parse("r>k g>r", art.Palette)));
        Assert.Throws<ContentException>(() => PaletteSwap.Parse("r>z", art.Palette));
    }

    [Fact]
    public void The_content_folder_reads_whole_with_its_font_and_pictures()
    {
        var folder = TestArt.ContentFolder();
        var art = ArtLibrary.Load(folder);
        Assert.Contains("halvric_head", art.Sprites.Keys);
        Assert.Equal(Directory.GetFiles(Path.Combine(folder, "sprites"), "*.txt").Length, art.Sources.Count);
        Assert.NotNull(art.Font?.GlyphOf('A'));
        var backdrop = art.FindPicture("backdrops/world-1-far");
        Assert.NotNull(backdrop);
        Assert.Equal((448, 224), (backdrop.Width, backdrop.Height));
        Assert.Equal((448, 224), (backdrop.Pixels.Width, backdrop.Pixels.Height));
        // The lowest byte is alpha, so this asks for an opaque bottom-left pixel.
        Assert.Equal(0xFFu, backdrop.Pixels[0, backdrop.Height - 1] & 0xFF);
    }

    [Fact]
    public void The_pictures_that_the_png_writer_writes_read_back_the_same()
    {
        var image = new Bitmap(3, 2);
        // The third pixel is blue with no alpha and others are partly transparent, so a writer
        // that premultiplied colours or dropped those of unseen pixels would fail.
        uint[] pixels = [0xFF0000FF, 0x00FF0080, 0x0000FF00, 0x12345678, 0xFFFFFFFF, 0];
        pixels.CopyTo(image.Pixels);
        var path = Path.Combine(Path.GetTempPath(), $"varrowind-{Guid.NewGuid():N}.png");
        try
        {
            PngWriter.Save(image, path);
            Assert.Equal(image.Pixels, PictureFile.Read(path).Pixels);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
