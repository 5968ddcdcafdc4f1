using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Input;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>
/// The shoulder buttons and their keys switch the shop's tabs, while the shop shows and no popup asks over it; on
/// another screen they leave the hidden shop alone.
/// </summary>
public sealed class UIShopInput : Component
{
    private InputPlayer? player;

    protected override void Start()
    {
        player = Runtime.Current.Input.Player(0);
        player.AddPressedHandler(InputActionNames.UILeftTab, OnLeftTab);
        player.AddPressedHandler(InputActionNames.UIRightTab, OnRightTab);
    }

    protected override void OnDestroy()
    {
        player?.RemovePressedHandler(InputActionNames.UILeftTab, OnLeftTab);
        player?.RemovePressedHandler(InputActionNames.UIRightTab, OnRightTab);
    }

    private static void OnLeftTab()
    {
        if (UIShop.Me is { TakesTabActions: true } shop)
            shop.SelectLeftTab();
    }

    private static void OnRightTab()
    {
        if (UIShop.Me is { TakesTabActions: true } shop)
            shop.SelectRightTab();
    }
}
