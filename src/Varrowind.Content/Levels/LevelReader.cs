/*
 * Turns the text of a level file into a LevelMap, or stops at the first mistake. Load finds the
 * file and checks the music on disk, while the static Read works on text alone and creates a
 * reader for that one text. The private Read walks the top keys in whatever order they come,
 * collecting entries and links, and only then checks the links, converts the map and checks the
 * placing, since each of these needs the full list of entries. Errors take their place from the
 * YAML nodes, or for a map cell from AtCell.
 */
using System.Globalization;
using Varrowind.Engine.Assets;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Varrowind.Content.Levels;

/// <summary>
/// Reads a level file: a mapping with the world, the map as a block of one character a tile, and the list of
/// things. Every mistake is a ContentException that names the file, the line and the column.
/// </summary>
public sealed class LevelReader
{
    public const string Folder = "levels";
    public const string Extension = ".yaml";

    private const int FirstWorld = 1;
    private const int LastWorld = 4;

    /// <summary>
    /// Only the error message uses this list; the switch in Read decides which keys are accepted,
    /// so a new key has to be added in both places.
    /// </summary>
    private static readonly string[] TopKeys = ["world", "map", "things", "music"];

    private readonly string file;
    private readonly string name;
    /// <summary>
    /// The source text by line, kept so that AtCell can measure how far a map row is indented,
    /// which the parsed block no longer tells.
    /// </summary>
    private readonly string[] lines;
    private readonly List<LevelThing> things = [];
    /// <summary>
    /// Links wait here until all entries are read, because an entry may name a mark that is defined
    /// further down.
    /// </summary>
    private readonly List<(YamlScalarNode Value, string Property)> links = [];

    private LevelReader(string file, string name, string text)
    {
        this.file = file;
        this.name = name;
        lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
    }

    /// <summary>The file name of a level as errors give it: "content/levels/NAME.yaml".</summary>
    public static string FileOf(string name) => "content/" + Folder + "/" + name + Extension;

    /// <summary>Reads content/levels/NAME.yaml under the content folder.</summary>
    /// <exception cref="ContentException">The file is missing or is not a well-formed level.</exception>
    public static LevelMap Load(string contentFolder, string name)
    {
        var path = Path.Combine(contentFolder, Folder, name + Extension);
        if (!File.Exists(path))
            throw new ContentException(FileOf(name), 1, "column 1: there is no such level file");
        var level = Read(FileOf(name), name, File.ReadAllText(path));
        // This check sits here because it needs the content folder; a level read from text alone
        // keeps a music name that nobody has looked up. The name "ending" requires
        // audio/music/ending.yaml.
        if (level.Music is { } music && !File.Exists(Path.Combine(contentFolder, "audio", "music", music + Extension)))
            throw new ContentException(
                level.File,
                level.MusicAt.Line,
                $"column {level.MusicAt.Column}: there is no music named \"{music}\" in content/audio/music"
            );
        return level;
    }

    /// <exception cref="ContentException">The text is not a well-formed level.</exception>
    public static LevelMap Read(string file, string name, string text) => new LevelReader(file, name, text).Read(text);

    private LevelMap Read(string text)
    {
        if (Root(text) is not YamlMappingNode root)
            throw new ContentException(file, 1, "column 1: a level is a mapping of world, map and things");
        YamlScalarNode? map = null;
        YamlScalarNode? music = null;
        // The name gives the default, and a "world" key replaces it.
        var world = WorldOf(name);
        foreach (var (keyNode, value) in root.Children)
        {
            var key = Text(keyNode);
            switch (key)
            {
                case "world":
                    world = WorldNumber(value);
                    break;
                case "map":
                    map = value as YamlScalarNode;
                    // Only the literal style is accepted because it keeps each row on its own
                    // source line. A folded or quoted text could join rows, and AtCell could no
                    // longer work out a cell's line from its row.
                    if (map is not { Style: ScalarStyle.Literal })
                        throw Error(value, "write the map as a block: \"map: |\" with the rows below it");
                    break;
                case "music":
                    music = value as YamlScalarNode ?? throw Error(value, "music names one piece, such as \"ending\"");
                    break;
                case "things":
                    ReadThings(
                        value as YamlSequenceNode ?? throw Error(value, "things is a list of \"- mark:\" entries")
                    );
                    break;
                default:
                    throw Error(keyNode, $"unknown key \"{key}\"; a level has {string.Join(", ", TopKeys)}");
            }
        }
        if (map is null)
            throw new ContentException(file, 1, "column 1: the level has no map");
        // The conversion of the map is held back to this point because "things" may follow "map"
        // in the file, and Cells would reject every mark it does not know yet.
        CheckLinks();
        var level = new LevelMap(name, file, world, Cells(map), things)
        {
            Music = music?.Value,
            MusicAt = music is null ? default : ((int)music.Start.Line, (int)music.Start.Column),
        };
        CheckPlaces(level, map);
        return level;
    }

    /// <summary>The document, or the parser's complaint at its line and column.</summary>
    private YamlNode Root(string text)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            // The parser's own words, without the place that the line and column already give.
            var message = e.InnerException?.Message ?? e.Message;
            // A message that opens with its position, such as "(Line: 3, Col: 5, Idx: 40) - (Line:
            // 3, Col: 6, Idx: 41): text", is cut after the first "): " and leaves "text". Any
            // other message is kept whole.
            var cut = message.IndexOf("): ", StringComparison.Ordinal);
            var plain =
                message.StartsWith("(Line", StringComparison.Ordinal) && cut >= 0 ? message[(cut + 3)..] : message;
            throw new ContentException(file, (int)e.Start.Line, $"column {e.Start.Column}: {plain}");
        }
        if (stream.Documents.Count == 0)
            throw new ContentException(file, 1, "column 1: the file is empty");
        // Further documents in the same stream are ignored.
        return stream.Documents[0].RootNode;
    }

    /// <summary>World N for a level named "World.N.Level.M", else world 1.</summary>
    private static int WorldOf(string levelName)
    {
        // "World.3.Level.2" gives 3, while "World.9.Level.1" and a name of another form both fall
        // back to 1. An odd name is no error here, unlike a bad "world" key.
        var fields = levelName.Split('.');
        return
            fields.Length >= 2
            && fields[0] == "World"
            && int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var world)
            && world is >= FirstWorld and <= LastWorld
            ? world
            : FirstWorld;
    }

    private int WorldNumber(YamlNode value)
    {
        // NumberStyles.None admits digits only, so a sign or a space around the number is refused
        // as well.
        if (
            value is YamlScalarNode { Value: { } text }
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var world)
            && world is >= FirstWorld and <= LastWorld
        )
            return world;
        throw Error(value, $"world is a number from {FirstWorld} to {LastWorld}");
    }

    private void ReadThings(YamlSequenceNode list)
    {
        foreach (var node in list.Children)
        {
            if (node is not YamlMappingNode entry)
                throw Error(node, "an entry is a mapping of mark, kind and its properties");
            // The keys of an entry may come in any order, so the properties cannot be checked
            // against the kind until the loop has ended.
            char? mark = null;
            ThingKind? kind = null;
            var properties = new Dictionary<string, string>(StringComparer.Ordinal);
            // The same keys as in properties, but with their nodes, so that a later error can
            // point at the value itself.
            var values = new Dictionary<string, YamlScalarNode>(StringComparer.Ordinal);
            foreach (var (keyNode, value) in entry.Children)
            {
                var key = Text(keyNode);
                if (value is not YamlScalarNode { Value: { } text } scalar)
                    throw Error(value, $"{key} is a single value");
                if (key == "mark")
                    mark = Mark(scalar, text);
                else if (key == "kind")
                    kind =
                        ThingKind.All.GetValueOrDefault(text)
                        ?? throw Error(
                            value,
                            $"unknown kind \"{text}\"; the kinds are {string.Join(", ", ThingKind.All.Keys)}"
                        );
                else if (!properties.TryAdd(key, text))
                    throw Error(keyNode, $"{key} is given twice");
                else
                    values[key] = scalar;
            }
            if (mark is null)
                throw Error(entry, "the entry has no mark");
            if (kind is null)
                throw Error(entry, "the entry has no kind");
            foreach (var (key, value) in values)
                if (!kind.Allows(key))
                    throw Error(value, $"a {kind.Name} has no property \"{key}\"");
            foreach (var required in kind.Required)
                if (!properties.ContainsKey(required))
                    throw Error(entry, $"a {kind.Name} needs \"{required}\"");
            // A link that the entry leaves out is passed over here; whether it may be left out is
            // settled by the kind's Required list above.
            foreach (var link in kind.Links)
                if (values.TryGetValue(link, out var value))
                    links.Add((value, link));
            // The entry's place is stored with it because CheckPlaces reports mistakes after the
            // nodes of the list are out of reach.
            things.Add(new LevelThing(mark.Value, kind.Name, properties, Line(entry), Column(entry)));
        }
    }

    private char Mark(YamlScalarNode node, string text)
    {
        // IsFixed also covers the symbols of pieces that need no entry, so a mark can never change
        // what such a character means. A character that takes two UTF-16 units has length 2 and is
        // refused too.
        if (text.Length != 1 || LevelLegend.IsFixed(text[0]) || char.IsWhiteSpace(text[0]))
            throw Error(node, $"a mark is one character that has no meaning of its own on the map, not \"{text}\"");
        // The current entry is not in the list yet, so it cannot clash with itself. Marks must be
        // unique because LevelMap.ThingMarked returns the first match and would hide a second one.
        if (things.Any(t => t.Mark == text[0]))
            throw Error(node, $"the mark '{text}' belongs to an earlier entry");
        return text[0];
    }

    private void CheckLinks()
    {
        foreach (var (value, property) in links)
        {
            // An empty value fails on its length before target[0] is read. An entry that names its
            // own mark passes.
            var target = value.Value ?? "";
            if (target.Length != 1 || things.All(t => t.Mark != target[0]))
                throw Error(value, $"{property} names '{target}', but no entry has that mark");
        }
    }

    /// <summary>The map's characters by column and row from the bottom, short rows filled with air.</summary>
    private char[,] Cells(YamlScalarNode map)
    {
        var rows = (map.Value ?? "").Split('\n').ToList();
        // A block ends with a line break, which leaves an empty row behind.
        while (rows.Count > 0 && rows[^1].Length == 0)
            rows.RemoveAt(rows.Count - 1);
        if (rows.Count == 0)
            throw Error(map, "the map has no rows");
        // The longest row sets the width. It is at least 1, since the last row left after the
        // trimming is not empty.
        var columns = rows.Max(r => r.Length);
        var cells = new char[columns, rows.Count];
        for (var row = 0; row < rows.Count; row++)
        for (var x = 0; x < columns; x++)
        {
            var c = x < rows[row].Length ? rows[row][x] : LevelLegend.Air;
            if (c == ' ')
                c = LevelLegend.Air;
            if (!LevelLegend.IsFixed(c) && things.All(t => t.Mark != c))
                throw AtCell(map, row, x, $"unknown map character '{c}': no entry of the list has it as its mark");
            // The file lists the top row first while y counts from the bottom, so in a map of 20
            // rows the first goes to y 19 and the last to y 0.
            cells[x, rows.Count - 1 - row] = c;
        }
        return cells;
    }

    /// <summary>Exactly one spawn; every mark is placed, and a thing with a single place only once.</summary>
    private void CheckPlaces(LevelMap level, YamlScalarNode map)
    {
        var spawns = level.CellsOf(LevelLegend.Spawn).ToList();
        if (spawns.Count == 0)
            throw Error(map, $"the map has no spawn point '{LevelLegend.Spawn}'");
        // CellsOf goes column by column, so the spawn reported is the one further right, or the
        // higher of two in one column. Rows - 1 - Y turns its y back into a row of the file.
        if (spawns.Count > 1)
            throw AtCell(map, level.Rows - 1 - spawns[1].Y, spawns[1].X, "a second spawn point: a level has one");
        foreach (var thing in things)
        {
            var placed = level.CellsOf(thing.Mark).ToList();
            // LevelBuilder relies on this rule when it takes the first cell of a point's mark.
            if (placed.Count == 0)
                throw new ContentException(
                    file,
                    thing.Line,
                    $"column {thing.Column}: the mark '{thing.Mark}' is not on the map"
                );
            if (placed.Count > 1 && ThingKind.All[thing.Kind].Single)
                throw AtCell(
                    map,
                    level.Rows - 1 - placed[1].Y,
                    placed[1].X,
                    $"'{thing.Mark}' is a {thing.Kind}, which has one place, not two"
                );
            // A kind's own check runs last, so it can count on the mark being placed, and only
            // once for a Single kind. The first problem it yields ends the reading.
            if (ThingKind.All[thing.Kind].Check is { } check)
                foreach (var problem in check(level, thing))
                    throw new ContentException(file, thing.Line, $"column {thing.Column}: {problem}");
        }
    }

    private ContentException AtCell(YamlScalarNode map, int row, int x, string problem)
    {
        // The rows of a block start on the line after its indicator, indented alike.
        var line = Line(map) + 1 + row;
        var text = line - 1 < lines.Length ? lines[line - 1] : "";
        var indent = text.Length - text.TrimStart(' ').Length;
        return new ContentException(file, line, $"column {indent + 1 + x}: {problem}");
    }

    private ContentException Error(YamlNode node, string problem) =>
        new(file, Line(node), $"column {Column(node)}: {problem}");

    private static int Line(YamlNode node) => (int)node.Start.Line;

    private static int Column(YamlNode node) => (int)node.Start.Column;

    /// <summary>
    /// A key that is not a scalar becomes an empty string, which at the top level ends in the
    /// unknown key error.
    /// </summary>
    private static string Text(YamlNode node) => (node as YamlScalarNode)?.Value ?? "";
}
