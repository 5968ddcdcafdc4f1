namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>What a step of a pattern does.</summary>
internal enum PatternStepKind
{
    Rest,

    /// <summary>Keeps the note before sounding for one more step.</summary>
    Hold,

    /// <summary>Notes by name, each in its own octave.</summary>
    Notes,

    /// <summary>A chord by degree of the key, in semitones above C of the instrument's chord octave.</summary>
    Chord,

    /// <summary>The instrument's own pitch: a drum.</summary>
    Hit,
}
