using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>A self-contained pooled projectile: it moves, hits, applies its buff, splashes and parks itself.</summary>
public sealed partial class SimpleProjectile : Component
{
    /// <summary>How a simple projectile moves.</summary>
    public enum MovementTypes
    {
        /// <summary>Straight along <see cref="Direction"/>.</summary>
        Linear = 0,

        /// <summary>Homing on the target plus <see cref="TargetOffset"/>.</summary>
        LinearFollowTarget = 1,

        /// <summary>The rigid body moves it.</summary>
        Dynamic = 2,
    }

    /// <summary>Units; touching ground this near ends a projectile that collides with it.</summary>
    private const float GroundProbeRadius = 10;

    /// <summary>Directions shorter than this count as none.</summary>
    private const float ShortestDirection = 1e-5f;

    /// <summary>Units above the projectile where its drops and debris burst out.</summary>
    private static readonly Vector3 DropOffset = new(0, 8, 0);

    /// <summary>Degrees; what a left-facing thrower's angle is mirrored about.</summary>
    private const float HalfTurn = 180;

    /// <summary>Rewards that burst out where the projectile ends, as many as the difficulty gives.</summary>
    public SpawnRandomObjects? RandomRewards;

    /// <summary>Debris that bursts out where the projectile ends; never scaled by the difficulty.</summary>
    public SpawnRandomObjects? RandomDebris;

    public MovementTypes MovementType;

    /// <summary>Seconds.</summary>
    public float LifetimeInSecs = 5;

    /// <summary>Units per second.</summary>
    public int Speed = 160;

    /// <summary>The unit direction of straight flight.</summary>
    public Vector3 Direction;

    /// <summary>A pool address that the callers play at the muzzle.</summary>
    public string MuzzleVfxId = "Particles/Explosion_Smoke_Crate";

    public Vector3 MuzzleVfxOffset;

    /// <summary>A pool address played where the projectile ends.</summary>
    public string VfxId = "";

    public Vector3 Offset;

    /// <summary>A pool address of a trail that follows the projectile; none when blank.</summary>
    public string TrailVFX = "";

    public Vector3 TrailVFXOffset;
    public SceneObject? trailVFXGo;

    /// <summary>A sound key played where the projectile ends.</summary>
    public string SfxId = "";

    public int Damage = 1;
    public bool IsCriticalHit;
    public HealthBase? OwnerHealth;

    /// <summary>Game time at which the flight ends.</summary>
    public float lifeExpiryTime;

    public RigidBody? rb2d;

    /// <summary>The damage factor when neither side is the hero.</summary>
    public int NonPlayerDamageMult = 3;

    /// <summary>Aim offset from the target's position.</summary>
    public Vector3 TargetOffset;

    public int splashDamageLayerMask;

    /// <summary>The layers it can hurt; callers may replace it.</summary>
    public int damageLayerMask;

    public int solidLayer;

    private readonly Collider[] results = new Collider[ProjectileDamage.SplashBufferSize];
    private readonly Action<SceneObject?> onTrailArrived;

    public SimpleProjectile()
    {
        onTrailArrived = OnTrailArrived;
        splashDamageLayerMask = Layers.GetMask("Default", "Enemy");
        damageLayerMask = Layers.GetMask("Default", "Enemy", "OnlyDefault", "Interactable");
        solidLayer = Layers.NameToLayer("Solid");
    }

    /// <summary>Ends on touching ground and may hit solid objects.</summary>
    public bool CanCollideWithGround { get; set; }

    /// <summary>Hurts what stands around it when it ends.</summary>
    public bool ApplySplashDamage { get; set; }

    /// <summary>Passes through what it hits.</summary>
    public bool SkipDeathOnCollisions { get; set; }

    /// <summary>The homing target.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>A status effect for the first victim.</summary>
    public Buff? Buff { get; set; }

    /// <summary>Prepares a copy for flight; the caller sets the options around this call and then activates it.</summary>
    public void Initialize(
        int speed,
        Vector3 direction,
        HealthBase? ownerHealth,
        int damage,
        bool isCriticalHit,
        bool rotateWithDirection,
        SceneObject? target,
        bool followTarget,
        Vector3 targetOffset
    )
    {
        GetComponent<HealthBase>()?.ResetHealth();
        Speed = speed;
        Direction = Normalized(direction);
        OwnerHealth = ownerHealth;
        Damage = damage;
        IsCriticalHit = isCriticalHit;
        Target = target;
        TargetOffset = targetOffset;
        lifeExpiryTime = Time.Now + LifetimeInSecs;
        if (followTarget)
            MovementType = MovementTypes.LinearFollowTarget;

        if (rotateWithDirection)
        {
            if (target.Exists())
                Direction = Normalized(target.Transform.Position + TargetOffset - Transform.Position);
            Transform.Rotation = ProjectileMotion.AngleOf(new Vector2(Direction.X, Direction.Y));
        }
        else
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale with { X = Direction.X >= 0 ? 1 : -1 };
        }

        if (!string.IsNullOrWhiteSpace(TrailVFX))
            Utils.PlayVFX(TrailVFX, Transform.Position + TrailVFXOffset, onTrailArrived);
    }

    /// <summary>The layers it can hurt become those named.</summary>
    public void SetDamageLayerMask(params string[] layerNames) => damageLayerMask = Layers.GetMask(layerNames);

    /// <summary>Throws the body at the angle, mirrored for a thrower facing left, with an impulse of its speed.</summary>
    public void ApplyForceStaticAngleAndSpeed(Entity? ownerEntity, float angle)
    {
        MovementType = MovementTypes.Dynamic;
        if (ownerEntity.Exists() && ownerEntity.Facing != (int)Facings.Right)
            angle = HalfTurn - angle;
        if (rb2d is null)
            return;
        rb2d.Velocity = Vector2.Zero;
        rb2d.AngularVelocity = 0;
        rb2d.AddImpulse(ProjectileMotion.Direction(angle) * Speed);
    }

    /// <summary>Throws the body over an arc that comes down near the target, or where the thrower last saw it.</summary>
    public void ApplyForceTrackingTarget(Entity? ownerEntity, float arcHeightInTiles)
    {
        MovementType = MovementTypes.Dynamic;
        if (rb2d is null)
            return;
        var aim = Target.Exists() ? Target.Transform.Position : ownerEntity?.LastTargetPos ?? Vector3.Zero;
        var from = ownerEntity.Exists() ? ownerEntity.Transform.Position : Vector3.Zero;
        rb2d.AngularVelocity = 0;
        rb2d.Velocity = ProjectileArc.LaunchVelocity(
            new Vector2(from.X, from.Y),
            new Vector2(aim.X, aim.Y),
            arcHeightInTiles,
            Runtime.Current.Physics.Gravity.Y
        );
    }

    /// <summary>Ends the projectile at once.</summary>
    public void Kill() => End();

    /// <summary>The handler of its own health's death.</summary>
    public void OnDeath() => End();

    protected override void Awake() => rb2d = GetComponent<RigidBody>();

    protected override void Start() => lifeExpiryTime = Time.Now + LifetimeInSecs;

    protected override void Update()
    {
        if (Time.Now >= lifeExpiryTime)
        {
            End();
            return;
        }
        var game = GameManager.Me;
        if (game is not null && game.GameStatus != GameManager.GamePlayStatus.NotInGamePlay && !game.IsInGameplayMode)
        {
            // The hero has died or the level has ended: nothing stays in flight until play resumes.
            End();
            return;
        }
        if (CanCollideWithGround && !SkipDeathOnCollisions && IsTouchingGround(game))
        {
            End();
            return;
        }
        Move();
    }

    private static Vector3 Normalized(Vector3 direction)
    {
        var length = direction.Length();
        return length > ShortestDirection ? direction / length : Vector3.Zero;
    }

    private bool IsTouchingGround(GameManager? game)
    {
        var position = Transform.Position;
        var mask = game?.GetGroundLayerMask ?? Layers.GetMask("Solid", "OneWay");
        var count = Runtime.Current.Physics.OverlapCircle(
            new Vector2(position.X, position.Y),
            GroundProbeRadius,
            results,
            mask
        );
        Array.Clear(results);
        return count > 0;
    }

    private void Move()
    {
        switch (MovementType)
        {
            case MovementTypes.Linear:
                Transform.Position += Direction * Speed * Time.DeltaTime;
                break;
            case MovementTypes.LinearFollowTarget:
                if (Target.Exists())
                    Transform.Position = ProjectileMotion.MoveTowards(
                        Transform.Position,
                        Target.Transform.Position + TargetOffset,
                        Speed * Time.DeltaTime
                    );
                break;
            case MovementTypes.Dynamic:
                break;
        }
    }

    private void OnTrailArrived(SceneObject? trail)
    {
        if (trail.Exists())
            trailVFXGo = ProjectileTrail.Attach(SceneObject, trailVFXGo, trail, TrailVFXOffset);
    }
}
