/*
 * Checks when a ParticleEffect raises Stopped for the particle systems on its child objects.
 * Effect builds a root with one child per system and puts the effect on the root. Each test then
 * steps a TestGame and counts the events, so the order of steps and assertions is the timeline.
 */
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Tests.Graphics;

public sealed class ParticleEffectTests
{
    /// <summary>
    /// A plain puff has just its three burst particles, so it is over one lifetime after it starts;
    /// a looping one keeps adding 20 a second.
    /// </summary>
    private static ParticleSystem Puff(float lifetime, bool looping = false) =>
        new()
        {
            Duration = 0.1f,
            Looping = looping,
            Rate = looping ? 20 : 0,
            Lifetime = ValueRange.Exactly(lifetime),
            Bursts = { new ParticleBurst(0, 3) },
        };

    private static SceneObject Effect(out ParticleEffect effect, params ParticleSystem[] systems)
    {
        var root = new SceneObject("Effect");
        foreach (var system in systems)
            root.WithChildren(new SceneObject("Part").With(system));
        return root.With(new ParticleEffect(), out effect);
    }

    [Fact]
    public void An_effect_stops_once_when_its_longest_lived_system_is_done_and_again_after_each_replay()
    {
        using var game = new TestGame();
        var root = Effect(out var effect, Puff(0.2f), Puff(0.5f));
        var stops = 0;
        effect.Stopped += _ =>
        {
            stops++;
            root.SetActive(false);
        };

        // At 0.4 s the 0.2 s puff is over but the 0.5 s one is not, so the effect must still wait;
        // by 0.7 s both are done.
        game.Seconds(0.4);
        Assert.Equal(0, stops);
        Assert.True(effect.IsAlive);
        game.Seconds(0.3);
        Assert.Equal(1, stops);
        Assert.False(root.ActiveSelf);

        // The handler switched the root off, so switching it on is what starts the replay.
        root.SetActive(true);
        game.Seconds(1);
        Assert.Equal(2, stops);
    }

    [Fact]
    public void A_lasting_effect_goes_on_until_stopped_and_then_stops_when_its_particles_have_faded()
    {
        using var game = new TestGame();
        Effect(out var effect, Puff(0.3f, looping: true), Puff(0.2f));
        var stops = 0;
        effect.Stopped += _ => stops++;

        game.Seconds(3);
        Assert.Equal(0, stops);
        effect.Stop();
        // Half a second outlasts the 0.3 s lifetime of particles born just before the stop.
        game.Seconds(0.5);
        Assert.Equal(1, stops);
        Assert.False(effect.IsAlive);
    }
}
