namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>A sound file that cannot be read, with the file and line where the trouble is.</summary>
public sealed class SoundFormatException(string file, long line, string problem)
    : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;

    public long Line { get; } = line;
}
