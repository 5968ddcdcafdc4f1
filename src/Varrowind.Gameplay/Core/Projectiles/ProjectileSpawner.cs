using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Gameplay.Core.Projectiles;

/// <summary>Fires copies of one projectile template from the pool out of a gun barrel.</summary>
public sealed class ProjectileSpawner : Component
{
    /// <summary>Degrees; what a left-facing shooter's angle is mirrored about.</summary>
    private const float HalfTurn = 180;

    /// <summary>The shooter.</summary>
    public Transform? owner;

    public Entity? ownerEntity;

    /// <summary>The template; its name is its pool address.</summary>
    public Template? projectile;

    /// <summary>The launch point and, optionally, direction.</summary>
    public Transform? gunBarrel;

    /// <summary>Degrees, for a shooter facing right.</summary>
    public float Angle;

    /// <summary>Units per second.</summary>
    public float InitialSpeed;

    /// <summary>Tiles; the apex of a tracking arc.</summary>
    public float ArcHeightInTiles = 2;

    /// <summary>Whose x scale decides the mirroring, in place of the spawner's parent.</summary>
    public SceneObject? CustomParentGo;

    /// <summary>Shots leave along the gun barrel's turn.</summary>
    public bool UseGunBarrelDirection;

    /// <summary>Shots leave along the gun barrel's turn, reversed while the owner faces left.</summary>
    public bool UseMirroredGunBarrelDirection;

    /// <summary>The asker's adjustment of the shot in flight to it; a later request replaces it.</summary>
    private Action<Projectile>? loadCallback;

    private readonly Action<SceneObject?> onProjectileArrived;

    public ProjectileSpawner() => onProjectileArrived = Launch;

    public void SetOwner(Entity? entity)
    {
        ownerEntity = entity;
        owner = entity.Exists() ? entity.Transform : Transform;
    }

    /// <summary>Fires one shot; the callback may adjust the projectile before it is aimed.</summary>
    public void InstantiateProjectileWithCallback(Action<Projectile>? callback)
    {
        loadCallback = callback;
        if (projectile is null || ObjectPoolManager.Me is not { } pool)
            return;
        pool.GetGameObject(projectile.Name, onProjectileArrived, null, projectile);
    }

    public void InstantiateProjectile() => InstantiateProjectileWithCallback(null);

    protected override void Awake()
    {
        SetOwner(GetComponentInParent<Entity>());
        if (ownerEntity is null)
            Log.Warning("This projectileSpawner has no owner/health attached to it");
    }

    private void Launch(SceneObject? copy)
    {
        if (!copy.Exists() || copy.GetComponent<Projectile>() is not { } shot)
            return;
        var barrel = gunBarrel.Exists() ? gunBarrel.Position : Transform.Position;
        shot.Position = new Vector2(barrel.X, barrel.Y);
        copy.Transform.Position = new Vector3(shot.Position, 0);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.Rotation = 0;
        if (shot.InitialSpeed == Vector2.Zero)
            shot.Speed = shot.InitialSpeed = Vector2.Abs(shot.Speed);
        else
            shot.Speed = shot.InitialSpeed;

        var mirror = CustomParentGo.Exists() ? CustomParentGo.Transform : Transform.Parent ?? Transform;
        var scaleX = mirror.LocalScale.X >= 0 ? 1f : -1f;

        var angle = Angle;
        var dirBasedOnTarget = false;
        var facesLeft = false;
        if (ownerEntity.Exists())
        {
            facesLeft = ownerEntity.Facing != (int)Facings.Right;
            angle = facesLeft ? HalfTurn - Angle : Angle;
            dirBasedOnTarget = ownerEntity.ProjectilesFaceTarget;
        }

        loadCallback?.Invoke(shot);

        Vector3? overrideDir = null;
        if ((UseGunBarrelDirection || UseMirroredGunBarrelDirection) && gunBarrel.Exists())
        {
            var along = ProjectileMotion.Direction(gunBarrel.Rotation);
            if (UseMirroredGunBarrelDirection && facesLeft)
                along = -along;
            overrideDir = new Vector3(along, 0);
        }

        var shooter = owner.Exists() ? owner : Transform;
        shot.InitProjectile(
            shooter,
            shooter.SceneObject.GetComponent<HealthBase>(),
            ArcHeightInTiles,
            scaleX,
            angle,
            InitialSpeed,
            gunBarrel,
            dirBasedOnTarget,
            overrideDir
        );
        copy.SetActive(true);

        if (!shot.IsArcProjectile)
            return;
        if (shot.IsTargetTracking)
            shot.ApplyForceTrackingTarget();
        else
            shot.ApplyForceStaticAngle();
    }
}
