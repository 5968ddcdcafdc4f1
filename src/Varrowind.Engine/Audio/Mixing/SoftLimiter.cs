namespace Varrowind.Engine.Audio.Mixing;

/// <summary>
/// Keeps the summed mix inside full scale without a hard edge: a gain that dips quickly when the mix runs loud
/// and recovers slowly, then a smooth knee that bends whatever still peaks above it below 1.
/// </summary>
internal sealed class SoftLimiter
{
    /// <summary>The level that the gain aims to keep peaks under.</summary>
    private const float Threshold = 0.8f;

    /// <summary>Above this the knee bends the signal; below it the mix passes untouched.</summary>
    private const float Knee = 0.85f;
    private const float AttackSeconds = 0.001f;
    private const float ReleaseSeconds = 0.3f;

    private static readonly float AttackStep = 1 - MathF.Exp(-1f / (AttackSeconds * AudioMixer.SampleRate));
    private static readonly float ReleaseStep = 1 - MathF.Exp(-1f / (ReleaseSeconds * AudioMixer.SampleRate));

    private float gain = 1;

    public void Process(Span<float> interleavedStereo)
    {
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(interleavedStereo[i]), MathF.Abs(interleavedStereo[i + 1]));
            var wanted = peak > Threshold ? Threshold / peak : 1;
            gain += (wanted - gain) * (wanted < gain ? AttackStep : ReleaseStep);
            interleavedStereo[i] = Bend(interleavedStereo[i] * gain);
            interleavedStereo[i + 1] = Bend(interleavedStereo[i + 1] * gain);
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
