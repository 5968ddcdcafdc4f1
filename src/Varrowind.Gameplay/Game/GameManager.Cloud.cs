using Varrowind.Gameplay.UI.Menus;
using Varrowind.Gameplay.UI.Shop;

namespace Varrowind.Gameplay.Game;

public sealed partial class GameManager
{
    /// <summary>The coin counters of the main menu and the shop show the slot's balance again.</summary>
    public static void RefreshCoinsUI()
    {
        UIMainMenu.Me?.RefreshCoins();
        UIShop.Me?.RefreshPlayerCoins();
    }
}
