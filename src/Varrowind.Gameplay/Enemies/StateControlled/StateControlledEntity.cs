using System.Numerics;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Gameplay.Enemies.StateControlled;

/// <summary>
/// What every knight, mage and boss shares: it drives the character and health beside it on its object, moving
/// the character after the frame's updates, hurting the hero and his pet by contact, flashing when hit, and dying
/// with its drops and an effect. Each subclass runs one state machine of its own over these operations.
/// </summary>
[Asks(Effects = [DefaultDeathVFX])]
public abstract partial class StateControlledEntity : Component
{
    public const string DefaultDeathVFX = "Particles/Death_Enemy";

    /// <summary>Game seconds between two accepted contacts.</summary>
    private const float ContactSpacing = 0.15f;

    /// <summary>Where the death effect plays when the character gives no offset of its own.</summary>
    private static readonly Vector3 DefaultDeathVFXOffset = new(0, 16, 0);

    /// <summary>Where the drops come out, from the feet.</summary>
    public static readonly Vector3 DropOffset = new(0, 8, 0);

    /// <summary>Seconds that a dead enemy lies switched off before it is destroyed.</summary>
    private const float DestroyDelay = 2;

    /// <summary>Loot thrown out at death, more of it on the harder difficulties.</summary>
    public SpawnRandomObjects? RandomRewards;

    /// <summary>Debris thrown out at death, the same on every difficulty.</summary>
    public SpawnRandomObjects? RandomDebris;

    /// <summary>Lets contact hurt the hero on Easy when the remote settings make Easy ignore contact damage.</summary>
    public bool ShouldDamagePlayerOnContact { get; protected set; }

    public Entity? Entity { get; private set; }

    public HealthBase? Health { get; private set; }

    protected SkeletonFlasher? skeletonFlasher;

    protected Collider? collider2d;

    private float nextCollisionDetectionTime;

    protected override void Awake()
    {
        collider2d = GetComponent<Collider>();
        Entity = GetComponent<Entity>();
        Health = GetComponent<HealthBase>();
        if (GetComponentInChildren<Skeleton>() is { } skeleton)
            skeletonFlasher =
                skeleton.GetComponent<SkeletonFlasher>()
                ?? skeleton.SceneObject.AddComponent(new SkeletonFlasher { skeletonRenderer = skeleton });
    }

    protected override void Start()
    {
        if (Health is null)
            return;
        Health.OnTakeDamageEvent += OnDamageReceived;
        Health.OnDeathEvent += OnDead;
    }

    protected override void OnDestroy()
    {
        if (Health is null)
            return;
        Health.OnTakeDamageEvent -= OnDamageReceived;
        Health.OnDeathEvent -= OnDead;
    }

    protected override void Update()
    {
        if (Entity is { } entity)
            UpdateGeneral(entity);
    }

    protected override void LateUpdate()
    {
        if (Entity is not { } entity)
            return;
        UpdateGravity(entity);
        UpdateGeneralMovement(entity);
        UpdateGeneralSprite(entity);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.Now < nextCollisionDetectionTime)
            return;
        nextCollisionDetectionTime = Time.Now + ContactSpacing;
        HandleCollisionWithPlayerOrPet(Entity, other.SceneObject);
    }

    public bool PlayAnim(string key, bool checkIfPlayingSameAnim = true) =>
        Entity?.PlayAnim(key, checkIfPlayingSameAnim) ?? false;

    /// <summary>A push up and away from the attacker, for a character that falls.</summary>
    public virtual void Knockback(Vector3 attackerPosition)
    {
        if (Entity is not { FallDueToGravity: true } entity)
            return;
        var away = entity.Transform.Position.X >= attackerPosition.X ? 1 : -1;
        entity.Speed += new Vector2(away * Core.Combat.Health.KnockbackSpeedX, Core.Combat.Health.KnockbackSpeedY);
    }

    public virtual void OnDamageReceived() => skeletonFlasher?.FlashMe();

    /// <summary>Drops, the death effect, and the object switched off at once and destroyed a little later.</summary>
    public virtual void OnDead()
    {
        RandomRewards?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: true);
        RandomDebris?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: false);
        if (Entity is not { } entity)
            return;
        var effect = string.IsNullOrWhiteSpace(entity.DeathVFX) ? DefaultDeathVFX : entity.DeathVFX;
        var offset = entity.DeathVFXOffset == Vector3.Zero ? DefaultDeathVFXOffset : entity.DeathVFXOffset;
        Utils.PlayVFX(effect, Transform.Position + offset);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, false, DestroyDelay, true);
    }

    /// <summary>The hero or his pet, alive, takes the character's contact damage, unless Easy spares him.</summary>
    protected void HandleCollisionWithPlayerOrPet(Entity? e, SceneObject? go)
    {
        if (e is null || !go.Exists() || !(Utils.IsPlayer(go) || Utils.IsPet(go)))
            return;
        if (go.GetComponent<HealthBase>() is not { dead: false } victim)
            return;
        if (
            GameManager.Me is { } game
            && game.IsDifficulty(GameManager.GameDifficultyOptions.Easy)
            && PlatformManager.Me is { ShouldEasyModeIgnoreDamageOnContact: true }
            && !ShouldDamagePlayerOnContact
        )
            return;
        DamageHealthOfObject(e, victim);
    }

    /// <summary>The health takes the character's damage; 1 without a character, and nothing for 0.</summary>
    protected static void DamageHealthOfObject(Entity? e, HealthBase health)
    {
        var amount = e?.DamageAmount ?? 1;
        if (amount > 0)
            health.TakeDamage(amount);
    }
}
