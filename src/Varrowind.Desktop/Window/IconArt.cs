/*
 * Turns the text of an icon into an Image in one pass over its lines, gathering colours and rows,
 * and then paints the grid. Faults in the text are thrown as a ContentException with the file and
 * line number.
 */
using System.Globalization;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics;

namespace Varrowind.Desktop.Window;

/// <summary>
/// Reads the window's icon from its text file: "# comment" lines, colour lines "K #rrggbb", then a grid of keys with
/// "." for clear, every row as wide as the first.
/// </summary>
internal static class IconArt
{
    public const string FileName = "icon.txt";
    private const char Clear = '.';
    private const char Comment = '#';

    public static Image Parse(string file, string text)
    {
        var colours = new Dictionary<char, uint>();
        var rows = new List<string>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        var firstRowLine = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd();
            var number = i + 1;
            // Comments are skipped first, so '#' can serve neither as a colour key nor as the
            // start of a row.
            if (line.Length == 0 || line[0] == Comment)
                continue;
            // Colours are read only before the first row; after it, such a line counts as pixels.
            // A key given twice keeps its last colour.
            if (rows.Count == 0 && line.Length > 2 && line[1] == ' ')
            {
                colours[line[0]] = ParseColour(file, number, line[2..].Trim());
                continue;
            }
            if (rows.Count == 0)
                firstRowLine = number;
            else if (line.Length != rows[0].Length)
                throw new ContentException(
                    file,
                    number,
                    $"a row of {line.Length} pixels where the first has {rows[0].Length}"
                );
            // Checking each key here means the lookups that paint the image cannot fail.
            foreach (var key in line)
                if (key != Clear && !colours.ContainsKey(key))
                    throw new ContentException(file, number, $"the key '{key}' has no colour");
            rows.Add(line);
        }
        // No row was met, so firstRowLine is still 0, the number Load also gives for a missing
        // file.
        if (rows.Count == 0)
            throw new ContentException(file, firstRowLine, "no pixels");
        var image = new Image(rows[0].Length, rows.Count);
        for (var y = 0; y < rows.Count; y++)
        for (var x = 0; x < rows[y].Length; x++)
            image[x, y] = rows[y][x] == Clear ? 0 : colours[rows[y][x]];
        return image;
    }

    public static Image Load(string path) =>
        File.Exists(path) ? Parse(path, File.ReadAllText(path)) : throw new ContentException(path, 0, "missing");

    private static uint ParseColour(string file, int line, string hex)
    {
        const int RgbDigits = 6;
        const uint Opaque = 0xFF;
        if (
            hex.Length != RgbDigits + 1
            || hex[0] != '#'
            || !uint.TryParse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
        )
            throw new ContentException(file, line, $"\"{hex}\" is not a colour such as #fbc43e");
        // Alpha goes in the lowest byte: #fbc43e becomes 0xFBC43EFF.
        return (rgb << 8) | Opaque;
    }
}
