using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.World.Devices.Helpers;

/// <summary>Puts a weapon's picture in the hand of a decorative skeleton, such as a fallen knight's.</summary>
public sealed class SetPlayerWeapon : Component
{
    public const string WeaponSlot = "Weapon";

    public Skeleton? skeletonAnimation;

    /// <summary>The attachment drawn in the weapon slot.</summary>
    public string? WeaponName;

    protected override void Start()
    {
        if (skeletonAnimation is not null && !string.IsNullOrWhiteSpace(WeaponName))
            skeletonAnimation.SetAttachment(WeaponSlot, WeaponName);
    }
}
