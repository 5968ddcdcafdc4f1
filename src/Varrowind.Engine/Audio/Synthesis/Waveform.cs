namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>The shapes an oscillator can make.</summary>
internal enum Waveform
{
    Square,
    Triangle,
    Saw,
    Sine,

    /// <summary>Random levels held for one period each, so that the pitch sets how bright the noise is.</summary>
    Noise,
}
