/*
 * Checks how a pet chooses between staying by its owner, walking back to it and going for an
 * enemy, and how it attacks, bites on touch and goes away. Most tests use PetScene, with the owner
 * at 0 on the x axis, place the pet and perhaps an enemy, step some frames and compare the pet's
 * x. The distances that decide are 32 units for staying, 200 for a forced return and 64 for
 * stopping short of an enemy.
 */
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Pets;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Simple;

namespace Varrowind.Gameplay.Tests.Core.Pets;

public sealed class PetFollowPlayerTests
{
    /// <summary>
    /// Distance walked in one frame: 120 units per second over 60 frames gives 2 units.
    /// </summary>
    private const float Step = PetScene.PetSpeed / 60;

    /// <summary>
    /// Exactly 32 units still counts as near, so -32 stays put. From 40 one frame leads to 38, and
    /// from -100 to -98, so the walk works from both sides.
    /// </summary>
    [Theory]
    [InlineData(20, 20)]
    [InlineData(-32, -32)]
    [InlineData(40, 40 - Step)]
    [InlineData(-100, -100 + Step)]
    public void With_no_enemy_to_chase_a_pet_walks_to_the_hero_only_when_farther_than_32(float from, float to)
    {
        using var scene = new PetScene(from);
        scene.Frames();
        Assert.Equal(to, scene.X, 3);
    }

    [Fact]
    public void A_pet_walking_back_stops_once_within_32_units()
    {
        using var scene = new PetScene(100);
        scene.Frames(60);
        // The way from 100 to 32 takes 34 frames of 2 units, so the pet has long been standing
        // after 60. The range of one step leaves room for rounding.
        Assert.InRange(scene.X, 32 - Step, 32);
    }

    [Fact]
    public void A_pet_250_units_away_ignores_enemies_for_3_s_and_walks_back_until_it_is_near_the_hero()
    {
        using var scene = new PetScene(250);
        scene.SeenEnemy(400);
        scene.Frames();
        Assert.Equal(250 - Step, scene.X, 3);
        // The timer starts and counts down within the same frame, so one frame's time is already
        // gone from it.
        Assert.Equal(PetFollowPlayer.ReturnTime - 1f / 60, scene.Follow.stopMovingToTargetTimer, 3);

        // Nearer than 200 it still comes back while the timer runs.
        scene.MoveTo(scene.Entity, 150);
        scene.Frames();
        Assert.Equal(150 - Step, scene.X, 3);

        // Once beside the hero the timer is cleared, and the next frame it goes for the enemy.
        scene.MoveTo(scene.Entity, 20);
        scene.Frames(2);
        Assert.Equal(20 + Step, scene.X, 3);
    }

    [Fact]
    public void A_pet_going_for_an_enemy_stops_64_units_short_of_it()
    {
        using var scene = new PetScene(0);
        scene.SeenEnemy(100);
        scene.Frames(60);
        // The enemy at 100 less 64 gives 36. That is beyond the 32 at which a pet without an enemy
        // walks back, so the chase takes precedence over the return.
        Assert.InRange(scene.X, 36 - Step, 36);
    }

    [Fact]
    public void A_pet_ready_to_attack_without_a_spawner_still_counts_its_attack()
    {
        using var scene = new PetScene(0, attacksWhatItSees: true);
        // At 50 units the enemy is already closer than 64, so the pet attacks from where it stands
        // and x stays 0.
        scene.SeenEnemy(50);
        scene.Frames(2);
        // Fired on the first frame and not again on the second, while the timer runs.
        Assert.Equal(1 - 2f / 60, scene.Entity.AttackTimer, 3);
        Assert.Equal(0, scene.X);
    }

    [Fact]
    public void A_pet_built_as_a_lighter_entity_walks_at_its_movement_speed_and_fires_through_its_combat()
    {
        using var scene = new ActorScene();
        var owner = new SceneObject("Hero").With(new BoxCollider(12, 28, Pivot.Feet)).AddComponent(new Entity());
        // This pet has no Entity: its speed comes from the movement component and its target and
        // cooldown from the combat component. At 60 units per second it walks 1 unit a frame, from
        // 100 to 99.
        var movement = new SimpleEntityMovement
        {
            MoveSpeed = 60,
            FallDueToGravity = false,
            CheckCollisionWithGround = false,
        };
        var combat = new SimpleEntityCombat { RangedAttackCooldownTime = 1 };
        var pet = new SceneObject("Pet")
            .At(100, 0)
            .With(
                new BoxCollider(10, 10, Pivot.Feet) { IsTrigger = true },
                combat,
                movement,
                new SimpleEntity(),
                new PetFollowPlayer { Owner = owner, ShouldGoToEnemyTarget = true }
            );

        scene.Frames();
        Assert.Equal(99, pet.Transform.Position.X, 3);
        Assert.Equal(Facings.Left, movement.Facing);

        combat.Target = new SceneObject("Enemy", GameLayers.Enemy).At(150, 0).With(new Health());
        combat.IsTargetInVisionRange = true;
        scene.Frames();

        Assert.Equal(99, pet.Transform.Position.X, 3);
        // The enemy at 150 is 51 units away, so the pet stays and fires. The range accepts a timer
        // just set to 1 or one already counted down by a frame.
        Assert.InRange(combat.attackTimer, 1 - 1.5f / 60, 1);
    }

    [Fact]
    public void A_dead_enemy_is_not_chased()
    {
        using var scene = new PetScene(0);
        // The enemy stays set as the target and as seen, so its dead flag alone keeps the pet from
        // moving.
        scene.SeenEnemy(100).dead = true;
        scene.Frames(10);
        Assert.Equal(0, scene.X);
    }

    [Fact]
    public void The_pets_shots_carry_its_ranged_damage_and_are_not_tripled()
    {
        using var scene = new PetScene(0);
        scene.Entity.RangedAttackDamage = 2;
        scene.Frames();
        var shot = new Projectile();

        scene.Follow.Arm(shot);

        // A multiplier of 1 leaves the damage at 2 against targets other than the player.
        Assert.Equal((2, 1), (shot.DamageOnHit, shot.NonPlayerDamageMult));
    }

    [Fact]
    public void Touches_within_the_contact_interval_after_any_touch_hurt_nothing()
    {
        // The hero stands near enough that the pet stays, and clear of its box.
        using var scene = new PetScene(-20);
        var first = scene.Touchable(GameLayers.Enemy);
        var second = scene.Touchable(GameLayers.Enemy);
        var bystander = scene.Touchable(GameLayers.Default);
        var third = scene.Touchable(GameLayers.Enemy);
        var fourth = scene.Touchable(GameLayers.Enemy);

        scene.MoveTo(first, -20);
        scene.Frames(2);
        scene.MoveTo(second, -20);
        scene.Frames(13);
        // 0.25 s after the first bite: a touch of a non-enemy starts a new interval all the same.
        scene.MoveTo(bystander, -20);
        scene.Frames(4);
        // This touch comes 19 frames after the first one but only 4 after the bystander's, so it
        // falls into the interval that the bystander started. The fourth comes 24 frames after the
        // bystander and hurts again.
        scene.MoveTo(third, -20);
        scene.Frames(20);
        scene.MoveTo(fourth, -20);
        scene.Frames(2);

        // The first enemy stays inside the pet's box to the end and is still hurt just once, so
        // remaining in contact does not bite again.
        Assert.Equal([2], first.Taken);
        Assert.Empty(second.Taken);
        Assert.Empty(bystander.Taken);
        Assert.Empty(third.Taken);
        Assert.Equal([2], fourth.Taken);
    }

    [Fact]
    public void A_pet_whose_owner_is_gone_removes_itself()
    {
        using var scene = new PetScene(0);
        scene.Frames();
        SceneObject.Destroy(scene.Owner.SceneObject);
        scene.Frames(2);
        Assert.False(scene.Follow.SceneObject.Exists());
    }

    [Fact]
    public void A_pet_killed_through_its_health_vanishes_at_once_and_is_gone_2_s_later()
    {
        using var scene = new PetScene(0);
        var health = scene.Follow.SceneObject.AddComponent(new Health { DieEventsAfterTime = 0 });
        // The pet learns of its death through this event, so Dead must be attached before Kill is
        // called.
        health.OnDeathEvent += scene.Follow.Dead;
        scene.Frames();

        health.Kill();
        scene.Frames(2);
        Assert.False(scene.Follow.SceneObject.ActiveSelf);
        // With the 2 frames before, 122 frames have passed since the kill, just over 2 s.
        scene.Frames(120);
        Assert.False(scene.Follow.SceneObject.Exists());
    }
}
