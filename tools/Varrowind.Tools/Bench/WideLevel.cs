using Varrowind.Content.Levels;

namespace Varrowind.Tools.Bench;

/// <summary>
/// A content folder like the game's whose levels include a copy of one level laid end to end some times over:
/// the same ground, planks and pickups in every copy, the start, the exit and the pieces of the list in the first.
/// </summary>
internal sealed class WideLevel : IDisposable
{
    public const string Name = "Bench.Wide";

    // What every copy keeps; anything else is the first copy's alone.
    private const string Repeated = "#=H.ogh$";

    private const int SideWall = 2;

    public WideLevel(string contentFolder, string level, int copies)
    {
        Folder = Directory.CreateTempSubdirectory("varrowind-wide-").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(contentFolder))
            if (Path.GetFileName(entry) != LevelReader.Folder)
                Directory.CreateSymbolicLink(Path.Combine(Folder, Path.GetFileName(entry)), entry);
        var levels = Path.Combine(Folder, LevelReader.Folder);
        Directory.CreateDirectory(levels);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(contentFolder, LevelReader.Folder)))
            File.CreateSymbolicLink(Path.Combine(levels, Path.GetFileName(file)), file);
        var text = File.ReadAllText(Path.Combine(contentFolder, LevelReader.Folder, level + LevelReader.Extension));
        File.WriteAllText(Path.Combine(levels, Name + LevelReader.Extension), Widen(text, copies));
    }

    /// <summary>The content folder with the wide level in it.</summary>
    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>The level's text with each row of its map laid that many times end to end, between its side walls.</summary>
    private static string Widen(string text, int copies)
    {
        var lines = text.Split('\n');
        var start = Array.FindIndex(lines, l => l.StartsWith("map:", StringComparison.Ordinal)) + 1;
        for (var i = start; i < lines.Length && lines[i].StartsWith("  ", StringComparison.Ordinal); i++)
        {
            var row = lines[i][2..];
            if (row.Length <= SideWall * 2)
                continue;
            var inside = row[SideWall..^SideWall];
            var rest = new string([.. inside.Select(c => Repeated.Contains(c) ? c : '.')]);
            lines[i] =
                "  " + row[..SideWall] + inside + string.Concat(Enumerable.Repeat(rest, copies - 1)) + row[^SideWall..];
        }
        return string.Join('\n', lines);
    }
}
