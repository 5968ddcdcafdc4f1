using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// The Wizard King's fan of fireballs: one shot from each of its spawners at once, which their placement and turn
/// spread into the fan; each hits for one heart and never critically.
/// </summary>
[Asks(Sounds = [WizardBoss.CastSound])]
public sealed class MultiAngleFireballs_WizardKing : Component
{
    /// <summary>The spawners whose barrels make the fan, set with the template.</summary>
    public ProjectileSpawner[] projectileSpawners = [];

    public Entity? Entity { get; private set; }

    private static readonly Action<Projectile> OneHeart = static shot =>
    {
        shot.DamageOnHit = 1;
        shot.IsCriticalDamage = false;
    };

    /// <summary>The caster, who owns every shot of the fan.</summary>
    public void SetEntity(Entity? entity)
    {
        Entity = entity;
        foreach (var spawner in projectileSpawners)
            spawner.SetOwner(entity);
    }

    /// <summary>Casts the fan; nothing without a caster.</summary>
    public void Activate()
    {
        if (Entity is null)
            return;
        GameManager.PlaySound(WizardBoss.CastSound);
        foreach (var spawner in projectileSpawners)
            spawner.InstantiateProjectileWithCallback(OneHeart);
    }
}
