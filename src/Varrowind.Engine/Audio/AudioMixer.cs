using Varrowind.Engine.Audio.Mixing;

namespace Varrowind.Engine.Audio;

/// <summary>
/// Mixes every playing voice of a game into one stereo stream, when a device asks for samples.
/// The main thread starts and changes voices by sending commands; the device's thread takes them at the start of
/// each block it renders and reports back where each voice is. Neither side ever waits for the other.
/// </summary>
public sealed partial class AudioMixer
{
    public const int SampleRate = 48000;

    /// <summary>Voices that can sound at once; a one-shot past this takes the place of the oldest one-shot.</summary>
    public const int VoiceCount = 32;

    /// <summary>How many frames late the mix is heard: the limiter looks that far ahead for peaks.</summary>
    internal const int LatencyFrames = SoftLimiter.LookAheadFrames;

    private const int QueueCapacity = 1024;

    /// <summary>How far the gain of a voice or of the whole mix moves per frame: full scale in 5 ms.</summary>
    private const float GainStepPerFrame = 1f / (0.005f * SampleRate);

    private readonly CommandQueue queue = new(QueueCapacity);

    private readonly List<AudioClip> toPrepare = [];

    private volatile bool open;

    /// <summary>
    /// True while a device pulls samples. From then on commands are queued for the device's thread; before, they
    /// are applied at once, since nothing else reads the voices.
    /// </summary>
    public bool IsOpen => open;

    /// <summary>Called just before a device starts pulling samples: the clips asked for ahead are made now.</summary>
    public void Open()
    {
        open = true;
        foreach (var clip in toPrepare)
            clip.SynthesiseInBackground();
        toPrepare.Clear();
    }

    /// <summary>
    /// Makes a clip's samples on a worker as soon as a device listens, so that its first play is not late; a game
    /// that never opens a device makes none.
    /// </summary>
    public void Prepare(AudioClip clip)
    {
        if (open)
            clip.SynthesiseInBackground();
        else if (!clip.IsSynthesised)
            toPrepare.Add(clip);
    }

    /// <summary>Called once the device has stopped pulling samples: what it had not taken is applied here.</summary>
    public void Close()
    {
        open = false;
        ApplyQueued();
    }

    private void Send(in VoiceCommand command)
    {
        if (!open)
        {
            Apply(command);
            PublishAll();
            return;
        }
        if (!queue.TryEnqueue(command) && Runtime.HasCurrent)
            Runtime.Current.Faults.Report("The sound device has fallen behind: a sound command was dropped");
    }
}
