namespace Varrowind.Engine.Numerics;

/// <summary>Comparisons of floats that forgive the rounding of arithmetic.</summary>
public static class FloatMath
{
    /// <summary>The difference allowed, as a share of the larger magnitude.</summary>
    public const float RelativeTolerance = 1e-6f;

    /// <summary>The difference allowed near 0, where a share of the magnitude comes to nothing.</summary>
    private const float AbsoluteTolerance = float.Epsilon * 8;

    /// <summary>Whether a and b differ by less than a millionth of the larger of them.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), AbsoluteTolerance);
}
