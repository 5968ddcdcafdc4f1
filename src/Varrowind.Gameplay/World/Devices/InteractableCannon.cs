using System.Numerics;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics.Renderers;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.World.Devices;

/// <summary>A cannon that fires a shot each time it is triggered, or by itself on a timer, and breaks when its health dies.</summary>
public sealed class InteractableCannon : InteractableTriggerBase, IScriptReplacement
{
    public const string BarrelName = "Barrel";

    private const float FullTurn = 360;
    private const string ShotSound = "Cannon";
    private const string ShotEffect = "Particles/Explosion_Smoke_Crate";
    private const string BreakEffect = "Particles/Death_Enemy";
    private const string BreakSound = "SwordHit";

    /// <summary>Where its rewards and debris burst from, above its foot.</summary>
    private static readonly Vector3 DropOffset = new(0, 8, 0);

    /// <summary>Loot thrown out as it breaks, more of it on harder settings.</summary>
    public SpawnRandomObjects? RandomRewards;

    /// <summary>Its pieces, thrown out as it breaks.</summary>
    public SpawnRandomObjects? RandomDebris;

    public ProjectileSpawner? projectileSpawner;
    public SceneObject? barrel;
    public SpriteRenderer? barrelRenderer;

    protected override void Awake()
    {
        projectileSpawner = GetComponent<ProjectileSpawner>();
        barrel = Utils.FindGameObject(SceneObject, BarrelName);
        barrelRenderer = barrel?.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void Update()
    {
        if (!AutoTrigger || AutoTriggerDelay <= 0)
            return;
        autoTriggerTimer += Time.DeltaTime;
        if (autoTriggerTimer <= AutoTriggerDelay)
            return;
        Fire();
        autoTriggerTimer = 0;
    }

    public override void Trigger() => Fire();

    /// <summary>Fires the spawner alone: no aiming, sound or effect.</summary>
    public void LaunchProjectile() => projectileSpawner?.InstantiateProjectile();

    private void Fire()
    {
        if (projectileSpawner is null || barrel is null)
            Log.Error("Can't find barrel of cannon.");
        // A mirrored cannon keeps the angle that its template gave the spawner.
        if (projectileSpawner is not null && barrel is not null && Transform.LocalScale.X >= 0)
            projectileSpawner.Angle = ((barrel.Transform.Rotation % FullTurn) + FullTurn) % FullTurn;
        projectileSpawner?.InstantiateProjectile();
        if (barrelRenderer is not { IsVisible: true })
            return;
        GameManager.PlaySound(ShotSound);
        var muzzle = projectileSpawner?.gunBarrel;
        Utils.PlayVFX(ShotEffect, muzzle.Exists() ? muzzle.Position : Transform.Position);
    }

    public void OnKilledEvent()
    {
        RandomRewards?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: true);
        RandomDebris?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: false);
        Utils.PlayVFX(BreakEffect, Transform.Position);
        GameManager.PlaySound(BreakSound);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, shouldReturnToPool: false, destroyDelay: 0, shouldSetInactive: true);
    }

    public void OnDamageReceivedEvent() { }

    public void OnGoToNormalState() { }
}
