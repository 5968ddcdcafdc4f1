/*
 * Checks projectiles by flying them through a scene built anew for each test, stepping time and
 * then reading what the victims' health recorded and whether the shot is still active. Most tests
 * place victims along the X axis, fire from the origin and let enough time pass for contact. The
 * shots cover 120 units a second, so a victim at X 30 is reached in about a quarter of a second.
 * Options such as splash, ground collision or lifetime are set through the dress callback when the
 * shot is built. The last test launches through a rigid body and reads its velocity without
 * stepping time.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.Tests.Core.Projectiles;

public sealed class SimpleProjectileTests
{
    /// <summary>
    /// Absolute slack, in units or units a second, for positions and velocities that come out of
    /// float arithmetic.
    /// </summary>
    private const float Tolerance = 0.01f;

    /// <summary>
    /// With damage 2, a shot between two non-heroes takes 6, three times its damage, while a hero
    /// who is hit loses 1 and the critical flag is dropped. A hero's own shot keeps its 2 and its
    /// critical flag and also knocks the victim back. A hero's shot with damage 0 takes an amount
    /// from 3 to 8 instead, hence the range.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2, false, 6, 6, false, false)]
    [InlineData(false, true, 2, true, 1, 1, false, false)]
    [InlineData(true, false, 2, true, 2, 2, true, true)]
    [InlineData(true, false, 0, false, 3, 8, false, true)]
    public void A_hit_takes_the_damage_that_the_sides_decide(
        bool heroShoots,
        bool heroIsHit,
        int damage,
        bool critical,
        int least,
        int most,
        bool expectedCritical,
        bool knockedBack
    )
    {
        using var scene = new ProjectileScene();
        var shooter = scene.Victim("Shooter", -40, 0, GameLayers.Default, isHero: heroShoots);
        var victim = scene.Victim("Victim", 30, 0, GameLayers.Default, isHero: heroIsHit);
        var shot = scene.Simple(0, 0, Vector3.UnitX, shooter, damage, critical);

        scene.Seconds(0.5);

        var (amount, wasCritical) = Assert.Single(victim.Taken);
        Assert.InRange(amount, least, most);
        Assert.Equal(expectedCritical, wasCritical);
        // The knockback is told the shooter's position at X -40, not the place of the shot at
        // impact.
        Assert.Equal(knockedBack ? [new Vector3(-40, 0, 0)] : [], victim.KnockedBackFrom);
        Assert.False(shot.SceneObject.ActiveSelf);
        // The amount is worked out per hit and not written back, so the projectile still holds the
        // damage it was given.
        Assert.Equal(damage, shot.Damage);
    }

    /// <summary>
    /// The two Bumper rows differ only in the mask: without one the victim is passed by, with one
    /// it is hit. Solid stays unhit even when the mask names it, because ground collision is off.
    /// In the last row the mask names Bumper while the victim is on Enemy, so nothing is hit.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.Solid, false, null, false)]
    [InlineData(GameLayers.Solid, false, "Solid", false)]
    [InlineData(GameLayers.Bumper, false, null, false)]
    [InlineData(GameLayers.Bumper, false, "Bumper", true)]
    [InlineData(GameLayers.Enemy, false, "Bumper", false)]
    public void Only_the_layers_of_its_damage_mask_are_hit_and_solid_ones_only_with_ground_collision(
        int layer,
        bool canCollideWithGround,
        string? damageLayer,
        bool hits
    )
    {
        using var scene = new ProjectileScene();
        var victim = scene.Victim("Victim", 30, 0, layer);
        var shot = scene.Simple(
            0,
            0,
            Vector3.UnitX,
            owner: null,
            dress: p =>
            {
                p.CanCollideWithGround = canCollideWithGround;
                // A null layer leaves the mask as the scene's projectile has it, which is a case
                // of its own and not the same as naming a layer.
                if (damageLayer is not null)
                    p.SetDamageLayerMask(damageLayer);
            }
        );

        scene.Seconds(0.5);

        Assert.Equal(hits, victim.Taken.Count == 1);
        // A shot that hits is spent and goes inactive; one that finds nothing to hit must still be
        // flying after the half second.
        Assert.Equal(!hits, shot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hero_and_its_pet_do_not_hit_each_other()
    {
        using var scene = new ProjectileScene();
        var pet = scene.Victim("Pet", 20, 0, GameLayers.Default);
        // Play is started with this object as the pet, which is what relates it to the hero; both
        // stand on the default layer like ordinary victims.
        scene.StartPlay(pet.SceneObject);
        var hero = scene.Victim("Hero", -20, 0, GameLayers.Default, isHero: true);

        scene.Simple(0, 0, Vector3.UnitX, hero);
        // The shots leave the middle in opposite directions, the hero's toward the pet and the
        // pet's toward the hero. Each has 20 units to go and time for 48, so an empty record means
        // the hit was refused, not that the shot fell short.
        scene.Simple(0, 0, -Vector3.UnitX, pet);
        scene.Seconds(0.4);

        Assert.Empty(pet.Taken);
        Assert.Empty(hero.Taken);
    }

    [Fact]
    public void A_splash_hurts_the_others_within_48_units_and_the_end_and_its_drops_come_once()
    {
        using var scene = new ProjectileScene();
        scene.StartPlay();
        scene.AddCounted("Items/Coin", go => go);
        new SceneObject("Spawner").With(new ItemSpawnerManager());
        var hero = scene.Victim("Hero", -100, 0, GameLayers.Default, isHero: true);
        var first = scene.Victim("First", 30, 0);
        // Near stands 40 units above First and Far 80 above it, one on each side of the 48 unit
        // reach. The shot flies along Y 0, so only the splash can hurt Near.
        var near = scene.Victim("Near", 30, 40);
        var far = scene.Victim("Far", 30, 80);
        scene.Simple(
            0,
            0,
            Vector3.UnitX,
            hero,
            damage: 2,
            dress: p =>
            {
                p.ApplySplashDamage = true;
                p.VfxId = ProjectileScene.Smoke;
                p.RandomRewards = new SpawnRandomObjects { prefabs = ["Items/Coin"], probabilities = [1] };
            }
        );

        scene.Seconds(0.5);

        // First is struck directly and also stands inside the splash, yet it must be hurt just
        // once.
        Assert.Equal([(2, false)], first.Taken);
        Assert.Equal([(2, false)], near.Taken);
        Assert.Empty(far.Taken);
        // Two victims are hurt but the projectile ends once, so its smoke is built a single time.
        Assert.Equal(1, scene.Built(ProjectileScene.Smoke));
        Assert.Equal(2, scene.Built("Items/Coin"));
    }

    [Fact]
    public void A_pass_through_projectile_hurts_everything_it_crosses_alike_and_flies_over_the_ground()
    {
        using var scene = new ProjectileScene();
        // Ground lies just below the flight path, so that the shot would have something to collide
        // with if passing through did not take precedence over ground collision.
        scene.Ground().SetCell(1, -1);
        var victims = new[] { scene.Victim("A", 30, 0), scene.Victim("B", 60, 0), scene.Victim("C", 90, 0) };
        var shot = scene.Simple(
            0,
            0,
            Vector3.UnitX,
            owner: null,
            damage: 2,
            dress: p =>
            {
                p.SkipDeathOnCollisions = true;
                p.CanCollideWithGround = true;
            }
        );

        scene.Seconds(1);

        // Each victim takes 6, three times the damage of 2, as there is no hero on either side. A
        // single entry of the same amount for A, B and C shows that a victim is not hit again
        // while the shot crosses it and that the tripling does not build up from one to the next.
        Assert.All(victims, v => Assert.Equal([(6, false)], v.Taken));
        Assert.True(shot.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Touching_ground_ends_a_projectile_that_collides_with_it(bool canCollideWithGround, bool ends)
    {
        using var scene = new ProjectileScene();
        scene.Ground().SetCell(2, -1);
        var shot = scene.Simple(
            0,
            4,
            Vector3.UnitX,
            owner: null,
            dress: p => p.CanCollideWithGround = canCollideWithGround
        );

        scene.Seconds(0.5);

        Assert.Equal(!ends, shot.SceneObject.ActiveSelf);
        // The shot is stopped on the way: with half a second of free flight it would have reached
        // X 60.
        if (ends)
            Assert.InRange(shot.Transform.Position.X, 22, 26);
    }

    /// <summary>
    /// Leaving gameplay mode removes the shot when the status is Started or Ended, but not when it
    /// is NotInGamePlay. A time scale of 0 in gameplay mode only holds it in place.
    /// </summary>
    [Theory]
    [InlineData(GameManager.GamePlayStatus.Started, false, 1, true, false)]
    [InlineData(GameManager.GamePlayStatus.Ended, false, 1, true, false)]
    [InlineData(GameManager.GamePlayStatus.Started, true, 0, false, false)]
    [InlineData(GameManager.GamePlayStatus.Started, true, 1, false, true)]
    [InlineData(GameManager.GamePlayStatus.NotInGamePlay, false, 1, false, true)]
    public void A_projectile_in_flight_is_removed_when_play_stops_and_waits_while_paused(
        GameManager.GamePlayStatus status,
        bool inGameplayMode,
        float timeScale,
        bool removed,
        bool moves
    )
    {
        using var scene = new ProjectileScene();
        var game = scene.StartPlay();
        var shot = scene.Simple(0, 0, Vector3.UnitX, owner: null);
        // The shot is already in flight when its position is noted, so the change below meets a
        // moving projectile and not one that has yet to start.
        scene.Frames();
        var from = shot.Transform.Position;

        game.GameStatus = status;
        game.IsInGameplayMode = inGameplayMode;
        Time.TimeScale = timeScale;
        scene.Seconds(2);

        Assert.Equal(!removed, shot.SceneObject.ActiveSelf);
        // A removed shot must also stay where it was, so it may not take another step before it
        // goes.
        Assert.Equal(moves, shot.Transform.Position != from);
    }

    [Fact]
    public void A_projectile_ends_when_its_lifetime_is_over()
    {
        using var scene = new ProjectileScene();
        // A zero direction keeps the shot in place, so that nothing but its lifetime can end it.
        // The checks fall at 0.95 and 1.05 seconds, on either side of the limit of 1.
        var shot = scene.Simple(0, 0, Vector3.Zero, owner: null, dress: p => p.LifetimeInSecs = 1);

        scene.Seconds(0.95);
        Assert.True(shot.SceneObject.ActiveSelf);
        scene.Seconds(0.1);
        Assert.False(shot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_homing_projectile_closes_on_its_target_plus_the_offset_and_stops_when_it_is_gone()
    {
        using var scene = new ProjectileScene();
        var target = new SceneObject("Target").At(100, 0);
        var shot = scene.Simple(
            0,
            0,
            Vector3.UnitX,
            owner: null,
            target: target,
            followTarget: true,
            targetOffset: new Vector3(0, 50, 0)
        );

        scene.Seconds(0.5);
        // The aim is the target plus the offset, (100, 50), not the initial direction along X.
        // Half a second at 120 units a second gives 60 units along that line, about (53.67,
        // 26.83).
        var toward = Vector3.Normalize(new Vector3(100, 50, 0)) * 60;
        Assert.Equal(toward.X, shot.Transform.Position.X, Tolerance);
        Assert.Equal(toward.Y, shot.Transform.Position.Y, Tolerance);

        SceneObject.Destroy(target);
        // One frame passes before the position is noted, so that the comparison covers only time
        // in which the target is already gone.
        scene.Frames();
        var stopped = shot.Transform.Position;
        scene.Seconds(0.5);
        Assert.Equal(stopped, shot.Transform.Position);
    }

    /// <summary>
    /// Facing left turns the angle about the vertical: 180 - 45 = 135 degrees.
    /// </summary>
    [Theory]
    [InlineData(Facings.Right, 45)]
    [InlineData(Facings.Left, 135)]
    public void A_static_throw_is_mirrored_for_a_thrower_facing_left(Facings facing, float degrees)
    {
        using var scene = new ProjectileScene();
        var thrower = new Entity { Facing = (int)facing };
        new SceneObject("Thrower").With(new BoxCollider(8, 16), thrower);
        var shot = scene.Simple(
            0,
            0,
            Vector3.UnitX,
            owner: null,
            dress: p => p.SceneObject.AddComponent(new RigidBody())
        );
        shot.rb2d = shot.GetComponent<RigidBody>();
        // The body already moves down and to the left, so the result matches only if the throw
        // replaces the old velocity instead of adding to it.
        shot.rb2d!.Velocity = new Vector2(-30, -30);

        shot.ApplyForceStaticAngleAndSpeed(thrower, 45);

        var expected = ProjectileMotion.Direction(degrees) * shot.Speed;
        Assert.Equal(expected.X, shot.rb2d.Velocity.X, Tolerance);
        Assert.Equal(expected.Y, shot.rb2d.Velocity.Y, Tolerance);
        Assert.Equal(SimpleProjectile.MovementTypes.Dynamic, shot.MovementType);
    }
}
