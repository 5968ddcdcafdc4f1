namespace Varrowind.Engine.Audio.Mixing;

/// <summary>A clip sounding on the sound device's thread: where it is, how loud, and whether it is on its way out.</summary>
internal struct Voice
{
    public AudioClip? Clip;

    /// <summary>In frames of the clip; fractional when the pitch is not 1.</summary>
    public double Position;
    public float Volume;

    /// <summary>The gain heard now, which follows the volume over a few milliseconds so that changes do not click.</summary>
    public float Gain;
    public float Pitch;
    public bool Loop;
    public bool Paused;
    public bool IgnoresListenerPause;

    /// <summary>Fading to silence, after which the voice ends.</summary>
    public bool Stopping;
    public bool Active;

    /// <summary>Held where it is: paused itself, or by the listener.</summary>
    public readonly bool IsHeld(bool listenerPaused) => Paused || (listenerPaused && !IgnoresListenerPause);
}
