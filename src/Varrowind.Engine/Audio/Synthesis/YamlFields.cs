using System.Globalization;
using Varrowind.Engine.Assets;
using YamlDotNet.RepresentationModel;

namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>
/// The fields of one YAML mapping of a sound file, read by name. Every mistake is reported with the file and line,
/// and a field that nobody asked for is a mistake too, since it is most likely a misspelt one.
/// </summary>
internal sealed class YamlFields
{
    private readonly YamlMappingNode map;
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);

    public YamlFields(string file, YamlNode node)
    {
        File = file;
        Node = node;
        map = node as YamlMappingNode ?? throw Error(node, "expected fields, written as name: value");
    }

    public string File { get; }

    public YamlNode Node { get; }

    /// <summary>The first document of a file, as fields.</summary>
    public static YamlFields Parse(string file, string text) => new(file, YamlText.Root(file, text));

    public YamlNode? Find(string name)
    {
        asked.Add(name);
        return map.Children.TryGetValue(new YamlScalarNode(name), out var value) ? value : null;
    }

    public float Number(string name, float fallback, float min, float max) =>
        OptionalNumber(name, min, max) ?? fallback;

    public float? OptionalNumber(string name, float min, float max) =>
        Find(name) is { } node ? NumberOf(node, name, min, max) : null;

    public float NumberOf(YamlNode node, string name, float min, float max)
    {
        var text = TextOf(node, name);
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            throw Error(node, $"{name} must be a number, not \"{text}\"");
        if (value < min || value > max)
            throw Error(
                node,
                string.Create(CultureInfo.InvariantCulture, $"{name} must be from {min} to {max}, not {value}")
            );
        return value;
    }

    public string? Text(string name) => Find(name) is { } node ? TextOf(node, name) : null;

    public string RequiredText(string name) => Text(name) ?? throw Error(Node, $"{name} is missing");

    public string TextOf(YamlNode node, string name) =>
        node is YamlScalarNode { Value: { } value } ? value : throw Error(node, $"{name} must be a single value");

    public YamlFields? Fields(string name) => Find(name) is { } node ? new YamlFields(File, node) : null;

    public YamlSequenceNode? List(string name) =>
        Find(name) switch
        {
            null => null,
            YamlSequenceNode list => list,
            var other => throw Error(other, $"{name} must be a list, written [a, b] or as lines that begin with -"),
        };

    /// <summary>Every field, by name and value: for mappings whose names are the author's own.</summary>
    public IEnumerable<(string Name, YamlNode Key, YamlNode Value)> Entries()
    {
        foreach (var (key, value) in map.Children)
        {
            var name = TextOf(key, "a name");
            asked.Add(name);
            yield return (name, key, value);
        }
    }

    /// <summary>Fails on the first field that was never asked for.</summary>
    public void RejectUnknown()
    {
        foreach (var (key, _) in map.Children)
            if (key is YamlScalarNode { Value: { } name } && !asked.Contains(name))
                throw Error(key, $"unknown field \"{name}\"");
    }

    public ContentException Error(YamlNode node, string problem) => new(File, (int)node.Start.Line, problem);

    public ContentException Error(long line, string problem) => new(File, (int)line, problem);
}
