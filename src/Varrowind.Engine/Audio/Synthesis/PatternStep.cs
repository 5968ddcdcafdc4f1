namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>One step of a pattern: a note or chord struck, a hit of a drum, the last note held, or silence.</summary>
internal readonly record struct PatternStep(PatternStepKind Kind, int[] Notes, long Line)
{
    public static PatternStep Rest(long line) => new(PatternStepKind.Rest, [], line);
}
