namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>
/// How loud a tone is over time, from 0 to 1: it rises over the attack, falls over the decay to the sustain level,
/// holds there while the note is held, and once let go fades to exactly zero over the release.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Short enough to feel instant, long enough that the first sample does not click.</summary>
    public const float ShortestAttack = 0.001f;

    public const float ShortestRelease = 0.004f;

    /// <summary>The level at seconds after the start, for a note held for gate seconds.</summary>
    public float Level(float seconds, float gate)
    {
        if (seconds <= 0)
            return 0;
        if (seconds <= gate)
            return Held(seconds);
        var released = (seconds - gate) / Release;
        if (released >= 1)
            return 0;
        var fall = 1 - released;
        return Held(gate) * fall * fall;
    }

    private float Held(float seconds)
    {
        if (seconds < Attack)
            return seconds / Attack;
        var decayed = (seconds - Attack) / Decay;
        if (Decay <= 0 || decayed >= 1)
            return Sustain;
        var left = 1 - decayed;
        return Sustain + (1 - Sustain) * left * left;
    }

    public Envelope Stretched(float factor) => new(Attack * factor, Decay * factor, Sustain, Release * factor);
}
