/*
 * Checks the two sensors that enemies use to notice targets: VisionRange, which looks within a
 * radius, and WeaponRange, which looks in a box in front of its owner. The Owner helper hangs a
 * sensor under an Entity, and the sensor writes what it finds both to its own fields and to that
 * Entity. Sensors poll at intervals rather than in each frame, so tests that move the hero let
 * half a second or more pass before they check the result.
 */
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Tests.Core.Combat;

namespace Varrowind.Gameplay.Tests.Enemies.Sensors;

public sealed class SensorTests
{
    /// <summary>A character at x with the sensor on a child at its feet; the sensor wakes once it hangs there.</summary>
    private static Entity Owner(Component sensor, float x = 0, Facings facing = Facings.Right)
    {
        var owner = new Entity { Facing = (int)facing };
        var child = new SceneObject("Sensor").Inactive();
        CombatGame.Body("Knight", x, 0).With(owner).WithChildren(child);
        child.With(sensor).SetActive(true);
        return owner;
    }

    /// <summary>
    /// The radius is left at its default of 50, and the limit itself still counts as seen.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(50.5f, false)]
    public void The_vision_sensor_sees_the_hero_up_to_its_radius_and_tells_its_owner(float distance, bool seen)
    {
        using var game = new CombatGame();
        var vision = new VisionRange();
        var polls = 0;
        vision.OnVisionRangeTriggered += () => polls++;
        var owner = Owner(vision);
        game.Frames();
        // The event counts polls, not sightings: it has fired once although there is no hero yet.
        Assert.Equal((1, false), (polls, vision.IsPlayerInRange));

        var hero = game.LoadHero(distance, 0);
        game.Seconds(0.5f);

        Assert.Equal(seen, vision.IsPlayerInRange);
        Assert.Equal(seen ? hero.myNormalCollider : null, vision.currentTargetCollider2D);
        Assert.Equal(seen, owner.IsTargetInVisionRange);
        Assert.Equal(seen ? hero.SceneObject : null, owner.Target);
    }

    [Theory]
    [InlineData("Enemy", true, "Near")]
    [InlineData("Enemy", false, "First")]
    [InlineData("Default", true, "")]
    public void A_hunting_vision_sensor_takes_the_nearest_or_the_first_enemy_on_its_layer(
        string layerName,
        bool sortByDistance,
        string expected
    )
    {
        using var game = new CombatGame();
        CombatGame.Body("Far", 30, 0, GameLayers.Enemy);
        CombatGame.Body("Near", 10, 0, GameLayers.Enemy);
        CombatGame.Body("Bystander", 5, 0);
        var vision = new VisionRange
        {
            CheckEnemies = true,
            LayerName = layerName,
            SortByDistance = sortByDistance,
        };
        Owner(vision, x: 0);

        game.Frames();

        // The order of the query results is not fixed by the layout, so the expected first enemy
        // is read from the sensor's own buffer, whose slots may be null.
        var first = vision.results.FirstOrDefault(c => c?.SceneObject.Layer == GameLayers.Enemy);
        var name = expected == "First" ? first?.Name : expected;
        // An empty expected name stands for no target. Bystander is closer than both enemies but
        // is not an accepted answer in any row.
        Assert.Equal(name is "" ? null : name, vision.currentTargetCollider2D?.Name);
        Assert.Equal(expected != "", vision.IsPlayerInRange);
    }

    [Theory]
    [InlineData(Facings.Left, true)]
    [InlineData(Facings.Right, false)]
    public void The_weapon_box_lies_in_front_of_the_owner_as_it_faces(Facings facing, bool inRange)
    {
        using var game = new CombatGame();
        var weapon = new WeaponRange();
        var owner = Owner(weapon, facing: facing);
        game.LoadHero(-20, 0);
        game.Seconds(0.5f);

        Assert.Equal(inRange, weapon.IsPlayerInRange);
        Assert.Equal(inRange, owner.IsTargetInWeaponRange);
        // The facing serves as a sign, so the box centre flips from 16.7 to -16.7 while its height
        // stays. The hero at -20 is therefore reached only by an owner facing left.
        Assert.Equal(new System.Numerics.Vector2(16.7f * (int)facing, 15.2f), weapon.BoxCentre);
    }

    [Fact]
    public void The_weapon_sensor_queries_only_near_the_hero_until_it_has_lost_it()
    {
        using var game = new CombatGame();
        var weapon = new WeaponRange();
        var polls = 0;
        weapon.OnWeaponRangeTriggered += () => polls++;
        Owner(weapon);
        var hero = game.LoadHero(200, 0);
        game.Seconds(1);
        // At 200 units the hero is too far off for the sensor to query at all.
        Assert.Equal(0, polls);

        hero.Transform.Position = new(100, 0, 0);
        game.Seconds(1);
        var nearPolls = polls;
        // At 100 units it does query, but only a few times a second, and the hero is still outside
        // the box.
        Assert.InRange(nearPolls, 2, 5);
        Assert.False(weapon.IsPlayerInRange);

        hero.Transform.Position = new(20, 0, 0);
        game.Seconds(0.5f);
        Assert.True(weapon.IsPlayerInRange);
        hero.Transform.Position = new(250, 0, 0);
        game.Seconds(0.5f);
        // Counted only after half a second, because the sensor has to query once more to notice
        // that the hero has gone. From then on the count must stand still.
        var lostPolls = polls;
        game.Seconds(1);

        Assert.False(weapon.IsPlayerInRange);
        Assert.Equal(lostPolls, polls);
    }

    /// <summary>
    /// The hero ends at 1 when the strike of 2 lands and at 3 when it is parried.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_strike_hurts_every_health_in_the_box_but_the_owners_and_a_parrying_hero(bool parrying, int heroHealth)
    {
        using var game = new CombatGame();
        var weapon = new WeaponRange();
        var owner = Owner(weapon);
        var ownerHealth = new Health { maxHealth = 5, health = 5 };
        owner.SceneObject.AddComponent(ownerHealth);
        // Melee defence is allowed in both rows, so the only difference between them is whether a
        // parry is running.
        var hero = CombatGame.Get<Health>(game.Hero(12, 0, (_, h) => h.CanDefendWithMelee = true));
        var bystander = game.Character(maxHealth: 5, x: 24);
        var enemy = new Health { maxHealth = 5, health = 5 };
        CombatGame.Body("Other enemy", 20, 0, GameLayers.Enemy).With(enemy);
        game.Frames();
        // The parry lasts 0.2 s and no frame passes before the strike, so it is still running when
        // the strike lands.
        if (parrying)
            hero.SetDefenseWithMelee(0.2f);

        weapon.AttackEntitiesInRange(2);

        // Bystander drops from 5 to 3. The other enemy stands between the hero and Bystander, yet
        // like the owner it keeps its 5 points.
        Assert.Equal((heroHealth, 3, 5, 5), (hero.health, bystander.health, enemy.health, ownerHealth.health));
    }
}
