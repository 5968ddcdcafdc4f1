using System.Globalization;
using System.Numerics;
using System.Text;

namespace Varrowind.Gameplay.Game;

/// <summary>Something the hero can own and equip: a skin, a weapon or an ability, as the catalogue describes it.</summary>
public abstract class BuyableItem
{
    /// <summary>The hearts every hero has before a skin adds its own.</summary>
    public const int BaseHearts = 3;

    private const float Percent = 100;
    private const string CostColour = "yellow";

    /// <summary>Never listed in the shop.</summary>
    public bool HideInShop;

    /// <summary>The kind, a point and a name ("Skin.Default"); the ownership and equipment keys end with it.</summary>
    public string ItemId = "";

    /// <summary>Listed in the shop only once owned: the secret items found in levels.</summary>
    public bool HideInShopUntilBought;

    public string DisplayName = "";

    public string Description = "";

    /// <summary>The picture's sprite name; for skins, the male hero's picture.</summary>
    public string Sprite = "";

    /// <summary>The female hero's picture of a skin, by sprite name.</summary>
    public string Sprite_Female = "";

    /// <summary>Address of the ability object attached while the item is equipped; empty when there is none.</summary>
    public string PrimaryGoAddressable = "";

    /// <summary>Where that object sits relative to the hero, in units.</summary>
    public Vector3 PrimaryGoOffset;

    /// <summary>The shop shows the damage, range and critical-hit panel.</summary>
    public bool ShowStats = true;

    /// <summary>Range shown in the shop, "-" for 0.</summary>
    public int Range = 3;

    /// <summary>Price in coins.</summary>
    public int Cost = 1;

    /// <summary>Glimmets a primary ability spends per use.</summary>
    public int GlimmetCostPerUse;

    public int CoinCostPerUse;

    /// <summary>Damage of the weapon's strike or of the ability's projectile.</summary>
    public int BaseDamage = 1;

    /// <summary>Chance of a critical hit, 0 to 1: melee for a weapon, the ability's for an ability.</summary>
    public float CritPercent = 0.1f;

    /// <summary>Damage factor of a critical hit.</summary>
    public float CritMultiplier = 2;

    /// <summary>The shop shows the description made from the bonuses.</summary>
    public bool ShowGeneratedDescription;

    /// <summary>Hearts added to the hero's maximum and current health.</summary>
    public int ExtraHealth;

    /// <summary>Coin bonus per level as a fraction; clamped to 0..1 when paid.</summary>
    public float CoinMultipler;

    public int WeaponExtraDamage;

    /// <summary>Added to the ability's critical-hit chance, 0 to 1.</summary>
    public float AbilityCritPercentIncrease;

    /// <summary>Added to the melee critical-hit chance, 0 to 1.</summary>
    public float WeaponCritPercentIncrease;

    /// <summary>Seconds added to the hero's invincibility after a hit.</summary>
    public float InvincibilityDurationAdditional;

    /// <summary>Shown in the generated description as a fraction; the mover does not read it.</summary>
    public float MovementSpeedMultiplier;

    public int NumExtraJumpsInAir;

    public bool AllowsClingingToWall;

    /// <summary>No damage while dashing.</summary>
    public bool IsInvincibleWhileDashing;

    /// <summary>Seconds added to the dash's duration.</summary>
    public float DashDurationAdditional;

    /// <summary>An extra line of the generated description.</summary>
    public string BonusDescription = "";

    /// <summary>Chance, 0 to 1, that a cast also sets the skin's special ability off.</summary>
    public float BonusSkinAbilityActivationChance;

    public string PetName = "";

    /// <summary>The label before the pet's name.</summary>
    public string PetTitle = "Pet";

    /// <summary>The pet's picture in the shop, by sprite name.</summary>
    public string PetSprite = "";

    /// <summary>Address of the pet, loaded while the skin is equipped; empty when there is none.</summary>
    public string PetAddressable = "";

    /// <summary>The shop shows the item locked until one of the conditions below is met.</summary>
    public bool IsLockedInitially;

    /// <summary>The world of the level where the locked item can be found.</summary>
    public int LockedItemWorld;

    public int LockedItemLevel;

    /// <summary>Owned skins that lift the lock; 0 when there is no such condition.</summary>
    public int NumSkinsToHaveToUnlock;

    public int NumWeaponsToHaveToUnlock;

    public int NumAbilitiesToBuyToUnlock;

    /// <summary>"Skin", "Weapon" or "Ability".</summary>
    public abstract string GetItemType();

    public int GetCost() => Cost;

    /// <summary>
    /// The bonuses as lines, each ended by a line break; a locked item that is not yet bought adds its price.
    /// </summary>
    public string GetGeneratedDescription(bool isItemLocked, bool isBought)
    {
        var text = new StringBuilder();
        Line(text, $"{ExtraHealth + BaseHearts} Hearts");
        if (CoinMultipler > 0)
            Line(text, $"+{CoinMultipler * Percent:0.##}% Coins Per Level");
        if (WeaponExtraDamage > 0)
            Line(text, $"+{WeaponExtraDamage} Weapon Damage");
        if (AbilityCritPercentIncrease > 0)
            Line(text, $"+{AbilityCritPercentIncrease * Percent:0.##}% Ability Critical Hit");
        if (WeaponCritPercentIncrease > 0)
            Line(text, $"+{WeaponCritPercentIncrease * Percent:0.##}% Weapon Critical Hit");
        if (MovementSpeedMultiplier > 0)
            Line(text, $"+{MovementSpeedMultiplier * Percent:0.##}% Movement Speed");
        if (!string.IsNullOrWhiteSpace(BonusDescription))
            Line(text, $"{BonusDescription}");
        if (!string.IsNullOrWhiteSpace(PetName))
            Line(text, $"{PetTitle}: {PetName}");
        if (!isBought && isItemLocked)
            Line(text, $"<color={CostColour}>Cost: {GetCost()} coins</color>");
        return text.ToString();
    }

    private static void Line(StringBuilder text, FormattableString line) =>
        text.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');
}
