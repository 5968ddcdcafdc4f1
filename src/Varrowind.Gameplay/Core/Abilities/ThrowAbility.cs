using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>
/// What the straight and the lobbed throw share: the cast's sound and price, a copy of the projectile from the pool,
/// and its flight from the gun the way the hero faces with the ability's damage.
/// </summary>
public abstract class ThrowAbility : AbilityBase
{
    public Player? player;

    /// <summary>The pool address of the projectile.</summary>
    public string ProjectilePrefabName = "";

    private readonly Action<SceneObject?> launch;

    protected ThrowAbility() => launch = Launch;

    /// <summary>Units per second of the flight.</summary>
    protected abstract int FlightSpeed { get; }

    /// <summary>Whether the projectile turns to its direction of flight.</summary>
    protected abstract bool TurnsWithFlight { get; }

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

    /// <summary>Sets the copy's rules of ground, splash and pass-through before it flies.</summary>
    protected abstract void Dress(SimpleProjectile projectile);

    /// <summary>What follows once the copy flies.</summary>
    protected virtual void Thrown(SimpleProjectile projectile) { }

    private void Launch(SceneObject? copy)
    {
        if (PlaceAtGun(copy) is not { } projectile)
            return;
        Dress(projectile);
        var (damage, isCritical) = RollAbilityDamage();
        projectile.Initialize(
            FlightSpeed,
            ThrowDirection(),
            EntityHealth,
            damage,
            isCritical,
            TurnsWithFlight,
            null,
            false,
            Vector3.Zero
        );
        projectile.SceneObject.SetActive(true);
        Thrown(projectile);
    }
}
