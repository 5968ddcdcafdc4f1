/*
 * Checks who pays Glimmets for an ability and when. The price sits on the hero's equipped ability,
 * not on the ability being used, so the tests set it on scene.Ability and then bind the user
 * through Cast, which pays, or Special, which does not. Activate settles the price within the
 * call, while a shot needs frames to appear, so the purse is read before or without them.
 */
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Tests.Core.Abilities;

public sealed class GlimmetCostTests
{
    /// <summary>
    /// With a price of 3, carrying exactly 3 is enough and leaves 0, while 2 buys nothing and stays
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(3, 1, 0)]
    [InlineData(5, 1, 2)]
    public void A_cast_throws_only_when_the_hero_carries_the_price_and_takes_it_at_once(
        int carried,
        int shots,
        int left
    )
    {
        using var scene = new ThrowScene();
        scene.Ability.GlimmetCostPerUse = 3;
        scene.Hero.NumGlimmets = carried;
        var throwing = scene.Cast(new BasicAbilityProjectile { ProjectilePrefabName = ThrowScene.Shot });

        throwing.Activate();
        Assert.Equal(left, scene.Hero.NumGlimmets);
        scene.Frames(2);

        Assert.Equal(shots, scene.Flying().Count);
    }

    /// <summary>
    /// The hero's maximum is 3 hearts, so at 3 the purse stays at 10, and at 2 one heart is given
    /// for 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 10)]
    [InlineData(2, 3, 5)]
    public void A_heal_gives_one_heart_and_costs_only_when_there_is_one_to_give(int health, int healed, int left)
    {
        using var scene = new ThrowScene();
        scene.InPlay();
        scene.Frames();
        scene.Ability.GlimmetCostPerUse = 5;
        scene.Hero.NumGlimmets = 10;
        var hearts = Assert.IsType<Health>(scene.Hero.healthBase);
        hearts.health = health;
        var heal = scene.Cast(new HealAbility());

        heal.Activate();

        Assert.Equal((healed, left), (hearts.health, scene.Hero.NumGlimmets));
    }

    /// <summary>
    /// InPlay is left out here, so the missing heart and the full purse alone must not be enough
    /// for a heal.
    /// </summary>
    [Fact]
    public void A_heal_refused_outside_play_costs_nothing()
    {
        using var scene = new ThrowScene();
        scene.Frames();
        scene.Ability.GlimmetCostPerUse = 5;
        scene.Hero.NumGlimmets = 10;
        var hearts = Assert.IsType<Health>(scene.Hero.healthBase);
        hearts.health = 2;

        scene.Cast(new HealAbility()).Activate();

        Assert.Equal((2, 10), (hearts.health, scene.Hero.NumGlimmets));
    }

    [Fact]
    public void A_special_never_pays_even_with_no_Glimmets()
    {
        // The price of 3 stays set with an empty purse, so a shot can appear only if the special
        // skips the check as well as the payment.
        using var scene = new ThrowScene();
        scene.Ability.GlimmetCostPerUse = 3;
        scene.Hero.NumGlimmets = 0;
        var throwing = scene.Special(new BasicAbilityProjectile { ProjectilePrefabName = ThrowScene.Shot });

        throwing.Activate();
        scene.Frames(2);

        Assert.Single(scene.Flying());
        Assert.Equal(0, scene.Hero.NumGlimmets);
    }
}
