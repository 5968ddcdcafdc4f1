namespace Varrowind.Engine.Audio.Synthesis;

/// <summary>One two-pole section of a low-pass or high-pass filter.</summary>
internal struct BiquadFilter
{
    /// <summary>Corners above this are kept below the limit of what the sample rate can carry.</summary>
    private const float HighestCorner = 0.45f * AudioMixer.SampleRate;

    private readonly float b0,
        b1,
        b2,
        a1,
        a2;
    private float x1,
        x2,
        y1,
        y2;

    public BiquadFilter(float cornerHz, bool highPass, float resonance)
    {
        var w = 2 * MathF.PI * Math.Clamp(cornerHz, 1, HighestCorner) / AudioMixer.SampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2 * resonance);
        var a0 = 1 + alpha;
        var edge = highPass ? (1 + cos) / 2 : (1 - cos) / 2;
        b0 = edge / a0;
        b1 = (highPass ? -2 * edge : 2 * edge) / a0;
        b2 = edge / a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Next(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
