using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>The data of a spawner-fired projectile: speed, damage, lifetime, owner and target.</summary>
public sealed class Projectile : Component
{
    public int DamageOnHit;
    public bool IsCriticalDamage;
    public int NonPlayerDamageMult = 3;
    public HealthBase? ownerHealth;
}
