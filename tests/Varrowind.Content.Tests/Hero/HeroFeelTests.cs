using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Content.Tests.Hero;

/// <summary>The hero's numbers as a player feels them: keys pressed on the shipped template, frames at 60 a second.</summary>
public sealed class HeroFeelTests
{
    /// <summary>Feet on the top of floor row 0.</summary>
    private const float Ground = HeroLevel.Tile;

    [Fact]
    public void A_held_jump_rises_about_forty_units_and_a_tap_about_half_that()
    {
        Assert.InRange(Rise(heldFrames: 60), 39, 41);
        // Let go after 0.05 s, the hold ends and the rise is 140 × 0.05 plus what 900 per second squared leaves.
        Assert.InRange(Rise(heldFrames: 3), 16, 20);
    }

    [Fact]
    public void Letting_go_of_jump_ends_the_hold_and_the_rise_slows_at_900_per_second_squared()
    {
        using var level = new HeroLevel().Floor(0, 0, 20);
        var hero = level.Hero(100, Ground);
        level.Down(Key.Space);
        level.Frames(3);
        Assert.Equal(140, hero.Speed.Y);
        level.Up(Key.Space);
        level.Frames();
        Assert.Equal(0, hero.varJumpTimer);
        Assert.Equal(140 - 900 * HeroLevel.Frame, hero.Speed.Y, 3);
        level.Down(Key.Space);
        level.Frames();
        // The hold cannot be taken up again.
        Assert.Equal(140 - 2 * 900 * HeroLevel.Frame, hero.Speed.Y, 3);
    }

    [Fact]
    public void A_run_settles_at_105_units_a_second()
    {
        using var level = new HeroLevel().Floor(0, 0, 60);
        var hero = level.Hero(100, Ground);
        level.Down(Key.Right);
        level.Frames(30);
        var x0 = hero.Transform.Position.X;
        level.Frames(60);
        Assert.Equal(105, hero.Transform.Position.X - x0, 1);
        Assert.Equal(1, hero.Facing);
        Assert.Equal("Run", hero.skeletonAnimation?.CurrentAnimationName);
    }

    [Fact]
    public void A_dash_covers_about_65_units_and_ends_at_140()
    {
        using var level = new HeroLevel().Floor(0, 0, 60);
        var hero = level.Hero(100, Ground);
        var x0 = hero.Transform.Position.X;
        level.Tap(Key.LeftShift);
        Assert.Equal(Player.States.Dash, hero.State);
        var frames = 1;
        while (hero.State == Player.States.Dash)
        {
            level.Frames();
            frames++;
        }
        // 0.2 s of game time and one more frame; the frame clock's rounding may add one.
        Assert.InRange(frames, HeroLevel.FramesOf(0.2f) + 1, HeroLevel.FramesOf(0.2f) + 2);
        Assert.InRange(hero.Transform.Position.X - x0, 63, 72);
        Assert.Equal(140, hero.Speed.X);
    }

    private static float Rise(int heldFrames)
    {
        using var level = new HeroLevel().Floor(0, 0, 20);
        var hero = level.Hero(100, Ground);
        level.Down(Key.Space);
        var top = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame == heldFrames)
                level.Up(Key.Space);
            level.Frames();
            top = MathF.Max(top, hero.Transform.Position.Y - Ground);
        }
        return top;
    }
}
