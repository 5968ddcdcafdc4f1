namespace Varrowind.Gameplay.Game;

/// <summary>The hero's cast: by default a thrown Glimmet.</summary>
public sealed class BuyableAbility : BuyableItem
{
    public override string GetItemType() => ItemIds.AbilityKind;
}
