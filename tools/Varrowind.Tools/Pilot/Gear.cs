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
        if (Choose(Budget(levelName), _ => false) is not { } chosen)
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
    /// The weapon and coat of the shop that the coins cover together, what is owned already costing nothing, and that
    /// fight best; the cheaper pair of two as good. Null when the coins cover no pair. Items that the shop holds back
    /// (locked until more is bought) are left out where <paramref name="offered"/> says so.
    /// </summary>
    public static (BuyableWeapon Weapon, BuyableSkin Skin)? Choose(
        int coins,
        Func<BuyableItem, bool> owned,
        Func<BuyableItem, bool>? offered = null
    )
    {
        var items = ItemsManager.Me;
        int Cost(BuyableItem item) => owned(item) ? 0 : item.Cost;
        bool Within(BuyableItem item) => InShop(item) && Cost(item) <= coins && (offered?.Invoke(item) ?? true);
        var weapons = (items?.WeaponList?.Weapons ?? []).Where(Within);
        var skins = (items?.SkinList?.Skins ?? []).Where(Within).ToList();
        return weapons
            .SelectMany(w => skins.Where(s => Cost(w) + Cost(s) <= coins).Select(s => (Weapon: w, Skin: s)))
            .OrderByDescending(p => Worth(p.Weapon, p.Skin))
            .ThenBy(p => Cost(p.Weapon) + Cost(p.Skin))
            .Cast<(BuyableWeapon Weapon, BuyableSkin Skin)?>()
            .FirstOrDefault();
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
