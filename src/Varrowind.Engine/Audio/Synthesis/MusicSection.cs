namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>A stretch of a piece in which each instrument plays its part, as long as the longest part.</summary>
internal sealed record MusicSection(string Name, int Steps, IReadOnlyList<MusicChannel> Channels);
