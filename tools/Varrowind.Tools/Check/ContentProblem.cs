namespace Varrowind.Tools.Check;

/// <summary>One thing wrong in the content: the file from the content folder, its line (0 when none), and what.</summary>
internal sealed record ContentProblem(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}
