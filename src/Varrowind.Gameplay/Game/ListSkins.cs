namespace Varrowind.Gameplay.Game;

/// <summary>Every skin of the catalogue, in shop order.</summary>
public sealed class ListSkins
{
    public BuyableSkin[] Skins = [];

    /// <summary>The first with that identifier, or none.</summary>
    public BuyableSkin? Find(string itemId) => Array.Find(Skins, item => item.ItemId == itemId);
}
