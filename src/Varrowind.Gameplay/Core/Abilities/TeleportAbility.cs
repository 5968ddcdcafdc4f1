using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Pooling;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>Throws a marker; a second use while it flies moves the hero to the first free spot around it.</summary>
public sealed class TeleportAbility : AbilityBase
{
    /// <summary>Units per second.</summary>
    public const int ThrowSpeed = 240;

    /// <summary>Units of room around the hero's standing box that a landing spot must also have.</summary>
    private const float Clearance = 2;

    /// <summary>Units by which a tested box reaches below the spot, so that a spot half in the floor is not free.</summary>
    private const float ProbeDepth = 1;

    public Player? player;
    public Template? ProjectilePrefab;
    public SimpleProjectile? lastProjectile;

    /// <summary>Where around the marker a landing is tried, in this order: on it, above, below, right, left.</summary>
    public readonly Vector2[] offsets = new Vector2[5];

    /// <summary>The hero's standing box with the clearance, in units.</summary>
    public Vector2 playerColliderSize;

    private readonly Collider[] results = new Collider[1];
    private readonly Action<SceneObject?> launch;

    public TeleportAbility() => launch = Launch;

    private bool IsMarkerFlying => lastProjectile.Exists() && lastProjectile.SceneObject.ActiveInHierarchy;

    public override void SetEntity(Entity? entity)
    {
        base.SetEntity(entity);
        player = entity as Player;
        var size = player?.myNormalCollider?.Size ?? Vector2.Zero;
        var w = size.X + Clearance;
        var h = size.Y + Clearance;
        playerColliderSize = new Vector2(w, h);
        offsets[0] = Vector2.Zero;
        offsets[1] = new Vector2(0, h);
        offsets[2] = new Vector2(0, -h);
        offsets[3] = new Vector2(w, 0);
        offsets[4] = new Vector2(-w, 0);
    }

    public override void Activate()
    {
        GameManager.PlaySound(CastSound);
        if (IsMarkerFlying)
        {
            Teleport();
            return;
        }
        if (!CanPayForUse(player) || ProjectilePrefab is null)
            return;
        ObjectPoolManager.Me?.GetGameObject(ProjectilePrefab.Name, launch, null, ProjectilePrefab);
        PayForUse(player);
    }

    /// <summary>
    /// The first offset around the point where a box of the hero's size, reaching one unit below it, overlaps no
    /// ground; none when every one is blocked.
    /// </summary>
    public Vector2? FindFreeSpot(Vector2 point)
    {
        var ground = Layers.GetMask("Solid", "OneWay");
        var (w, h) = (playerColliderSize.X, playerColliderSize.Y);
        foreach (var offset in offsets)
        {
            var spot = point + offset;
            var centre = new Vector2(spot.X, spot.Y - ProbeDepth + h / 2);
            if (Runtime.Current.Physics.OverlapBox(centre, playerColliderSize, 0, results, ground) == 0)
                return spot;
        }
        return null;
    }

    private void Teleport()
    {
        if (lastProjectile is not { } marker)
            return;
        var at = marker.Transform.Position;
        if (player.Exists() && FindFreeSpot(new Vector2(at.X, at.Y)) is { } spot)
            player.Transform.Position = new Vector3(spot, player.Transform.Position.Z);
        marker.Kill();
        lastProjectile = null;
    }

    private void Launch(SceneObject? copy)
    {
        if (PlaceAtGun(copy, SmokeVfx) is not { } projectile)
            return;
        // One marker at a time: one still out is ended before the new one flies.
        if (IsMarkerFlying && lastProjectile != projectile)
            lastProjectile?.Kill();
        projectile.CanCollideWithGround = true;
        var (damage, isCritical) = RollAbilityDamage();
        projectile.Initialize(
            ThrowSpeed,
            ThrowDirection(),
            EntityHealth,
            damage,
            isCritical,
            false,
            null,
            false,
            Vector3.Zero
        );
        projectile.SceneObject.SetActive(true);
        lastProjectile = projectile;
    }
}
