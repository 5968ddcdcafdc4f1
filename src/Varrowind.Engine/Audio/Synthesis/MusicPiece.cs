namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>
/// A piece of music as written: its sections in the order they play, and the one that the repeat goes back to.
/// Its clip plays on past the end into the loop for as long as any note can ring, and loops from as far into the
/// loop: there, on the first time through and on every repeat, exactly the same notes sound.
/// </summary>
internal sealed record MusicPiece(string Name, int StepFrames, IReadOnlyList<MusicSection> Order, int LoopIndex)
{
    public float StepSeconds => StepFrames / (float)AudioMixer.SampleRate;

    public int Steps => StepsBefore(Order.Count);

    public int LoopStep => StepsBefore(LoopIndex);

    /// <summary>Steps played past the end, enough for the longest ringing note to die away.</summary>
    public int RunOnSteps
    {
        get
        {
            var tail = 0f;
            foreach (var section in Order)
            foreach (var channel in section.Channels)
                tail = Math.Max(tail, channel.Instrument.TailSeconds);
            return (int)MathF.Ceiling(tail / StepSeconds) + 1;
        }
    }

    public int Frames => (Steps + RunOnSteps) * StepFrames;

    public int LoopStartFrame => (LoopStep + RunOnSteps) * StepFrames;

    public int StepsBefore(int sectionIndex)
    {
        var steps = 0;
        for (var s = 0; s < sectionIndex; s++)
            steps += Order[s].Steps;
        return steps;
    }

    /// <summary>The piece's clip; a compact one keeps 16-bit samples, as the game does for its long music.</summary>
    public AudioClipSet ToClips(bool synthesiseNow, bool compact = false)
    {
        var clip = compact
            ? AudioClip.Compact(Name, 2, Frames, samples => MusicSynthesiser.Synthesise(this, samples), LoopStartFrame)
            : new AudioClip(Name, 2, Frames, () => MusicSynthesiser.Synthesise(this), LoopStartFrame);
        if (synthesiseNow)
            clip.Synthesise();
        return new AudioClipSet(Name, [clip]);
    }
}
