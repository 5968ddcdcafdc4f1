/*
 * Checks how a follower keeps its offset from a target, lingers once the target has vanished, and
 * is then parked in the pool or destroyed. The tests step a scene by hand and look just before and
 * just after a change is due. Fire supplies shots whose trail is requested by address and then
 * held in trailVFXGo. That field still holds the trail after the flight, which the reuse test
 * builds on.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Tests.Core.Projectiles;

namespace Varrowind.Gameplay.Tests.Core.Lifetime;

public sealed class FollowTargetAndDieTests
{
    private const string Glow = "Particles/Glow";
    private static readonly Vector3 TrailOffset = new(0, 2, 0);

    [Theory]
    [InlineData(ProjectileScene.Trail, 2)]
    [InlineData(Glow, 0.2)]
    public void A_trail_lingers_where_its_projectile_vanished_and_then_goes_back_to_the_pool(
        string address,
        float lingerSeconds
    )
    {
        using var scene = new ProjectileScene();
        // The Glow template carries its own wait of 0.2 s, while the Trail case expects 2 s, so
        // the two rows show that the wait can differ by template.
        scene.AddCounted(Glow, go => go.With(new FollowTargetAndDie { DurationBeforeDestroy = 0.2f }));
        var (shot, _) = Fire(scene, address);

        scene.Seconds(0.5);
        var trail = shot.trailVFXGo;
        Assert.NotNull(trail);
        Assert.Equal(shot.Transform.Position + TrailOffset, trail.Transform.Position);
        // Stepping until the shot goes inactive makes the linger time count from that frame. For
        // Glow the trail must still be active 0.15 s later and inactive at 0.25 s.
        while (shot.SceneObject.ActiveSelf)
            scene.Frames();
        var vanishedAt = trail.Transform.Position;

        scene.Seconds(lingerSeconds - 0.05);
        Assert.True(trail.ActiveSelf);
        Assert.Equal(vanishedAt, trail.Transform.Position);
        scene.Seconds(0.1);
        Assert.False(trail.ActiveSelf);
        Assert.Equal(address, trail.Transform.Parent?.SceneObject.Name);
    }

    [Fact]
    public void A_follower_of_a_long_lived_target_ends_after_60_seconds()
    {
        using var scene = new ProjectileScene();
        var target = new SceneObject("Target").At(10, 20);
        var follower = new FollowTargetAndDie();
        new SceneObject("Glow").With(follower);
        follower.Initialize(target, Vector3.UnitY);
        Assert.Equal(new Vector3(10, 21, 0), follower.Transform.Position);

        scene.Seconds(59.9);
        Assert.True(follower.SceneObject.ActiveSelf);
        scene.Seconds(0.2);
        Assert.False(follower.SceneObject.Exists(), "one without a pool address is destroyed");
    }

    [Fact]
    public void A_new_flight_lets_go_of_its_old_trail_only_while_that_trail_still_follows_it()
    {
        using var scene = new ProjectileScene();
        var (first, _) = Fire(scene, ProjectileScene.Trail);
        scene.Seconds(1.1);
        var trail = first.trailVFXGo;
        Assert.NotNull(trail);
        // The shot lives 1 s and its trail lingers 2 s, so at 3.2 s in all the trail is parked and
        // free for the second shot.
        scene.Seconds(2.1);
        Assert.False(trail.ActiveSelf, "parked after lingering");

        var (second, _) = Fire(scene, ProjectileScene.Trail);
        Assert.Same(trail, second.trailVFXGo);
        // The first shot still refers to the trail that now follows the second one. Its restart
        // must leave that trail alone and get another for itself.
        first.InitProjectile(null, null, 2, 1, 0, 0, null, false);
        first.SceneObject.SetActive(true);
        scene.Frames(2);

        Assert.NotSame(trail, first.trailVFXGo);
        Assert.Same(second.SceneObject, trail.GetComponent<FollowTargetAndDie>()?.Target);
        Assert.Same(first.SceneObject, first.trailVFXGo?.GetComponent<FollowTargetAndDie>()?.Target);
    }

    /// <summary>A pooled shot of a second's life that flies right with a trail.</summary>
    private static (Projectile Data, Projectile_ScriptReplacement_Linear Mover) Fire(
        ProjectileScene scene,
        string trail
    )
    {
        var fired = scene.Fire(
            0,
            0,
            new Vector2(60, 0),
            owner: null,
            p =>
            {
                p.LifeTimeInSecs = 1;
                p.TrailVFX = trail;
                p.TrailVFXOffset = TrailOffset;
            }
        );
        // With an address the spent shot can be parked instead of destroyed, so a test can start
        // it again.
        fired.Data.SceneObject.AddComponent(new PrefabInfo { PrefabName = "Projectiles/Bolt" });
        return fired;
    }
}
