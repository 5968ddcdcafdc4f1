/*
 * Turns the text of a sprite file into checked grids, stopping at the first fault with an
 * exception that carries the file and the line. Parse walks the lines with one cursor and passes
 * each header's index to ReadSprite, which gets the size from ReadHeader and then checks the rows
 * below it. No state outlives a call, and a fault anywhere means that no grids are returned.
 */
using System.Globalization;
using Varrowind.Engine.Assets;

namespace Varrowind.Engine.Graphics.Art;

/// <summary>
/// Reads the sprite text format: a header "sprite NAME WxH pivot X,Y", then one row of palette keys per pixel row,
/// "." for transparent. Blank lines separate sprites.
/// </summary>
public static class SpriteText
{
    public static List<SpriteGrid> Parse(string file, string text, Palette palette)
    {
        var grids = new List<SpriteGrid>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            lines[i] = lines[i].TrimEnd('\r');
        var at = 0;
        while (at < lines.Length)
        {
            var line = lines[at];
            // A comment needs the space after "#" and may stand only between sprites; within or
            // directly below a sprite's rows it is checked as a row.
            if (line.Length == 0 || line.StartsWith("# ", StringComparison.Ordinal))
            {
                at++;
                continue;
            }
            var grid = ReadSprite(file, lines, at, palette);
            if (!names.Add(grid.Name))
                throw Error(file, at, $"the sprite \"{grid.Name}\" is defined twice");
            grids.Add(grid);
            // Steps over the header and its rows: a header at index 0 with height 16 moves to 17,
            // which ReadSprite has found to be blank or past the end.
            at += 1 + grid.Height;
        }
        return grids;
    }

    /// <summary>The sprite whose header is at that index; line numbers in errors count from 1.</summary>
    private static SpriteGrid ReadSprite(string file, string[] lines, int headerAt, Palette palette)
    {
        var (name, width, height, pivotX, pivotY) = ReadHeader(file, headerAt, lines[headerAt]);
        var rows = new string[height];
        for (var y = 0; y < height; y++)
        {
            var at = headerAt + 1 + y;
            // Past the end counts as a blank row, so a file cut short gives the same row count
            // error as an early blank line.
            var row = at < lines.Length ? lines[at] : "";
            if (row.Length == 0 || row.StartsWith("sprite ", StringComparison.Ordinal))
                throw Error(file, at, $"\"{name}\" has {y} rows where its header says {height}");
            if (row.Length != width)
                throw Error(file, at, $"the row is {row.Length} wide where \"{name}\" is {width}");
            for (var x = 0; x < row.Length; x++)
                if (row[x] != Palette.Transparent && !palette.Contains(row[x]))
                    throw Error(file, at, $"\"{row[x]}\" in column {x + 1} is not a palette key");
            rows[y] = row;
        }
        // The line below the last row must be blank or missing, so even a header placed there is
        // refused.
        var after = headerAt + 1 + height;
        if (after < lines.Length && lines[after].Length > 0)
            throw Error(file, after, $"\"{name}\" has more rows than its header's {height}");
        return new SpriteGrid(name, width, height, pivotX, pivotY, rows);
    }

    private static (string Name, int Width, int Height, int PivotX, int PivotY) ReadHeader(
        string file,
        int at,
        string line
    )
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 5 || parts[0] != "sprite" || parts[3] != "pivot")
            throw Error(file, at, $"expected \"sprite NAME WxH pivot X,Y\"");
        // TryPair accepts signs, so "-4x8" parses and is refused only here; a pivot has no such
        // check and may lie outside the grid.
        if (!TryPair(parts[2], 'x', out var width, out var height) || width <= 0 || height <= 0)
            throw Error(file, at, $"\"{parts[2]}\" is not a size of the form WxH");
        if (!TryPair(parts[4], ',', out var pivotX, out var pivotY))
            throw Error(file, at, $"\"{parts[4]}\" is not a pivot of the form X,Y");
        return (parts[1], width, height, pivotX, pivotY);
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting, so that numbers in the message ignore the
    /// machine's culture.
    /// </summary>
    private static ContentException Error(string file, int index, FormattableString problem) =>
        new(file, index + 1, FormattableString.Invariant(problem));

    private static bool TryPair(string text, char separator, out int first, out int second)
    {
        first = second = 0;
        // Splits at the first separator: "16x16x2" leaves "16x2" as the second number, which fails
        // to parse, as an empty half does.
        var split = text.IndexOf(separator);
        const NumberStyles style = NumberStyles.AllowLeadingSign;
        return split > 0
            && int.TryParse(text.AsSpan(0, split), style, CultureInfo.InvariantCulture, out first)
            && int.TryParse(text.AsSpan(split + 1), style, CultureInfo.InvariantCulture, out second);
    }
}
