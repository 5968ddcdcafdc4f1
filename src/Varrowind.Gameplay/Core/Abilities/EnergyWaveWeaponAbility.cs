using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>A weapon's special: each strike also sends a wave out of the blade, with the weapon's damage.</summary>
public sealed class EnergyWaveWeaponAbility : AbilityBase
{
    /// <summary>The critical factor when the owner has no weapon.</summary>
    private const float UnarmedCritMultiplier = 1.5f;

    public ProjectileSpawner? projectileSpawner;

    private readonly Action<Projectile> arm;

    public EnergyWaveWeaponAbility() => arm = Arm;

    public override void SetEntity(Entity? entity)
    {
        base.SetEntity(entity);
        projectileSpawner?.SetOwner(entity);
    }

    public override void Activate()
    {
        GameManager.PlaySound(CastSound);
        projectileSpawner?.InstantiateProjectileWithCallback(arm);
    }

    internal void Arm(Projectile projectile)
    {
        var weapon = Entity?.EquippedWeapon;
        var (damage, isCritical) = RollDamage(
            weapon?.BaseDamage ?? Entity?.RangedAttackDamage ?? 1,
            Entity?.AbilityCritPercent ?? 0,
            weapon?.CritMultiplier ?? UnarmedCritMultiplier
        );
        projectile.DamageOnHit = damage;
        projectile.IsCriticalDamage = isCritical;
    }
}
