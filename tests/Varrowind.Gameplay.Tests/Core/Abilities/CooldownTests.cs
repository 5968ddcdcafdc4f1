/*
 * Checks the conditions under which Activate must return without effect: a fan still cooling down,
 * a poison sword between puffs, and an owner that is not the hero. Ability places the owner and
 * the ability in the scene and binds them, after which the tests call Activate and compare the
 * stored end times. Scene time moves only through Frames, so two calls without frames between them
 * happen at the same moment.
 */
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Gameplay.Tests.Core.Abilities;

/// <summary>
/// Uses that a gate refuses must reach nothing: the spawners and the pool are never asked, so a refused use
/// leaves the ability's timers as they were.
/// </summary>
public sealed class CooldownTests
{
    [Fact]
    public void A_fan_cast_before_its_cooldown_ends_does_nothing()
    {
        using var scene = new ActorScene();
        scene.Frames();
        var fan = Ability(new MultiAngleFireballThrow { Cooldown = 1 }, new Player());
        fan.projectileSpawnerAngle0 = new SceneObject("Spawner").AddComponent(new ProjectileSpawner());
        // Half a second still remains, so an accepted cast would replace this end time with a
        // later one.
        fan.cooldownEndTime = Time.Now + 0.5f;
        var end = fan.cooldownEndTime;

        fan.Activate();

        Assert.Equal(end, fan.cooldownEndTime);
    }

    [Fact]
    public void A_poison_puff_comes_at_most_once_every_two_seconds()
    {
        using var scene = new ActorScene();
        scene.Frames();
        var sword = Ability(new PoisonSwordWeaponAbility(), new Entity());
        sword.ProjectilePrefab = new Engine.Assets.Template("Puff", () => new SceneObject("Puff"));

        sword.Activate();
        var next = sword.nextProjectileAvailableTime;
        scene.Frames(60);
        sword.Activate();

        // The first puff set the end to its own time plus 2; sixty frames later that end is 1
        // second away.
        Assert.Equal(Time.Now + 1, next, 2);
        Assert.Equal(next, sword.nextProjectileAvailableTime);
        // That makes 121 frames since the first puff, just over 2 seconds, so the third use is
        // accepted and starts a new interval.
        scene.Frames(61);
        sword.Activate();
        Assert.Equal(Time.Now + PoisonSwordWeaponAbility.ShotInterval, sword.nextProjectileAvailableTime, 3);
    }

    [Theory]
    [InlineData("heal")]
    [InlineData("fan")]
    [InlineData("summon")]
    [InlineData("arc spike")]
    public void Abilities_that_need_the_hero_do_nothing_for_any_other_owner(string kind)
    {
        using var scene = new ActorScene();
        AbilityBase ability = kind switch
        {
            "heal" => new HealAbility(),
            "fan" => new MultiAngleFireballThrow(),
            "summon" => new SpawnGameObjectAbility(),
            _ => new ArcSpikeThrow(),
        };
        // The hero's Glimmet check would be the first thing these reach.
        Ability(ability, new Entity()).Activate();
    }

    private static T Ability<T>(T ability, Entity owner)
        where T : AbilityBase
    {
        new SceneObject("Owner").With(new BoxCollider(12, 28, Pivot.Feet), owner);
        new SceneObject(typeof(T).Name).With(ability);
        ability.SetEntity(owner);
        return ability;
    }
}
