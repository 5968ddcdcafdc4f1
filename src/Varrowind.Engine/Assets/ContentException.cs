namespace Varrowind.Engine.Assets;

/// <summary>A content file that cannot be read: which file, which line (from 1) and what is wrong there.</summary>
public sealed class ContentException(string file, int line, string problem)
    : Exception(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{file}:{line}: {problem}"))
{
    public string File { get; } = file;

    public int Line { get; } = line;

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; } = problem;
}
