/*
 * Checks the components that switch particles and sprites by the graphics level held in the game
 * manager. They act on their first frame and afterwards look again at intervals of CheckSeconds in
 * real time, so the tests change the option and then call Poll to pass one interval. A look acts
 * only if the level has changed since the last one, and without a manager nothing is switched.
 */
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Options;

namespace Varrowind.Gameplay.Tests.Core.Options;

public sealed class GraphicsQualityTests
{
    /// <summary>
    /// A time scale of 0 proves that the wait runs on real time: on game time the second row would
    /// never reach its next look.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_costly_effect_stops_within_three_real_seconds_below_its_level_and_plays_again_at_it(float timeScale)
    {
        using var scene = new OptionsScene();
        scene.Game!.GraphicsQuality = 3;
        var particles = new ParticleSystem { Looping = true, Rate = 10 };
        scene.Add(particles, new GraphicsQualityParticleSystemEnableDisable { MinimumGraphicsLevelNeeded = 3 });
        scene.Frames();
        Assert.True(particles.IsPlaying);

        // As in the pause menu: the game stands still, the option changes.
        Time.TimeScale = timeScale;
        scene.Game.GraphicsQuality = 2;
        scene.Poll(GraphicsQualityEnableDisableBase.CheckSeconds);
        Assert.False(particles.IsPlaying);

        scene.Game.GraphicsQuality = 3;
        scene.Poll(GraphicsQualityEnableDisableBase.CheckSeconds);
        Assert.True(particles.IsPlaying);
    }

    /// <summary>
    /// The minimum is 2 and is inclusive: level 1 hides the sprite, levels 2 and 3 show it. One
    /// frame is enough, as the first look does not wait for the interval.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_sprite_is_drawn_on_its_first_frame_only_from_its_level_up(int level, bool drawn)
    {
        using var scene = new OptionsScene();
        scene.Game!.GraphicsQuality = level;
        var sprite = new SpriteRenderer();
        scene.Add(sprite, new GraphicsQualitySpriteRendererEnableDisable { MinimumGraphicsLevelNeeded = 2 });

        scene.Frames();

        Assert.Equal(drawn, sprite.Enabled);
    }

    [Fact]
    public void Only_a_change_of_level_acts_so_a_sprite_shown_by_hand_stays_until_the_option_moves()
    {
        using var scene = new OptionsScene();
        scene.Game!.GraphicsQuality = 1;
        var sprite = new SpriteRenderer();
        scene.Add(sprite, new GraphicsQualitySpriteRendererEnableDisable { MinimumGraphicsLevelNeeded = 2 });
        scene.Frames();

        // The first frame hid the sprite, because 1 is below 2. Showing it by hand reveals whether
        // a later look at the unchanged level writes to it again.
        sprite.Enabled = true;
        scene.Seconds(2 * GraphicsQualityEnableDisableBase.CheckSeconds);
        Assert.True(sprite.Enabled);

        // The level must really move for the sprite to be hidden again, so it goes up to 2, is
        // seen there by a look, and then drops back to 1.
        scene.Game.GraphicsQuality = 2;
        scene.Poll(GraphicsQualityEnableDisableBase.CheckSeconds);
        scene.Game.GraphicsQuality = 1;
        scene.Poll(GraphicsQualityEnableDisableBase.CheckSeconds);
        Assert.False(sprite.Enabled);
    }

    [Fact]
    public void Without_a_game_manager_or_a_thing_to_switch_nothing_changes()
    {
        using var scene = new OptionsScene(withGameManager: false);
        var particles = new ParticleSystem { Looping = true };
        var sprite = new SpriteRenderer();
        scene.Add(particles, new GraphicsQualityParticleSystemEnableDisable { MinimumGraphicsLevelNeeded = 4 });
        scene.Add(sprite, new GraphicsQualitySpriteRendererEnableDisable { MinimumGraphicsLevelNeeded = 4 });
        // These two have no particle system or sprite beside them. They take part because the
        // scene fails on any fault they would raise.
        scene.Add(new GraphicsQualityParticleSystemEnableDisable(), new GraphicsQualitySpriteRendererEnableDisable());

        scene.Seconds(2 * GraphicsQualityEnableDisableBase.CheckSeconds);

        Assert.True(particles.IsPlaying);
        Assert.True(sprite.Enabled);
    }
}
