/*
 * Applies a weapon, an ability and a skin to the character's numbers and loads the objects that
 * carry their abilities. Weapon and ability overwrite the numbers they touch, whereas the skin
 * adds to them, so the skin has to come after both or its bonuses are lost. ApplyStatBonuses reads
 * the equipped skin and weapon, so it comes last. Each of the three ability fields is emptied at
 * once and filled again only when the asset load completes, so it can be null in between.
 */
using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Core.Characters;

public partial class Entity
{
    /// <summary>Seconds; the bounds of the invincibility after a hit once an item has lengthened it.</summary>
    private const float ShortestHitInvincibility = 0.5f;

    private const float LongestHitInvincibility = 2;

    /// <summary>Which of the three ability objects an item's template becomes.</summary>
    private enum AbilitySlot
    {
        Ability,
        Weapon,
        Skin,
    }

    /// <summary>
    /// A blank id changes nothing, and neither does a missing catalogue, since the overload ignores
    /// null.
    /// </summary>
    public void EquipWeapon(string? itemId)
    {
        if (!string.IsNullOrWhiteSpace(itemId))
            EquipWeapon(ItemsManager.Me?.WeaponList?.Find(itemId));
    }

    public void EquipWeapon(int index)
    {
        if (ItemsManager.Me?.WeaponList is not { } weapons || index >= weapons.Weapons.Length)
            return;
        // Remembered for DebugEquipNextWeapon; equipping by id or by object leaves it as it was.
        equippedWeaponIndex = index;
        EquipWeapon(weapons.Weapons[index]);
    }

    /// <summary>Takes the weapon's damage, critical chance, reach and special ability; nothing for none.</summary>
    public void EquipWeapon(BuyableWeapon? weapon)
    {
        if (weapon is null)
            return;
        EquippedWeapon = weapon;
        equippedWeaponString = weapon.SkeletonAttachmentName;
        // Assigned, not added: with a base damage of 3 and a skin that gave 2 more, equipping the
        // weapon again brings 5 back to 3.
        MeleeAttackDamage = weapon.BaseDamage;
        MeleeCritPercent = weapon.CritPercent;
        MeleeCritMultiplier = weapon.CritMultiplier;
        // A weapon without a collider path keeps the one set before.
        if (GetComponentInChildren<HitBoxManager>() is { } hitBox && weapon.HitboxCollider.Length > 0)
            hitBox.ColliderPath = weapon.HitboxCollider;
        IsInvincibleWhileDashing = weapon.IsInvincibleWhileDashing;
        // The old ability object goes before the new load starts, so the two never act side by
        // side.
        DestroyAbility(ref weaponAbilityBase);
        LoadAbility(weapon, AbilitySlot.Weapon);
    }

    public void EquipAbility(string? itemId)
    {
        if (!string.IsNullOrWhiteSpace(itemId))
            EquipAbility(ItemsManager.Me?.AbilityList?.Find(itemId));
    }

    public void EquipAbility(BuyableAbility? ability)
    {
        if (ability is null)
            return;
        EquippedAbility = ability;
        // Replaces the whole chance, including what EquipSkin added to it earlier.
        AbilityCritPercent = ability.CritPercent;
        DestroyAbility(ref playerAbilityBase);
        LoadAbility(ability, AbilitySlot.Ability);
    }

    /// <summary>Adds the skin's bonuses on top of the numbers the character has now, and brings its pet.</summary>
    public void EquipSkin(string? itemId)
    {
        if (string.IsNullOrWhiteSpace(itemId))
            return;
        EquippedSkin = ItemsManager.Me?.SkinList?.Find(itemId);
        if (EquippedSkin is not { } skin)
        {
            Log.Error("Equipped skin is null");
            return;
        }
        // Extra health also fills the character up to the new maximum.
        if (skin.ExtraHealth > 0 && healthBase is { } health)
        {
            health.maxHealth += skin.ExtraHealth;
            health.health = health.maxHealth;
        }
        // The weapon's share of the ability chance is added here, so the weapon must already be
        // equipped. For example, 0.1 from the ability, 0.05 from the weapon and 0.1 from the skin
        // make 0.25.
        if (EquippedWeapon is { AbilityCritPercentIncrease: > 0 } weapon)
            AbilityCritPercent += weapon.AbilityCritPercentIncrease;
        if (skin.AbilityCritPercentIncrease > 0)
            AbilityCritPercent += skin.AbilityCritPercentIncrease;
        if (skin.WeaponCritPercentIncrease > 0)
            MeleeCritPercent += skin.WeaponCritPercentIncrease;
        // A value above 1 counts as 1; zero or less leaves the present multiplier.
        if (skin.CoinMultipler > 0)
            CoinMultiplier = Math.Clamp(skin.CoinMultipler, 0, 1);
        // Only ever switches the flag on, so a weapon that already grants it keeps it.
        if (skin.IsInvincibleWhileDashing || PlatformManager.Me is { CanDodgeWhileDashing: true })
            IsInvincibleWhileDashing = true;
        if (skin.WeaponExtraDamage > 0)
            MeleeAttackDamage += skin.WeaponExtraDamage;
        DestroyAbility(ref skinAbilityBase);
        LoadAbility(skin, AbilitySlot.Skin);
        // The pet is looked up in Awake for the player only; other characters skip this.
        if (!string.IsNullOrEmpty(skin.PetAddressable) && pet is not null)
            pet.InitializePet(skin.PetAddressable);
    }

    public void SetSkeletonSkin()
    {
        var skinName = EquippedSkin?.GetSkinName(IsMale);
        if (string.IsNullOrWhiteSpace(skinName))
        {
            Log.Error("Equipped skin or skin-name is null");
            return;
        }
        if (skeletonAnimation is null)
            return;
        // An unknown skin name is logged and does not stop the caller.
        try
        {
            skeletonAnimation.SetSkin(skinName);
        }
        catch (KeyNotFoundException error)
        {
            Log.Error("Skin " + skinName + " doesn't exist. Error: " + error.Message + ".");
        }
    }

    /// <summary>The longer of the skin's and the weapon's extra invincibility after a hit.</summary>
    public virtual void ApplyStatBonuses()
    {
        // A missing item counts as 0, and the outer maximum turns a negative result into 0.
        var bonus = Math.Max(
            Math.Max(
                EquippedSkin?.InvincibilityDurationAdditional ?? 0,
                EquippedWeapon?.InvincibilityDurationAdditional ?? 0
            ),
            0
        );
        // Adds to the present value, so a second call would lengthen it again. With a bonus of
        // 0.4, a time of 0.2 becomes 0.6, while 1.8 is capped at 2; without a bonus the bounds are
        // not applied.
        if (bonus > 0 && healthBase is { } health)
            health.invincibleTimeOnHit = Math.Clamp(
                health.invincibleTimeOnHit + bonus,
                ShortestHitInvincibility,
                LongestHitInvincibility
            );
    }

    /// <summary>Equips the next weapon of the catalogue, back to the first after the last.</summary>
    public void DebugEquipNextWeapon()
    {
        // With three weapons, index 2 gives 3, which is not below the count, so it wraps to 0. An
        // empty catalogue also gives 0, which the index overload rejects.
        var count = ItemsManager.Me?.WeaponList?.Weapons.Length ?? 0;
        EquipWeapon(equippedWeaponIndex + 1 < count ? equippedWeaponIndex + 1 : 0);
    }

    /// <summary>
    /// Destroys the whole object that holds the ability and, through the reference, clears the
    /// caller's field.
    /// </summary>
    private static void DestroyAbility(ref AbilityBase? ability)
    {
        if (ability.Exists())
            SceneObject.Destroy(ability.SceneObject);
        ability = null;
    }

    private void LoadAbility(BuyableItem item, AbilitySlot slot)
    {
        // An item without a template leaves its slot empty.
        if (string.IsNullOrEmpty(item.PrimaryGoAddressable))
            return;
        Runtime.Current.Assets.Load<Template>(item.PrimaryGoAddressable).Completed += load =>
        {
            // The character may have been destroyed while the asset was loading; nothing must then
            // be attached to it.
            if (!SceneObject.Exists())
                return;
            // Only the character's own ability stays primary; those of weapon and skin are marked
            // secondary.
            var ability = InitAbility(load.Result, item.PrimaryGoOffset, slot != AbilitySlot.Ability);
            switch (slot)
            {
                case AbilitySlot.Ability:
                    playerAbilityBase = ability;
                    break;
                case AbilitySlot.Weapon:
                    weaponAbilityBase = ability;
                    break;
                default:
                    skinAbilityBase = ability;
                    break;
            }
        };
    }

    /// <summary>Makes the ability object of a template as a child of this character.</summary>
    private AbilityBase? InitAbility(Template? template, Vector3 offset, bool isSecondary)
    {
        if (template is null)
            return null;
        var go = Runtime.Current.Scene.Instantiate(template.Build, Transform);
        // Offset and rotation are local, so the object keeps its place relative to the character
        // as that moves.
        go.Transform.LocalPosition = offset;
        go.Transform.LocalRotation = 0;
        if (go.GetComponent<AbilityBase>() is not { } ability)
            return null;
        ability.SetEntity(this);
        if (isSecondary)
            ability.SetAsSecondaryAbility();
        return ability;
    }
}
