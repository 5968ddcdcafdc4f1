/*
 * Checks when a jump press counts: shortly after leaving a ledge, in mid-air, just before landing,
 * on a plank and after a spring bounce. The tests step a built level frame by frame and tell a
 * fresh jump by the hero's upward speed, which equals JumpSpeed only in the frame where the jump
 * starts. A Tap runs that frame itself, so the speed is read before gravity touches it.
 */
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Content.Tests.Hero;

/// <summary>Ground grace, the press buffer, air jumps and dropping through planks.</summary>
public sealed class HeroJumpTests
{
    /// <summary>A ledge: floor from column 0 to 5, the hero walking off its right end into a deep drop.</summary>
    private static (HeroLevel Level, Player Hero) OnLedge()
    {
        // The ledge is row 20 and the ground row 0, deep enough that he is still falling when the
        // latest press comes.
        var level = new HeroLevel().Floor(20, 0, 5).Floor(0, 0, 30);
        var hero = level.Hero(80, 21 * HeroLevel.Tile);
        return (level, hero);
    }

    /// <summary>
    /// At 0.15 s the ground still counts, so no air jump is needed. At 0.25 s it no longer does,
    /// and the same press works only if an air jump is allowed.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0, true)]
    [InlineData(0.25f, 0, false)]
    [InlineData(0.25f, 1, true)]
    public void A_press_soon_after_walking_off_a_ledge_is_a_ground_jump_and_later_only_an_air_jump(
        float secondsAfter,
        int jumpsAllowedInAir,
        bool jumps
    )
    {
        var (level, hero) = OnLedge();
        using var _ = level;
        hero.NumJumpsAllowedInAir = jumpsAllowedInAir;
        level.Down(Key.Right);
        // The loop ends after the first frame in the air, which is why one frame is taken off the
        // wait below.
        while (hero.onGround)
            level.Frames();
        level.Up(Key.Right);
        level.Frames(HeroLevel.FramesOf(secondsAfter) - 1);
        level.Tap(Key.Space);
        Assert.Equal(jumps, hero.Speed.Y == hero.JumpSpeed);
        Assert.Equal(jumps ? 1 : 0, hero.numJumpsPerformed);
    }

    [Fact]
    public void A_ground_jump_leaves_no_air_jump()
    {
        using var level = new HeroLevel().Floor(0, 0, 20);
        var hero = level.Hero(100, HeroLevel.Tile);
        level.Tap(Key.Space);
        // A tapped jump leaves at 140 and loses 900 a second each second, so it stops rising after
        // about 9.3 frames. By the second press he is falling, and a jump would show as upward
        // speed.
        level.Frames(10);
        level.Tap(Key.Space);
        Assert.True(hero.Speed.Y < 0, "a second press after a ground jump does nothing");
        Assert.Equal(1, hero.numJumpsPerformed);
    }

    [Theory]
    [InlineData(0.08f, true)]
    [InlineData(0.12f, false)]
    public void A_jump_pressed_just_before_landing_is_kept(float secondsEarly, bool jumps)
    {
        // The landing is timed in a separate level with the same floor, start and press, so the
        // same frame can be expected here.
        var landingFrame = FramesUntilLanding();
        using var level = new HeroLevel().Floor(0, 0, 20);
        var hero = level.Hero(100, HeroLevel.Tile);
        level.Tap(Key.Space);
        var pressAt = landingFrame - HeroLevel.FramesOf(secondsEarly);
        level.Frames(pressAt - 1);
        level.Tap(Key.Space);
        // The frames after the first jump's press add up to landingFrame: pressAt - 1, one for the
        // second tap, and the rest here. The speed is thus read in the landing frame, where a kept
        // press turns into a jump.
        level.Frames(landingFrame - pressAt);
        Assert.Equal(jumps, hero.Speed.Y > 0);
    }

    [Fact]
    public void Down_and_jump_on_a_plank_drops_through_it_and_on_solid_ground_jumps()
    {
        using var level = new HeroLevel().Plank(5, 0, 20).Floor(0, 0, 20);
        var hero = level.Hero(100, 6 * HeroLevel.Tile);
        level.Frames(5);
        Assert.True(hero.onGround);
        level.Down(Key.Down);
        level.Tap(Key.Space);
        // One unit below the plank's top, which is where the drop puts him in its first frame.
        Assert.Equal(6 * HeroLevel.Tile - 1, hero.Transform.Position.Y, 1);
        level.Up(Key.Down);
        level.Frames(120);
        Assert.Equal(HeroLevel.Tile, hero.Transform.Position.Y, 0);
        Assert.Equal(0, hero.numJumpsPerformed);

        // The same keys on solid ground, which cannot be dropped through, give a full jump.
        level.Down(Key.Down);
        level.Tap(Key.Space);
        Assert.Equal(hero.JumpSpeed, hero.Speed.Y);
    }

    [Fact]
    public void A_press_soon_after_a_spring_bounce_becomes_a_plain_jump()
    {
        using var level = new HeroLevel().Floor(0, 0, 20);
        var hero = level.Hero(100, HeroLevel.Tile);
        hero.SpringBounce();
        level.Frames(HeroLevel.FramesOf(0.15f));
        // The bounce is still faster than a jump here, so the press below slows him to JumpSpeed
        // rather than adding to his speed.
        Assert.True(hero.Speed.Y > hero.JumpSpeed);
        level.Tap(Key.Space);
        Assert.Equal(hero.JumpSpeed, hero.Speed.Y);
    }

    /// <summary>Frames from a ground jump's press to the first frame back on the ground.</summary>
    private static int FramesUntilLanding()
    {
        using var level = new HeroLevel().Floor(0, 0, 20);
        var hero = level.Hero(100, HeroLevel.Tile);
        level.Tap(Key.Space);
        // The press's own frame is not counted. A frame is run before the first look at onGround,
        // and the count includes the frame of landing.
        var frames = 0;
        do
        {
            level.Frames();
            frames++;
        } while (!hero.onGround);
        return frames;
    }
}
