using System.Numerics;

namespace Varrowind.Gameplay.Game;

/// <summary>A sword or the like: melee damage, its look in the hero's hand, its swing trail and its hit box.</summary>
public sealed class BuyableWeapon : BuyableItem
{
    /// <summary>The attachment shown in the hero skeleton's weapon slot.</summary>
    public string SkeletonAttachmentName = "";

    /// <summary>The swing trail's attachment, shown in the skeleton's "Whoosh" slot while a strike's hit box is set.</summary>
    public string SkeletonWhooshAttachmentName = "";

    /// <summary>The strike's hit box: a polygon's corners in units, relative to the hero's pivot.</summary>
    public Vector2[] HitboxCollider = [];

    public override string GetItemType() => ItemIds.WeaponKind;
}
