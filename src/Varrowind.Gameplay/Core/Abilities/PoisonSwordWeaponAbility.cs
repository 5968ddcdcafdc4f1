using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Sensors;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>A weapon's special: a slow poisonous puff that seeks the enemy the blade's sensor last saw.</summary>
public sealed class PoisonSwordWeaponAbility : AbilityBase
{
    /// <summary>Seconds between two puffs, however often the hero strikes.</summary>
    public const float ShotInterval = 2;

    /// <summary>Units per second.</summary>
    public const int ShotSpeed = 80;

    public const int ShotDamage = 2;

    /// <summary>Where on the target the puff aims: a little above its feet.</summary>
    public static readonly Vector3 TargetOffset = new(0, 4, 0);

    /// <summary>Seconds that a puff flies before it fades.</summary>
    public const float ShotLifetime = 2;

    public Template? ProjectilePrefab;
    public SceneObject? ProjectileLaunchPos;

    /// <summary>The poison that each puff hands to the first enemy it reaches.</summary>
    public BuffObject? BuffObject;

    public VisionRange? visionRange;
    public SceneObject? Target;

    /// <summary>Game time before which a strike sends nothing.</summary>
    public float nextProjectileAvailableTime;

    private readonly Action<SceneObject?> launch;

    public PoisonSwordWeaponAbility() => launch = Launch;

    public bool IsTargetInVisionRange { get; private set; }

    public Vector3 LastTargetPos { get; private set; }

    public override void Activate()
    {
        if (ProjectilePrefab is null || Time.Now < nextProjectileAvailableTime)
            return;
        nextProjectileAvailableTime = Time.Now + ShotInterval;
        ObjectPoolManager.Me?.GetGameObject(ProjectilePrefab.Name, launch, LaunchPosition, ProjectilePrefab);
    }

    /// <summary>The handler of the sensor's report, which comes after every poll.</summary>
    public void OnVisionRangeTriggered()
    {
        if (visionRange is { } sensor)
            OnVisionRangeTriggered(sensor.IsPlayerInRange, sensor.currentTargetCollider2D);
    }

    /// <summary>
    /// A target in range becomes the one to seek; once it leaves, its last position stays recorded and nothing is
    /// sought.
    /// </summary>
    public void OnVisionRangeTriggered(bool inRange, Collider? collider)
    {
        IsTargetInVisionRange = inRange;
        if (inRange && collider.Exists())
        {
            Target = collider.SceneObject;
            LastTargetPos = Target.Transform.Position;
        }
        else if (!inRange)
        {
            if (Target.Exists())
                LastTargetPos = Target.Transform.Position;
            Target = null;
        }
    }

    private Vector3 LaunchPosition =>
        ProjectileLaunchPos.Exists() ? ProjectileLaunchPos.Transform.Position : Transform.Position;

    private void Launch(SceneObject? copy)
    {
        if (!copy.Exists())
            return;
        if (
            !Entity.Exists()
            || !HasOwner
            || !SceneObject.Exists()
            || copy.GetComponent<SimpleProjectile>() is not { } projectile
        )
        {
            Utils.ReturnToPoolOrDestroyGO(copy, true, 0, true);
            return;
        }
        copy.Transform.Position = LaunchPosition;
        Utils.PlayVFX(SmokeVfx, copy.Transform.Position);
        var facing = Entity.FacingDir();
        projectile.LifetimeInSecs = ShotLifetime;
        projectile.Buff = Buff.GetBuff(BuffObject);
        // Without a target the puff flies straight on instead of hanging where it was made; a pooled copy that
        // sought before is set back to straight flight.
        var seeks = Target.Exists();
        projectile.MovementType = SimpleProjectile.MovementTypes.Linear;
        projectile.Initialize(
            ShotSpeed,
            new Vector3(facing, 0),
            EntityHealth,
            ShotDamage,
            false,
            false,
            Target,
            seeks,
            TargetOffset
        );
        copy.SetActive(true);
    }
}
