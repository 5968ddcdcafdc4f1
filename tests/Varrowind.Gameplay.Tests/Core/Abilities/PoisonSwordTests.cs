using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Abilities;

namespace Varrowind.Gameplay.Tests.Core.Abilities;

public sealed class PoisonSwordTests
{
    [Fact]
    public void A_target_that_leaves_the_sensor_is_forgotten_but_its_last_position_is_kept()
    {
        using var scene = new ActorScene();
        var sword = new SceneObject("PoisonSword").AddComponent(new PoisonSwordWeaponAbility());
        var enemy = new SceneObject("Enemy").At(30, 5).With(new BoxCollider(8, 8), out var body);

        sword.OnVisionRangeTriggered(true, body);
        Assert.Equal(
            (true, enemy, new Vector3(30, 5, 0)),
            (sword.IsTargetInVisionRange, sword.Target, sword.LastTargetPos)
        );

        enemy.Transform.Position = new Vector3(44, 5, 0);
        sword.OnVisionRangeTriggered(false, null);
        Assert.Equal(
            (false, null, new Vector3(44, 5, 0)),
            (sword.IsTargetInVisionRange, sword.Target, sword.LastTargetPos)
        );

        // Reports of nothing in range change nothing more.
        sword.OnVisionRangeTriggered(false, null);
        Assert.Equal(new Vector3(44, 5, 0), sword.LastTargetPos);
    }
}
