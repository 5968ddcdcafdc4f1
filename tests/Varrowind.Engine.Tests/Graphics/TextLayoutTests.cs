/*
 * Checks where TextLayout puts glyphs and how it breaks, aligns, scales, outlines and colours
 * text. Arrange lays a text out in a new layout, and the tests read back its lines, glyphs and
 * measured size. The expected numbers rest on the even font from TestArt, whose letters are 3 wide
 * and 9 high, so a change to that font changes them all.
 */
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Text;

namespace Varrowind.Engine.Tests.Graphics;

public sealed class TextLayoutTests
{
    private static readonly Color Base = Color.White;

    private static TextLayout Arrange(string text, TextSettings settings)
    {
        var layout = new TextLayout(TestArt.EvenFont());
        layout.Arrange(text, settings);
        return layout;
    }

    // Letters advance 4 (3 wide and 1 apart), spaces 3: "aa bb" is 4 + 4 + 3 + 4 + 4 - 1 = 18 pixels wide.
    [Theory]
    [InlineData("aa bb cc", 0, new[] { "aa bb cc" })]
    [InlineData("aa bb cc", 18, new[] { "aa bb", "cc" })]
    [InlineData("aa bb cc", 17, new[] { "aa", "bb", "cc" })]
    [InlineData("abcdef", 10, new[] { "ab", "cd", "ef" })]
    [InlineData("aa\nbb cc", 100, new[] { "aa", "bb cc" })]
    [InlineData("aa \n  bb\n", 100, new[] { "aa ", "bb", "" })]
    public void Lines_break_at_newlines_less_their_leading_spaces_and_wrap_at_spaces_or_inside_a_long_word(
        string text,
        int wrap,
        string[] lines
    )
    {
        // A width of 0 means no wrapping. At 18 "aa bb" just fits, and at 17 it does not. In
        // "abcdef" two letters take 7 pixels and three take 11, so a limit of 10 breaks after each
        // pair. A space before a newline stays, and a newline at the end opens an empty last line.
        var layout = Arrange(text, new TextSettings(Base, WrapWidth: wrap));
        Assert.Equal(lines, Enumerable.Range(0, layout.LineCount).Select(layout.LineText));
    }

    [Theory]
    [InlineData(TextAlign.Left, TextVerticalAlign.Top, 0, 0)]
    [InlineData(TextAlign.Center, TextVerticalAlign.Middle, 41, 45)]
    [InlineData(TextAlign.Right, TextVerticalAlign.Bottom, 82, 91)]
    public void A_line_aligns_in_its_box(TextAlign align, TextVerticalAlign vertical, int left, int top)
    {
        // "ab" is 7 wide and 9 high, in a box of 89 by 100.
        var layout = Arrange(
            "ab",
            new TextSettings(Base, Align: align, VerticalAlign: vertical, BoxWidth: 89, BoxHeight: 100)
        );
        // The free space is 89 - 7 = 82 across and 100 - 9 = 91 down. Centring takes half of each,
        // 41 and 45.5, and the latter is rounded down to 45.
        Assert.Equal((left, top), (layout.Glyphs[0].X, layout.Glyphs[0].Y));
        Assert.Equal(left + 4, layout.Glyphs[1].X);
    }

    [Fact]
    public void Centred_lines_of_a_wrapped_block_each_centre_and_stack_a_line_height_apart()
    {
        // The whole text would be 22 wide, so it breaks at the space, which leaves no glyph. The
        // lines are 15 and 3 wide, and in a box of 21 they start at (21 - 15) / 2 = 3 and (21 - 3)
        // / 2 = 9.
        var layout = Arrange("aaaa b", new TextSettings(Base, WrapWidth: 16, Align: TextAlign.Center, BoxWidth: 21));
        Assert.Equal(
            [(3, 0), (7, 0), (11, 0), (15, 0), (9, BitmapFont.LineHeight)],
            layout.Glyphs.ToArray().Select(g => (g.X, g.Y))
        );
        // The size is that of the text and not of the box: the widest line across, and for the
        // last line only the height of its glyphs.
        Assert.Equal((15, BitmapFont.LineHeight + BitmapFont.GlyphHeight), (layout.Width, layout.Height));
    }

    [Fact]
    public void Scale_and_bold_widen_the_advance_and_bold_draws_each_glyph_twice()
    {
        var layout = Arrange("ab", new TextSettings(Base, Scale: 2, Bold: true));
        // At scale 2 a letter is 6 wide with a gap of 2, and bold adds 2 more, so the advance is
        // 10. The second copy of each letter sits 2 to the right of the first.
        Assert.Equal([0, 2, 10, 12], layout.Glyphs.ToArray().Select(g => g.X));
        Assert.Equal((18, 18), (layout.Width, layout.Height));
    }

    [Fact]
    public void An_outline_rings_every_glyph_beneath_all_of_them()
    {
        var black = Color.Black;
        var layout = Arrange("ab", new TextSettings(Base, Scale: 2, Outline: black));
        var glyphs = layout.Glyphs.ToArray();
        // Eight outline copies for each of the two letters make 16, followed by the two letters
        // themselves. Later glyphs are drawn on top, so no letter's outline may come after another
        // letter's face.
        Assert.Equal(18, glyphs.Length);
        Assert.All(glyphs[..16], g => Assert.Equal(black, g.Color));
        Assert.Equal([(0, 0), (8, 0)], glyphs[16..].Select(g => (g.X, g.Y)));
        // The ring lies one font pixel out, which is 2 at this scale, and leaves the advance of 8
        // as it was.
        Assert.Equal((-2, -2), (glyphs[0].X, glyphs[0].Y));
    }

    [Fact]
    public void Colour_tags_nest_and_unknown_or_unmatched_tags_are_shown_as_text()
    {
        var layout = Arrange("a<color=#ff0000>b<color=yellow>c</color>d</color>e</color><b>", new TextSettings(Base));
        // The last closing tag has no opening one left and the b tag is not known, so both remain
        // in the line as plain text.
        Assert.Equal("abcde</color><b>", layout.LineText(0));
        var red = new Color(1, 0, 0);
        // Closing the inner tag brings back red, not the base colour, so "d" is red again. The
        // slice leaves out the glyphs of the tags shown as text.
        Assert.Equal(
            [Base, red, TextColors.TryParse("yellow", out var yellow) ? yellow : default, red, Base],
            layout.Glyphs[..5].ToArray().Select(g => g.Color)
        );
        Assert.Equal("a b", TextLayout.WithoutTags("<color=red>a</color> b"));
    }

    [Fact]
    public void Arranging_again_allocates_nothing()
    {
        var layout = new TextLayout(TestArt.EvenFont());
        var settings = new TextSettings(Base, WrapWidth: 40, Align: TextAlign.Center);
        const string text = "Coins <color=#fbc43e>128</color> and a long tail of words";
        // The first call lets the layout's buffers grow to fit this text, so it must come before
        // the count is taken.
        layout.Arrange(text, settings);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            layout.Arrange(text, settings);
        // The counter covers this thread alone, so tests running beside this one do not disturb
        // it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
