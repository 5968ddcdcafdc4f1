namespace Varrowind.Engine.Audio.Mixing;

/// <summary>
/// Keeps the summed mix inside full scale without a hard edge. The mix is heard a moment late, so that the gain has
/// come down before a loud peak arrives; the gain follows the loudest level of the last few cycles, not the passing
/// sample, so that it stays down through a loud sound and recovers slowly after it. A smooth knee bends whatever
/// still peaks above it below 1.
/// </summary>
internal sealed class SoftLimiter
{
    /// <summary>The level that the gain keeps peaks under.</summary>
    private const float Threshold = 0.8f;

    /// <summary>Above this the knee bends the signal; below it the mix passes untouched.</summary>
    private const float Knee = 0.85f;

    /// <summary>How late the mix is heard: long enough for the gain to settle before the peak that lowered it.</summary>
    private const float LookAheadSeconds = 0.002f;

    /// <summary>A fifth of the look-ahead, so that the gain has gone more than 99% of the way when the peak sounds.</summary>
    private const float AttackSeconds = LookAheadSeconds / 5;
    private const float ReleaseSeconds = 0.3f;

    /// <summary>How long the level holds a peak: longer than a cycle of the lowest note, so the gain does not flutter.</summary>
    private const float LevelFallSeconds = 0.05f;

    internal const int LookAheadFrames = (int)(LookAheadSeconds * AudioMixer.SampleRate);

    private static readonly float AttackStep = 1 - MathF.Exp(-1f / (AttackSeconds * AudioMixer.SampleRate));
    private static readonly float ReleaseStep = 1 - MathF.Exp(-1f / (ReleaseSeconds * AudioMixer.SampleRate));
    private static readonly float LevelFall = MathF.Exp(-1f / (LevelFallSeconds * AudioMixer.SampleRate));

    private readonly float[] delay = new float[LookAheadFrames * 2];
    private int next;
    private float level;
    private float gain = 1;

    public void Process(Span<float> interleavedStereo)
    {
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(interleavedStereo[i]), MathF.Abs(interleavedStereo[i + 1]));
            level = MathF.Max(peak, level * LevelFall);
            var wanted = level > Threshold ? Threshold / level : 1;
            gain += (wanted - gain) * (wanted < gain ? AttackStep : ReleaseStep);

            var (left, right) = (delay[next], delay[next + 1]);
            delay[next] = interleavedStereo[i];
            delay[next + 1] = interleavedStereo[i + 1];
            next = (next + 2) % delay.Length;
            interleavedStereo[i] = Bend(left * gain);
            interleavedStereo[i + 1] = Bend(right * gain);
        }
    }

    /// <summary>Linear up to the knee, then a curve with the same slope there that never passes 1.</summary>
    internal static float Bend(float x)
    {
        var size = MathF.Abs(x);
        if (size <= Knee)
            return x;
        const float room = 1 - Knee;
        return MathF.CopySign(Knee + room * MathF.Tanh((size - Knee) / room), x);
    }
}
