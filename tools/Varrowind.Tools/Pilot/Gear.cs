using Varrowind.Gameplay.Game;

namespace Varrowind.Tools.Pilot;

/// <summary>
/// The gear that the win run may have: what the coins of the story's earlier levels could have bought, at the
/// least that a level pays, spent on the dearest weapon of the shop that they cover.
/// </summary>
internal static class Gear
{
    /// <summary>Coins that a level pays on Casual at the least.</summary>
    public const int LeastPay = 80;

    /// <summary>The coins of the levels before World.W.Level.N; none for a level outside the story.</summary>
    public static int Budget(string levelName)
    {
        var parts = levelName.Split('.');
        if (
            parts is not ["World", var w, "Level", var n]
            || !int.TryParse(w, out var world)
            || !int.TryParse(n, out var level)
        )
            return 0;
        return ((world - 1) * GameManager.MAX_LEVELS_PER_WORLD + level - 1) * LeastPay;
    }

    /// <summary>Buys and equips the weapon that the level's budget covers, and returns its name.</summary>
    public static string Equip(GameManager game, string levelName)
    {
        var budget = Budget(levelName);
        var weapon = ItemsManager
            .Me?.WeaponList?.Weapons.Where(w => !w.HideInShop && !w.HideInShopUntilBought && w.Cost <= budget)
            .MaxBy(w => w.Cost);
        if (weapon is null)
            return ItemIds.DefaultWeapon;
        game.BuyItem(weapon.ItemId);
        game.SetItemEquipped(ItemIds.WeaponKind, weapon.ItemId);
        return weapon.ItemId;
    }
}
