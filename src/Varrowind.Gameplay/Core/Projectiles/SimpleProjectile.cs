using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>A self-contained pooled projectile: it moves, hits, applies its buff, splashes and parks itself.</summary>
public sealed class SimpleProjectile : Component
{
    public string MuzzleVfxId = "Particles/Explosion_Smoke_Crate";
    public Vector3 MuzzleVfxOffset;
    public HealthBase? OwnerHealth;

    public bool CanCollideWithGround { get; set; }

    public bool ApplySplashDamage { get; set; }

    public bool SkipDeathOnCollisions { get; set; }

    public Buff? Buff { get; set; }

    public void Initialize(
        int speed,
        Vector3 direction,
        HealthBase? ownerHealth,
        int damage,
        bool isCriticalHit,
        bool rotateWithDirection,
        SceneObject? target,
        bool followTarget,
        Vector3 targetOffset
    ) => throw new NotImplementedException();

    public void ApplyForceStaticAngleAndSpeed(Entity? ownerEntity, float angle) => throw new NotImplementedException();

    public void SetDamageLayerMask(params string[] layerNames) => throw new NotImplementedException();

    public void Kill() => throw new NotImplementedException();
}
