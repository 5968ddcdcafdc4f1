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

    /// <summary>
    /// Buys and equips the weapon and the coat that the level's budget covers together and that fight best: the
    /// most damage a strike times the hearts to take hits with, the cheaper pair of two as good. Returns their ids.
    /// </summary>
    public static IReadOnlyList<string> Equip(GameManager game, string levelName)
    {
        var budget = Budget(levelName);
        var items = ItemsManager.Me;
        var weapons = (items?.WeaponList?.Weapons ?? []).Where(InShop).Where(w => w.Cost <= budget);
        var skins = (items?.SkinList?.Skins ?? []).Where(InShop).Where(s => s.Cost <= budget).ToList();
        var pair = weapons
            .SelectMany(w => skins.Where(s => w.Cost + s.Cost <= budget).Select(s => (Weapon: w, Skin: s)))
            .OrderByDescending(p => Worth(p.Weapon, p.Skin))
            .ThenBy(p => p.Weapon.Cost + p.Skin.Cost)
            .Cast<(BuyableWeapon Weapon, BuyableSkin Skin)?>()
            .FirstOrDefault();
        if (pair is not { } chosen)
            return [];
        foreach (
            var (kind, item) in (ReadOnlySpan<(string, BuyableItem)>)
                [(ItemIds.WeaponKind, chosen.Weapon), (ItemIds.SkinKind, chosen.Skin)]
        )
        {
            game.BuyItem(item.ItemId);
            game.SetItemEquipped(kind, item.ItemId);
        }
        return [chosen.Weapon.ItemId, chosen.Skin.ItemId];
    }

    /// <summary>
    /// A strike's damage, times the reach of the blade past the hero's body and the height of the band it sweeps
    /// (a narrow blade misses the bats that dive at his feet), times the hearts.
    /// </summary>
    private static float Worth(BuyableWeapon weapon, BuyableSkin skin)
    {
        var box = weapon.HitboxCollider;
        var reach = box.Length == 0 ? 30 : box.Max(p => p.X);
        var band = box.Length == 0 ? 24 : box.Max(p => p.Y) - box.Min(p => p.Y);
        return weapon.BaseDamage * reach * band * (BuyableItem.BaseHearts + skin.ExtraHealth + weapon.ExtraHealth);
    }

    private static bool InShop(BuyableItem item) => !item.HideInShop && !item.HideInShopUntilBought;
}
