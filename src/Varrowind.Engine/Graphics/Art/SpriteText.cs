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
        var i = 0;
        while (i < lines.Length)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith("# ", StringComparison.Ordinal))
            {
                i++;
                continue;
            }
            var header = ReadHeader(file, i + 1, line);
            if (!names.Add(header.Name))
                throw new ContentException(file, i + 1, $"the sprite \"{header.Name}\" is defined twice");
            var rows = new string[header.Height];
            for (var y = 0; y < header.Height; y++)
            {
                var at = i + 1 + y;
                var row = at < lines.Length ? lines[at].TrimEnd('\r') : "";
                if (row.Length == 0 || row.StartsWith("sprite ", StringComparison.Ordinal))
                    throw new ContentException(
                        file,
                        at + 1,
                        $"\"{header.Name}\" has {y} rows where its header says {header.Height}"
                    );
                if (row.Length != header.Width)
                    throw new ContentException(
                        file,
                        at + 1,
                        $"the row is {row.Length} wide where \"{header.Name}\" is {header.Width}"
                    );
                for (var x = 0; x < row.Length; x++)
                    if (row[x] != Palette.Transparent && !palette.Contains(row[x]))
                        throw new ContentException(
                            file,
                            at + 1,
                            $"\"{row[x]}\" in column {x + 1} is not a palette key"
                        );
                rows[y] = row;
            }
            var next = i + 1 + header.Height;
            if (next < lines.Length && lines[next].TrimEnd('\r').Length > 0)
                throw new ContentException(
                    file,
                    next + 1,
                    $"\"{header.Name}\" has more rows than its header's {header.Height}"
                );
            grids.Add(new SpriteGrid(header.Name, header.Width, header.Height, header.PivotX, header.PivotY, rows));
            i = next;
        }
        return grids;
    }

    private static (string Name, int Width, int Height, int PivotX, int PivotY) ReadHeader(
        string file,
        int lineNumber,
        string line
    )
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 5 || parts[0] != "sprite" || parts[3] != "pivot")
            throw new ContentException(file, lineNumber, "expected \"sprite NAME WxH pivot X,Y\"");
        if (!TryPair(parts[2], 'x', out var width, out var height) || width <= 0 || height <= 0)
            throw new ContentException(file, lineNumber, $"\"{parts[2]}\" is not a size of the form WxH");
        if (!TryPair(parts[4], ',', out var pivotX, out var pivotY))
            throw new ContentException(file, lineNumber, $"\"{parts[4]}\" is not a pivot of the form X,Y");
        return (parts[1], width, height, pivotX, pivotY);
    }

    private static bool TryPair(string text, char separator, out int first, out int second)
    {
        first = second = 0;
        var split = text.IndexOf(separator);
        return split > 0
            && int.TryParse(
                text.AsSpan(0, split),
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out first
            )
            && int.TryParse(
                text.AsSpan(split + 1),
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out second
            );
    }
}
