using Varrowind.Content.Startup;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Shop;

namespace Varrowind.Content.Tests.Shop;

public sealed class ShopScreenTests
{
    private static (RunningGame Game, UIShop Shop) OpenShop(LaunchOptions? options = null)
    {
        var game = RunningGame.InLevel(options);
        game.UntilStarted();
        game.Frames(2);
        UIManager.Me!.SwitchScreen("Shop");
        game.Frames(2);
        return (game, UIShop.Me!);
    }

    [Fact]
    public void The_shop_lists_the_catalogue_and_shows_the_equipped_skin()
    {
        var (game, shop) = OpenShop();
        using var running = game;
        Assert.NotNull(ItemsManager.Me);
        var list = Gameplay.Core.Utils.FindGameObject(shop.skinsParentContainer, UIShop.SkinsContainerName)!;
        Assert.True(list.Transform.Children.Count > 0);
        Assert.Equal(ItemIds.DefaultSkin, shop.selectedItem?.Item?.ItemId);
    }
}
