namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>One oscillator with its envelope, pitch movement and filters: the building block of effects and instruments.</summary>
internal sealed record ToneLayer
{
    public Waveform Wave { get; init; }

    /// <summary>The high share of a square's period.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>A pitch of its own, in hertz, whatever note is played; none follows the note.</summary>
    public float? FixedHz { get; init; }

    public float TransposeSemitones { get; init; }

    /// <summary>How far the pitch glides, in semitones, by the end of the slide.</summary>
    public float SlideSemitones { get; init; }

    /// <summary>How long the glide takes; none glides over the whole sound of the layer.</summary>
    public float? SlideSeconds { get; init; }

    public float VibratoHz { get; init; }

    public float VibratoSemitones { get; init; }

    public Envelope Envelope { get; init; } = new(Envelope.ShortestAttack, 0, 1, 0.02f);

    /// <summary>How long the note is held before it is let go; none holds it as long as it is played.</summary>
    public float? HoldSeconds { get; init; }

    public float DelaySeconds { get; init; }

    public float Volume { get; init; } = 1;

    public float? LowPassHz { get; init; }

    public float? HighPassHz { get; init; }

    /// <summary>How long the layer holds a note: its own hold, else the note's, else its attack and decay.</summary>
    public float GateFor(float? noteSeconds) => HoldSeconds ?? noteSeconds ?? Envelope.Attack + Envelope.Decay;

    /// <summary>Frames from the note's start to the layer's last, silent, frame.</summary>
    public int FramesFor(float? noteSeconds) =>
        (int)(DelaySeconds * AudioMixer.SampleRate) + SoundingFramesFor(noteSeconds);

    /// <summary>Frames from the layer's own start to its last, silent, frame.</summary>
    public int SoundingFramesFor(float? noteSeconds) =>
        (int)MathF.Ceiling((GateFor(noteSeconds) + Envelope.Release) * AudioMixer.SampleRate) + 1;

    /// <summary>The same layer with every length scaled: a slower or quicker take.</summary>
    public ToneLayer Stretched(float factor) =>
        this with
        {
            Envelope = Envelope.Stretched(factor),
            HoldSeconds = HoldSeconds * factor,
            SlideSeconds = SlideSeconds * factor,
            DelaySeconds = DelaySeconds * factor,
        };
}
