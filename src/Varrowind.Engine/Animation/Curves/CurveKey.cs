namespace Varrowind.Engine.Animation.Curves;

/// <summary>A point of a curve: a value at a time, and the slopes by which the curve leaves and reaches it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);
