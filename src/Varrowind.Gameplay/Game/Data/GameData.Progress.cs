namespace Varrowind.Gameplay.Game.Data;

// Which of two slots has come further, for merging a copy kept elsewhere.
public sealed partial class GameData
{
    /// <summary>
    /// Positive when the first slot holds more progress, negative when less, 0 when equal: the highest world first,
    /// then the highest level in that world, then the weapons, abilities and skins bought, in that order. Coins and
    /// Glimmets do not count. The item lists are the catalogue's at the time of the call.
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
        var catalogue = ItemsManager.Me;
        foreach (
            var items in (BuyableItem[]?[])
                [catalogue?.WeaponList?.Weapons, catalogue?.AbilityList?.Abilities, catalogue?.SkinList?.Skins]
        )
        {
            var byItems = CountBought(data1, items).CompareTo(CountBought(data2, items));
            if (byItems != 0)
                return Math.Sign(byItems);
        }
        return 0;
    }

    private static int CountBought(GameData data, BuyableItem[]? items)
    {
        var count = 0;
        foreach (var item in items ?? [])
            if (data.GetBool(GameManager.ItemBoughtKey(item.ItemId), false, true).value)
                count++;
        return count;
    }
}
