namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>Note names such as C4, F#5 and Bb3, as numbers of semitones (60 is middle C) and as hertz.</summary>
internal static class Notes
{
    private const int A4 = 69;
    private const float A4Hz = 440;
    private const int SemitonesPerOctave = 12;

    /// <summary>Semitones above C of each letter from A to G.</summary>
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7];

    public static float Hz(float note) => A4Hz * MathF.Pow(2, (note - A4) / SemitonesPerOctave);

    /// <summary>A letter from A to G, then # or b, then an octave from 0 to 9.</summary>
    public static bool TryParse(string text, out int note)
    {
        note = 0;
        if (!TryParseClass(text, out var pitchClass, out var used) || used != text.Length - 1)
            return false;
        var octave = text[^1] - '0';
        if (octave is < 0 or > 9)
            return false;
        note = (octave + 1) * SemitonesPerOctave + pitchClass;
        return true;
    }

    /// <summary>A letter from A to G with an optional # or b, as semitones above C; used is how many characters.</summary>
    public static bool TryParseClass(string text, out int pitchClass, out int used)
    {
        pitchClass = 0;
        used = 0;
        if (text.Length == 0 || text[0] is < 'A' or > 'G')
            return false;
        pitchClass = LetterSemitones[text[0] - 'A'];
        used = 1;
        if (text.Length > 1 && text[1] is '#' or 'b')
        {
            pitchClass += text[1] == '#' ? 1 : -1;
            used = 2;
        }
        return true;
    }
}
