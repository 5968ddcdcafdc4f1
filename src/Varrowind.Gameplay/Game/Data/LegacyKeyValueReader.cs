using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>
/// Reads a save of the older key-value format ("gameplay.sav"). It is UTF-8 text of lines ended by "\n" (a "\r"
/// before it is allowed): the first line is exactly <see cref="Header"/>, then one line per key,
/// <c>TYPE KEY VALUE</c>, separated by single spaces. The types are bool (true or false), int (32-bit), long
/// (64-bit), float, string and vector2 (two floats); numbers are written in the invariant culture. A string's value is
/// the rest of the line, where "\\", "\n" and "\r" stand for a backslash and the two line breaks. A key holds no blank
/// and appears once. Empty lines are allowed; anything else makes the whole text unreadable, so that no other text
/// passes for a save of this format.
/// </summary>
public sealed class LegacyKeyValueReader
{
    public const string Header = "Varrowind key-value save 1";

    private static readonly UTF8Encoding StrictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    private readonly List<string> keys = [];
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    private LegacyKeyValueReader() { }

    /// <summary>Every key, in the order of the text.</summary>
    public IReadOnlyList<string> Keys => keys;

    /// <summary>Opens the bytes of a save of this format; false, with the problem, for anything else.</summary>
    public static bool TryOpen(ReadOnlySpan<byte> bytes, out LegacyKeyValueReader reader, out string problem)
    {
        reader = new LegacyKeyValueReader();
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = "not UTF-8 text";
            return false;
        }
        if (text.Length > 0 && text[0] == '\uFEFF')
            text = text[1..];
        var lines = text.Split('\n');
        if (TrimReturn(lines[0]) != Header)
        {
            problem = "the first line does not name the format";
            return false;
        }
        for (var i = 1; i < lines.Length; i++)
        {
            var line = TrimReturn(lines[i]);
            if (line.Length == 0)
                continue;
            if (!reader.TryAdd(line))
            {
                problem = $"line {i + 1} is not TYPE KEY VALUE";
                return false;
            }
        }
        problem = "";
        return true;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool TryGetBool(string key, out bool value) => TryGet(key, out value);

    public bool TryGetInt(string key, out int value) => TryGet(key, out value);

    public bool TryGetLong(string key, out long value) => TryGet(key, out value);

    public bool TryGetFloat(string key, out float value) => TryGet(key, out value);

    public bool TryGetString(string key, [MaybeNullWhen(false)] out string value) => TryGet(key, out value);

    public bool TryGetVector2(string key, out Vector2 value) => TryGet(key, out value);

    private bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        if (values.TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default;
        return false;
    }

    private bool TryAdd(string line)
    {
        var typeEnd = line.IndexOf(' ');
        if (typeEnd <= 0)
            return false;
        var keyEnd = line.IndexOf(' ', typeEnd + 1);
        if (keyEnd < 0 || keyEnd == typeEnd + 1)
            return false;
        var key = line[(typeEnd + 1)..keyEnd];
        var text = line[(keyEnd + 1)..];
        if (key.Any(char.IsWhiteSpace) || values.ContainsKey(key))
            return false;
        object? value = line[..typeEnd] switch
        {
            "bool" => text switch
            {
                "true" => true,
                "false" => false,
                _ => null,
            },
            "int" => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)
                ? i
                : null,
            "long" => long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var l)
                ? l
                : null,
            "float" => ParseFloat(text),
            "string" => Unescape(text),
            "vector2" => ParseVector2(text),
            _ => null,
        };
        if (value is null)
            return false;
        keys.Add(key);
        values.Add(key, value);
        return true;
    }

    private static object? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : null;

    private static object? ParseVector2(string text)
    {
        var parts = text.Split(' ');
        return parts.Length == 2 && ParseFloat(parts[0]) is float x && ParseFloat(parts[1]) is float y
            ? new Vector2(x, y)
            : null;
    }

    private static string? Unescape(string text)
    {
        if (!text.Contains('\\'))
            return text;
        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\')
            {
                plain.Append(text[i]);
                continue;
            }
            if (++i == text.Length)
                return null;
            switch (text[i])
            {
                case '\\':
                    plain.Append('\\');
                    break;
                case 'n':
                    plain.Append('\n');
                    break;
                case 'r':
                    plain.Append('\r');
                    break;
                default:
                    return null;
            }
        }
        return plain.ToString();
    }

    private static string TrimReturn(string line) => line.EndsWith('\r') ? line[..^1] : line;
}
