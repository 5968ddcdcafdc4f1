namespace Varrowind.Gameplay.Game;

/// <summary>Every ability of the catalogue, in shop order.</summary>
public sealed class ListAbilities
{
    public BuyableAbility[] Abilities = [];

    /// <summary>The first with that identifier, or none.</summary>
    public BuyableAbility? Find(string itemId) => Array.Find(Abilities, item => item.ItemId == itemId);
}
