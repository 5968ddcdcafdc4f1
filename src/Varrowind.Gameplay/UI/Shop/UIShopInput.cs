using Varrowind.Engine;
using Varrowind.Engine.Input;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Input;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>The shoulder buttons and their keys switch the shop's tabs.</summary>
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

    private static void OnLeftTab() => UIShop.Me?.SelectLeftTab();

    private static void OnRightTab() => UIShop.Me?.SelectRightTab();
}
