using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>A lobbed throw: the projectile leaves as a physics body at 45 degrees and splashes where it ends.</summary>
public sealed class BasicAbilityDynamicProjectile : AbilityBase
{
    /// <summary>Units per second, and the strength of the throw's impulse.</summary>
    public const int ThrowSpeed = 300;

    /// <summary>Degrees above the way the hero faces.</summary>
    public const float ThrowAngle = 45;

    public Player? player;

    /// <summary>The pool address of the projectile.</summary>
    public string ProjectilePrefabName = "";

    /// <summary>The projectile passes through what it hits.</summary>
    public bool SkipDeathOnCollisions;

    private readonly Action<SceneObject?> launch;

    public BasicAbilityDynamicProjectile() => launch = Launch;

    public override void SetEntity(Entity? entity)
    {
        base.SetEntity(entity);
        player = entity as Player;
    }

    public override void Activate()
    {
        GameManager.PlaySound(CastSound);
        if (!CanPayForUse(player))
            return;
        ObjectPoolManager.Me?.GetGameObject(ProjectilePrefabName, launch);
        PayForUse(player);
    }

    private void Launch(SceneObject? copy)
    {
        if (PlaceAtGun(copy) is not { } projectile)
            return;
        projectile.CanCollideWithGround = true;
        projectile.ApplySplashDamage = true;
        projectile.SkipDeathOnCollisions = SkipDeathOnCollisions;
        var (damage, isCritical) = RollAbilityDamage();
        projectile.Initialize(
            ThrowSpeed,
            ThrowDirection(),
            EntityHealth,
            damage,
            isCritical,
            false,
            null,
            false,
            Vector3.Zero
        );
        projectile.SceneObject.SetActive(true);
        // The throw mirrors the angle itself when the owner faces left.
        projectile.ApplyForceStaticAngleAndSpeed(Entity, ThrowAngle);
    }
}
