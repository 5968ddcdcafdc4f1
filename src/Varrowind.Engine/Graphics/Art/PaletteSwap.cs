using Varrowind.Engine.Assets;

namespace Varrowind.Engine.Graphics.Art;

/// <summary>
/// A recolouring by palette keys, written as "O>J P>L": every O becomes J and every P becomes L. A skin is one;
/// the swapped sprites share their grids with the originals.
/// </summary>
public sealed class PaletteSwap
{
    private readonly char[] map = new char[128];

    private PaletteSwap(string text)
    {
        Text = text;
        for (var i = 0; i < map.Length; i++)
            map[i] = (char)i;
    }

    /// <summary>The swap as it was written.</summary>
    public string Text { get; }

    public char Map(char key) => key < map.Length ? map[key] : key;

    /// <summary>Parses pairs separated by spaces; every key must be in the palette. Errors name the file and line.</summary>
    public static PaletteSwap Parse(string text, Palette palette, string file = "swap", int line = 1)
    {
        var swap = new PaletteSwap(text);
        foreach (var pair in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pair.Length != 3 || pair[1] != '>')
                throw new ContentException(file, line, $"\"{pair}\" is not a swap of the form A>B");
            foreach (var key in (ReadOnlySpan<char>)[pair[0], pair[2]])
                if (!palette.Contains(key))
                    throw new ContentException(file, line, $"\"{key}\" is not a palette key");
            swap.map[pair[0]] = pair[2];
        }
        return swap;
    }
}
