namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>One instrument's part in a section: its patterns one after another, repeated to fill the section.</summary>
internal sealed record MusicChannel(Instrument Instrument, IReadOnlyList<PatternStep> Steps);
