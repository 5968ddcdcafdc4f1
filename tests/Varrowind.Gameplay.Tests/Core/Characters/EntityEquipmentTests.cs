/*
 * Equips items from CharacterScene's catalogue by their ids and checks what they do to the
 * entity's attack numbers, its health component and its skeleton skin. Starting values are set on
 * the health before equipping, because the item bonuses build on them. The last test leaves items
 * aside and feeds the two range sensors' callbacks by hand.
 */
using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Tests.Core.Characters;

public sealed class EntityEquipmentTests
{
    [Fact]
    public void A_weapon_brings_its_damage_critical_chance_and_shape()
    {
        Vector2[] reach = [new(0, 0), new(30, 0), new(30, 20)];
        using var scene = new CharacterScene(
            new BuyableWeapon
            {
                ItemId = "Weapon.Axe",
                BaseDamage = 4,
                CritPercent = 0.3f,
                CritMultiplier = 1.5f,
                SkeletonAttachmentName = "axe",
                HitboxCollider = reach,
            }
        );
        scene.Entity.EquipWeapon("Weapon.Axe");
        Assert.Equal((4, 0.3f, 1.5f, "axe"), EntityNumbers(scene));
        // An id that is not in the catalogue and a blank one are both ignored, so the axe stays
        // equipped.
        scene.Entity.EquipWeapon("Weapon.Missing");
        scene.Entity.EquipWeapon(" ");
        Assert.Equal("Weapon.Axe", scene.Entity.EquippedWeapon?.ItemId);
    }

    [Fact]
    public void A_skin_adds_to_the_numbers_the_character_has()
    {
        using var scene = new CharacterScene(
            new BuyableWeapon
            {
                ItemId = "Weapon.Sword",
                BaseDamage = 2,
                AbilityCritPercentIncrease = 0.05f,
            },
            new BuyableSkin
            {
                ItemId = "Skin.Rich",
                ExtraHealth = 2,
                CoinMultipler = 1.5f,
                WeaponExtraDamage = 1,
                WeaponCritPercentIncrease = 0.2f,
            }
        );
        // Set before the skin goes on, since its 2 extra points are added to this maximum; current
        // health ends at 5 as well.
        scene.Health.maxHealth = 3;
        scene.Entity.EquipWeapon("Weapon.Sword");
        scene.Entity.EquipSkin("Skin.Rich");
        Assert.Equal((5, 5), (scene.Health.maxHealth, scene.Health.health));
        Assert.Equal(1, scene.Entity.CoinMultiplier);
        Assert.Equal(3, scene.Entity.MeleeAttackDamage);
        // Both critical chances start from 0.1 that this test does not set: 0.1 + 0.2 from the
        // skin for melee, 0.1 + 0.05 from the weapon for abilities. Damage is 2 + 1 in the same
        // way.
        Assert.Equal(0.3f, scene.Entity.MeleeCritPercent, 5);
        Assert.Equal(0.15f, scene.Entity.AbilityCritPercent, 5);
    }

    /// <summary>
    /// Only the larger bonus counts, and the sum is then clamped to 0.5 to 2. So 0.5 with bonuses
    /// 1.0 and 0.5 gives 1.5, not 2; 1.8 + 0.5 = 2.3 is cut to 2; and 0.1 + 0.2 = 0.3 is raised to
    /// 0.5, the -1 being ignored.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.0f, 0.5f, 1.5f)]
    [InlineData(0.5f, 0.2f, 0.9f, 1.4f)]
    [InlineData(1.8f, 0.5f, 0, 2)]
    [InlineData(0.1f, 0.2f, -1, 0.5f)]
    [InlineData(1.0f, 0, 0, 1.0f)]
    public void Item_invincibility_bonuses_keep_the_time_after_a_hit_within_half_a_second_and_two(
        float before,
        float skinBonus,
        float weaponBonus,
        float after
    )
    {
        using var scene = new CharacterScene(
            new BuyableWeapon { ItemId = "Weapon.W", InvincibilityDurationAdditional = weaponBonus },
            new BuyableSkin { ItemId = "Skin.S", InvincibilityDurationAdditional = skinBonus }
        );
        scene.Health.invincibleTimeOnHit = before;
        scene.Entity.EquipWeapon("Weapon.W");
        scene.Entity.EquipSkin("Skin.S");
        // Called once both items are on, so that their bonuses can be compared.
        scene.Entity.ApplyStatBonuses();
        Assert.Equal(after, scene.Health.invincibleTimeOnHit, 5);
    }

    [Fact]
    public void A_missing_skin_is_reported_and_changes_nothing()
    {
        using var scene = new CharacterScene();
        scene.Entity.EquipSkin("Skin.Nowhere");
        Assert.Null(scene.Entity.EquippedSkin);
        // A missing skin ends in a log line, not an exception.
        Assert.Contains("Equipped skin is null", scene.Runtime.Log.Recent);
    }

    [Fact]
    public void The_skin_name_follows_the_heroes_sex()
    {
        using var scene = new CharacterScene(new BuyableSkin { ItemId = "Skin.Plain", SkinName = "plain" });
        scene.Entity.EquipSkin("Skin.Plain");
        // The flag changes after the skin was equipped, so SetSkeletonSkin has to choose again; it
        // then takes the rig's skin with the _Girl suffix.
        scene.Entity.IsMale = false;
        scene.Entity.SetSkeletonSkin();
        Assert.Equal("plain_Girl", scene.Skeleton.Skin?.Name);
    }

    [Fact]
    public void The_sensors_keep_a_target_that_either_of_them_still_reports()
    {
        using var scene = new CharacterScene();
        var hero = new SceneObject("Hero").At(30, 0).With(new BoxCollider(8, 16), out BoxCollider heroCollider);
        var entity = scene.Entity;
        entity.OnVisionRangeTriggered(true, heroCollider);
        entity.OnWeaponRangeTriggered(true, heroCollider);
        // Vision reports a loss while the weapon range still holds the hero, so the target must
        // survive until the second sensor lets go too.
        entity.OnVisionRangeTriggered(false, null);
        Assert.Same(hero, entity.Target);
        entity.OnWeaponRangeTriggered(false, null);
        Assert.Null(entity.Target);
        // Losing the target clears it but keeps the position where it was last known.
        Assert.Equal(new Vector3(30, 0, 0), entity.LastTargetPos);
        Assert.False(entity.IsInAttackRange());
    }

    private static (int, float, float, string) EntityNumbers(CharacterScene scene) =>
        (
            scene.Entity.MeleeAttackDamage,
            scene.Entity.MeleeCritPercent,
            scene.Entity.MeleeCritMultiplier,
            scene.Entity.equippedWeaponString
        );
}
