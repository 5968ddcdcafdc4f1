/*
 * Checks the launch and easing formulas by working back from their results. The launch velocity is
 * put into the equations of free fall, and the eased values are compared with figures worked out
 * by hand.
 */
using System.Numerics;
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Tests.Core.StaticHelpers;

public sealed class ArithmeticTests
{
    private const float Gravity = -900;
    private const float MaxHeight = 24;

    /// <summary>
    /// The apex lies 24 above the higher of the two ends: 24 for a target at or below the origin,
    /// and 50 + 24 = 74 for one at height 50.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 24)]
    [InlineData(-100, -40, 24)]
    [InlineData(80, 50, 74)]
    public void A_launch_peaks_at_its_apex_and_lands_one_tile_short_of_the_target(
        float targetX,
        float targetY,
        float apexHeight
    )
    {
        using var game = new UtilsGame();
        var origin = new Vector3(0, 0, 0);
        var target = new Vector3(targetX, targetY, 0);

        var velocity = Utils.CalculateLaunchVelocity(target, origin, MaxHeight, Gravity);

        Assert.Equal(apexHeight, velocity.Y * velocity.Y / (-2 * Gravity), 0.01f);
        // The time at which the falling body is back down at the target's height.
        var fall = (-velocity.Y - MathF.Sqrt(velocity.Y * velocity.Y + 2 * Gravity * targetY)) / Gravity;
        // Landing falls 16 units short on the thrower's side: 84 for a target at 100, and -84 for
        // one at -100.
        Assert.Equal(targetX - MathF.Sign(targetX) * 16, velocity.X * fall, 0.01f);
        Assert.Equal(0, velocity.Z);
    }

    /// <summary>
    /// Halfway the eased share is 1 - cos(45°) = 0.29289, so 10 to 30 gives about 15.86; a t of 3
    /// is held at the end value.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 10 + 20 * 0.29289f)]
    [InlineData(1f, 30f)]
    [InlineData(3f, 30f)]
    public void Coserp_eases_in_and_stays_between_its_ends(float t, float expected)
    {
        Assert.Equal(expected, Utils.Coserp(10, 30, t), 0.001f);
        var eased = Utils.Coserp(new Vector2(10, 30), new Vector2(30, -10), t);
        Assert.Equal(expected, eased.X, 0.001f);
        // Y runs from 30 down to -10, twice the span of X and the other way, so one expected value
        // serves both axes.
        Assert.Equal(30 - (expected - 10) * 2, eased.Y, 0.001f);
    }
}
