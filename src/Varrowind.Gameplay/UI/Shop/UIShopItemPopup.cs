using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.UI.Shop;

/// <summary>Marks the shop's selected-item panel.</summary>
public sealed class UIShopItemPopup : Component;
