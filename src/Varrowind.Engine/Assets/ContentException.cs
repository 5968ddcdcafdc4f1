namespace Varrowind.Engine.Assets;

/// <summary>A content file that cannot be read as it stands: which file, which line (0 when none), and what is wrong.</summary>
public sealed class ContentException(string file, int line, string problem)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
