using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>Fires copies of one projectile template from the pool out of a gun barrel.</summary>
public sealed class ProjectileSpawner : Component
{
    /// <summary>The launch point and, optionally, direction.</summary>
    public Transform? gunBarrel;

    public void SetOwner(Entity? entity) => throw new NotImplementedException();

    /// <summary>Fires one shot; the callback may adjust the projectile before it is aimed.</summary>
    public void InstantiateProjectileWithCallback(Action<Projectile>? callback) => throw new NotImplementedException();

    public void InstantiateProjectile() => InstantiateProjectileWithCallback(null);
}
