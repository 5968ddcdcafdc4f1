/*
 * Each frame the hero is active and within range, the turret aims its Entity at him and counts
 * down to the next shot. It relies on an Entity on the same object and a ProjectileSpawner on it
 * or below it.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Content.Proving;

/// <summary>Turns toward the hero while he is near and fires its spawner at a steady beat.</summary>
internal sealed class TrainingTurret : Component
{
    /// <summary>Seconds between shots.</summary>
    public float Interval = 2;

    /// <summary>Units within which the hero draws fire.</summary>
    public float Range = 240;

    private Entity? entity;
    private ProjectileSpawner? spawner;
    private float timer;

    protected override void Awake()
    {
        entity = GetComponent<Entity>();
        spawner = GetComponentInChildren<ProjectileSpawner>();
        // Starting from a full interval delays the first shot; Interval has to be set before Awake
        // to count here.
        timer = Interval;
    }

    protected override void Update()
    {
        if (entity is null || GameManager.Me?.PlayerGO is not { ActiveInHierarchy: true } hero)
            return;
        var toHero = hero.Transform.Position - Transform.Position;
        // Out of range the countdown pauses rather than resets: a hero who leaves with 0.5 seconds
        // remaining is shot at 0.5 seconds after his return.
        if (toHero.Length() > Range)
            return;
        // The target is refreshed before the spawner is called below, so a shot is fired with this
        // frame's position.
        entity.Target = hero;
        entity.LastTargetPos = hero.Transform.Position;
        entity.Facing = toHero.X >= 0 ? (int)Facings.Right : (int)Facings.Left;
        entity.SetLocalScale(new Vector3(entity.Facing, 1, 1));
        timer -= Time.DeltaTime;
        if (timer > 0)
            return;
        timer = Interval;
        spawner?.InstantiateProjectile();
    }
}
