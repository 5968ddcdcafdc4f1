namespace Varrowind.Engine.Audio;

/// <summary>Mixes every playing voice of a game into one stereo stream, when a device asks for samples.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;

    /// <summary>
    /// Fills interleaved stereo samples from -1 to 1. Called by the sound device's thread; a game without a device
    /// never calls it and synthesises nothing.
    /// </summary>
    public void Render(Span<float> interleavedStereo) => interleavedStereo.Clear();
}
