using Varrowind.Engine.Randomness;

namespace Varrowind.Engine.Graphics.Particles;

/// <summary>A range that each new particle picks a value from, both ends included.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static ValueRange Exactly(float value) => new(value, value);

    public float Pick(RandomStream random) => Min == Max ? Min : random.Range(Min, Max);
}
