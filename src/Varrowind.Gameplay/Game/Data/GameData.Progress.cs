using Varrowind.Engine;

namespace Varrowind.Gameplay.Game.Data;

// Which of two slots has come further, for merging a copy kept elsewhere.
public sealed partial class GameData
{
    /// <summary>The bought flags of the catalogue's weapons, the comparison's first count of items.</summary>
    internal static IReadOnlyList<string> weaponKeys => ItemKeyLists.OfCatalogue().weaponKeys;

    /// <summary>The bought flags of the catalogue's abilities, the second count.</summary>
    internal static IReadOnlyList<string> abilityKeys => ItemKeyLists.OfCatalogue().abilityKeys;

    /// <summary>The bought flags of the catalogue's skins, the third count.</summary>
    internal static IReadOnlyList<string> skinKeys => ItemKeyLists.OfCatalogue().skinKeys;

    /// <summary>
    /// Positive when the first slot holds more progress, negative when less, 0 when equal: the highest world first,
    /// then the highest level in that world, then the weapons, abilities and skins bought, in that order. Coins and
    /// Glimmets do not count.
    /// </summary>
    public static int CompareProgress(GameData? data1, GameData? data2)
    {
        if (data1 is null)
            return data2 is null ? 0 : -1;
        if (data2 is null)
            return 1;
        var world1 = data1.GetInt(GameManager.MaxWorldKey, 0, true).value;
        var world2 = data2.GetInt(GameManager.MaxWorldKey, 0, true).value;
        if (world1 != world2)
            return world1.CompareTo(world2);
        var levelKey = GameManager.MaxLevelKey(world1);
        var byLevel = data1.GetInt(levelKey, 0, true).value.CompareTo(data2.GetInt(levelKey, 0, true).value);
        if (byLevel != 0)
            return byLevel;
        foreach (var keys in (IReadOnlyList<string>[])[weaponKeys, abilityKeys, skinKeys])
        {
            var byItems = CountBought(data1, keys).CompareTo(CountBought(data2, keys));
            if (byItems != 0)
                return Math.Sign(byItems);
        }
        return 0;
    }

    private static int CountBought(GameData data, IReadOnlyList<string> boughtKeys)
    {
        var count = 0;
        foreach (var key in boughtKeys)
            if (data.GetBool(key, false, true).value)
                count++;
        return count;
    }

    /// <summary>
    /// The three lists of bought flags, made once per game from the item catalogue and kept while that catalogue is
    /// the one in use; a comparison before the catalogue exists counts no items and keeps nothing.
    /// </summary>
    private sealed class ItemKeyLists
    {
        public readonly string[] weaponKeys;
        public readonly string[] abilityKeys;
        public readonly string[] skinKeys;

        /// <summary>Empty lists, for a comparison before the catalogue exists.</summary>
        private static readonly ItemKeyLists None = new(null);

        private readonly ItemsManager? catalogue;

        private ItemKeyLists(ItemsManager? catalogue)
        {
            this.catalogue = catalogue;
            weaponKeys = BoughtKeys(catalogue?.WeaponList?.Weapons);
            abilityKeys = BoughtKeys(catalogue?.AbilityList?.Abilities);
            skinKeys = BoughtKeys(catalogue?.SkinList?.Skins);
        }

        public static ItemKeyLists OfCatalogue()
        {
            if (ItemsManager.Me is not { } catalogue)
                return None;
            var singletons = Runtime.Current.Singletons;
            if (singletons.Get<ItemKeyLists>() is { } lists && lists.catalogue == catalogue)
                return lists;
            lists = new ItemKeyLists(catalogue);
            singletons.Set(lists);
            return lists;
        }

        private static string[] BoughtKeys(BuyableItem[]? items) =>
            [.. (items ?? []).Select(item => GameManager.ItemBoughtKey(item.ItemId))];
    }
}
