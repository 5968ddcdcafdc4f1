/*
 * Checks the hero's dash: its direction and speeds, its cooldown, and what its end does to a hero
 * who died during it. Each test builds its own floor and starts the dash with a tap of the left
 * shift, which runs a frame, so the dash state and speed can be read at once.
 */
using System.Numerics;
using Varrowind.Engine.Input;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Content.Tests.Hero;

public sealed class HeroDashTests
{
    /// <summary>
    /// The share of a 300 dash on each axis at 45 degrees, about 212.1.
    /// </summary>
    private const float Diagonal = 300 / 1.41421356f;

    /// <summary>
    /// With Down and Right on the ground the downward share goes and the sideways one doubles, to
    /// about 424.3. Down alone leaves no speed during the dash, yet it too ends at 140. The upward
    /// end speeds are three quarters of the sideways ones: 105 against 140, 74.2 against 99.
    /// </summary>
    public static TheoryData<bool, Key[], Vector2, Vector2> Directions() =>
        new()
        {
            // on ground, keys held, speed while dashing, speed at the end
            { true, [], new(300, 0), new(140, 0) },
            { false, [Key.Up], new(0, 300), new(0, 105) },
            { true, [Key.Up], new(Diagonal, Diagonal), new(99, 74.2f) },
            { true, [Key.Down, Key.Right], new(2 * Diagonal, 0), new(140, 0) },
            { true, [Key.Down], new(0, 0), new(140, 0) },
        };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_dash_goes_by_the_input_and_ends_at_the_end_speed(
        bool onGround,
        Key[] held,
        Vector2 dashing,
        Vector2 end
    )
    {
        using var level = new HeroLevel().Floor(0, 0, 60);
        var hero = level.Hero(100, onGround ? HeroLevel.Tile : 30 * HeroLevel.Tile);
        // The keys must be down before the dash is pressed, since the direction is checked in its
        // first frame.
        foreach (var key in held)
            level.Down(key);
        level.Tap(Key.LeftShift);
        Assert.Equal(Player.States.Dash, hero.State);
        Assert.Equal(dashing.X, hero.Speed.X, 0);
        Assert.Equal(dashing.Y, hero.Speed.Y, 0);
        while (hero.State == Player.States.Dash)
            level.Frames();
        Assert.Equal(end.X, hero.Speed.X, 0);
        Assert.Equal(end.Y, hero.Speed.Y, 0);
    }

    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.7f, true)]
    public void A_second_dash_waits_for_the_cooldown_from_the_first_ones_start(float secondsLater, bool dashes)
    {
        using var level = new HeroLevel().Floor(0, 0, 200);
        var hero = level.Hero(100, HeroLevel.Tile);
        level.Tap(Key.LeftShift);
        // The first tap ran one frame, so the second press comes exactly secondsLater after the
        // first. The 0.2 s dash is long over by then, so a Dash state can only be a new one.
        level.Frames(HeroLevel.FramesOf(secondsLater) - 1);
        level.Tap(Key.LeftShift);
        Assert.Equal(dashes, hero.State == Player.States.Dash);
    }

    [Fact]
    public void The_dash_ends_on_its_own_time_even_after_the_hero_died_during_it()
    {
        using var level = new HeroLevel().Floor(0, 0, 60);
        var hero = level.Hero(100, HeroLevel.Tile);
        level.Tap(Key.LeftShift);
        hero.Die();
        Assert.Equal(Player.States.Respawn, hero.State);
        // 0.25 s outlasts the 0.2 s dash. The dash's end puts the hero back to Normal although he
        // was in Respawn.
        level.Frames(HeroLevel.FramesOf(0.25f));
        Assert.Equal(Player.States.Normal, hero.State);
        Assert.True(hero.respawnTimer == 0, "the death state has ended before its time");
    }
}
