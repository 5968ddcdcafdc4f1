/*
 * Pins down the easing functions and the keyed curves by their values at chosen times. Every pair
 * of kind and mode must meet the shared rules, while a few are checked for their exact shape.
 */
using Varrowind.Engine.Animation.Curves;
using Varrowind.Engine.Animation.Easing;

namespace Varrowind.Engine.Tests.Animation;

public sealed class EaseTests
{
    public static TheoryData<EaseKind, EaseMode> Every() =>
        [.. Enum.GetValues<EaseKind>().SelectMany(k => Enum.GetValues<EaseMode>().Select(m => (k, m)))];

    [Theory]
    [MemberData(nameof(Every))]
    public void Every_easing_starts_at_0_ends_at_1_and_clamps_beyond(EaseKind kind, EaseMode mode)
    {
        Assert.Equal(0, Ease.Evaluate(kind, mode, 0), 5);
        Assert.Equal(1, Ease.Evaluate(kind, mode, 1), 5);
        Assert.Equal(0, Ease.Evaluate(kind, mode, -0.5f), 5);
        Assert.Equal(1, Ease.Evaluate(kind, mode, 1.5f), 5);
        if (mode == EaseMode.InOut)
            Assert.Equal(0.5f, Ease.Evaluate(kind, mode, 0.5f), 5);
    }

    /// <summary>
    /// Sine in at 0.5 is 1 - cos(45°) = 0.2929, and cubic in-out at 0.25 is 4 × 0.25³ = 0.0625.
    /// Elastic out passes 1 on its way, so eased values aren't confined to 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(EaseKind.Linear, EaseMode.In, 0.25f, 0.25f)]
    [InlineData(EaseKind.Sine, EaseMode.In, 0.5f, 0.2929f)]
    [InlineData(EaseKind.Sine, EaseMode.Out, 0.5f, 0.7071f)]
    [InlineData(EaseKind.Cubic, EaseMode.In, 0.5f, 0.125f)]
    [InlineData(EaseKind.Cubic, EaseMode.InOut, 0.25f, 0.0625f)]
    [InlineData(EaseKind.Elastic, EaseMode.Out, 0.1f, 1.25f)]
    public void Easings_have_their_shapes(EaseKind kind, EaseMode mode, float t, float expected) =>
        Assert.Equal(expected, Ease.Evaluate(kind, mode, t), 3);

    [Fact]
    public void A_curve_passes_through_its_keys_follows_their_tangents_and_is_flat_beyond()
    {
        var squash = new Curve(new CurveKey(0, 0.7f, 0, 0), new CurveKey(0.5f, 1.1f), new CurveKey(1, 1));
        Assert.Equal(0.7f, squash.Evaluate(-1));
        Assert.Equal(1.1f, squash.Evaluate(0.5f), 5);
        Assert.Equal(1, squash.Evaluate(2));
        // Level tangents at both keys make the halfway value the plain mean, (0.7 + 1.1) / 2 =
        // 0.9.
        Assert.Equal(0.9f, squash.Evaluate(0.25f), 5);

        var settle = Curve.Settle();
        Assert.Equal(0.75f, settle.Evaluate(0.5f), 5);
        Assert.True(settle.Evaluate(0.99f) < 1);
    }
}
