namespace Varrowind.Gameplay.Game;

/// <summary>An armour look of the hero, with its bonuses, an optional special ability and an optional pet.</summary>
public sealed class BuyableSkin : BuyableItem
{
    /// <summary>What the heroine's variant of a skin is called in the hero's skeleton: the skin's name and this.</summary>
    public const string FemaleSuffix = "_Girl";

    /// <summary>The skin's name in the hero's skeleton.</summary>
    public string SkinName = "";

    public bool HasFemaleSkin = true;

    public override string GetItemType() => ItemIds.SkinKind;

    public string GetSkinName(bool isMale) => HasFemaleSkin && !isMale ? SkinName + FemaleSuffix : SkinName;

    /// <summary>The picture's sprite name for the hero or the heroine.</summary>
    public string GetSkinSprite(bool isMale) => isMale ? Sprite : Sprite_Female;
}
