using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Enemies.Simple;

namespace Varrowind.Gameplay.Core.Combat;

/// <summary>The hit points of anything that can be hurt, and the one damage pipeline that every hit passes.</summary>
public abstract partial class HealthBase : Component
{
    /// <summary>Frames after an accepted hit in which other hits are refused; the hero's sword is exempt.</summary>
    public const int NUM_FRAMES_BETWEEN_ATTACKS = 2;

    /// <summary>Units above the object where the effects of a character without a death-effect offset go.</summary>
    private static readonly Vector3 EntityVfxOffsetFallback = new(0, 16, 0);

    /// <summary>The object's own collider; <see cref="EnsureCollider"/> finds it.</summary>
    public Collider? myCollider;

    public int maxHealth = 1;
    public int health = 1;

    /// <summary>Hits are accepted but never lower the health.</summary>
    public bool isInfiniteHealth;

    public bool dead;

    /// <summary>Set on the hero's template.</summary>
    public bool isPlayer;

    /// <summary>Hits are refused while set.</summary>
    public bool invincible;

    public bool becomeInvincibleOnHit;

    /// <summary>Seconds.</summary>
    public float invincibleTimeOnHit = 0.5f;

    /// <summary>Seconds of invincibility left.</summary>
    public float invincibleTimer;

    /// <summary>The owner can parry with its sword.</summary>
    public bool CanDefendWithMelee;

    /// <summary>Seconds of the parry window left.</summary>
    public float swordDefenseTimer;

    /// <summary>The engine's frame number of the last accepted hit.</summary>
    public int lastAttackedFrame;

    /// <summary>The character on the same object; <see cref="Health"/> finds it on its first frame.</summary>
    public Entity? entity;

    /// <summary>The lighter entity on the same object; <see cref="Health"/> finds it on its first frame.</summary>
    public SimpleEntity? simpleEntity;

    /// <summary>Where the effects of an object without a character go, relative to its position.</summary>
    public Vector3 VfxOffsetDefault = new(0, 8, 0);

    /// <summary>The status effects running on this health, in the order they started.</summary>
    public readonly List<Buff> buffs = [];

    /// <summary>At the start of every damage attempt that reaches the pipeline, refused or not.</summary>
    public event Action? OnPreTakeDamageEvent;

    /// <summary>After an accepted hit has been applied.</summary>
    public event Action? OnTakeDamageEvent;

    public event Action? OnTakeHealEvent;

    /// <summary>The death event: a while after death for a character, at once for a script object.</summary>
    public event Action? OnDeathEvent;

    /// <summary>At the moment of death.</summary>
    public event Action? OnDeathImmediateEvent;

    public event Action? OnHealthResetEvent;

    public bool IsDefendingWithMelee => CanDefendWithMelee && swordDefenseTimer > 0;

    /// <summary>Where hit and death effects go, relative to the object's position.</summary>
    public Vector3 VfxOffset
    {
        get
        {
            if (entity is null)
                return VfxOffsetDefault;
            return entity.DeathVFXOffset == Vector3.Zero ? EntityVfxOffsetFallback : entity.DeathVFXOffset;
        }
    }

    public Vector3 VfxOffsetPosition => Transform.Position + VfxOffset;

    public virtual bool HasMaxHealth() => health == maxHealth;

    /// <summary>Asked by projectiles before they hit.</summary>
    public virtual bool CanTakeDamageFrom(Entity? attacker, bool isAttackerPlayer) => true;

    /// <summary>Makes the object invincible for that long, replacing any time left; nothing for 0 or less.</summary>
    public void SetInvincible(float time)
    {
        if (time <= 0)
            return;
        invincible = true;
        invincibleTimer = time;
    }

    /// <summary>Opens the parry window for that long; nothing for 0 or less.</summary>
    public void SetDefenseWithMelee(float time)
    {
        if (time > 0)
            swordDefenseTimer = time;
    }

    public void ResetDefenseWithMelee() => swordDefenseTimer = 0;

    /// <summary>Sets both the maximum and the current hit points.</summary>
    public void SetHealth(int amount)
    {
        maxHealth = amount;
        health = amount;
    }

    public Collider? EnsureCollider() => myCollider ??= GetComponent<Collider>();

    /// <summary>Units from the object's position to the middle of its collider's height, or none without one.</summary>
    protected float? ColliderHalfHeight() => EnsureCollider() is { } collider ? collider.Bounds.Size.Y / 2 : null;

    protected void RaiseDeathEvent() => OnDeathEvent?.Invoke();

    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        if (invincibleTimer > 0)
        {
            invincibleTimer -= deltaTime;
            if (invincibleTimer <= 0)
                invincible = false;
        }
        if (swordDefenseTimer > 0)
        {
            swordDefenseTimer -= deltaTime;
            if (swordDefenseTimer <= 0)
                swordDefenseTimer = 0;
        }
        UpdateBuffs();
    }
}
