using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Simple;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Pets;

/// <summary>On the pet: keeps it near the hero and sends it after the enemies it sees.</summary>
public sealed partial class PetFollowPlayer : Component, IScriptReplacement
{
    /// <summary>Seconds that a pet which strayed too far ignores enemies while it comes back.</summary>
    public const float ReturnTime = 3;

    /// <summary>Units; a pet going for an enemy stops this far from it.</summary>
    public const float TargetApproachDistance = 64;

    /// <summary>Seconds between two attack animations.</summary>
    public const float AttackAnimationDelay = 2;

    /// <summary>How much of the squash the sprite holder sheds each frame, per axis.</summary>
    private const float SquashRecoveryPerFrame = 0.04f;

    public const string IdleAnim = "Idle";
    public const string AttackAnim = "Attack";

    /// <summary>The hero it follows.</summary>
    public Entity? Owner;

    /// <summary>Units; it walks to the hero only when farther than this.</summary>
    public float DistanceToKeep = 32;

    /// <summary>Units; beyond this it gives up on enemies for a while and comes back.</summary>
    public float MaxDistanceBeforeReturnToPlayer = 200;

    /// <summary>Attacks by firing its projectile spawner.</summary>
    public bool ShouldAttackDirectly = true;

    /// <summary>Attacks by playing its attack animation, whose events deal the damage.</summary>
    public bool ShouldPlayAttackAnimation;

    /// <summary>Damage to the enemies it touches.</summary>
    public int DamageAmount = 2;

    /// <summary>Chases the enemies that its vision range sees.</summary>
    public bool ShouldGoToEnemyTarget;

    public Entity? petEntity;

    /// <summary>The lighter entity that a pet built like the lighter enemies has in place of a character.</summary>
    public SimpleEntity? petSimpleEntity;

    public ProjectileSpawner? projectileSpawner;
    public int rangedAttackDamage;

    /// <summary>Units per second.</summary>
    public float moveSpeed;

    /// <summary>Seconds; while above 0 it ignores enemies.</summary>
    public float stopMovingToTargetTimer;

    /// <summary>Seconds until the next attack animation may start.</summary>
    public float delayAfterAttackAnimation;

    /// <summary>Game time before which contacts are ignored.</summary>
    public float nextCollisionDetectionTime;

    private readonly Action<Projectile> arm;

    public PetFollowPlayer() => arm = Arm;

    /// <summary>The handler of its health's damage event.</summary>
    public void Hurt() => GameManager.PlaySound(HurtSound);

    /// <summary>The handler of its health's death event: it bursts, vanishes and is gone a moment later.</summary>
    public void Dead()
    {
        Utils.PlayVFX(DeathVfx, Transform.Position + DeathVfxOffset);
        SceneObject.SetActive(false);
        SceneObject.Destroy(SceneObject, Pet.RemovalDelay);
    }

    public void OnKilledEvent() { }

    public void OnDamageReceivedEvent() { }

    /// <summary>The end of an attack animation hands the pet back to its idle loop.</summary>
    public void OnGoToNormalState()
    {
        if (ShouldPlayAttackAnimation)
            petEntity?.PlayAnim(IdleAnim, false);
    }

    protected override void Awake()
    {
        petEntity = GetComponent<Entity>();
        petSimpleEntity = GetComponent<SimpleEntity>();
    }

    protected override void Start()
    {
        if (petEntity is not null)
        {
            rangedAttackDamage = petEntity.RangedAttackDamage;
            moveSpeed = petEntity.MaxRun;
            petEntity.PlayAnim(IdleAnim, false);
        }
        else if (petSimpleEntity is not null)
        {
            rangedAttackDamage = petSimpleEntity.Combat?.RangedAttackDamage ?? 0;
            moveSpeed = petSimpleEntity.Movement?.MoveSpeed ?? 0;
        }
        projectileSpawner = GetComponentInChildren<ProjectileSpawner>();
    }

    protected override void Update()
    {
        if (CurrentOwner() is not { } owner)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        var ownerPosition = owner.Transform.Position;
        var distance = Vector2.Distance(Flat(Transform.Position), Flat(ownerPosition));
        if (distance >= MaxDistanceBeforeReturnToPlayer)
            stopMovingToTargetTimer = ReturnTime;

        if (EnemyToGoFor() is { } target)
        {
            GoFor(target);
            return;
        }
        if (distance > DistanceToKeep)
            MoveToward(ownerPosition);
        else
            stopMovingToTargetTimer = 0;
    }

    protected override void LateUpdate()
    {
        stopMovingToTargetTimer -= Time.DeltaTime;
        delayAfterAttackAnimation -= Time.DeltaTime;
        if (petEntity is null)
            return;
        petEntity.AttackTimer -= Time.DeltaTime;
        if (petEntity.SpriteHolder is { } holder)
        {
            var scale = holder.LocalScale;
            holder.LocalScale = new Vector3(
                Calc.Approach(scale.X, 1, SquashRecoveryPerFrame),
                Calc.Approach(scale.Y, 1, SquashRecoveryPerFrame),
                scale.Z
            );
        }
        var local = Transform.LocalScale;
        if (local.X != petEntity.Facing)
            petEntity.SetLocalScale(new Vector3(petEntity.Facing, local.Y, local.Z));
    }

    /// <summary>The owner while it is still the game's hero (any owner when there is no game manager), else none.</summary>
    private Entity? CurrentOwner()
    {
        if (!Owner.Exists())
            return null;
        if (GameManager.Me is not { } manager)
            return Owner;
        return manager.Player.Exists() && manager.Player == Owner ? Owner : null;
    }

    /// <summary>The enemy that the pet's vision sees, when it chases, is not returning and the enemy still lives.</summary>
    private SceneObject? EnemyToGoFor()
    {
        if (!ShouldGoToEnemyTarget || stopMovingToTargetTimer > 0)
            return null;
        var target = SeenTarget();
        return target.Exists() && target.GetComponent<Health>() is { dead: false } ? target : null;
    }

    /// <summary>What the character's sight, or the lighter entity's combat sight, sees now.</summary>
    private SceneObject? SeenTarget()
    {
        if (petEntity is not null)
            return petEntity.IsTargetInVisionRange ? petEntity.Target : null;
        if (petSimpleEntity?.Combat is { } combat)
            return combat.IsTargetInVisionRange ? combat.Target : null;
        return null;
    }

    private bool IsReadyToAttack() =>
        petEntity?.IsReadyToAttack() ?? petSimpleEntity?.Combat?.IsReadyToAttack() ?? false;

    private void GoFor(SceneObject target)
    {
        var targetPosition = target.Transform.Position;
        if (!IsReadyToAttack())
        {
            if (Vector2.Distance(Flat(Transform.Position), Flat(targetPosition)) > TargetApproachDistance)
                MoveToward(targetPosition);
            return;
        }
        if (petEntity is not { } entity)
        {
            // A lighter pet fires through its own combat, which restarts the cooldown it has just finished.
            if (ShouldAttackDirectly && petSimpleEntity?.Combat is { } combat)
            {
                combat.SetRangedAttackCooldown();
                combat.PerformRangeAttack();
            }
            return;
        }
        if (ShouldAttackDirectly)
        {
            entity.AttackTimer = entity.RangedAttackCooldownTime;
            projectileSpawner?.InstantiateProjectileWithCallback(arm);
            GameManager.PlaySound(ShotSound);
        }
        else if (ShouldPlayAttackAnimation)
        {
            if (delayAfterAttackAnimation <= 0)
            {
                entity.PlayAnim(AttackAnim, false);
                delayAfterAttackAnimation = AttackAnimationDelay;
            }
            FaceTarget(entity);
        }
    }

    /// <summary>Faces the target it sees, or else the way it last moved.</summary>
    private static void FaceTarget(Entity entity)
    {
        if (entity.FaceTarget && entity.IsTargetInVisionRange && entity.Target.Exists())
            entity.Facing = FacingToward(entity.Transform.Position.X, entity.Target.Transform.Position.X);
        else if (entity.lastMoveX != 0)
            entity.Facing = entity.lastMoveX;
    }

    /// <summary>Faces the point and steps toward it, never past it.</summary>
    private void MoveToward(Vector3 point)
    {
        var position = Transform.Position;
        if (petEntity is not null)
            petEntity.Facing = FacingToward(position.X, point.X);
        else if (petSimpleEntity?.Movement is { } movement)
            movement.Facing = (Facings)FacingToward(position.X, point.X);
        var flat = Flat(position);
        var toward = Flat(point) - flat;
        var remaining = toward.Length();
        if (remaining <= 0)
            return;
        var step = Math.Min(remaining, moveSpeed * Time.DeltaTime);
        var next = flat + toward / remaining * step;
        Transform.Position = new Vector3(next, position.Z);
    }

    /// <summary>The pet's shots are not tripled as other non-hero shots are.</summary>
    internal void Arm(Projectile projectile)
    {
        projectile.DamageOnHit = rangedAttackDamage;
        projectile.NonPlayerDamageMult = 1;
    }

    private static int FacingToward(float fromX, float toX) => toX >= fromX ? (int)Facings.Right : (int)Facings.Left;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
