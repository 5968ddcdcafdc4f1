using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>A fan of shots: straight ahead, 45 degrees up and down, and straight down while the hero is in the air.</summary>
public sealed class MultiAngleFireballThrow : AbilityBase
{
    public ProjectileSpawner? projectileSpawnerAngle45Up;
    public ProjectileSpawner? projectileSpawnerAngle45Down;
    public ProjectileSpawner? projectileSpawnerAngle0;
    public ProjectileSpawner? projectileSpawnerDown;

    /// <summary>Seconds between uses; none when 0.</summary>
    public float Cooldown;

    /// <summary>Game time before which a use does nothing.</summary>
    public float cooldownEndTime;

    private readonly Action<Projectile> arm;
    private Player? player;

    public MultiAngleFireballThrow() => arm = Arm;

    public override void SetEntity(Entity? entity)
    {
        base.SetEntity(entity);
        player = entity as Player;
        projectileSpawnerAngle45Up?.SetOwner(entity);
        projectileSpawnerAngle45Down?.SetOwner(entity);
        projectileSpawnerAngle0?.SetOwner(entity);
        projectileSpawnerDown?.SetOwner(entity);
    }

    public bool IsCoolingDown => Cooldown > 0 && Time.Now < cooldownEndTime;

    public override void Activate()
    {
        if (player is null || IsCoolingDown)
            return;
        GameManager.PlaySound(CastSound);
        if (!CanPayForUse(player))
            return;
        projectileSpawnerAngle0?.InstantiateProjectileWithCallback(arm);
        projectileSpawnerAngle45Up?.InstantiateProjectileWithCallback(arm);
        projectileSpawnerAngle45Down?.InstantiateProjectileWithCallback(arm);
        if (!player.onGround)
            projectileSpawnerDown?.InstantiateProjectileWithCallback(arm);
        PayForUse(player);
        cooldownEndTime = Time.Now + Cooldown;
    }

    /// <summary>
    /// Each shot rolls its own critical: as the cast, with the ability's numbers; as a weapon's or skin's special,
    /// with the weapon's damage and melee chance.
    /// </summary>
    internal void Arm(Projectile projectile)
    {
        var item = IsSecondaryAbility ? (BuyableItem?)Entity?.EquippedWeapon : Entity?.EquippedAbility;
        var critPercent = IsSecondaryAbility ? Entity?.MeleeCritPercent : Entity?.AbilityCritPercent;
        var (damage, isCritical) = RollDamage(item?.BaseDamage ?? 1, critPercent ?? 0, item?.CritMultiplier ?? 2);
        projectile.DamageOnHit = damage;
        projectile.IsCriticalDamage = isCritical;
    }
}
