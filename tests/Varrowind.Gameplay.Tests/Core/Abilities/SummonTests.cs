/*
 * Follows one summoned ally from its creation at the gun to its removal when its lifetime ends.
 * The ability is activated as a special, so no price applies, and the ally is found in the scene
 * through its VisionRange.
 */
using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Gameplay.Tests.Core.Abilities;

public sealed class SummonTests
{
    [Fact]
    public void A_summoned_ally_appears_32_above_the_gun_sees_250_units_far_and_goes_after_7_s()
    {
        using var scene = new ThrowScene();
        scene.Frames();
        // The sensor sits on a child, so the ability has to look below the ally's root to set the
        // radius.
        var ally = new Template(
            "Allies/Test",
            () => new SceneObject("Ally").WithChildren(new SceneObject("Sight").With(new VisionRange()))
        );
        var summon = scene.Special(new SpawnGameObjectAbility { GameObjectToSpawn = ally });

        summon.Activate();

        var made = scene.Runtime.Scene.FindComponent<VisionRange>();
        Assert.NotNull(made);
        Assert.Equal(SpawnGameObjectAbility.SummonVisionRadius, made.radius);
        var root = Assert.IsType<SceneObject>(made.Transform.Parent?.SceneObject);
        Assert.Equal(scene.Hero.GetGunPos() + new Vector3(0, 32, 0), root.Transform.Position);
        Assert.Equal(SpawnGameObjectAbility.SummonLifetime, root.GetComponent<DestroyGOAfterWaitTime>()?.TimeInSecs);
        // Seven seconds are 420 frames; two more leave room for the timer to pass its end.
        scene.Frames(7 * 60 + 2);
        Assert.False(root.ActiveInHierarchy);
    }
}
