namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>Plays a piece's patterns, section by section, into one stereo clip.</summary>
internal static class MusicSynthesiser
{
    /// <summary>
    /// The loudness, as the root mean square of its repeat, that every piece is brought to (about -22 dB), so that
    /// no piece is louder than another and the effects stand clearly over all of them.
    /// </summary>
    internal const float Loudness = 0.08f;

    /// <summary>The most that a piece may peak at, whatever its loudness, leaving room for the effects over it.</summary>
    internal const float Peak = 0.8f;

    private const int SemitonesPerOctave = 12;

    /// <summary>Spreads the noise seeds of notes struck on the same step by different instruments.</summary>
    private const int MostChannels = 64;

    public static float[] Synthesise(MusicPiece piece)
    {
        var clip = new float[piece.Frames * 2];
        Synthesise(piece, clip);
        return clip;
    }

    /// <summary>Synthesises the piece into interleaved stereo samples, as many as its frames, all zero at first.</summary>
    public static void Synthesise(MusicPiece piece, Span<float> clip)
    {
        var notes = NotesOf(piece);
        var frames = piece.Frames;
        var scratch = Array.Empty<float>();
        foreach (var note in notes)
        {
            var length = note.Instrument.FramesFor(note.Seconds);
            if (scratch.Length < length)
                scratch = new float[length];
            var mono = scratch.AsSpan(0, length);
            mono.Clear();
            note.Instrument.Add(mono, note.Hz, note.Seconds, 1, note.Seed);
            var angle = (note.Instrument.Pan + 1) * MathF.PI / 4;
            var (left, right) = (MathF.Cos(angle), MathF.Sin(angle));
            // What rings past the clip's end is never heard: the repeat starts where the same notes ring.
            var heard = Math.Min(length, frames - note.Frame);
            for (var i = 0; i < heard; i++)
            {
                clip[(note.Frame + i) * 2] += mono[i] * left;
                clip[(note.Frame + i) * 2 + 1] += mono[i] * right;
            }
        }
        Normalise(clip, piece.LoopStartFrame);
    }

    /// <summary>
    /// Brings the repeat, what is heard for as long as a level lasts, to the common loudness; a piece with sharp
    /// peaks stays quieter, so that none of them passes the ceiling.
    /// </summary>
    private static void Normalise(Span<float> samples, int loopStartFrame)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        var squares = 0.0;
        for (var i = loopStartFrame * 2; i < samples.Length; i++)
            squares += samples[i] * samples[i];
        var rms = (float)Math.Sqrt(squares / (samples.Length - loopStartFrame * 2));
        if (peak <= 0 || rms <= 0)
            return;
        var gain = Math.Min(Loudness / rms, Peak / peak);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Every note struck before the clip's end: the sections in order, then on into the loop again.</summary>
    private static List<Note> NotesOf(MusicPiece piece)
    {
        var notes = new List<Note>();
        var lastStep = piece.Steps + piece.RunOnSteps;
        var sectionStep = 0;
        for (var index = 0; sectionStep < lastStep; index++)
        {
            var body = piece.Order.Count - piece.LoopIndex;
            var section = piece.Order[
                index < piece.Order.Count ? index : piece.LoopIndex + (index - piece.Order.Count) % body
            ];
            for (var c = 0; c < section.Channels.Count; c++)
                AddNotes(notes, piece, section.Channels[c], c, section.Steps, sectionStep, lastStep);
            sectionStep += section.Steps;
        }
        return notes;
    }

    private static void AddNotes(
        List<Note> notes,
        MusicPiece piece,
        MusicChannel channel,
        int channelIndex,
        int sectionSteps,
        int sectionStep,
        int lastStep
    )
    {
        var start = -1;
        var opening = PatternStep.Rest(0);
        for (var s = 0; s <= sectionSteps; s++)
        {
            var step = s < sectionSteps ? channel.Steps[s % channel.Steps.Count] : PatternStep.Rest(0);
            if (step.Kind == PatternStepKind.Hold && start >= 0)
                continue;
            if (start >= 0 && sectionStep + start < lastStep)
            {
                // Seeded by the step within the section, so that a section's noise is the same each time it plays.
                var seed = (ulong)(start * MostChannels + channelIndex);
                var seconds = (s - start) * piece.StepSeconds;
                var frame = (sectionStep + start) * piece.StepFrames;
                notes.Add(new Note(frame, seconds, HzOf(opening, channel), channel.Instrument, seed));
            }
            start = step.Kind is PatternStepKind.Rest or PatternStepKind.Hold ? -1 : s;
            opening = step;
        }
    }

    private static float[] HzOf(PatternStep step, MusicChannel channel) =>
        step.Kind switch
        {
            PatternStepKind.Notes => Array.ConvertAll(step.Notes, n => Notes.Hz(n)),
            PatternStepKind.Chord => Array.ConvertAll(
                step.Notes,
                n => Notes.Hz((channel.Instrument.ChordOctave + 1) * SemitonesPerOctave + n)
            ),
            _ => [channel.Instrument.Layers[0].FixedHz ?? 0],
        };

    private readonly record struct Note(int Frame, float Seconds, float[] Hz, Instrument Instrument, ulong Seed);
}
