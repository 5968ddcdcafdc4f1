namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>A key such as "D minor", which turns chords written by degree (i, iv, V7, bVI) into notes.</summary>
internal readonly record struct MusicalKey(int Tonic, bool Minor)
{
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];
    private static readonly string[] Degrees = ["i", "ii", "iii", "iv", "v", "vi", "vii"];

    public static bool TryParse(string text, out MusicalKey key)
    {
        key = default;
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is < 1 or > 2 || !Notes.TryParseClass(parts[0], out var tonic, out var used))
            return false;
        if (used != parts[0].Length)
            return false;
        var mode = parts.Length == 2 ? parts[1] : "major";
        if (mode is not ("major" or "minor"))
            return false;
        key = new MusicalKey((tonic + 12) % 12, mode == "minor");
        return true;
    }

    /// <summary>
    /// A chord by degree, as semitones above C of its octave: upper case is major, lower case minor, a trailing o
    /// diminished and a trailing 7 adds the minor seventh; a leading b or # moves the root by a semitone.
    /// </summary>
    public bool TryChord(string text, out int[] semitones)
    {
        semitones = [];
        var rest = text.AsSpan();
        var shift = 0;
        if (rest.Length > 1 && rest[0] is 'b' or '#')
        {
            shift = rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        var seventh = rest.EndsWith("7");
        if (seventh)
            rest = rest[..^1];
        var diminished = rest.EndsWith("o");
        if (diminished)
            rest = rest[..^1];
        var numeral = rest.ToString();
        var degree = Array.IndexOf(Degrees, numeral.ToLowerInvariant());
        if (degree < 0 || (numeral != numeral.ToUpperInvariant() && numeral != numeral.ToLowerInvariant()))
            return false;
        var major = numeral == numeral.ToUpperInvariant() && !diminished;
        var scale = Minor ? MinorScale : MajorScale;
        var root = (Tonic + scale[degree] + shift + 12) % 12;
        int[] shape =
            diminished ? [0, 3, 6]
            : major ? [0, 4, 7]
            : [0, 3, 7];
        semitones = new int[shape.Length + (seventh ? 1 : 0)];
        for (var n = 0; n < shape.Length; n++)
            semitones[n] = root + shape[n];
        if (seventh)
            semitones[^1] = root + (diminished ? 9 : 10);
        return true;
    }
}
