using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>The Glimmet throw and the other straight throws: one pooled projectile from the gun, the way the hero faces.</summary>
public sealed class BasicAbilityProjectile : ThrowAbility
{
    /// <summary>Units per second.</summary>
    public const int ThrowSpeed = 240;

    public bool ApplySplashDamage;
    public bool RotateWithDirection;

    protected override int FlightSpeed => ThrowSpeed;

    protected override bool TurnsWithFlight => RotateWithDirection;

    protected override void Dress(SimpleProjectile projectile)
    {
        projectile.CanCollideWithGround = true;
        projectile.ApplySplashDamage = ApplySplashDamage;
    }
}
