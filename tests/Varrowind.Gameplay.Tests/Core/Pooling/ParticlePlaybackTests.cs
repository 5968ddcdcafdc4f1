/*
 * Checks what happens to a particle effect when it stops, both for a copy that came from the pool
 * and for one that did not. A pooled effect is switched off and parked under an object named after
 * its address, from where the next play takes it again. An effect without pool data is logged as
 * an error and destroyed. Both tests share one effect builder and wait slightly longer than a
 * particle lives.
 */
using System.Numerics;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Gameplay.Tests.Core.Pooling;

public sealed class ParticlePlaybackTests
{
    private const string Puff = "Particles/Test_Puff";

    /// <summary>Seconds that each particle of the puff lives; the effect stops soon after.</summary>
    private const float PuffLifetime = 0.2f;

    /// <summary>A pooled effect as the game files one: a root that ties its systems together and returns itself.</summary>
    private static SceneObject Effect(SceneObject root) =>
        root.With(new ParticleEffect(), new ParticlePlayback())
            .WithChildren(
                new SceneObject("Puff.1").With(
                    new ParticleSystem
                    {
                        Duration = 0.1f,
                        Lifetime = ValueRange.Exactly(PuffLifetime),
                        Bursts = { new ParticleBurst(0, 4) },
                    }
                )
            );

    [Fact]
    public void A_pooled_effect_comes_back_to_the_pool_each_time_it_stops_and_plays_again_from_it()
    {
        using var game = new PoolGame();
        game.AddTemplate(Puff, Effect);
        SceneObject? arrived = null;
        Utils.PlayVFX(Puff, new Vector3(12, 3, 0), copy => arrived = copy);
        game.Frames();
        var effect = arrived ?? throw new InvalidOperationException("no effect");

        const int plays = 4;
        // Each pass checks the play started before it: the first by the call above, the later ones
        // by the call that ends the previous pass.
        for (var play = 0; play < plays; play++)
        {
            Assert.True(effect.ActiveSelf);
            Assert.Null(effect.Transform.Parent);
            // The only burst comes at time 0 and its particles live 0.2 seconds, so 0.3 seconds
            // leaves 0.1 to stop and park.
            game.Seconds(PuffLifetime + 0.1);
            Assert.False(effect.ActiveSelf);
            Assert.Equal(Puff, effect.Transform.Parent?.SceneObject.Name);

            // The parked copy is handed out and switched on inside the call.
            Utils.PlayVFX(Puff, new Vector3(play, 0, 0));
        }

        Assert.Equal(1, game.Built(Puff));
        // The child system is still listed once after repeated plays, so switching the copy on
        // again does not register it twice.
        Assert.Equal(1, effect.GetComponent<ParticleEffect>()?.Systems.Count);
    }

    [Fact]
    public void An_effect_made_outside_the_pool_is_destroyed_when_it_stops()
    {
        using var game = new PoolGame();
        // Instantiated straight into the scene, the object carries no PrefabInfo, which is what
        // the logged error names.
        var effect = game.Runtime.Scene.Instantiate(() => Effect(new SceneObject("Loose puff")));

        game.Seconds(PuffLifetime + 0.1);

        Assert.False(effect.ActiveSelf);
        Assert.Contains("Error: Couldn't find PrefabInfo on particle Loose puff", game.LogLines);
        Assert.True(effect.IsDestroyed);
    }
}
