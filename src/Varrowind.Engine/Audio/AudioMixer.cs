namespace Varrowind.Engine.Audio;

/// <summary>Mixes every playing voice of a game into one stereo stream, when a device asks for samples.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
}
