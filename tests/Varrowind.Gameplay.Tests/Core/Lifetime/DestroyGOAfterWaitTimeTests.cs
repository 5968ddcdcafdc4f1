/*
 * Checks the ways a timed object can end: through its health, hidden and then destroyed, parked in
 * the pool, or removed at once when play stops. The tests step the scene to just before and just
 * after each limit, so the margins in the Seconds calls matter.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Tests.Core.Projectiles;

namespace Varrowind.Gameplay.Tests.Core.Lifetime;

public sealed class DestroyGOAfterWaitTimeTests
{
    [Fact]
    public void An_object_with_health_dies_through_its_health_once_its_time_is_over()
    {
        using var scene = new ProjectileScene();
        var health = scene.Victim("Summon", 0, 0);
        var timed = health.SceneObject.AddComponent(new DestroyGOAfterWaitTime());
        timed.SetTime(7);

        scene.Seconds(6.9);
        Assert.Equal(0, health.Deaths);
        scene.Seconds(3);

        Assert.Equal(1, health.Deaths);
        Assert.True(health.SceneObject.ActiveSelf, "its own death handling removes it");
    }

    [Fact]
    public void An_object_without_a_pool_address_is_hidden_at_once_and_destroyed_two_seconds_later()
    {
        using var scene = new ProjectileScene();
        var go = new SceneObject("Smoke").With(new DestroyGOAfterWaitTime { TimeInSecs = 1 });

        scene.Seconds(1.05);
        Assert.False(go.ActiveSelf);
        // Brings the total to 2.95 seconds, just short of the 1 second limit plus the 2 second
        // delay. The next 0.2 passes it.
        scene.Seconds(1.9);
        Assert.True(go.Exists());
        scene.Seconds(0.2);
        Assert.False(go.Exists());
    }

    [Fact]
    public void A_pooled_object_is_parked_and_counted_afresh_each_time_it_is_switched_on()
    {
        using var scene = new ProjectileScene();
        var go = new SceneObject("Coin").With(
            new PrefabInfo { PrefabName = "Pickups/Coin" },
            new DestroyGOAfterWaitTime { TimeInSecs = 1 }
        );
        scene.Seconds(1.05);
        Assert.False(go.ActiveSelf);
        // A parked object hangs under a parent named after its pool address.
        Assert.Equal("Pickups/Coin", go.Transform.Parent?.SceneObject.Name);

        // Waits longer than the two-second delay to show that a parked object is not destroyed.
        // After it is switched on again, 0.9 and then 1.05 seconds bracket a full new second.
        scene.Seconds(3);
        scene.Pool.GetGameObject("Pickups/Coin", copy => copy?.SetActive(true));
        scene.Seconds(0.9);
        Assert.True(go.ActiveSelf);
        scene.Seconds(0.15);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void A_timed_object_is_removed_at_once_when_the_hero_dies()
    {
        using var scene = new ProjectileScene();
        var game = scene.StartPlay();
        var health = scene.Victim("Summon", 0, 0);
        health.SceneObject.AddComponent(new DestroyGOAfterWaitTime());
        scene.Frames();

        // Leaving gameplay mode removes the object directly, so its health must report no death.
        game.IsInGameplayMode = false;
        scene.Frames();

        Assert.False(health.SceneObject.Exists());
        Assert.Equal(0, health.Deaths);
    }
}
