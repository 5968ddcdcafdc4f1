/*
 * Drives a hero on a small built floor with key presses and checks how his states, speeds, clips
 * and picture answer. Most tests start from OnFloor and own the level it returns, which they must
 * dispose. A Tap runs a frame of its own, so the state can be checked straight after it, and the
 * frame counts below allow for it. The tests read the hero's own fields and timers rather than
 * anything drawn.
 */
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Tests.Hero;

/// <summary>The strike, the cast, death and the frame's own feedback.</summary>
public sealed class HeroActionTests
{
    /// <summary>
    /// The hero stands at x 100 with his feet on the top of floor row 0. The level comes back with
    /// him because the caller has to step and dispose it.
    /// </summary>
    private static (HeroLevel Level, Player Hero) OnFloor()
    {
        var level = new HeroLevel().Floor(0, 0, 60);
        var hero = level.Hero(100, HeroLevel.Tile);
        // The sword's trigger belongs to the melee hit box; these tests follow the hero's states alone.
        hero.hitBoxManager = null;
        return (level, hero);
    }

    [Fact]
    public void A_strike_ends_with_its_clip_and_another_waits_for_the_cooldown()
    {
        var (level, hero) = OnFloor();
        using var _ = level;
        level.Tap(Key.X);
        Assert.Equal(Player.States.Attack, hero.State);
        Assert.Equal("Attack", hero.skeletonAnimation?.CurrentAnimationName);
        // Counting starts at 1 for the frame that the tap ran. A blowFrame of 0 means that the
        // trail has not shown yet, so only its first frame is kept.
        var frames = 1;
        var blowFrame = 0;
        while (hero.State == Player.States.Attack)
        {
            level.Frames();
            frames++;
            if (blowFrame == 0 && hero.isWhooshVisible)
                blowFrame = frames;
        }
        // The blow, which opens the sword's hit box and shows the trail, lands within 0.08 s of the press.
        Assert.InRange(blowFrame, 2, HeroLevel.FramesOf(0.08f));
        Assert.InRange(frames, blowFrame + 1, HeroLevel.FramesOf(0.3f));
        // The clip is over but the cooldown is not, so this press must leave him in Normal. The
        // press after the full cooldown strikes.
        level.Tap(Key.X);
        Assert.Equal(Player.States.Normal, hero.State);
        level.Frames(HeroLevel.FramesOf(hero.MeleeAttackCooldownTime));
        level.Tap(Key.X);
        Assert.Equal(Player.States.Attack, hero.State);
    }

    [Fact]
    public void A_cast_interrupts_a_strike_at_once_and_lasts_three_tenths_of_a_second()
    {
        var (level, hero) = OnFloor();
        using var _ = level;
        level.Tap(Key.X);
        level.Tap(Key.C);
        Assert.Equal(Player.States.Cast, hero.State);
        Assert.Equal(hero.RangedAttackCooldownTime, hero.bowAttackCooldownTimer, 2);
        // 0.3 s is 18 frames at 60 a second. The tap ran the first of them, so stopping two short
        // leaves the cast just unfinished, and the next two frames carry it past its end.
        level.Frames(HeroLevel.FramesOf(0.3f) - 2);
        Assert.Equal(Player.States.Cast, hero.State);
        level.Frames(2);
        Assert.Equal(Player.States.Normal, hero.State);
    }

    [Fact]
    public void The_clips_back_to_normal_event_reaches_the_hero_above_it()
    {
        var (level, hero) = OnFloor();
        using var _ = level;
        level.Tap(Key.X);
        // Calls the event as the clip would, with no frame run in between, so the strike cannot
        // have ended by itself. Should the holder or the component be missing, nothing is called
        // and the state stays Attack, which fails the check.
        hero.SpriteHolder?.SceneObject.GetComponent<AnimatorEvents>()?.EntityBackToNormalState();
        Assert.Equal(Player.States.Normal, hero.State);
    }

    [Fact]
    public void A_hero_can_run_and_jump_while_striking_without_turning()
    {
        var (level, hero) = OnFloor();
        using var _ = level;
        // The strike has to begin before Left is held: he is still facing right then, and the
        // check is that he keeps facing right while his speed turns negative.
        level.Tap(Key.X);
        level.Down(Key.Left);
        level.Tap(Key.Space);
        Assert.Equal(Player.States.Attack, hero.State);
        Assert.Equal(hero.JumpSpeed, hero.Speed.Y);
        Assert.True(hero.Speed.X < 0);
        Assert.Equal(1, hero.Facing);
    }

    [Fact]
    public void The_dead_hero_reads_no_input_and_does_not_move_until_its_time_is_up()
    {
        var (level, hero) = OnFloor();
        using var _ = level;
        // He is running when he dies, and Right stays held, so an unchanged position shows that
        // both his speed and the key are ignored.
        level.Down(Key.Right);
        level.Frames(20);
        hero.Die();
        var at = hero.Transform.Position;
        level.Tap(Key.Space);
        level.Tap(Key.LeftShift);
        // The two taps count towards the time: with them, two frames of RespawnTime are left here,
        // and the three frames below pass its end by one.
        level.Frames(HeroLevel.FramesOf(hero.RespawnTime) - 4);
        Assert.Equal(Player.States.Respawn, hero.State);
        Assert.Equal(at, hero.Transform.Position);
        Assert.False(hero.SpriteHolder?.SceneObject.ActiveSelf);
        level.Frames(3);
        Assert.Equal(Player.States.Normal, hero.State);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_hit_flashes_and_squashes_the_hero_and_stops_the_game_unless_in_god_mode(bool godMode, float timeScale)
    {
        var (level, hero) = OnFloor();
        using var _ = level;
        // The hit looks to both managers, so they must be in place before it. God mode decides
        // only the time scale in these rows, 0 for stopped and 1 for running; the squash and the
        // flash are expected either way.
        new SceneObject("GameManager").With(new GameManager());
        new SceneObject("Settings").With(new SettingsManager { GodMode = godMode });
        hero.DamageReceived(1, 2, 3);
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(hero.spriteScaleLand.Y, hero.SpriteHolder?.LocalScale.Y);
        Assert.Equal(1, hero.skeletonAnimation?.Flash);
    }

    [Fact]
    public void A_landing_squashes_the_picture_in_its_first_frame_on_ground()
    {
        var (level, hero) = OnFloor();
        using var _ = level;
        level.Tap(Key.Space);
        do level.Frames();
        while (!hero.onGround);
        // Read in the very frame of landing, because the scale eases back to 1 over
        // TotalSpriteScaleTime and a later frame would show less of the squash.
        var scale = hero.SpriteHolder?.LocalScale;
        Assert.Equal(hero.spriteScaleLand.X, scale?.X);
        Assert.Equal(hero.spriteScaleLand.Y, scale?.Y);
        level.Frames(HeroLevel.FramesOf(hero.TotalSpriteScaleTime));
        Assert.Equal(1, hero.SpriteHolder?.LocalScale.X ?? 0, 3);
    }

    [Fact]
    public void A_hero_inside_solid_ground_rises_a_unit_a_frame_until_free()
    {
        using var level = new HeroLevel().Floor(0, 0, 20);
        var hero = level.Hero(100, HeroLevel.Tile - 3.5f);
        // He was put 3.5 units deep and has already risen one by the time the level hands him
        // over. Two frames bring him to 0.5 deep, and one more to 0.5 above the ground; the last
        // frame leaves him there, since he is free.
        Assert.Equal(HeroLevel.Tile - 2.5f, hero.Transform.Position.Y);
        level.Frames(2);
        Assert.Equal(HeroLevel.Tile - 0.5f, hero.Transform.Position.Y);
        level.Frames(2);
        Assert.Equal(HeroLevel.Tile + 0.5f, hero.Transform.Position.Y);
    }
}
