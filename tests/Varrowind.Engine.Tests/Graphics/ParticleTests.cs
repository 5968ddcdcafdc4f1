/*
 * Checks the life of a single ParticleSystem: when it counts as playing, when as alive, when it
 * raises Stopped, and how its particles move and fade. The first two tests need no drawing and
 * step a TestGame, while the last reads a quad from a DrawingScene. Playing ends with emission,
 * but Stopped waits until the last particle is gone, and the chosen times fall on either side of
 * those two moments.
 */
using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Graphics;

public sealed class ParticleTests
{
    private static ParticleSystem Puff(float lifetime = 0.5f) =>
        new()
        {
            Duration = 0.2f,
            Lifetime = ValueRange.Exactly(lifetime),
            Bursts = { new ParticleBurst(0, 10) },
        };

    [Fact]
    public void A_finished_burst_raises_stopped_once_when_its_last_particle_is_gone()
    {
        using var game = new TestGame();
        var puff = Puff();
        var stops = 0;
        puff.Stopped += _ => stops++;
        new SceneObject("Puff").With(puff);
        game.Frames();
        Assert.Equal(10, puff.ParticleCount);

        // At 0.4 s the 0.2 s of emission is over, but the particles live until 0.5 s: no longer
        // playing, yet alive.
        game.Seconds(0.4);
        Assert.False(puff.IsPlaying);
        Assert.True(puff.IsAlive);
        Assert.Equal(0, stops);

        game.Seconds(0.2);
        Assert.Equal((0, 1), (puff.ParticleCount, stops));
        // A further second with nothing left to do shows that the event is not raised again.
        game.Seconds(1);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_pooled_effect_that_switches_itself_off_when_stopped_plays_again_when_switched_on()
    {
        using var game = new TestGame();
        var looping = Puff(lifetime: 0.1f);
        looping.Looping = true;
        looping.Rate = 20;
        var effect = new SceneObject("Effect").With(looping);
        var stops = 0;
        // The handler stays attached through the replay, so the one counter covers both runs.
        looping.Stopped += system =>
        {
            stops++;
            system.SceneObject.SetActive(false);
        };
        // One second is five times the 0.2 s duration, so only looping can keep the system
        // playing.
        game.Seconds(1);
        Assert.True(looping.IsPlaying);
        Assert.Equal(0, stops);

        // A plain Stop ends emission and lets living particles run out their 0.1 s, so the event
        // comes during the next half second.
        looping.Stop();
        game.Seconds(0.5);
        Assert.Equal(1, stops);
        Assert.False(effect.ActiveSelf);

        effect.SetActive(true);
        game.Frames();
        Assert.True(looping.IsPlaying);
        // Clearing drops the particles at once, so Stopped follows without their lifetime being
        // waited out.
        looping.Stop(clear: true);
        game.Frames();
        Assert.Equal(2, stops);
    }

    [Fact]
    public void Particles_fall_by_gravity_and_fade_from_the_start_colour_to_the_end_colour()
    {
        using var scene = new DrawingScene();
        var drop = new ParticleSystem
        {
            Duration = 1,
            Speed = ValueRange.Exactly(0),
            Gravity = 60,
            Lifetime = ValueRange.Exactly(1),
            StartColor = new Color(1, 0, 0),
            EndColor = new Color(0, 0, 1),
            Size = 2,
            Bursts = { new ParticleBurst(0, 1) },
        };
        // Starting at a height of 10, a fall of 7.5 units ends near 2.5, the middle of the range
        // checked below.
        new SceneObject("Drop").With(drop).At(0, 10);
        scene.Game.Seconds(0.5);
        var quad = scene.Frame().Quads[0];

        // After about half a second at 60 units/s² the drop is some 7.5 units lower and half way between its colours.
        var centreY = (quad.TopLeft.Y + quad.BottomLeft.Y) / 2;
        var worldY = scene.Camera.ScreenToWorld(new Vector2(0, centreY)).Y;
        Assert.InRange(worldY, 1.5f, 3.5f);
        Assert.InRange(quad.Tint.R, 0.4f, 0.6f);
        Assert.InRange(quad.Tint.B, 0.4f, 0.6f);
        // A size of 2 units is 4 pixels wide, still unchanged half way through the life.
        Assert.Equal(4, quad.TopRight.X - quad.TopLeft.X);
    }
}
