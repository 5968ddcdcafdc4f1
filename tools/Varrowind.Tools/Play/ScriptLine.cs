/*
 * Reads a play script one line at a time: Parse cuts the trimmed line at its first space into a
 * verb and the rest, and a switch on the verb picks the reader for that rest. Each reader either
 * returns a record with just the properties its action uses, leaving the others at their defaults,
 * or throws a ScriptException carrying the line number. Numbers are read with the invariant
 * culture, so a script means the same on any machine.
 */
using System.Globalization;
using Varrowind.Desktop.Devices;
using Varrowind.Engine.Input;

namespace Varrowind.Tools.Play;

/// <summary>
/// One line of a play script, read: "wait SECONDS", "down KEY", "up KEY", "tap KEY", "click NAME",
/// "drag NAME DX DY", "shot FILE.png" or "state". Keys go by SDL's names; blank lines and "#" comments do nothing.
/// </summary>
internal sealed record ScriptLine(int Number, ScriptAction Action)
{
    public double Seconds { get; init; }

    public Key Key { get; init; }

    /// <summary>The widget's name or label, or the picture's file.</summary>
    public string Text { get; init; } = "";

    public float DeltaX { get; init; }

    public float DeltaY { get; init; }

    /// <summary>The line read, or null for a blank line or a comment.</summary>
    public static ScriptLine? Parse(int number, string line)
    {
        var text = line.Trim();
        if (text.Length == 0 || text[0] == '#')
            return null;
        // Only a space ends the verb, so a tab after it becomes part of the word and the line is
        // refused as unknown.
        var space = text.IndexOf(' ');
        var word = space < 0 ? text : text[..space];
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();
        return word switch
        {
            "wait" => new(number, ScriptAction.Wait) { Seconds = ReadSeconds(number, rest) },
            "down" => new(number, ScriptAction.Down) { Key = KeyOf(number, rest) },
            "up" => new(number, ScriptAction.Up) { Key = KeyOf(number, rest) },
            "tap" => new(number, ScriptAction.Tap) { Key = KeyOf(number, rest) },
            "click" => new(number, ScriptAction.Click) { Text = Required(number, rest, "click NAME") },
            "drag" => Drag(number, rest),
            "shot" => Shot(number, rest),
            "state" when rest.Length == 0 => new(number, ScriptAction.State),
            _ => throw new ScriptException(number, $"unknown line \"{text}\""),
        };
    }

    private static double ReadSeconds(int number, string text)
    {
        // NaN fails the comparison with zero, and infinity passes it but fails IsFinite; zero is
        // allowed.
        if (
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && seconds >= 0
            && double.IsFinite(seconds)
        )
            return seconds;
        throw new ScriptException(number, $"wait takes seconds, such as 0.5, not \"{text}\"");
    }

    private static Key KeyOf(int number, string name)
    {
        // Required runs first, so a missing name gets the hint and not an "unknown key" message.
        if (KeyNames.TryParse(Required(number, name, "a key name, such as Right"), out var key))
            return key;
        throw new ScriptException(number, $"unknown key \"{name}\"");
    }

    private static ScriptLine Drag(int number, string rest)
    {
        // The two numbers are taken from the end so that the name may hold spaces: "drag Music
        // Volume 40 0" gives "Music Volume", 40 and 0. Runs of spaces inside the name shrink to
        // one.
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (
            parts.Length >= 3
            && float.TryParse(parts[^2], NumberStyles.Float, CultureInfo.InvariantCulture, out var dx)
            && float.TryParse(parts[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var dy)
        )
            return new(number, ScriptAction.Drag)
            {
                Text = string.Join(' ', parts[..^2]),
                DeltaX = dx,
                DeltaY = dy,
            };
        throw new ScriptException(number, "drag takes NAME DX DY, such as \"drag Volume 40 0\"");
    }

    private static ScriptLine Shot(int number, string file)
    {
        // An empty file name fails this test too, so Required is not needed here.
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ScriptException(number, $"shot takes a file ending in .png, not \"{file}\"");
        return new(number, ScriptAction.Shot) { Text = file };
    }

    private static string Required(int number, string text, string what) =>
        text.Length > 0 ? text : throw new ScriptException(number, $"expected {what}");
}
