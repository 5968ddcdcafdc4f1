using System.Numerics;
using Varrowind.Engine.Animation.Clips;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics.Cameras;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Abilities;
using Varrowind.Gameplay.Core.Actors;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Core.Pets;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Enemies.Sensors;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Floating;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Core.Characters;

/// <summary>
/// What every character has, whatever drives it: movement tuning, combat numbers, facing, the sensed target,
/// animation by key, the equipped weapon, ability and skin, and the hand-over of hurt, death and the return to
/// normal to a script on the same object.
/// </summary>
public partial class Entity : Actor
{
    /// <summary>Seconds; the shortest of the sprite holder's update intervals.</summary>
    public const float SPRITE_HOLDER_UPDATE_FREQ_SECS = 0.1f;

    /// <summary>Seconds added at most to that interval, so that characters do not all update in one frame.</summary>
    private const float SpriteHolderUpdateSpread = 0.3f;

    /// <summary>Units between the top of the collider and a health bar.</summary>
    private const float HealthBarGap = 20;

    public bool UseHealthBar;

    /// <summary>Units per second squared.</summary>
    public float Gravity = 900;

    /// <summary>Units per second; the fall speed limit.</summary>
    public float MaxFall = -160;

    /// <summary>Units per second; the run speed.</summary>
    public float MaxRun = 105;

    /// <summary>Units per second squared.</summary>
    public float RunAccel = 1000;

    /// <summary>Units per second squared; the slowing when faster than the run speed in the running direction.</summary>
    public float RunReduce = 400;

    /// <summary>The share of the acceleration that acts in the air.</summary>
    public float AirMult = 0.65f;

    /// <summary>Units; how far ahead the enemies' edge probes look.</summary>
    public float ExtraXToCheck = 2;

    public bool FallDueToGravity = true;
    public bool CanGetKnockedBack;

    public int MeleeAttackDamage = 1;
    public int RangedAttackDamage = 1;

    /// <summary>The chance, 0 to 1, that a melee hit is critical.</summary>
    public float MeleeCritPercent = 0.1f;

    public float MeleeCritMultiplier = 2;
    public float AbilityCritPercent = 0.1f;

    /// <summary>Seconds.</summary>
    public float MeleeAttackCooldownTime = 1;

    /// <summary>Seconds.</summary>
    public float RangedAttackCooldownTime = 1;

    public bool AttackIfInVisionRange;

    /// <summary>The character's spawner-fired shots fly toward its target.</summary>
    public bool ProjectilesFaceTarget;

    /// <summary>Seconds until the next attack is allowed; the enemies count it down.</summary>
    public float AttackTimer;

    /// <summary>The damage of an enemy's melee strike.</summary>
    public int DamageAmount = 1;

    /// <summary>A <see cref="Facings"/> value, used as a sign.</summary>
    public int Facing = (int)Facings.Left;

    public bool FaceTarget = true;

    /// <summary>The child that carries the visuals.</summary>
    public Transform? SpriteHolder;

    /// <summary>The squash and stretch that enemy code keeps.</summary>
    public Vector2 SpriteScale = Vector2.One;

    /// <summary>The pooled effect played at death.</summary>
    public string DeathVFX = "";

    public Vector3 DeathVFXOffset;
    public Vector3 SpawnOffset;

    public BuyableWeapon? EquippedWeapon;
    public string equippedWeaponString = "";
    public int equippedWeaponIndex;
    public BuyableAbility? EquippedAbility;
    public BuyableSkin? EquippedSkin;

    /// <summary>The level-end coin bonus, 0 to 1, that the skin gives.</summary>
    public float CoinMultiplier;

    public CameraImpulseSource? cameraImpulseSource;

    /// <summary>Animates by sprite clips when there is no skeleton.</summary>
    public bool HasAnimations = true;

    public bool CollisionWithSolidLayerCausesDeath = true;

    public bool IsTargetInVisionRange;
    public bool IsTargetInWeaponRange;
    public SceneObject? Target;
    public Vector3 LastTargetPos;

    public Health? healthBase;
    public SpriteClipAnimator? spriteAnim;
    public AnimationHolder? animationHolder;
    public HitBoxManager? hitBoxManager;
    public Skeleton? skeletonAnimation;
    public bool isWhooshVisible;

    /// <summary>Seconds left before the swing trail is hidden.</summary>
    public float whooshVisibleTimer;

    public ProjectileSpawner? projectileSpawner;
    public SceneObject? projectileGunGo;
    public GameObjectSpawner? gameObjectSpawner;
    public AbilityBase? playerAbilityBase;
    public AbilityBase? skinAbilityBase;
    public AbilityBase? weaponAbilityBase;
    public WeaponRange? weaponRange;
    public Pet? pet;
    public IScriptReplacement? scriptReplacement;
    public string? currentAnimationKey;

    /// <summary>Input directions, −1 to 1; the hero fills them.</summary>
    public int lastMoveX;

    public int moveX;
    public int moveY;

    /// <summary>Whole seconds; the enemies' turning rule reads it.</summary>
    public int lastDirectionChangedTime;

    public HealthBar? healthBar;

    /// <summary>Seconds; drawn when the entity wakes.</summary>
    public float spriteHolderUpdateTimer;

    public bool IsMale { get; set; }

    /// <summary>Set by code that must keep the sprite visible.</summary>
    public bool IsSpriteHidingDisabled { get; set; }

    public bool IsInvincibleWhileDashing { get; set; }

    public bool IsInAttackRange() => IsTargetInWeaponRange || (AttackIfInVisionRange && IsTargetInVisionRange);

    public bool IsReadyToAttack() => IsInAttackRange() && AttackTimer <= 0;

    public Vector2 FacingDir() => Facing == (int)Facings.Right ? Vector2.UnitX : -Vector2.UnitX;

    public void SetLastTargetPos() => LastTargetPos = Target.Exists() ? Target.Transform.Position : Vector3.Zero;

    public virtual void OnVisionRangeTriggered(bool inRange, Collider? collider)
    {
        IsTargetInVisionRange = inRange;
        if (inRange && collider.Exists())
        {
            Target = collider.SceneObject;
            SetLastTargetPos();
        }
        else if (!inRange && Target.Exists() && !IsTargetInWeaponRange)
        {
            SetLastTargetPos();
            Target = null;
        }
    }

    public virtual void OnWeaponRangeTriggered(bool inRange, Collider? collider)
    {
        IsTargetInWeaponRange = inRange;
        if (inRange && collider.Exists())
        {
            Target = collider.SceneObject;
            SetLastTargetPos();
        }
        else if (!inRange && Target.Exists() && !IsTargetInVisionRange)
        {
            SetLastTargetPos();
            Target = null;
        }
    }

    public virtual void PerformEnemyMeleeAttack() => weaponRange?.AttackEntitiesInRange(DamageAmount);

    public void SpawnProjectile()
    {
        projectileSpawner?.InstantiateProjectileWithCallback(null);
        ResetWhoosh();
    }

    public Vector3 GetGunPos() => projectileGunGo.Exists() ? projectileGunGo.Transform.Position : Vector3.Zero;

    public void ShowSpriteHolder(bool show) => SpriteHolder?.SceneObject.SetActive(show);

    /// <summary>Flips the character; a health bar above it keeps the same scale.</summary>
    public void SetLocalScale(Vector3 scale)
    {
        Transform.LocalScale = scale;
        if (UseHealthBar && healthBar.Exists())
            healthBar.Transform.LocalScale = scale;
    }

    public void ShakeCamera() => cameraImpulseSource?.GenerateImpulse();

    public virtual void DamageReceived(int amount, int health, int maxHealth)
    {
        if (UseHealthBar && healthBar.Exists())
            healthBar.SetHealthAndShow(health, maxHealth);
        scriptReplacement?.OnDamageReceivedEvent();
    }

    public virtual void HealingReceived(int amount, int health, int maxHealth)
    {
        if (UseHealthBar && healthBar.Exists())
            healthBar.SetHealthAndShow(health, maxHealth);
    }

    public virtual void Die() => Utils.PlayVFX(DeathVFX, Transform.Position + DeathVFXOffset);

    public virtual void GoToNormalState() => scriptReplacement?.OnGoToNormalState();

    protected override void Awake()
    {
        base.Awake();
        scriptReplacement = GetComponent<IScriptReplacement>();
        healthBase = GetComponent<Health>();
        weaponRange = GetComponentInChildren<WeaponRange>();
        spriteHolderUpdateTimer = Rng.Range(
            SPRITE_HOLDER_UPDATE_FREQ_SECS,
            SPRITE_HOLDER_UPDATE_FREQ_SECS + SpriteHolderUpdateSpread
        );

        if (SpriteHolder is null)
        {
            SpriteHolder = Utils.FindGameObject(SceneObject, "SpriteHolder")?.Transform;
            if (SpriteHolder is null)
                Log.Error(Name + " has no Sprite Holder!");
        }
        if (SpriteHolder?.SceneObject is { } holder)
        {
            spriteAnim = holder.GetComponent<SpriteClipAnimator>();
            animationHolder = holder.GetComponent<AnimationHolder>();
            hitBoxManager = holder.GetComponent<HitBoxManager>();
            projectileSpawner = holder.GetComponent<ProjectileSpawner>();
            projectileGunGo = projectileSpawner?.gunBarrel?.SceneObject;
            gameObjectSpawner = holder.GetComponent<GameObjectSpawner>();
            skeletonAnimation = holder.GetComponent<Skeleton>();
        }
        cameraImpulseSource = GetComponent<CameraImpulseSource>();

        if (IsPlayer)
        {
            pet = GetComponentInChildren<Pet>();
            if (pet is not null)
                pet.PetOwner = this;
        }
        if (UseHealthBar && UIGameHUD.Me is { } hud)
        {
            healthBar = hud.GetHealthBar(Transform);
            if (healthBar.Exists())
            {
                var position = Transform.Position;
                var height = myCollider?.Bounds.Size.Y ?? 0;
                healthBar.SetPosition(new Vector3(position.X, position.Y + height + HealthBarGap, position.Z));
            }
        }
        IsTargetInVisionRange = false;
        IsTargetInWeaponRange = false;
    }

    protected override void Start()
    {
        if (skeletonAnimation is null)
            return;
        skeletonAnimation.Completed += handleAnimationEnd;
        skeletonAnimation.Ended += handleAnimationEnd;
    }

    protected override void LateUpdate()
    {
        if (whooshVisibleTimer > 0)
            whooshVisibleTimer -= Time.DeltaTime;
        if (whooshVisibleTimer <= 0 && isWhooshVisible)
            ResetWhoosh();
    }

    protected override void OnDestroy()
    {
        if (skeletonAnimation is null)
            return;
        skeletonAnimation.Completed -= handleAnimationEnd;
        skeletonAnimation.Ended -= handleAnimationEnd;
    }
}
