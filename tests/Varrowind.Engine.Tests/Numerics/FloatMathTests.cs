/*
 * Checks that the tolerance of FloatMath.Approximately grows with its inputs, so 0.5 apart is
 * alike at a million but 0.00001 is not at 1, in either argument order.
 */
using Varrowind.Engine.Numerics;

namespace Varrowind.Engine.Tests.Numerics;

public sealed class FloatMathTests
{
    [Theory]
    [InlineData(0.5f, 0.50000006f, true)]
    [InlineData(1_000_000f, 1_000_000.5f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(0.1f, -0.1f, false)]
    public void Floats_are_alike_within_a_millionth_of_the_larger(float a, float b, bool alike)
    {
        Assert.Equal(alike, FloatMath.Approximately(a, b));
        Assert.Equal(alike, FloatMath.Approximately(b, a));
    }
}
