using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Content.Tests.Hero;

/// <summary>Wall slides, the stick that leaves time for a wall jump, and the jumps off a wall.</summary>
public sealed class HeroWallTests
{
    /// <summary>The hero's body is 12 wide; at x = 6 past the wall's edge it touches the wall.</summary>
    private const float HalfWidth = 6;

    /// <summary>
    /// A wall in column 10 (x 160 to 176) reaching high up, and the hero high in the air at its left face, jumping
    /// with the slide time and the stick permission that the ground last gave it.
    /// </summary>
    private static (HeroLevel Level, Player Hero) BesideWall(Key held)
    {
        var level = new HeroLevel().Floor(0, 0, 20).Wall(10, 1, 40);
        var hero = level.Hero(10 * HeroLevel.Tile - HalfWidth - 0.01f, 30 * HeroLevel.Tile);
        hero.wallSlideTimer = hero.WallSlideTime;
        hero.canStick = true;
        hero.Jump();
        level.Down(held);
        return (level, hero);
    }

    private static void UntilFalling(HeroLevel level, Player hero)
    {
        while (hero.Speed.Y > 0)
            level.Frames();
    }

    [Fact]
    public void A_wall_slide_starts_at_20_a_second_and_reaches_160_after_its_time()
    {
        var (level, hero) = BesideWall(Key.Right);
        using var _ = level;
        UntilFalling(level, hero);
        level.Frames(2);
        Assert.Equal(1, hero.wallSlideDir);
        Assert.Equal("WallSlide", hero.skeletonAnimation?.CurrentAnimationName);
        // The limit eases from 20 a second as the slide goes on.
        Assert.InRange(hero.Speed.Y, -23, -15);
        level.Frames(HeroLevel.FramesOf(1.2f));
        Assert.Equal(hero.MaxFall, hero.Speed.Y, 0);
    }

    [Fact]
    public void A_clinging_hero_hangs_still_until_the_slide_time_is_used_up()
    {
        var (level, hero) = BesideWall(Key.Right);
        using var _ = level;
        hero.CanWallCling = true;
        UntilFalling(level, hero);
        level.Frames();
        var y = hero.Transform.Position.Y;
        level.Frames(HeroLevel.FramesOf(1));
        Assert.Equal(y, hero.Transform.Position.Y, 2);
        Assert.Equal("WallSlide", hero.skeletonAnimation?.CurrentAnimationName);
        level.Frames(HeroLevel.FramesOf(0.3f));
        Assert.True(hero.Transform.Position.Y < y - 1, "the time is up and the hero falls");
    }

    [Fact]
    public void Pressing_away_from_a_wall_in_the_air_holds_the_hero_at_it_for_an_eighth_of_a_second()
    {
        var (level, hero) = BesideWall(Key.Up);
        using var _ = level;
        level.Frames(3);
        var x = hero.Transform.Position.X;
        level.Down(Key.Left);
        level.Frames(HeroLevel.FramesOf(0.1f));
        Assert.Equal(x, hero.Transform.Position.X);
        level.Frames(HeroLevel.FramesOf(0.05f));
        Assert.True(hero.Transform.Position.X < x, "the stick has let go");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_wall_jump_is_followed_by_the_air_jump_a_frame_later_when_one_is_left(
        int jumpsAllowedInAir,
        int jumpsAfter
    )
    {
        var (level, hero) = BesideWall(Key.Right);
        using var _ = level;
        hero.NumJumpsAllowedInAir = jumpsAllowedInAir;
        level.Frames(10);
        level.Tap(Key.Space);
        Assert.Equal(-hero.WallJumpHSpeed, hero.Speed.X, 0);
        Assert.Equal(0, hero.numJumpsPerformed);
        level.Frames();
        Assert.Equal(jumpsAfter, hero.numJumpsPerformed);
    }
}
