using System.Globalization;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;

namespace Varrowind.Engine.Graphics.Text;

/// <summary>
/// The game's pixel font: one sprite per character code, all on one baseline. A glyph advances by its width
/// plus one pixel of spacing; bold repeats the glyph one pixel to the right and so advances one more.
/// </summary>
public sealed class BitmapFont
{
    /// <summary>Pixels from the top of a line down to its baseline.</summary>
    public const int Baseline = 7;

    /// <summary>Pixels from one line's top to the next line's.</summary>
    public const int LineHeight = 11;

    /// <summary>Rows of every glyph: caps and ascenders above the baseline, descenders below.</summary>
    public const int GlyphHeight = 9;

    public const int Spacing = 1;

    private const int CodeCount = 128;
    private readonly Sprite?[] glyphs = new Sprite?[CodeCount];

    public BitmapFont(IEnumerable<Sprite> glyphSprites)
    {
        foreach (var glyph in glyphSprites)
            if (
                int.TryParse(glyph.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var code)
                && code < CodeCount
            )
                glyphs[code] = glyph;
        Fallback = glyphs['?'] ?? glyphs[' '];
    }

    /// <summary>What a character without a glyph is drawn as.</summary>
    public Sprite? Fallback { get; }

    public Sprite? GlyphOf(char c) => c < CodeCount && glyphs[c] is { } glyph ? glyph : Fallback;

    public int Advance(char c, bool bold = false) => (GlyphOf(c)?.Width ?? 0) + Spacing + (bold ? 1 : 0);

    /// <summary>Reads font.txt: sprites named by their character code, each with its pivot on the baseline.</summary>
    public static BitmapFont Parse(string file, string text, Palette palette)
    {
        var grids = SpriteText.Parse(file, text, palette);
        foreach (var grid in grids)
            if (
                !int.TryParse(grid.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var code)
                || code >= CodeCount
            )
                throw new ContentException(
                    file,
                    1,
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"the glyph \"{grid.Name}\" is not named by a character code below {CodeCount}"
                    )
                );
        return new BitmapFont(grids.Select(g => g.ToSprite(palette)));
    }
}
