/*
 * Spends the coins won on better gear between two story levels, using the shop's own widgets. Shop
 * asks Wanted for the best pair, asks Owns how each item stands, and then skips, equips or buys
 * it. The choice and the ownership come from the game manager, while the clicks and the checks
 * after them go through what the shop shows.
 */
using System.Globalization;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Shop;
using Varrowind.Tools.Pilot;

namespace Varrowind.Tools.Campaign;

// The shop between two levels: the pair of weapon and coat that the pilot's gear would choose for the coins held,
// bought and equipped through the shop's tabs, entries and buttons.
internal sealed partial class CampaignRun
{
    /// <summary>
    /// Items in the restart check uses this table too. A kind without an entry here would throw at
    /// the lookup.
    /// </summary>
    private static readonly Dictionary<string, string> Tabs = new()
    {
        [ItemIds.WeaponKind] = "WEAPONS",
        [ItemIds.SkinKind] = "SKINS",
    };

    /// <summary>
    /// Adds each purchase to the caller's list, which becomes the Kept items that the second start
    /// is checked against. Items merely equipped again are not added, as they are in the list since
    /// their purchase.
    /// </summary>
    internal void Shop(CampaignGame game, List<Bought> bought)
    {
        DismissCards(game);
        var coins = ShopCoins(game);
        var wanted = Wanted(game, coins);
        var done = new List<string>();
        foreach (var (kind, item) in wanted)
        {
            var (owned, equipped) = Owns(game, kind, item.ItemId);
            if (equipped)
                continue;
            game.Click(Tabs[kind]);
            game.Click(item.ItemId);
            if (owned)
            {
                game.Click(UIShop.EquipName);
                done.Add($"{item.ItemId} equipped");
            }
            else
            {
                game.Click(UIShop.BuyName);
                var left = ShopCoins(game);
                // The price must come off exactly: from 300 coins, an item costing 120 has to
                // leave 180. The new balance is then the base for the second item.
                if (left != coins - item.Cost)
                    game.Stop($"buying {item.ItemId} for {item.Cost} left {left} of {coins} coins");
                coins = left;
                // True only for now: a later purchase may replace this item, so Story asks the
                // manager again at the end.
                bought.Add(new Bought(kind, item.ItemId, Equipped: true));
                done.Add(string.Create(CultureInfo.InvariantCulture, $"{item.ItemId} bought for {item.Cost}"));
            }
            game.Step(2);
            // This holds after a purchase as well, with no press of Equip: buying alone must leave
            // the item equipped.
            if (game.Label(UIShop.EquipName) != UIShop.EquippedLabel)
                game.Stop($"the shop does not show {item.ItemId} as equipped");
        }
        Line(
            "shop",
            done.Count == 0
                ? $"{coins} coins buy nothing better"
                : string.Join(", ", done) + string.Create(CultureInfo.InvariantCulture, $"; {coins} coins left")
        );
    }

    /// <summary>The coins that the shop shows at its top.</summary>
    private static int ShopCoins(CampaignGame game) =>
        Number(game, game.Label(UIShop.ShopName, UIShop.CoinCountTextName), "the shop's coins");

    /// <summary>The weapon and coat that the pilot's gear chooses for the coins, what is owned costing nothing.</summary>
    private static List<(string Kind, BuyableItem Item)> Wanted(CampaignGame game, int coins)
    {
        using var scope = game.Game.Runtime.Enter();
        // Stop throws by itself; the throw here tells the compiler that manager is set from this
        // point on.
        if (GameManager.Me is not { } manager)
            throw game.Stop("no game manager in the shop");
        var pair = Gear.Choose(coins, i => manager.IsItemBought(i.ItemId), i => !UIShop.IsLocked(i, manager));
        // No pair gives an empty list, so Shop clicks nothing and reports that the coins buy
        // nothing better.
        return pair is not var (weapon, skin) ? [] : [(ItemIds.WeaponKind, weapon), (ItemIds.SkinKind, skin)];
    }

    private static (bool Owned, bool Equipped) Owns(CampaignGame game, string kind, string itemId)
    {
        using var scope = game.Game.Runtime.Enter();
        return GameManager.Me is { } manager
            ? (manager.IsItemBought(itemId), manager.IsItemEquipped(kind, itemId))
            : (false, false);
    }
}
