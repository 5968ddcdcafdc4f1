using System.Globalization;

namespace Varrowind.Engine.Animation.Rigs;

/// <summary>A rig file that cannot be read, with the file and line at fault.</summary>
public sealed class RigFormatException(string file, int line, string problem)
    : FormatException(string.Create(CultureInfo.InvariantCulture, $"{file}:{line}: {problem}"))
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
