using System.Numerics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Debugging;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>The data of a spawner-fired projectile: speed, damage, lifetime, owner and target.</summary>
public sealed partial class Projectile : Component
{
    /// <summary>Units; straight shots aim this far above the target's feet.</summary>
    private static readonly Vector3 TargetAimRaise = new(0, 16, 0);

    /// <summary>Directions shorter than this count as none.</summary>
    private const float ShortestDirection = 1e-5f;

    /// <summary>Units per second: the current velocity of straight movers.</summary>
    public Vector2 Speed;

    /// <summary>The template's speed, kept from this copy's first launch.</summary>
    public Vector2 InitialSpeed;

    /// <summary>Seconds.</summary>
    public float LifeTimeInSecs = 7;

    public int DamageOnHit;
    public bool IsCriticalDamage;

    /// <summary>The damage factor when neither side is the hero.</summary>
    public int NonPlayerDamageMult = 3;

    /// <summary>Solid walls do not stop it.</summary>
    public bool IgnoreWall;

    /// <summary>Other projectiles with the same <see cref="ProjectileId"/> are passed through.</summary>
    public bool IgnoreCollisionWithSameId;

    public int ProjectileId;

    /// <summary>Launched as a physics body.</summary>
    public bool IsArcProjectile;

    /// <summary>An arc aimed at the target instead of thrown at a fixed angle.</summary>
    public bool IsTargetTracking;

    /// <summary>A sound key, played at death when seen.</summary>
    public string WallHitSFX = "SwordHit";

    /// <summary>A pool address, played at death when seen.</summary>
    public string DeathVFX = "Particles/Explosion_Smoke_Crate";

    /// <summary>A pool address of a trail that follows the projectile; none when blank.</summary>
    public string TrailVFX = "";

    public Vector3 TrailVFXOffset;
    public SceneObject? trailVFXGo;

    /// <summary>The shooter.</summary>
    public Transform? owner;

    public HealthBase? ownerHealth;

    /// <summary>Where a straight mover is, in world units.</summary>
    public Vector2 Position;

    public RigidBody? Rb2D;

    /// <summary>The shooter's target at the launch.</summary>
    public SceneObject? Target;

    public Vector3 lastKnownTargetPos;

    /// <summary>The gun barrel it was fired from.</summary>
    public Transform? GunTransform;

    /// <summary>Tiles; the apex of a tracking arc.</summary>
    public float arcHeightInTiles;

    /// <summary>Degrees; the launch angle of a fixed-angle arc.</summary>
    public float initialFixedAngle;

    /// <summary>Units per second; the launch speed of overridden directions and fixed-angle arcs.</summary>
    public float initialSpeed;

    // The last arc computed, for the editor's drawing.
    public bool showGizmos;
    public Vector3 targetPos;
    public Vector3 ownerPos;

    private readonly Action<SceneObject?> onTrailArrived;

    public Projectile() => onTrailArrived = OnTrailArrived;

    /// <summary>Places and aims the projectile for a shot of the owner, and asks for its trail.</summary>
    public void InitProjectile(
        Transform? owner,
        HealthBase? ownerHealth,
        float arcHeightInTiles,
        float scaleX,
        float angle,
        float initialSpeed,
        Transform? gunBarrel,
        bool dirBasedOnTarget,
        Vector3? overrideDir = null
    )
    {
        GetComponent<ScriptObjectHealth>()?.ResetHealth();

        this.owner = owner;
        this.ownerHealth = ownerHealth;
        var entity = owner.Exists() ? owner.SceneObject.GetComponent<Entity>() : null;
        Target = entity?.Target;
        lastKnownTargetPos = entity?.LastTargetPos ?? Vector3.Zero;
        this.arcHeightInTiles = arcHeightInTiles;
        initialFixedAngle = angle;
        this.initialSpeed = initialSpeed;
        Speed.X *= scaleX;

        var aim = Target.Exists() ? Target.Transform.Position : lastKnownTargetPos;
        if (overrideDir is { } fixedDir && fixedDir != Vector3.Zero)
        {
            Speed = Vector2.Normalize(new Vector2(fixedDir.X, fixedDir.Y)) * initialSpeed;
            Transform.Rotation = ProjectileMotion.AngleOf(Speed);
        }
        else if (aim == Vector3.Zero || !dirBasedOnTarget)
        {
            // The sprite faces the way the shot flies.
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale with { X = scale.X * scaleX };
        }
        else
        {
            var toAim = aim + TargetAimRaise - Transform.Position;
            var length = new Vector2(toAim.X, toAim.Y).Length();
            var direction = length > ShortestDirection ? new Vector2(toAim.X, toAim.Y) / length : Vector2.Zero;
            Speed = MathF.Abs(Speed.X) * direction;
            if (Speed != Vector2.Zero)
                Transform.Rotation = ProjectileMotion.AngleOf(Speed);
        }

        GunTransform = gunBarrel;
        if (gunBarrel.Exists())
            Transform.Position = gunBarrel.Position;
        var at = Transform.Position;
        Position = new Vector2(at.X, at.Y);

        if (!string.IsNullOrWhiteSpace(TrailVFX))
            Utils.PlayVFX(TrailVFX, Transform.Position + TrailVFXOffset, onTrailArrived);
    }

    protected override void Awake() => Rb2D = GetComponent<RigidBody>();

    protected override void DrawGizmos()
    {
        if (!showGizmos)
            return;
        var from = new Vector2(ownerPos.X, ownerPos.Y);
        var to = new Vector2(targetPos.X, targetPos.Y);
        DebugDraw.Line(from, to, Color.White);
        DebugDraw.Circle(to, C.TILE_SIZE.X / 2, Color.White);
    }

    private void OnTrailArrived(SceneObject? trail)
    {
        if (trail.Exists())
            trailVFXGo = ProjectileTrail.Attach(SceneObject, trailVFXGo, trail, TrailVFXOffset);
    }
}
