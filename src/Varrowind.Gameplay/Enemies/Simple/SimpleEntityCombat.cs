using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Simple;

/// <summary>
/// What the simple entity knows of its target, from the sight and the weapon box below it, and its two attacks: the
/// weapon box's strike and a pooled projectile.
/// </summary>
[Asks(Sounds = [CastSound])]
public sealed class SimpleEntityCombat : SimpleEntityComponentBase
{
    public const string CastSound = "CastSpell";

    /// <summary>Whatever the templates hold, a shot deals this much and flies this many seconds.</summary>
    public const int ProjectileDamage = 2;

    public const float ProjectileLifetime = 2;

    /// <summary>Where a shot starts without a launch point: a local point of the entity.</summary>
    public static readonly Vector2 DefaultLaunchPoint = new(8, 16);

    /// <summary>Where a shot that follows its target aims, above the target's feet.</summary>
    public static readonly Vector3 ProjectileTargetOffset = new(0, 4, 0);

    /// <summary>The sight alone counts as the reach of an attack.</summary>
    public bool AttackIfInVisionRange = true;

    /// <summary>Seconds.</summary>
    public float MeleeAttackCooldownTime = 1;

    public float RangedAttackCooldownTime = 1;

    public int MeleeAttackDamage = 1;

    /// <summary>Kept with the template; the entity's own shots deal <see cref="ProjectileDamage"/>.</summary>
    public int RangedAttackDamage = 8;

    /// <summary>Off, the shots hurt only what lies on the layer "Default".</summary>
    public bool CanHurtEnemies = true;

    public Template? ProjectilePrefab;

    /// <summary>Where shots start; none for the entity's <see cref="DefaultLaunchPoint"/>.</summary>
    public SceneObject? ProjectileLaunchPos;

    /// <summary>Units per second.</summary>
    public int ProjectileSpeed = 120;

    public bool ProjectileRotateWithDirection;

    public bool ProjectileFollowTarget;

    /// <summary>A status effect that each shot carries.</summary>
    public BuffObject? BuffObject;

    public SceneObject? Target;

    public bool IsTargetInVisionRange;

    public bool IsTargetInWeaponRange;

    /// <summary>Where the target was when last seen.</summary>
    public Vector3 LastTargetPos;

    public VisionRange? visionRange;

    public WeaponRange? weaponRange;

    /// <summary>Seconds of cooldown left; ready at 0 or below.</summary>
    public float attackTimer;

    private readonly Action<SceneObject?> launch;

    public SimpleEntityCombat() => launch = Launch;

    public bool IsInAttackRange() => IsTargetInWeaponRange || (AttackIfInVisionRange && IsTargetInVisionRange);

    public bool IsAttackTimerDone() => attackTimer <= 0;

    public bool IsReadyToAttack() => IsInAttackRange() && IsAttackTimerDone();

    public void SetMeleeAttackCooldown() => attackTimer = MeleeAttackCooldownTime;

    public void SetRangedAttackCooldown() => attackTimer = RangedAttackCooldownTime;

    /// <summary>The sight's report after each of its polls.</summary>
    public void OnVisionRangeTriggered()
    {
        if (visionRange is not { } sensor)
            return;
        IsTargetInVisionRange = sensor.IsPlayerInRange;
        TakeReport(sensor.IsPlayerInRange, sensor.currentTargetCollider2D?.SceneObject);
    }

    /// <summary>The weapon box's report; a target lost from the box is kept while the sight sees it.</summary>
    public void OnWeaponRangeTriggered()
    {
        if (weaponRange is not { } sensor)
            return;
        IsTargetInWeaponRange = sensor.IsPlayerInRange;
        TakeReport(sensor.IsPlayerInRange, sensor.currentTargetCollider2D?.SceneObject);
    }

    /// <summary>Lowers the cooldown by the frame time, as the frame step does.</summary>
    public void UpdateAttackTimer()
    {
        if (attackTimer >= 0)
            attackTimer -= Time.DeltaTime;
    }

    /// <summary>Strikes everything in the weapon box.</summary>
    public void PerformMeleeAttack() => weaponRange?.AttackEntitiesInRange(MeleeAttackDamage);

    /// <summary>Fires one pooled shot the way the entity faces, at its target; nothing without a target.</summary>
    public void PerformRangeAttack()
    {
        if (!Target.Exists())
            return;
        GameManager.PlaySound(CastSound);
        if (ProjectilePrefab is { } prefab)
            ObjectPoolManager.Me?.GetGameObject(prefab.Name, launch, null, prefab);
    }

    public override void UpdateComponent() => UpdateAttackTimer();

    protected override void Awake()
    {
        base.Awake();
        visionRange = GetComponentInChildren<VisionRange>(true);
        weaponRange = GetComponentInChildren<WeaponRange>(true);
    }

    private void TakeReport(bool inRange, SceneObject? found)
    {
        if (inRange && found.Exists())
        {
            Target = found;
            LastTargetPos = found.Transform.Position;
        }
        else if (!inRange && Target.Exists() && !IsTargetInVisionRange)
        {
            LastTargetPos = Target.Transform.Position;
            Target = null;
        }
    }

    /// <summary>A copy that arrives after the entity has gone is parked again, never fired.</summary>
    private void Launch(SceneObject? copy)
    {
        if (!copy.Exists())
            return;
        if (!HasOwner || !SceneObject.Exists() || copy.GetComponent<SimpleProjectile>() is not { } projectile)
        {
            Utils.ReturnToPoolOrDestroyGO(copy, true, 0, true);
            return;
        }
        var from = ProjectileLaunchPos.Exists()
            ? ProjectileLaunchPos.Transform.Position
            : ToWorld(Transform, DefaultLaunchPoint);
        copy.Transform.Position = from;
        copy.Transform.LocalRotation = 0;
        projectile.LifetimeInSecs = ProjectileLifetime;
        projectile.Buff = Buff.GetBuff(BuffObject);
        if (!CanHurtEnemies)
            projectile.SetDamageLayerMask("Default");
        Utils.PlayVFX(projectile.MuzzleVfxId, from + projectile.MuzzleVfxOffset);
        // A pooled copy that homed before flies straight unless this shot follows its target.
        projectile.MovementType = SimpleProjectile.MovementTypes.Linear;
        projectile.Initialize(
            ProjectileSpeed,
            FacingRight(Transform),
            GetComponent<HealthBase>(),
            ProjectileDamage,
            false,
            ProjectileRotateWithDirection,
            Target,
            ProjectileFollowTarget,
            ProjectileTargetOffset
        );
        copy.SetActive(true);
    }

    private static Vector3 ToWorld(Transform transform, Vector2 local)
    {
        var at = transform.TransformPoint(local);
        return new Vector3(at.X, at.Y, transform.Position.Z);
    }

    /// <summary>The entity's right axis, turned round when it is mirrored.</summary>
    private static Vector3 FacingRight(Transform transform)
    {
        var radians = transform.Rotation * (MathF.PI / 180f);
        var sign = transform.LocalScale.X < 0 ? -1 : 1;
        return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * sign;
    }
}
