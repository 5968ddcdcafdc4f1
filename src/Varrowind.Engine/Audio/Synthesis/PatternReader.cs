namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>
/// Reads a pattern: one token a step, spaces between. A note (C4, F#5, or C4+E4+G4 together), a chord by
/// degree (i, IV, V7), x for a drum hit, - to hold, . to rest; bar lines | are only for the eye.
/// </summary>
internal static class PatternReader
{
    public static List<PatternStep> Read(
        string text,
        long firstLine,
        MusicalKey key,
        Func<long, string, Exception> error
    )
    {
        var steps = new List<PatternStep>();
        var line = firstLine;
        foreach (var row in text.Split('\n'))
        {
            foreach (var token in row.Split([' ', '\t', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
                steps.Add(Step(token, line, key, error));
            line++;
        }
        if (steps.Count == 0)
            throw error(firstLine, "a pattern needs at least one step");
        if (steps[0].Kind == PatternStepKind.Hold)
            throw error(firstLine, "a pattern cannot begin by holding: there is no note before it");
        return steps;
    }

    private static PatternStep Step(string token, long line, MusicalKey key, Func<long, string, Exception> error)
    {
        switch (token)
        {
            case ".":
                return PatternStep.Rest(line);
            case "-":
                return new PatternStep(PatternStepKind.Hold, [], line);
            case "x":
                return new PatternStep(PatternStepKind.Hit, [], line);
        }
        if (key.TryChord(token, out var chord))
            return new PatternStep(PatternStepKind.Chord, chord, line);
        var names = token.Split('+');
        var notes = new int[names.Length];
        for (var n = 0; n < names.Length; n++)
            if (!Notes.TryParse(names[n], out notes[n]))
                throw error(
                    line,
                    $"\"{token}\" is not a step: write a note like C4 or F#5, a chord like iv or V7, x, - or ."
                );
        return new PatternStep(PatternStepKind.Notes, notes, line);
    }
}
