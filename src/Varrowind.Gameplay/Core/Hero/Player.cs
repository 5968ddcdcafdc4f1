using System.Numerics;
using Varrowind.Engine.Animation.Curves;
using Varrowind.Engine.Animation.Easing;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Graphics;
using Varrowind.Engine.Graphics.Debugging;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Animation;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Projectiles;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>The hero: input turned into running, jumping, climbing, dashing, strikes and casts.</summary>
public sealed partial class Player : Entity
{
    /// <summary>The hero's states; the numbers are fixed.</summary>
    public enum States
    {
        Normal = 0,
        Ducking = 1,
        LadderClimb = 2,
        Dash = 3,
        Respawn = 4,
        Attack = 5,
        Cast = 6,
    }

    /// <summary>Glimmets a new hero carries.</summary>
    public const int NUM_START_GLIMMETS = 15;

    /// <summary>The trail of dust behind the running hero.</summary>
    public const string DustRunName = "Dust_Run";
    private const string RespawnedName = "Respawned";
    private const string NoNormalColliderMessage = "The player has no Collider attached to it for the normal state";

    /// <summary>The editor draws the culling distance around the hero in this colour.</summary>
    private static readonly Color CullingRadiusColor = new(0, 1, 0, 1);

    /// <summary>Units per second: the vertical speed of a jump.</summary>
    public float JumpSpeed = 140;

    /// <summary>Jumps since leaving the ground that still allow an air jump; the ground jump counts as one.</summary>
    public int NumJumpsAllowedInAir = 1;

    /// <summary>Units per second added across per unit of horizontal input when jumping.</summary>
    public float JumpHBoost = 40;

    /// <summary>Seconds that a held jump keeps its speed.</summary>
    public float VariableJumpTime = 0.2f;

    /// <summary>Units per second.</summary>
    public float SpringJumpSpeed = 275;

    /// <summary>Seconds.</summary>
    public float SpringJumpVariableTime = 0.05f;

    /// <summary>Units per second across, away from the wall.</summary>
    public float WallJumpHSpeed = 50;

    /// <summary>Units from the bounds within which a wall allows a wall jump.</summary>
    public int WallJumpCheckDist = 2;

    /// <summary>Units per second: the fall limit when a wall slide starts.</summary>
    public float WallSlideStartMax = -20;

    /// <summary>Seconds of sliding over which the fall limit eases back to the plain one.</summary>
    public float WallSlideTime = 1.2f;

    /// <summary>Hangs on walls instead of sliding down them.</summary>
    public bool CanWallCling;

    /// <summary>Units per second.</summary>
    public float DashSpeed = 300;

    /// <summary>Units per second at the end of a dash.</summary>
    public float EndDashSpeed = 140;

    /// <summary>The share of an upward end-of-dash speed that is kept.</summary>
    public float EndDashUpMult = 0.75f;

    /// <summary>Seconds.</summary>
    public float DashTime = 0.2f;

    /// <summary>Seconds from the start of a dash to the next.</summary>
    public float DashCooldown = 0.7f;

    /// <summary>Seconds that pressing away from a wall holds the hero at it.</summary>
    public float clingTime = 0.125f;

    /// <summary>Seconds after leaving the ground during which a press is still a ground jump.</summary>
    public float JumpGraceTime = 0.2f;

    /// <summary>Seconds that a press before landing waits for the ground.</summary>
    public float JumpBufferTime = 0.1f;

    /// <summary>Units per second.</summary>
    public float LadderClimbSpeed = 80;

    /// <summary>This frame's wall slide: the wall's side, 1 right or −1 left, or 0.</summary>
    public int wallSlideDir;

    public bool wallSlideEnabled;
    public bool wallJumpEnabled;

    /// <summary>Seconds that the death state lasts.</summary>
    public float RespawnTime = 1;

    public float respawnTimer;

    public BoxCollider? myNormalCollider;
    public BoxCollider? myDuckingCollider;

    /// <summary>The share of the run's slowing that acts while ducking.</summary>
    public float DuckingFrictionMultiplier = 0.5f;

    /// <summary>Glimmets carried: the throw ammunition.</summary>
    public int NumGlimmets = NUM_START_GLIMMETS;

    public int NumCoins;

    /// <summary>Seconds that a squash takes to relax.</summary>
    public float TotalSpriteScaleTime = 0.4f;

    public bool UseCurveForEasing = true;
    public Curve? SpriteScaleCurve;
    public EaseKind SpriteScaleEasingType = EaseKind.Sine;
    public Vector2 targetSpriteScale = Vector2.One;

    /// <summary>Game seconds.</summary>
    public float spriteScaleSetTime;

    /// <summary>Degrees: the lean while running or dashing.</summary>
    public float MovementRotationAngleZ = -12;

    /// <summary>Seconds.</summary>
    public float TotalRotationTimeZ = 0.4f;

    public EaseKind RotationZEasingType = EaseKind.Sine;
    public float startRotationZ;
    public float targetRotationZ;

    /// <summary>Game seconds.</summary>
    public float spriteHolderZRotationSetTime;

    /// <summary>The secret item found in this level, granted when it ends.</summary>
    public string? SpecialItemUnlockedInLevel;

    /// <summary>Seconds left in a strike or a cast.</summary>
    public float maxAttackAndCastTimer;

    public SceneObject? PickedItem;
    public SceneObject? CollidedItem;

    public float varJumpSpeed;
    public float varJumpTimer;

    /// <summary>The fall limit in the normal state; it ramps from 0 once, after the hero is made.</summary>
    public float maxFall;

    public float wallSlideTimer;
    public Vector2 DashDir;
    public float dashCooldownTimer;
    public bool canStick;
    public bool sticking;
    public float stickTimer;
    public float jumpGraceTimer;
    public float jumpBufferTimer;
    public bool jumpIsInsideBuffer;
    public int numJumpsPerformed;

    /// <summary>The press that the last ground or air jump used, and the count of presses.</summary>
    public int lastJumpId = -1;

    public int curJumpId = -1;

    public float meleeAttackCooldownTimer;
    public float bowAttackCooldownTimer;

    /// <summary>Vertical speed below 0 in the previous and in this frame.</summary>
    public bool wasFalling;

    public bool falling;

    /// <summary>Carried key items, duplicates allowed.</summary>
    public List<string> itemsPicked = [];

    public int layerFloatingCoins;

    public Vector2 spriteScaleJump = new(0.8f, 1.2f);
    public Vector2 spriteScaleLand = new(1.2f, 0.8f);

    /// <summary>Handed to the wall slide's particle request.</summary>
    public SceneObject? DashDustParticle;

    public SceneObject? DustRunVFXGo;
    public SceneObject? RespawnedVFXGo;

    public StateMachine<States>? fsm;
    public SkeletonFlasher? skeletonFlasher;

    /// <summary>The result buffer of the wall-jump probe.</summary>
    public Collider[] wallJumpCastResults = new Collider[10];

    public override bool IsPlayer => true;

    public ProjectileSpawner? ProjectileSpawner { get; private set; }

    /// <summary>The current state; <see cref="States.Normal"/> before the first frame.</summary>
    public States State => fsm?.CurrentStateMap.state is States state ? state : States.Normal;

    public void KillPet()
    {
        if (pet is not null)
            pet.KillPet();
    }

    public override void GoToNormalState()
    {
        base.GoToNormalState();
        ChangeState(States.Normal);
    }

    protected override void Awake()
    {
        layerFloatingCoins = Layers.NameToLayer("FloatingCoins");
        IsMale = GameManager.Me?.IsPlayerMale ?? true;
        base.Awake();
        DustRunVFXGo = Utils.FindGameObjectSingleDepth(SceneObject, DustRunName);
        RespawnedVFXGo = Utils.FindGameObjectSingleDepth(SceneObject, RespawnedName);
        RespawnedVFXGo?.SetActive(false);
        itemsPicked = [];
        UIGameHUD.Me?.ResetAllPickedItems();
        EquipStartingItems();
        ApplyStatBonuses();
        fsm = StateMachine<States>.Initialize(this, RegularUpdate1, RegularUpdate2);
        if (myNormalCollider is null && myDuckingCollider is not null)
            Log.Error(NoNormalColliderMessage);
        else if (myNormalCollider is not null && myDuckingCollider is not null)
            myCollider = myNormalCollider;
        ProjectileSpawner = GetComponentInChildren<ProjectileSpawner>();
        GameManager.SetFollowCameraTarget(Transform);
        skeletonFlasher = SpriteHolder?.SceneObject.GetComponent<SkeletonFlasher>();
    }

    protected override void OnEnable()
    {
        if (SpriteHolder is { } holder)
        {
            holder.LocalScale = Vector3.One;
            holder.LocalRotation = 0;
        }
        targetSpriteScale = Vector2.One;
        spriteScaleSetTime = 0;
        startRotationZ = 0;
        targetRotationZ = 0;
        spriteHolderZRotationSetTime = 0;
    }

    protected override void Start()
    {
        base.Start();
        if (GameManager.IsGameModeSurvival)
        {
            wallSlideEnabled = false;
            wallJumpEnabled = false;
        }
        fsm?.ChangeState(States.Normal, StateTransition.Safe);
        numJumpsPerformed = 0;
    }

    protected override void DrawGizmos()
    {
        base.DrawGizmos();
        var p = Transform.Position;
        DebugDraw.Circle(new Vector2(p.X, p.Y), GameManager.ENEMY_VISIBILITY_CHECK_DISTANCE, CullingRadiusColor);
    }

    /// <summary>Every change that the hero asks for replaces a running one.</summary>
    private void ChangeState(States state) => fsm?.ChangeState(state, StateTransition.Overwrite);

    /// <summary>The weapon, the ability and the skin of the save, each kind's default bought and equipped when blank.</summary>
    private void EquipStartingItems()
    {
        EquipWeapon(EquippedOrDefault(ItemIds.WeaponKind, ItemIds.DefaultWeapon));
        SetSkeletonWeapon();
        EquipAbility(EquippedOrDefault(ItemIds.AbilityKind, ItemIds.DefaultAbility));
        EquipSkin(EquippedOrDefault(ItemIds.SkinKind, ItemIds.DefaultSkin));
        SetSkeletonSkin();
    }

    private static string EquippedOrDefault(string kind, string defaultId)
    {
        var manager = GameManager.Me;
        var id = manager?.GetItemEquipped(kind);
        if (!string.IsNullOrWhiteSpace(id))
            return id;
        manager?.BuyItem(defaultId);
        manager?.SetItemEquipped(kind, defaultId);
        return defaultId;
    }
}
