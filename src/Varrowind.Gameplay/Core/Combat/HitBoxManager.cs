using System.Numerics;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Hero;
using Varrowind.Gameplay.Core.Projectiles;

namespace Varrowind.Gameplay.Core.Combat;

/// <summary>The hero's sword: a trigger shaped like the weapon's reach, open for three physics steps per strike.</summary>
public sealed partial class HitBoxManager : Component
{
    /// <summary>Physics steps for which a strike's shape stays, whatever the frame rate.</summary>
    public const int NUM_FIXED_FRAMES_TO_KEEP_HITBOX = 3;

    /// <summary>The event value that opens only the parry window.</summary>
    public const int ParryOnlyIndex = 1;

    /// <summary>Seconds of parry that each strike opens.</summary>
    private const float ParryWindowSeconds = 0.2f;

    private const string NoOwnerMessage = "There is no owner health component asigned to this HitBoxManager";

    /// <summary>The fallback sword shape, on a child of the template; switched off on the first frame.</summary>
    public PolygonCollider? attack1;

    /// <summary>The equipped weapon's shape; the fallback shape's when empty.</summary>
    public Vector2[] ColliderPath = [];

    /// <summary>The shapes by event value.</summary>
    public PolygonCollider[] colliders = [];

    /// <summary>The trigger on this object that takes a strike's shape; it has no path while closed.</summary>
    public PolygonCollider? localCollider;

    public int solidOneWayLayerMask;

    /// <summary>The hero's health, which its own sword never hits.</summary>
    public Health? owner;

    public Player? ownerPlayer;

    /// <summary>The pet's health, which the sword never hits either.</summary>
    public Health? petHealth;

    /// <summary>Physics steps left while open.</summary>
    public int hitboxFixedFramesCounter;

    /// <summary>Where a fallback shape is copied for each strike, so that striking allocates nothing.</summary>
    private Vector2[] pathBuffer = [];

    public bool ColliderPathSet => ColliderPath.Length > 0;

    public void SetColliderPath(Vector2[] points) => ColliderPath = points;

    /// <summary>Opens the parry window and, but for the parry-only value, the shape of that index or the weapon's.</summary>
    public void SetHitBox(int index)
    {
        if (owner is { CanDefendWithMelee: true })
            owner.SetDefenseWithMelee(ParryWindowSeconds);
        hitboxFixedFramesCounter = NUM_FIXED_FRAMES_TO_KEEP_HITBOX;
        if (index == ParryOnlyIndex || localCollider is null)
            return;
        if (ColliderPathSet)
            localCollider.SetPath(0, ColliderPath);
        else if (index >= 0 && index < colliders.Length && colliders[index].PathCount > 0)
            localCollider.SetPath(0, CopyOf(colliders[index].GetPath(0)));
    }

    public void ClearHitBox()
    {
        if (localCollider is not null)
            localCollider.PathCount = 0;
    }

    protected override void Start()
    {
        solidOneWayLayerMask = Layers.GetMask("Solid", "OneWay");
        owner ??= GetComponentInParent<Health>();
        if (owner is null)
            Log.Error(NoOwnerMessage);
        if (ownerPlayer is null)
        {
            ownerPlayer = GetComponentInParent<Player>();
            if (ownerPlayer?.pet?.PetGo is { } petGo && petGo.Exists())
                petHealth = petGo.GetComponent<Health>();
        }
        if (attack1 is not null)
        {
            colliders = [attack1];
            attack1.SceneObject.SetActive(false);
        }
        localCollider = SceneObject.AddComponent(new PolygonCollider { IsTrigger = true });
        localCollider.PathCount = 0;
    }

    protected override void FixedUpdate()
    {
        if (hitboxFixedFramesCounter <= 0)
            return;
        hitboxFixedFramesCounter--;
        if (hitboxFixedFramesCounter == 0)
            ClearHitBox();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (solidOneWayLayerMask.ContainsLayer(other.SceneObject.Layer))
            PlayGroundHitFx();
        var victim = other.GetComponent<HealthBase>();
        if (IsOwnShot(other) || victim is null || victim == owner || victim == petHealth)
            return;
        var damage = 1;
        var critical = false;
        if (ownerPlayer is not null)
        {
            damage = ownerPlayer.MeleeAttackDamage;
            if (Rng.Value < ownerPlayer.MeleeCritPercent)
            {
                critical = true;
                damage = (int)(ownerPlayer.MeleeCritMultiplier * damage);
            }
        }
        if (!victim.TakeDamageHelper(damage, critical, false, true) || ownerPlayer is null)
            return;
        var hero = ownerPlayer.Transform.Position;
        victim.Knockback(hero);
        PlayEffect(SwordHitVfx, new Vector3(hero.X + SwordHitReach * ownerPlayer.Facing, hero.Y + SwordHitReach, 0));
        ShowVfx(victim.VfxOffsetPosition);
    }

    private ReadOnlySpan<Vector2> CopyOf(IReadOnlyList<Vector2> path)
    {
        if (pathBuffer.Length < path.Count)
            pathBuffer = new Vector2[path.Count];
        for (var i = 0; i < path.Count; i++)
            pathBuffer[i] = path[i];
        return pathBuffer.AsSpan(0, path.Count);
    }

    private bool IsOwnShot(Collider other) =>
        (other.GetComponent<Projectile>() is { } projectile && projectile.ownerHealth == owner)
        || (other.GetComponent<SimpleProjectile>() is { } simple && simple.OwnerHealth == owner);
}
