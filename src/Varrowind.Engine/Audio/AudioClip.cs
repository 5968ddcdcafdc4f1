namespace Varrowind.Engine.Audio;

/// <summary>
/// Mono or interleaved stereo samples at the mixer's rate. A synthesised clip makes its samples only when first
/// needed, so a game that never listens pays for none; its length is known before that.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;
    private Task? background;

    /// <summary>A clip of samples already made.</summary>
    public AudioClip(string name, int channels, float[] samples, int loopStartFrame = 0)
        : this(name, channels, samples.Length / CheckChannels(channels), () => samples, loopStartFrame) =>
        _ = this.samples.Value;

    /// <summary>A clip whose samples a function makes on first need: exactly frames times channels of them.</summary>
    public AudioClip(string name, int channels, int frames, Func<float[]> synthesise, int loopStartFrame = 0)
    {
        CheckChannels(channels);
        if (frames < 1)
            throw new ArgumentOutOfRangeException(nameof(frames), "a clip needs at least one frame");
        if (loopStartFrame < 0 || loopStartFrame >= frames)
            throw new ArgumentOutOfRangeException(nameof(loopStartFrame), "the loop must start inside the clip");
        Name = name;
        Channels = channels;
        Frames = frames;
        LoopStartFrame = loopStartFrame;
        this.samples = new Lazy<float[]>(
            () =>
            {
                var made = synthesise();
                if (made.Length != frames * channels)
                    throw new InvalidOperationException(
                        $"{name} made {made.Length} samples where {frames * channels} were promised"
                    );
                return made;
            },
            LazyThreadSafetyMode.ExecutionAndPublication
        );
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    public float LengthSeconds => Frames / (float)AudioMixer.SampleRate;

    /// <summary>Where a looping voice goes back to after the last frame: past an intro that plays only once.</summary>
    public int LoopStartFrame { get; }

    /// <summary>The samples, made now on the calling thread if they were not yet.</summary>
    public float[] Samples => samples.Value;

    public bool IsSynthesised => samples.IsValueCreated;

    /// <summary>The samples when they are made, without waiting: what the sound device's thread may ask.</summary>
    internal float[]? ReadySamples => samples.IsValueCreated ? samples.Value : null;

    /// <summary>Starts making the samples on a worker thread, if nobody has yet.</summary>
    internal void SynthesiseInBackground()
    {
        if (!samples.IsValueCreated && background is null)
            background = Task.Run(() =>
            {
                try
                {
                    _ = samples.Value;
                }
                catch (Exception e)
                {
                    // Kept for the main thread, which reports it the next time the clip is played.
                    Failure = e;
                }
            });
    }

    /// <summary>Why making the samples failed on a worker thread, if it did; the clip then stays silent.</summary>
    internal Exception? Failure { get; private set; }

    public override string ToString() => Name;

    private static int CheckChannels(int channels) =>
        channels is 1 or 2
            ? channels
            : throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
}
