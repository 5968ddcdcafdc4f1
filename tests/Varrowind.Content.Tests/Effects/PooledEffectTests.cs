/*
 * Follows each effect in EffectTemplates through one round trip of the object pool in a running
 * game. Utils.PlayVFX must hand out an active copy, the stopped copy must end up inactive under a
 * parent named after its address, and the next play must return that same object. Addresses
 * therefore have to be unique, which a separate test checks without a game.
 */
using System.Numerics;
using Varrowind.Content.Effects;
using Varrowind.Content.Startup;
using Varrowind.Engine.Graphics.Particles;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Content.Tests.Effects;

public sealed class PooledEffectTests
{
    /// <summary>Longer than any effect that plays once should take to be gone, in frames.</summary>
    private const int MostFrames = 3 * 60;

    /// <summary>How long a lasting effect is left to glow before it is stopped, in frames.</summary>
    private const int GlowFrames = 30;

    public static TheoryData<string> Addresses() => [.. EffectTemplates.All.Select(effect => effect.Address)];

    [Fact]
    public void No_two_families_file_an_effect_under_the_same_address() =>
        Assert.Empty(
            EffectTemplates.All.GroupBy(effect => effect.Address).Where(group => group.Count() > 1).Select(g => g.Key)
        );

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Every_effect_played_from_the_pool_comes_back_to_it_when_it_stops(string address)
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        // The pool manager has to be in the scene, with frames run for it to start, before the
        // first effect is played.
        new SceneObject("Pool").With(new ObjectPoolManager());
        game.Frames();
        SceneObject? effect = null;
        Utils.PlayVFX(address, new Vector3(40, 30, 0), copy => effect = copy);
        game.Frames();
        Assert.NotNull(effect);
        Assert.True(effect.ActiveSelf);

        if (EffectTemplates.Lasting.Contains(address))
        {
            game.Frames(GlowFrames);
            Assert.True(effect.ActiveSelf);
            effect.GetComponent<ParticleEffect>()?.Stop();
        }
        // Ends as soon as the effect switches itself off; one that never does leaves the loop
        // after 180 frames and fails the check below.
        for (var frame = 0; frame < MostFrames && effect.ActiveSelf; frame++)
            game.Frames();

        Assert.False(effect.ActiveSelf);
        Assert.Equal(address, effect.Transform.Parent?.SceneObject.Name);
        SceneObject? again = null;
        Utils.PlayVFX(address, Vector3.Zero, copy => again = copy);
        Assert.Same(effect, again);
    }
}
