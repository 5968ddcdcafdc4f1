using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Graphics.Text;

namespace Varrowind.Engine.Tests.Graphics;

/// <summary>Small art for drawing tests, and the repository's own content for tests that read it.</summary>
internal static class TestArt
{
    public const string PaletteText = """
        r #ff0000 red
        g #00ff00 green
        b #0000ff blue
        w #ffffff white
        k #000000 black
        """;

    /// <summary>"quad" has one colour per pixel, so that a test can tell where each landed.</summary>
    public const string SpritesText = """
        sprite quad 2x2 pivot 0,1
        rg
        bw

        sprite block 16x16 pivot 8,15
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        wwwwwwwwwwwwwwww
        """;

    public static Palette Palette => Palette.Parse("palette.txt", PaletteText);

    /// <summary>A font whose every letter is 3 pixels wide and whose space is 2, so advances are 4 and 3.</summary>
    public static BitmapFont EvenFont()
    {
        var glyphs = new List<Sprite>();
        for (var c = ' '; c < 127; c++)
        {
            var width = c == ' ' ? 2 : 3;
            glyphs.Add(
                new Sprite(
                    ((int)c).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    width,
                    BitmapFont.GlyphHeight,
                    new Vector2(0, BitmapFont.Baseline),
                    () => Solid(width, BitmapFont.GlyphHeight, c == ' ' ? 0 : 0xFFFFFFFF)
                )
            );
        }
        return new BitmapFont(glyphs);
    }

    public static ArtLibrary Small()
    {
        var art = new ArtLibrary(Palette, EvenFont());
        art.AddSprites("sprites/test.txt", SpritesText);
        return art;
    }

    /// <summary>The repository's content folder, found from the test's folder upwards.</summary>
    public static string ContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "palette.txt")))
                return candidate;
        }
        throw new DirectoryNotFoundException("no content folder above the tests");
    }

    public static Bitmap Solid(int width, int height, uint rgba)
    {
        var image = new Bitmap(width, height);
        image.Pixels.AsSpan().Fill(rgba);
        return image;
    }
}
