using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>The Glimmet throw and the other straight throws: one pooled projectile from the gun, the way the hero faces.</summary>
public sealed class BasicAbilityProjectile : AbilityBase
{
    /// <summary>Units per second.</summary>
    public const int ThrowSpeed = 240;

    public Player? player;

    /// <summary>The pool address of the projectile.</summary>
    public string ProjectilePrefabName = "";

    public bool ApplySplashDamage;
    public bool RotateWithDirection;

    private readonly Action<SceneObject?> launch;

    public BasicAbilityProjectile() => launch = Launch;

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
        projectile.ApplySplashDamage = ApplySplashDamage;
        var (damage, isCritical) = RollAbilityDamage();
        projectile.Initialize(
            ThrowSpeed,
            ThrowDirection(),
            EntityHealth,
            damage,
            isCritical,
            RotateWithDirection,
            null,
            false,
            Vector3.Zero
        );
        projectile.SceneObject.SetActive(true);
    }
}
