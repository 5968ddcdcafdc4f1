/*
 * Checks how abilities set the damage and the critical flag of a projectile. RollDamage is first
 * tried alone; the other tests build an owner, attach an ability to it through On, arm a bare
 * Projectile and read back what was written. Chances are always 0 or 1, so the expected results do
 * not hang on a random roll.
 */
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Core.Abilities;

public sealed class AbilityDamageTests
{
    /// <summary>
    /// 3 times 1.5 is 4.5 and gives 4. 1 times 1.5 gives 1, which is still flagged as critical
    /// although the damage did not grow.
    /// </summary>
    [Theory]
    [InlineData(3, 1.5f, 1f, 4, true)]
    [InlineData(3, 1.5f, 0f, 3, false)]
    [InlineData(1, 1.5f, 1f, 1, true)]
    [InlineData(5, 2f, 1f, 10, true)]
    public void A_critical_hit_multiplies_the_damage_and_truncates_it(
        int baseDamage,
        float multiplier,
        float chance,
        int damage,
        bool critical
    )
    {
        using var scene = new ActorScene();
        Assert.Equal((damage, critical), AbilityBase.RollDamage(baseDamage, chance, multiplier));
    }

    /// <summary>
    /// The damage tells which item was used: the ability's 3 times 1.5 gives 4, the weapon's 5
    /// gives 10 with its factor of 2 and 5 without. The fan as a special takes the weapon with the
    /// melee chance, the energy wave takes the weapon with the ability chance.
    /// </summary>
    public static TheoryData<string, bool, int, bool> Shots() =>
        new()
        {
            // The owner's ability crits always and its melee never, so each row shows which chance is used.
            { "arc spike", false, 4, true },
            { "fan as the cast", false, 4, true },
            { "fan as a special", true, 5, false },
            { "energy wave", true, 10, true },
        };

    [Theory]
    [MemberData(nameof(Shots))]
    public void Each_shot_takes_its_damage_and_critical_from_the_item_its_ability_names(
        string ability,
        bool secondary,
        int damage,
        bool critical
    )
    {
        using var scene = new ActorScene();
        var owner = Owner();
        owner.EquippedAbility = new BuyableAbility { BaseDamage = 3, CritMultiplier = 1.5f };
        owner.EquippedWeapon = new BuyableWeapon { BaseDamage = 5, CritMultiplier = 2 };
        owner.AbilityCritPercent = 1;
        owner.MeleeCritPercent = 0;
        var shot = new Projectile();

        Arm(ability, owner, secondary)(shot);

        Assert.Equal((damage, critical), (shot.DamageOnHit, shot.IsCriticalDamage));
    }

    [Fact]
    public void An_energy_wave_without_a_weapon_uses_the_ranged_damage_and_a_factor_of_one_and_a_half()
    {
        using var scene = new ActorScene();
        var owner = Owner();
        owner.RangedAttackDamage = 3;
        owner.AbilityCritPercent = 1;
        // Nothing is equipped, so the owner's own 3 is multiplied by 1.5 and cut to 4.
        var wave = On<EnergyWaveWeaponAbility>(owner, secondary: true);
        var shot = new Projectile();

        wave.Arm(shot);

        Assert.Equal((4, true), (shot.DamageOnHit, shot.IsCriticalDamage));
    }

    /// <summary>
    /// Returns the ability's Arm method without calling it. Both fan rows fall to the last case and
    /// differ only in the secondary flag.
    /// </summary>
    private static Action<Projectile> Arm(string ability, Entity owner, bool secondary) =>
        ability switch
        {
            "arc spike" => On<ArcSpikeThrow>(owner, secondary).Arm,
            "energy wave" => On<EnergyWaveWeaponAbility>(owner, secondary).Arm,
            _ => On<MultiAngleFireballThrow>(owner, secondary).Arm,
        };

    private static Entity Owner() =>
        new SceneObject("Owner").With(new BoxCollider(12, 28, Pivot.Feet)).AddComponent(new Entity());

    private static T On<T>(Entity owner, bool secondary)
        where T : AbilityBase, new()
    {
        var ability = new SceneObject(typeof(T).Name).AddComponent(new T());
        ability.Transform.SetParent(owner.Transform);
        ability.SetEntity(owner);
        // For the fan this flag alone moves the result from the ability's critical 4 to the
        // weapon's plain 5.
        if (secondary)
            ability.SetAsSecondaryAbility();
        return ability;
    }
}
