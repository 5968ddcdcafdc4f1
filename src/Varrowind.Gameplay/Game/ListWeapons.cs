namespace Varrowind.Gameplay.Game;

/// <summary>Every weapon of the catalogue, in shop order.</summary>
public sealed class ListWeapons
{
    public BuyableWeapon[] Weapons = [];

    /// <summary>The first with that identifier, or none.</summary>
    public BuyableWeapon? Find(string itemId) => Array.Find(Weapons, item => item.ItemId == itemId);
}
