/*
 * Checks which characters the touch hazards hurt, by how much and how often, and what makes
 * hanging spikes fall. Put makes the victim in a CombatGame and Hazard makes the component under
 * test. The victim starts away from the hazard, one frame passes, and then it is moved in, so that
 * the contact begins at a known moment. The test of repeated damage instead loads the hero inside
 * the hazard and measures time.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Tests.Core.Combat;
using Varrowind.Gameplay.World.Traps;

namespace Varrowind.Gameplay.Tests.World.Traps;

public sealed class ContactHazardTests
{
    public enum Victim
    {
        Hero,
        Enemy,
        Pet,
    }

    private const float HazardX = 200;

    /// <summary>
    /// Any kind other than "once" and "continuous" gives the killing hazard, so a misspelt kind in
    /// the test data would not fail here.
    /// </summary>
    private static Component Hazard(string kind) =>
        kind switch
        {
            "once" => new DamageHealthBaseOnTouch(),
            "continuous" => new DamageHealthBaseOnTouchContinuously { DamageToPlayer = 2 },
            _ => new KillEntityOnTouch(),
        };

    /// <summary>The victim's health, given a hit of a hazard that it walks into; an enemy has 5 hit points.</summary>
    [Theory]
    [InlineData("once", Victim.Hero, 2, false)]
    [InlineData("once", Victim.Enemy, 2, false)]
    [InlineData("continuous", Victim.Hero, 1, false)]
    [InlineData("continuous", Victim.Enemy, 0, true)]
    [InlineData("kill", Victim.Hero, 0, true)]
    [InlineData("kill", Victim.Enemy, 0, true)]
    [InlineData("kill", Victim.Pet, 5, false)]
    public void A_hazard_hurts_the_hero_and_enemies_by_its_kind_and_spares_the_pet(
        string kind,
        Victim victim,
        int healthLeft,
        bool dies
    )
    {
        using var game = new CombatGame();
        var health = Put(game, victim);
        new SceneObject("Hazard").With(new BoxCollider(16, 16) { IsTrigger = true }, Hazard(kind)).At(HazardX, 8);
        game.Frames();

        health.Transform.Position = new Vector3(HazardX, 0, 0);
        game.Frames(2);

        // The hero starts with 3 hit points, so "once" leaves 2 and "continuous", set to 2, leaves
        // 1. Health below 0 is read as 0, since a deadly hit may take more than was left.
        Assert.Equal((Math.Max(healthLeft, 0), dies), (Math.Max(health.health, 0), health.dead));
    }

    [Fact]
    public void A_continuous_hazard_wakes_on_the_layer_that_meets_only_the_hero_and_enemies()
    {
        using var game = new CombatGame();
        // No layer is given here, so the one read after the frame was set by the hazard itself.
        var hazard = new SceneObject("Hazard").With(new DamageHealthBaseOnTouchContinuously());
        game.Frames();
        Assert.Equal(GameLayers.OnlyDefaultAndEnemy, hazard.Layer);
    }

    [Fact]
    public void The_hero_standing_in_a_continuous_hazard_is_hurt_again_once_his_grace_ends()
    {
        using var game = new CombatGame();
        var hero = game.LoadHero(HazardX, 0);
        var health = hero.GetComponent<HealthBase>()!;
        health.becomeInvincibleOnHit = true;
        health.invincibleTimeOnHit = 0.5f;
        new SceneObject("Spikes")
            .With(new BoxCollider(16, 16) { IsTrigger = true }, new DamageHealthBaseOnTouchContinuously())
            .At(HazardX, 8);

        // The first hit takes 3 to 2 at once, and half a second of grace covers this check.
        game.Seconds(0.25f);
        Assert.Equal(2, health.health);
        // At 0.75 seconds the first grace is over and the second still runs, so exactly one more
        // hit has landed.
        game.Seconds(0.5f);
        Assert.Equal(1, health.health);
    }

    [Theory]
    [InlineData(Victim.Hero, true)]
    [InlineData(Victim.Enemy, false)]
    public void Hanging_spikes_drop_only_when_the_hero_passes_under_them(Victim passer, bool falls)
    {
        using var game = new CombatGame();
        var passing = Put(game, passer);
        // The script sits on the sensor, a child 60 units lower, but the object that must fall is
        // this parent.
        var spikes = new SceneObject("Falling Spikes")
            .With(new BoxCollider(12, 10), new RigidBody { Kind = BodyKind.Kinematic })
            .WithChildren(
                new SceneObject("Sensor")
                    .With(new BoxCollider(16, 100) { IsTrigger = true }, new FallingSpikes())
                    .At(0, -60)
            )
            .At(HazardX, 120);
        game.Frames();

        passing.Transform.Position = new Vector3(HazardX, 0, 0);
        game.Seconds(0.3f);

        // The spikes hang at 120, so below 110 means that they fell more than 10 units within 0.3
        // seconds.
        Assert.Equal(falls, spikes.Transform.Position.Y < 110);
    }

    /// <summary>
    /// The hero is loaded, the pet is an ordinary character that the game knows through
    /// PlayerPetGO, and an enemy is one moved to the Enemy layer. They start away from HazardX, and
    /// the caller moves them.
    /// </summary>
    private static HealthBase Put(CombatGame game, Victim victim)
    {
        switch (victim)
        {
            case Victim.Hero:
                return game.LoadHero(0, 0).GetComponent<HealthBase>()!;
            case Victim.Pet:
                var pet = game.Character(maxHealth: 5);
                game.Game.PlayerPetGO = pet.SceneObject;
                return pet;
            default:
                var enemy = game.Character(maxHealth: 5);
                enemy.SceneObject.Layer = GameLayers.Enemy;
                return enemy;
        }
    }
}
