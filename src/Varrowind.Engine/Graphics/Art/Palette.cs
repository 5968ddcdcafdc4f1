/*
 * Turns palette text into a lookup from one-character keys to colours. Parse checks each line and
 * hands it to Define, which fills two arrays indexed by the key's character code and a list in
 * file order. Lookups by key read the arrays, while ColorOf searches the list by name. Only Parse
 * calls Define, so a palette no longer changes once Parse has returned it.
 */
using System.Globalization;
using Varrowind.Engine.Assets;

namespace Varrowind.Engine.Graphics.Art;

/// <summary>The colours that sprite grids are drawn in, each named by one printable character; "." is transparent.</summary>
public sealed class Palette
{
    public const char Transparent = '.';
    private const int KeyCount = 128;
    /// <summary>
    /// Slots never defined stay 0, which has zero alpha, so the indexer needs no check of defined.
    /// </summary>
    private readonly uint[] colours = new uint[KeyCount];
    private readonly bool[] defined = new bool[KeyCount];
    private readonly List<PaletteEntry> entries = [];

    public IReadOnlyList<PaletteEntry> Entries => entries;

    public bool Contains(char key) => key < KeyCount && defined[key];

    /// <summary>The colour of a key as 0xRRGGBBAA; transparent for "." and for keys that are not defined.</summary>
    public uint this[char key] => key < KeyCount ? colours[key] : 0;

    public Color ColorOf(string name)
    {
        // Parse does not require unique names, so the earliest line wins when two share one.
        foreach (var entry in entries)
            if (entry.Name == name)
                return Color.FromRgba32(entry.Rgba);
        throw new KeyNotFoundException($"no palette colour named \"{name}\"");
    }

    /// <summary>Reads lines of "KEY #RRGGBB NAME"; blank lines and lines starting with "#" are skipped.</summary>
    public static Palette Parse(string file, string text)
    {
        var palette = new Palette();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.TrimEnd('\r');
            // The space after # matters: "#abc" is not skipped and fails the three-part check
            // below.
            if (line.Length == 0 || line.StartsWith("# ", StringComparison.Ordinal))
                continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3 || parts[0].Length != 1)
                throw new ContentException(file, lineNumber, "expected \"KEY #RRGGBB NAME\"");
            var key = parts[0][0];
            // Rejecting "." keeps its slot at 0, and the upper bound keeps Define inside the
            // arrays.
            if (key >= KeyCount || key <= ' ' || key == Transparent)
                throw new ContentException(file, lineNumber, $"\"{key}\" cannot be a palette key");
            if (palette.defined[key])
                throw new ContentException(file, lineNumber, $"the key \"{key}\" is defined twice");
            var hex = parts[1];
            if (
                hex.Length != 7
                || hex[0] != '#'
                || !uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
            )
                throw new ContentException(file, lineNumber, $"\"{hex}\" is not a colour of the form #RRGGBB");
            // Six hex digits fill 24 bits, so the shift loses nothing and frees the low byte for
            // full alpha: #102030 becomes 0x102030FF.
            palette.Define(key, (rgb << 8) | 0xFF, parts[2]);
        }
        return palette;
    }

    private void Define(char key, uint rgba, string name)
    {
        colours[key] = rgba;
        defined[key] = true;
        entries.Add(new PaletteEntry(key, rgba, name));
    }
}
