/*
 * Checks how IconArt.Parse reads an icon drawn as text, with colour keys first and rows of pixels
 * after, how it reports bad text, and that the shipped icon loads.
 */
using Varrowind.Desktop.Window;
using Varrowind.Engine.Assets;

namespace Varrowind.Desktop.Tests.Window;

public sealed class IconArtTests
{
    [Fact]
    public void Keys_become_their_colours_and_dots_stay_clear()
    {
        var image = IconArt.Parse("icon.txt", "# a comment\n0 #14111f\nG #fbc43e\n\n.0G\nG0.\n");

        Assert.Equal((3, 2), (image.Width, image.Height));
        // Pixels run row by row from the top as red, green, blue, alpha: #14111f gains FF and a
        // dot is 0.
        Assert.Equal([0u, 0x14111fFF, 0xfbc43eFF, 0xfbc43eFF, 0x14111fFF, 0u], image.Pixels);
    }

    /// <summary>
    /// Lines count from 1; 0 marks a problem of the whole text.
    /// </summary>
    [Theory]
    [InlineData("0 #14111f\n00\n000\n", 3, "a row of 3 pixels where the first has 2")]
    [InlineData("0 #14111f\n0Q\n", 2, "the key 'Q' has no colour")]
    [InlineData("0 #1411\n00\n", 1, "\"#1411\" is not a colour")]
    [InlineData("# nothing\n", 0, "no pixels")]
    public void A_malformed_icon_names_its_line(string text, int line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => IconArt.Parse("icon.txt", text));

        Assert.Equal(line, error.Line);
        Assert.StartsWith(problem, error.Problem);
    }

    [Fact]
    public void The_shipped_icon_reads()
    {
        var image = IconArt.Load(Path.Combine(AppContext.BaseDirectory, "content", IconArt.FileName));

        Assert.True(image.Width > 8 && image.Height > 8);
    }
}
