namespace Varrowind.Engine.Animation.Easing;

/// <summary>
/// Easing functions from a fraction of the way, 0 to 1, to a fraction of the change: 0 at 0 and 1 at 1.
/// Fractions outside 0 to 1 are clamped; the elastic shapes overshoot in between.
/// </summary>
public static class Ease
{
    private const float HalfPi = MathF.PI / 2;

    // One elastic wobble takes three tenths of the way; its swing halves every tenth.
    private const float ElasticPeriod = 0.3f;
    private const float ElasticDecay = 10;

    public static float Evaluate(EaseKind kind, EaseMode mode, float t) =>
        mode switch
        {
            EaseMode.In => In(kind, t),
            EaseMode.Out => Out(kind, t),
            _ => InOut(kind, t),
        };

    public static float In(EaseKind kind, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return kind switch
        {
            EaseKind.Sine => SineIn(t),
            EaseKind.Cubic => t * t * t,
            EaseKind.Elastic => ElasticIn(t),
            _ => t,
        };
    }

    /// <summary>The mirror of the in-easing: fast at first, gentle at the end.</summary>
    public static float Out(EaseKind kind, float t) => 1 - In(kind, 1 - Math.Clamp(t, 0, 1));

    /// <summary>The in-easing over the first half and the out-easing over the second.</summary>
    public static float InOut(EaseKind kind, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t < 0.5f ? In(kind, t * 2) / 2 : 0.5f + Out(kind, t * 2 - 1) / 2;
    }

    /// <summary>1 - cos(t·π/2): the cosine ease that the scripted dashes and the cycling traps move by.</summary>
    public static float SineIn(float t) => 1 - MathF.Cos(Math.Clamp(t, 0, 1) * HalfPi);

    private static float ElasticIn(float t)
    {
        if (t is 0 or 1)
            return t;
        var shift = ElasticPeriod / 4;
        return -MathF.Pow(2, ElasticDecay * (t - 1)) * MathF.Sin((t - 1 - shift) * (2 * MathF.PI) / ElasticPeriod);
    }
}
