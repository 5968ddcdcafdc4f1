/*
 * Checks how the poison sword tracks a target and what it launches. The sensor's reports arrive
 * through OnVisionRangeTriggered, called directly here, and leave a target, a flag and a last
 * position on the sword. Activate then reads that state to choose between a seeking puff and a
 * straight one.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Projectiles;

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

        // The enemy moves before the sensor loses it, so the kept position must be read again on
        // leaving: 44, not the 30 seen on entry.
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_puff_carries_poison_for_2_s_and_seeks_the_target_or_else_flies_the_way_the_hero_faces(bool seen)
    {
        using var scene = new ThrowScene();
        scene.Face(-1);
        var sword = scene.Special(
            new PoisonSwordWeaponAbility { ProjectilePrefab = scene.ShotTemplate, BuffObject = new BuffObject() }
        );
        // The hero stands at (40, 16) facing left, which puts the gun at (32, 30), level with this
        // enemy. The direction is therefore (-1, 0, 0) with or without a target, and only the
        // movement type and Target tell the two cases apart.
        new SceneObject("Enemy").At(0, 30).With(new BoxCollider(8, 8), out var body);
        sword.OnVisionRangeTriggered(seen, seen ? body : null);

        sword.Activate();
        scene.Frames();

        var puff = Assert.Single(scene.Flying());
        Assert.Equal((2, false, 80), (puff.Damage, puff.IsCriticalHit, puff.Speed));
        Assert.Equal(PoisonSwordWeaponAbility.ShotLifetime, puff.LifetimeInSecs);
        Assert.IsType<BuffPoison>(puff.Buff);
        Assert.Equal(new Vector3(-1, 0, 0), puff.Direction);
        Assert.Equal(
            seen ? SimpleProjectile.MovementTypes.LinearFollowTarget : SimpleProjectile.MovementTypes.Linear,
            puff.MovementType
        );
        Assert.Equal(seen ? body.SceneObject : null, puff.Target);
    }
}
