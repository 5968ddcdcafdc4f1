/*
 * Fires straight shots at victims, walls and other shots, and checks who is hurt, by how much, and
 * whether the shot ends or flies on. ProjectileScene launches each shot without a spawner, and the
 * TestHealth victims record the hits and knockbacks they receive. Positions and waiting times are
 * chosen together: a shot has a radius of 3 and a victim is 8 units wide, so contact comes 7 units
 * before the victim's centre. Later tests cover the end of a shot's life: its return to the pool,
 * its smoke, and its rewards and debris.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.Tests.Core.Projectiles;

public sealed class ProjectileHitTests
{
    /// <summary>
    /// At 60 frames a second this is 2 units a frame, or 36 units in the 0.3 seconds that several
    /// tests wait.
    /// </summary>
    private static readonly Vector2 Rightwards = new(120, 0);

    /// <summary>
    /// With a damage of 2 marked critical, the hero's shot deals 2, stays critical and knocks back.
    /// A shot that hits the hero deals 1, loses the critical mark and does not knock back. Between
    /// two others the damage is tripled to 6 and stays critical, without a knockback.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2, true, 2, true, true)]
    [InlineData(false, true, 2, true, 1, false, false)]
    [InlineData(false, false, 2, true, 6, true, false)]
    public void A_hit_deals_the_damage_that_the_sides_decide(
        bool heroShoots,
        bool heroIsHit,
        int damageOnHit,
        bool critical,
        int expectedAmount,
        bool expectedCritical,
        bool knockedBack
    )
    {
        using var scene = new ProjectileScene();
        var shooter = scene.Victim("Shooter", -40, 0, GameLayers.Default, isHero: heroShoots);
        var victim = scene.Victim("Victim", 30, 0, GameLayers.Default, isHero: heroIsHit);
        var (shot, _) = scene.Fire(
            0,
            0,
            Rightwards,
            shooter,
            p =>
            {
                p.DamageOnHit = damageOnHit;
                p.IsCriticalDamage = critical;
            }
        );

        scene.Seconds(0.5);

        Assert.Equal([(expectedAmount, expectedCritical)], victim.Taken);
        // The knockback is measured from the shooter at x = -40, not from the shot, which is near
        // x = 23 on contact.
        Assert.Equal(knockedBack ? [new Vector3(-40, 0, 0)] : [], victim.KnockedBackFrom);
        Assert.False(shot.SceneObject.ActiveSelf, "an accepted hit ends the shot");
    }

    [Fact]
    public void A_shot_without_an_owner_hurts_three_times_and_one_whose_hit_is_refused_flies_on()
    {
        using var scene = new ProjectileScene();
        var refusing = scene.Victim("Refusing", 20, 0);
        refusing.AcceptsHits = false;
        var victim = scene.Victim("Victim", 60, 0);
        var (shot, _) = scene.Fire(0, 0, Rightwards, owner: null, p => p.DamageOnHit = 2);

        // After 0.3 seconds the shot is at about x = 36, clear of the refusing box that ends at 24
        // but not yet at the victim, which it touches near 53.
        scene.Seconds(0.3);
        Assert.True(shot.SceneObject.ActiveSelf);
        scene.Seconds(0.3);

        Assert.Empty(refusing.Taken);
        // Without an owner the damage is tripled, 2 * 3 = 6, as it is between two sides that are
        // not the hero.
        Assert.Equal([(6, false)], victim.Taken);
    }

    [Fact]
    public void The_hero_and_its_pet_shoot_through_each_other()
    {
        using var scene = new ProjectileScene();
        var pet = scene.Victim("Pet", 20, 0, GameLayers.Default);
        // Registering the object with the game manager is what makes it the hero's pet; its health
        // component carries no such mark.
        scene.StartPlay(pet.SceneObject);
        var hero = scene.Victim("Hero", -20, 0, GameLayers.Default, isHero: true);
        var enemy = scene.Victim("Enemy", 60, 0);

        var (heroShot, _) = scene.Fire(0, 0, Rightwards, hero, p => p.DamageOnHit = 1);
        var (petShot, _) = scene.Fire(0, 0, -Rightwards, pet, p => p.DamageOnHit = 1);
        scene.Seconds(0.3);

        Assert.Empty(pet.Taken);
        Assert.Empty(hero.Taken);
        Assert.True(heroShot.SceneObject.ActiveSelf && petShot.SceneObject.ActiveSelf, "both fly on");
        // The hero's shot needs this second wait to reach the enemy at x = 60. The hit there shows
        // that passing through the pet did not disarm the shot.
        scene.Seconds(0.3);
        Assert.Equal([(1, false)], enemy.Taken);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_shot_passes_through_shots_of_its_own_identity_when_told_to(int otherId, bool hits)
    {
        using var scene = new ProjectileScene();
        var other = scene.Victim("OtherShot", 20, 0, GameLayers.Default);
        // The other object has both health and a projectile identity but no mover, so it stays in
        // place. The shot has identity 4 and thus passes through 4 and hits 5.
        other.SceneObject.AddComponent(new Projectile { ProjectileId = otherId });
        var (shot, _) = scene.Fire(
            0,
            0,
            Rightwards,
            owner: null,
            p =>
            {
                p.IgnoreCollisionWithSameId = true;
                p.ProjectileId = 4;
            }
        );

        scene.Seconds(0.3);

        Assert.Equal(hits, other.Taken.Count == 1);
        Assert.Equal(!hits, shot.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_solid_wall_stops_a_shot_unless_it_ignores_walls_and_a_solid_object_with_health_is_hit(
        bool ignoreWall,
        bool wallHasHealth,
        bool fliesOn
    )
    {
        using var scene = new ProjectileScene();
        TestHealth? wall = null;
        if (wallHasHealth)
            wall = scene.Victim("Door", 40, 0, GameLayers.Solid);
        else
        {
            var ground = scene.Ground();
            // Cells are 16 units wide, so column 2 begins at x = 32. Rows -1 and 0 meet at y = 0,
            // so the wall covers the shot's path on both sides.
            ground.SetCell(2, -1);
            ground.SetCell(2, 0);
        }
        var (shot, _) = scene.Fire(0, 0, Rightwards, owner: null, p => p.IgnoreWall = ignoreWall);

        scene.Seconds(0.5);

        Assert.Equal(fliesOn, shot.SceneObject.ActiveSelf);
        // A stopped shot rests at the near side of the wall, while one that flies on is at about x
        // = 60 after half a second.
        Assert.Equal(!fliesOn, shot.Transform.Position.X < 40);
        if (wall is not null)
            Assert.Single(wall.Taken);
    }

    [Fact]
    public void A_splash_hurts_the_others_within_48_units_and_the_direct_victim_once()
    {
        using var scene = new ProjectileScene();
        var hero = scene.Victim("Hero", -100, 0, GameLayers.Default, isHero: true);
        var first = scene.Victim("First", 30, 0);
        // The shot bursts near (23, 0), about 41 units from this victim, while the one at y = 80
        // is well beyond 48.
        var near = scene.Victim("Near", 30, 40);
        var far = scene.Victim("Far", 30, 80);
        var (shot, mover) = scene.Fire(0, 0, Rightwards, hero, p => p.DamageOnHit = 3);
        // Set after the launch but before any frame has run, so it is in place when the hit comes.
        mover.ApplySplashDamage = true;

        scene.Seconds(0.5);

        // The direct victim also lies within the splash, so a single entry shows that it is not
        // hurt a second time.
        Assert.Equal([(3, false)], first.Taken);
        Assert.Equal([(3, false)], near.Taken);
        Assert.Empty(far.Taken);
        Assert.Equal(1, scene.Built(ProjectileScene.Smoke));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(ProjectileScene.OffScreen, 0)]
    public void A_shot_at_the_end_of_its_life_goes_back_to_the_pool_with_smoke_only_when_seen(float x, int smokes)
    {
        using var scene = new ProjectileScene();
        var (shot, _) = scene.Fire(x, 0, Vector2.Zero, owner: null, p => p.LifeTimeInSecs = 1);
        // The pool parks a returned object by the name given here. Fire builds its shot outside
        // the pool, so the name has to be added by hand.
        shot.SceneObject.AddComponent(new PrefabInfo { PrefabName = "Projectiles/Bolt" });

        scene.Seconds(0.9);
        Assert.True(shot.SceneObject.ActiveSelf);
        scene.Seconds(0.2);

        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.Equal("Projectiles/Bolt", shot.Transform.Parent?.SceneObject.Name);
        // The smoke is only requested when the shot dies, and its first copy is made in a later
        // frame.
        scene.Frames(2);
        Assert.Equal(smokes, scene.Built(ProjectileScene.Smoke));
    }

    [Fact]
    public void A_shot_that_dies_off_screen_bursts_its_rewards_and_debris_but_shows_no_smoke()
    {
        using var scene = new ProjectileScene();
        scene.AddCounted("Items/Coin", go => go);
        scene.AddCounted("Particles/Debris", go => go);
        scene.StartPlay();
        new SceneObject("Spawner").With(new ItemSpawnerManager());
        var (shot, mover) = scene.Fire(
            ProjectileScene.OffScreen,
            0,
            Vector2.Zero,
            owner: null,
            p => p.LifeTimeInSecs = 1
        );
        mover.RandomRewards = new SpawnRandomObjects { prefabs = ["Items/Coin"], probabilities = [1] };
        // The one address has probability 1, so only the number could vary. A range of 1 to 2 is
        // expected to give one piece, as the maximum itself is not drawn.
        mover.RandomDebris = new SpawnRandomObjects
        {
            prefabs = ["Particles/Debris"],
            probabilities = [1],
            NumObjectsMin = 1,
            NumObjectsMax = 2,
        };

        scene.Seconds(1.5);

        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.Equal(2, scene.Built("Items/Coin"));
        Assert.Equal(1, scene.Built("Particles/Debris"));
        Assert.Equal(0, scene.Built(ProjectileScene.Smoke));
    }

    [Fact]
    public void A_shot_whose_own_health_is_killed_dies()
    {
        using var scene = new ProjectileScene();
        var (shot, mover) = scene.Fire(0, 0, Vector2.Zero, owner: null);
        scene.Frames();

        ((IScriptReplacement)mover).OnKilledEvent();

        Assert.False(shot.SceneObject.ActiveSelf);
    }
}
