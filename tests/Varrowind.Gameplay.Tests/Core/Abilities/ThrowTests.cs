/*
 * Runs throws from the hero through real frames and checks what ends up in the scene: a critical
 * shot, a teleport marker and a fan. Each test binds its ability as a special on the ThrowScene
 * hero, calls Activate, and runs a few frames so that shots appear before they are counted. A
 * second Activate then has its own meaning: the teleport moves the hero to the marker, while the
 * fan refuses until its cooldown is over.
 */
using System.Numerics;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Core.Abilities;

public sealed class ThrowTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_critical_throw_of_damage_3_and_factor_1_5_leaves_the_gun_the_way_the_hero_faces_and_deals_4(
        int facing
    )
    {
        using var scene = new ThrowScene();
        scene.Face(facing);
        // The chance is a fraction, so 1 makes the throw critical; 3 times 1.5 is 4.5, and the
        // whole damage dealt is 4.
        scene.Hero.AbilityCritPercent = 1;
        var throwing = scene.Special(new BasicAbilityProjectile { ProjectilePrefabName = ThrowScene.Shot });

        throwing.Activate();
        scene.Frames(2);

        var shot = Assert.Single(scene.Flying());
        Assert.Equal((4, true), (shot.Damage, shot.IsCriticalHit));
        Assert.Equal(new Vector3(facing, 0, 0), shot.Direction);
        Assert.True(shot.CanCollideWithGround);
        Assert.Same(scene.Hero.healthBase, shot.OwnerHealth);
        // Of the two frames run, one is spent in flight, so the shot is a sixtieth of its speed
        // away from the gun at 40 plus or minus 8.
        Assert.Equal(
            facing * BasicAbilityProjectile.ThrowSpeed / 60f,
            shot.Transform.Position.X - (40 + facing * 8),
            3
        );
    }

    /// <summary>
    /// The 30 is the height of a landing box, 28 plus 2 of room: with the marker's cell filled, the
    /// spot above is the first free one.
    /// </summary>
    [Theory]
    [InlineData("open air", 0f, 0f)]
    [InlineData("a wall at the marker", 0f, 30f)]
    public void A_second_use_while_the_marker_flies_moves_the_hero_to_the_first_free_spot_and_ends_the_marker(
        string place,
        float dx,
        float dy
    )
    {
        using var scene = new ThrowScene(heroY: 100);
        var teleport = scene.Special(new TeleportAbility { ProjectilePrefab = scene.ShotTemplate });
        teleport.Activate();
        scene.Frames(10);
        var marker = Assert.IsType<SimpleProjectile>(teleport.lastProjectile);
        var at = marker.Transform.Position;
        // The block is added only after the marker has flown, so it cannot stop the flight and
        // affects just the search for a spot.
        if (place.Contains("wall"))
            // A block round the marker from just below its height up to 16 above it.
            scene.Solid.SetCell((int)MathF.Floor(at.X / 16), (int)MathF.Floor(at.Y / 16));

        teleport.Activate();
        Assert.Equal(new Vector3(at.X + dx, at.Y + dy, 0), scene.Hero.Transform.Position);
        // The hero moves within the Activate call, but the marker is checked as gone only after a
        // further frame.
        scene.Frames();

        Assert.Null(teleport.lastProjectile);
        Assert.False(marker.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    public void A_fan_fires_three_shots_on_the_ground_and_adds_one_downward_in_the_air(bool onGround, int shots)
    {
        using var scene = new ThrowScene();
        scene.Hero.onGround = onGround;
        scene.Hero.EquippedWeapon = new BuyableWeapon { BaseDamage = 5 };
        // No critical hits, so the weapon's damage of 5 arrives unchanged.
        scene.Hero.MeleeCritPercent = 0;
        var fan = scene.Special(new MultiAngleFireballThrow { Cooldown = 0.5f });
        fan.projectileSpawnerAngle0 = ThrowScene.Spawner(fan.SceneObject, 0);
        fan.projectileSpawnerAngle45Up = ThrowScene.Spawner(fan.SceneObject, 45);
        fan.projectileSpawnerAngle45Down = ThrowScene.Spawner(fan.SceneObject, -45);
        fan.projectileSpawnerDown = ThrowScene.Spawner(fan.SceneObject, -90);
        // Special bound the ability before the four spawners existed, so it is bound again now
        // that they are in place.
        fan.SetEntity(scene.Hero);

        fan.Activate();
        scene.Frames(3);
        Assert.Equal(shots, scene.Fired().Count);
        // As a special it strikes with the weapon's damage.
        Assert.All(scene.Fired(), shot => Assert.Equal(5, shot.DamageOnHit));

        // Within the cooldown a second cast adds nothing.
        fan.Activate();
        // Only 6 frames, a tenth of a second, have passed since the first cast, well inside the
        // cooldown of 0.5.
        scene.Frames(3);
        Assert.Equal(shots, scene.Fired().Count);
    }
}
