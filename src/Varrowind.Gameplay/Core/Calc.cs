namespace Varrowind.Gameplay.Core;

/// <summary>Small arithmetic helpers.</summary>
public static class Calc
{
    /// <summary>Start moved toward end by shift, never past it.</summary>
    public static float Approach(float start, float end, float shift) =>
        start < end ? Math.Min(start + shift, end) : Math.Max(start - shift, end);
}
