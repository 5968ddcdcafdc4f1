using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>A lobbed throw: the projectile leaves as a physics body at 45 degrees and splashes where it ends.</summary>
public sealed class BasicAbilityDynamicProjectile : ThrowAbility
{
    /// <summary>Units per second, and the strength of the throw's impulse.</summary>
    public const int ThrowSpeed = 300;

    /// <summary>Degrees above the way the hero faces.</summary>
    public const float ThrowAngle = 45;

    /// <summary>The projectile passes through what it hits.</summary>
    public bool SkipDeathOnCollisions;

    protected override int FlightSpeed => ThrowSpeed;

    protected override bool TurnsWithFlight => false;

    protected override void Dress(SimpleProjectile projectile)
    {
        projectile.CanCollideWithGround = true;
        projectile.ApplySplashDamage = true;
        projectile.SkipDeathOnCollisions = SkipDeathOnCollisions;
    }

    // The throw mirrors the angle itself when the owner faces left.
    protected override void Thrown(SimpleProjectile projectile) =>
        projectile.ApplyForceStaticAngleAndSpeed(Entity, ThrowAngle);
}
