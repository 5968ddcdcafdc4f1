namespace Varrowind.Gameplay.Game;

// The item keys of the slot in use: what is owned, unlocked and equipped, and which hero is played.
public sealed partial class GameManager
{
    /// <summary>The item that each slot type starts with, in the order the first launch equips them.</summary>
    private static readonly (string itemType, string itemId)[] DefaultItems =
    [
        (ItemIds.SkinKind, ItemIds.DefaultSkin),
        (ItemIds.WeaponKind, ItemIds.DefaultWeapon),
        (ItemIds.AbilityKind, ItemIds.DefaultAbility),
    ];

    /// <summary>The hero chosen: Halvric when true, Mirethe when false.</summary>
    public bool IsPlayerMale
    {
        get => GetBool("Player.Is.Halvric", true);
        set => SetBool("Player.Is.Halvric", value);
    }

    public string GetPlayerName() => IsPlayerMale ? "Halvric" : "Mirethe";

    public bool IsItemBought(string? itemId) => GetBool(ItemBoughtKey(itemId), false);

    /// <summary>Marks the item owned; the coins are the caller's business. Nothing leaves the device either way.</summary>
    public void BuyItem(string? itemId, bool logEvent = true) => SetBool(ItemBoughtKey(itemId), true);

    public bool IsItemUnlocked(string? itemId) => GetBool(ItemUnlockedKey(itemId), false);

    public void UnlockItem(string? itemId) => SetBool(ItemUnlockedKey(itemId), true);

    /// <summary>The item equipped in the slot type ("Skin", "Weapon" or "Ability"); none when nothing is.</summary>
    public string? GetItemEquipped(string itemType) => GetString(ItemEquippedKey(itemType), null);

    public void SetItemEquipped(string itemType, string? itemId) => SetString(ItemEquippedKey(itemType), itemId);

    public bool IsItemEquipped(string itemType, string? itemId) => GetItemEquipped(itemType) == itemId;

    public static bool IsItemDefault(string? itemId) =>
        itemId is ItemIds.DefaultSkin or ItemIds.DefaultWeapon or ItemIds.DefaultAbility;

    public int GetNumSkinsBought() => CountBought(ItemsManager.Me?.SkinList?.Skins);

    public int GetNumWeaponsBought() => CountBought(ItemsManager.Me?.WeaponList?.Weapons);

    public int GetNumAbilitiesBought() => CountBought(ItemsManager.Me?.AbilityList?.Abilities);

    /// <summary>Some weapon, else some ability, is unlocked for the shop and not yet bought.</summary>
    public bool IsNewItemAvailableToBuyInShop() =>
        HasNewItem(ItemsManager.Me?.WeaponList?.Weapons) || HasNewItem(ItemsManager.Me?.AbilityList?.Abilities);

    private bool HasNewItem(BuyableItem[]? items)
    {
        foreach (var item in items ?? [])
            if (!string.IsNullOrWhiteSpace(item.ItemId) && IsItemUnlocked(item.ItemId) && !IsItemBought(item.ItemId))
                return true;
        return false;
    }

    private int CountBought(BuyableItem[]? items)
    {
        var count = 0;
        foreach (var item in items ?? [])
            if (IsItemBought(item.ItemId))
                count++;
        return count;
    }

    private static string ItemUnlockedKey(string? itemId) => "Item.Unlocked." + itemId;

    private static string ItemEquippedKey(string itemType) => "Item.Equipped." + itemType;
}
