using System.Runtime.InteropServices;

namespace Varrowind.Engine.Audio;

/// <summary>
/// Mono or interleaved stereo samples at the mixer's rate. A synthesised clip makes its samples only when first
/// needed, so a game that never listens pays for none; its length is known before that. A compact clip keeps them
/// as 16-bit samples, half the memory of floats, rounded as a 16-bit sound file is: long music is kept so.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale of a compact clip's samples.</summary>
    private const float CompactScale = short.MaxValue;

    private readonly Func<float[]> make;
    private readonly bool remakeable;
    private readonly bool compact;
    private readonly Lock gate = new();

    // The samples once made: floats, or 16-bit samples for a compact clip.
    private Array? made;
    private Task? background;

    /// <summary>A clip of samples already made.</summary>
    public AudioClip(string name, int channels, float[] samples, int loopStartFrame = 0)
        : this(name, channels, samples.Length / CheckChannels(channels), () => samples, loopStartFrame)
    {
        made = samples;
        remakeable = false;
    }

    /// <summary>A clip whose samples a function makes on first need: exactly frames times channels of them.</summary>
    public AudioClip(string name, int channels, int frames, Func<float[]> synthesise, int loopStartFrame = 0)
        : this(name, channels, frames, synthesise, loopStartFrame, compact: false) { }

    /// <summary>Makes a clip's samples, from -1 to 1, into a span as long as its frames times channels, cleared.</summary>
    public delegate void SynthesiseInto(Span<float> samples);

    /// <summary>
    /// A compact clip: its samples made on first need and kept as 16-bit. They are made into memory outside the
    /// collected heap and let go of at once, so that only the 16-bit samples stay.
    /// </summary>
    public static AudioClip Compact(
        string name,
        int channels,
        int frames,
        SynthesiseInto synthesise,
        int loopStartFrame = 0
    ) =>
        new(
            name,
            channels,
            frames,
            () => throw new InvalidOperationException($"{name} is made into 16-bit samples"),
            loopStartFrame,
            compact: true
        )
        {
            synthesiseInto = synthesise,
        };

    private SynthesiseInto? synthesiseInto;

    private AudioClip(string name, int channels, int frames, Func<float[]> synthesise, int loopStartFrame, bool compact)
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
        make = () =>
        {
            var samples = synthesise();
            if (samples.Length != frames * channels)
                throw new InvalidOperationException(
                    $"{name} made {samples.Length} samples where {frames * channels} were promised"
                );
            return samples;
        };
        remakeable = true;
        this.compact = compact;
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    public float LengthSeconds => Frames / (float)AudioMixer.SampleRate;

    /// <summary>Where a looping voice goes back to after the last frame: past an intro that plays only once.</summary>
    public int LoopStartFrame { get; }

    /// <summary>
    /// The samples, made now on the calling thread if they were not yet; a compact clip's as floats, in a new array
    /// on every call.
    /// </summary>
    public float[] Samples => Made() is float[] samples ? samples : Expand((short[])Made());

    private Array Made()
    {
        if (Volatile.Read(ref made) is { } ready)
            return ready;
        // Made outside the lock, so that letting go of another clip never waits for this one.
        Array kept = compact ? MadeCompact() : make();
        lock (gate)
            return made ??= kept;
    }

    private unsafe short[] MadeCompact()
    {
        var length = Frames * Channels;
        var floats = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        try
        {
            var samples = new Span<float>(floats, length);
            synthesiseInto!(samples);
            var kept = new short[length];
            for (var i = 0; i < length; i++)
                kept[i] = (short)Math.Round(Math.Clamp(samples[i], -1, 1) * CompactScale);
            return kept;
        }
        finally
        {
            NativeMemory.Free(floats);
        }
    }

    private static float[] Expand(short[] kept)
    {
        var samples = new float[kept.Length];
        for (var i = 0; i < kept.Length; i++)
            samples[i] = Sample(kept[i]);
        return samples;
    }

    /// <summary>A compact clip's sample as the mixer hears it.</summary>
    internal static float Sample(short kept) => kept / CompactScale;

    public bool IsSynthesised => Volatile.Read(ref made) is not null;

    /// <summary>Makes the samples now on the calling thread, if they were not yet.</summary>
    public void Synthesise() => Made();

    /// <summary>
    /// Lets go of a synthesised clip's samples, a long piece of music that nothing plays now; they are made again when
    /// it next plays. A voice still on the clip falls silent.
    /// </summary>
    public void Release()
    {
        if (!remakeable)
            return;
        lock (gate)
        {
            // A clip still being made is let go of once it is.
            if (background is { IsCompleted: false })
                return;
            made = null;
            background = null;
        }
    }

    /// <summary>
    /// The samples when they are made, without waiting: what the sound device's thread may ask. Floats, or 16-bit
    /// samples for a compact clip.
    /// </summary>
    internal Array? ReadySamples => Volatile.Read(ref made);

    /// <summary>Starts making the samples on a worker thread, if nobody has yet.</summary>
    internal void SynthesiseInBackground()
    {
        lock (gate)
        {
            if (made is not null || background is not null)
                return;
            background = Task.Run(Make);
        }

        void Make()
        {
            try
            {
                _ = Made();
            }
            catch (Exception e)
            {
                // Kept for the main thread, which reports it the next time the clip is played.
                Failure = e;
            }
        }
    }

    /// <summary>Why making the samples failed on a worker thread, if it did; the clip then stays silent.</summary>
    internal Exception? Failure { get; private set; }

    public override string ToString() => Name;

    private static int CheckChannels(int channels) =>
        channels is 1 or 2
            ? channels
            : throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
}
