namespace Varrowind.Tools.Play;

/// <summary>A line of a play script that cannot be read or carried out, by its number.</summary>
internal sealed class ScriptException(int line, string problem) : Exception(problem)
{
    public int Line { get; } = line;
}
