/*
 * Checks the combat part of a simple entity: how its sensors set and clear the target, and how its
 * ranged attack launches a projectile. The sensor test moves a hero through three distances and
 * reads the combat state after each. The shot test fires once without a target and once with one,
 * then follows the bolt until it has hit.
 */
using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Enemies.Simple;

namespace Varrowind.Gameplay.Tests.Enemies.Simple;

public sealed class SimpleEntityCombatTests
{
    /// <summary>
    /// The factory builds a new bolt for each shot. It starts inactive, so its components do not
    /// wake before it is activated.
    /// </summary>
    private static readonly Template Bolt = new(
        "Enemies/TestBolt",
        () =>
            new SceneObject("Bolt", GameLayers.Default)
                .Inactive()
                .With(new BoxCollider(4, 4) { IsTrigger = true }, new SimpleProjectile { MuzzleVfxId = "" })
    );

    [Fact]
    public void The_sensors_give_the_target_and_the_weapon_box_losing_it_keeps_it_while_the_sight_sees_it()
    {
        using var game = new SimpleGame();
        var entity = game.Entity(
            0,
            0,
            dress: (m, _) =>
            {
                m.FallDueToGravity = false;
                // The weapon box lies on the side the entity faces, and the hero stands to the
                // right.
                m.Facing = Facings.Right;
            },
            children:
            [
                new SceneObject("VisionRange").Inactive().With(new VisionRange { radius = 50 }),
                new SceneObject("WeaponRange").Inactive().With(new WeaponRange()),
            ]
        );
        var combat = entity.Combat!;
        var hero = game.Combat.LoadHero(20, 0);

        game.Seconds(0.5f);
        Assert.Equal(
            (true, true, hero.SceneObject),
            (combat.IsTargetInVisionRange, combat.IsTargetInWeaponRange, combat.Target)
        );
        Assert.True(combat.IsReadyToAttack());

        // At 45 the hero is out of the weapon box but within the vision radius of 50, so losing
        // the weapon contact must not clear the target.
        hero.Transform.Position = new Vector3(45, 0, 0);
        game.Seconds(0.5f);
        Assert.Equal(
            (true, false, hero.SceneObject),
            (combat.IsTargetInVisionRange, combat.IsTargetInWeaponRange, combat.Target)
        );

        hero.Transform.Position = new Vector3(80, 0, 0);
        game.Seconds(0.5f);
        Assert.Equal((false, false, null), (combat.IsTargetInVisionRange, combat.IsTargetInWeaponRange, combat.Target));
        // The position kept is where the hero stood when the sight lost it, 80, not the 45 where
        // it was last seen.
        Assert.Equal(new Vector3(80, 0, 0), combat.LastTargetPos);
    }

    [Fact]
    public void A_shot_flies_the_way_the_entity_faces_for_two_seconds_with_two_damage_whatever_the_template_says()
    {
        using var game = new SimpleGame();
        var entity = game.Entity(
            100,
            0,
            dress: (m, c) =>
            {
                m.FallDueToGravity = false;
                c.ProjectilePrefab = Bolt;
                // This 8 does not reach the bolt, whose damage is asserted to be 2 below.
                c.RangedAttackDamage = 8;
            }
        );
        var combat = entity.Combat!;
        var hero = game.Combat.LoadHero(40, 4);
        game.Frames();
        combat.PerformRangeAttack();
        game.Frames(3);
        // Without a target the attack does nothing, so no bolt may turn up even after three
        // frames.
        Assert.Null(game.Runtime.Scene.Find("Bolt"));

        combat.Target = hero.SceneObject;
        combat.PerformRangeAttack();
        game.Frames(2);
        var bolt = Assert.IsType<SimpleProjectile>(game.Runtime.Scene.Find("Bolt")?.GetComponent<SimpleProjectile>());

        Assert.Equal((2, 2f, 120), (bolt.Damage, bolt.LifetimeInSecs, bolt.Speed));
        Assert.Equal(-Vector3.UnitX, bolt.Direction);
        // Two frames at speed 120 cover at most 4 units from x = 100, so a bolt at 92 or less must
        // have started ahead of the entity's centre.
        Assert.InRange(bolt.Transform.Position.X, 80, 92);
        // The hero is at most 52 units from the bolt, less than half a second of flight.
        game.Seconds(1);
        Assert.Equal(2, hero.healthBase!.health);
    }
}
