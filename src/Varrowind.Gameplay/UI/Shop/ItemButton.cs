using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>The catalogue item that an entry of the shop's lists stands for; an entry without one is inert.</summary>
public sealed class ItemButton : Component
{
    public BuyableItem? Item { get; set; }
}
