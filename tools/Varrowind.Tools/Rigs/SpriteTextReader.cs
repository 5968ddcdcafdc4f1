/*
 * Loads sprites from text files into a dictionary by name. Read takes in the palette, then passes
 * each .txt file under the folder to ReadSprites, which looks for header lines and gives every
 * sprite a function that paints its rows through Paint. Colours are packed as 0xRRGGBBAA, and a
 * name or palette key met again replaces the earlier one.
 */
using System.Globalization;
using System.Numerics;
using Varrowind.Engine.Graphics;

namespace Varrowind.Tools.Rigs;

/// <summary>
/// Just enough of the sprite text format to draw rigs: "sprite NAME WxH pivot X,Y" over rows of palette keys,
/// '.' for clear, and a palette of "KEY #rrggbb name" lines.
/// </summary>
internal sealed class SpriteTextReader
{
    private const char ClearKey = '.';
    private const uint Opaque = 0xFF;

    private SpriteTextReader(Dictionary<char, uint> palette) => Palette = palette;

    public Dictionary<char, uint> Palette { get; }

    public Dictionary<string, Sprite> Sprites { get; } = new(StringComparer.Ordinal);

    public static SpriteTextReader Read(string paletteFile, string spritesFolder)
    {
        var palette = new Dictionary<char, uint>();
        foreach (var line in File.ReadLines(paletteFile))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Lines of another shape are skipped. "a #ff8000 orange" stores 0xFF8000FF under 'a':
            // the colour moves up eight bits and full alpha fills the gap.
            if (words.Length >= 2 && words[0].Length == 1 && words[1].StartsWith('#'))
                palette[words[0][0]] =
                    (uint.Parse(words[1][1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture) << 8) | Opaque;
        }
        var reader = new SpriteTextReader(palette);
        // Sorting settles which file wins when two define the same sprite name, whatever order the
        // file system lists them in.
        foreach (var file in Directory.EnumerateFiles(spritesFolder, "*.txt", SearchOption.AllDirectories).Order())
            reader.ReadSprites(File.ReadAllLines(file));
        return reader;
    }

    private void ReadSprites(string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var words = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is not ["sprite", var name, var size, "pivot", var pivot, ..])
                continue;
            var (width, height) = Pair(size, 'x');
            var (px, py) = Pair(pivot, ',');
            // The rows are copied because a lambda cannot capture a span. A header promising more
            // rows than the file has left throws here.
            var rows = lines.AsSpan(i + 1, height).ToArray();
            Sprites[name] = new Sprite(name, width, height, new Vector2(px, py), () => Paint(width, height, rows));
            // Skips the rows so that none is taken for a header; a header at index 4 with height 3
            // leaves i at 7, and the loop moves on to 8.
            i += height;
        }
    }

    private Bitmap Paint(int width, int height, string[] rows)
    {
        var image = new Bitmap(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width && x < rows[y].Length; x++)
            if (rows[y][x] != ClearKey && Palette.TryGetValue(rows[y][x], out var colour))
                image[x, y] = colour;
        return image;
    }

    private static (int, int) Pair(string text, char separator)
    {
        // "16x12" split at 'x' gives (16, 12).
        var at = text.IndexOf(separator);
        return (
            int.Parse(text[..at], CultureInfo.InvariantCulture),
            int.Parse(text[(at + 1)..], CultureInfo.InvariantCulture)
        );
    }
}
