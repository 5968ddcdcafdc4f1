using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Enemies.Simple;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Survival;

/// <summary>
/// What the arena's hero-hunting enemies share: each rests in its Idle state, which decides the next action and
/// pushes it on the brain's stack: an attack when the arena's pacing allows, a chase or a walk toward the hero, a
/// step back from an enemy crowding in front, a jump between floors. Every action pops back to Idle.
/// </summary>
[Asks(Animations = [KnockbackAnim])]
public class SurvivalEnemySimpleEntityBase : SimpleEntity
{
    public const string DustName = "Dust_Run";

    protected const string IdleAnim = "Idle";
    protected const string AttackPrepareAnim = "AttackPrepare";
    protected const string AttackAnim = "Attack";
    protected const string KnockbackAnim = "Knockback";
    protected const string JumpAnim = "JumpDashPrepare";
    protected const string RunAnim = "Run";
    protected const string WalkAnim = "Walk";
    protected const string WalkBackwardAnim = "WalkBackward";

    /// <summary>Seconds that Idle rests before it decides anything but an attack.</summary>
    public const float IdleRestTime = 0.6f;

    /// <summary>Seconds between crowding probes.</summary>
    public const float ClosestEnemyCheckInterval = 0.5f;

    /// <summary>Units the hero must stand above or below before a jump between floors.</summary>
    public const float JumpHeightDifference = 12;

    /// <summary>Units an arc of a jump climbs.</summary>
    public const float JumpApex = 24;

    /// <summary>A chase runs at this many times the walking speed.</summary>
    public const float ChaseSpeedFactor = 3;

    private const float SpeedSpread = 6;
    private const float RadiusSpread = 16;
    private const float DepthSpread = 30;
    private const int RayBufferSize = 5;

    /// <summary>Beyond this x distance a crowded enemy still chases.</summary>
    public float CHASE_START_MAX_RADIUS = 160;

    /// <summary>The x distance beyond which the enemy closes in; drawn about its value at wake.</summary>
    public float CHASE_START_RADIUS = 112;

    /// <summary>A chase stops inside this x distance; drawn about its value at wake.</summary>
    public float CHASE_STOP_RADIUS = 80;

    /// <summary>An aggressive run stops inside this x distance.</summary>
    public float RUN_STOP_RADIUS = 20;

    /// <summary>The crowding probe's length and how far beside the hero a jump lands.</summary>
    public float CLOSE_DISTANCE_FROM_PLAYER = 32;

    public SceneObject? dustParticles;

    /// <summary>Units per second: the walking speed, drawn about the movement's speed at wake.</summary>
    public float randomSpeed;

    /// <summary>Another enemy between this one and the hero, close in front.</summary>
    public Transform? closestEnemy;

    /// <summary>Counts down; below zero a runner may charge.</summary>
    public float AggroTimer;

    public float nextClosestEnemyCheckTimer = ClosestEnemyCheckInterval;

    /// <summary>Counts down after a chase begins; while it runs, a crowded enemy walks instead.</summary>
    public float nextRunTimer;

    /// <summary>Alternates the way each walk goes: toward the hero, then away.</summary>
    public bool wasWalkingForward;

    public readonly RaycastHit[] rayCastResults = new RaycastHit[RayBufferSize];

    /// <summary>Idle's own countdown, apart from the brain's.</summary>
    protected float restTimer;

    /// <summary>The hero, when there is one to hunt.</summary>
    protected static SceneObject? Hero => GameManager.Me?.PlayerGO is { } hero && hero.Exists() ? hero : null;

    /// <summary>Another enemy, still there, crowds in front.</summary>
    protected bool IsCrowded => closestEnemy is { } crowd && crowd.SceneObject.Exists();

    /// <summary>The arena's pacing lets an attack begin; with no pacing in the scene, always.</summary>
    protected static bool PacingAllowsAttack => CombatManager.Me?.CanAttack ?? true;

    public override void RegisterEvents()
    {
        if (Movement is { } movement)
            movement.OnKnockbackEvent += OnKnockback;
    }

    /// <summary>A knockback interrupts whatever the enemy was doing until it has landed.</summary>
    public virtual void OnKnockback() => Brain?.PushState(Knockback());

    public virtual StackFSMState Idle() => default;

    public virtual StackFSMState Knockback() => new(KnockbackEnter, KnockbackUpdate);

    /// <summary>Pushes a jump up to a hero well above, or down through the plank it stands on to one well below.</summary>
    public virtual bool ShouldJumpUpOrDown(Vector3 dir)
    {
        if (dir.Y > JumpHeightDifference)
        {
            Brain?.PushState(JumpUp());
            return true;
        }
        if (dir.Y < -JumpHeightDifference && Movement is { } movement && movement.IsOnOnewayPlatform())
        {
            Brain?.PushState(JumpDown());
            return true;
        }
        return false;
    }

    public virtual StackFSMState JumpToOppositeSide() => new(JumpToOppositeSideEnter, PopOnTimerAndGround);

    public virtual StackFSMState JumpUp() => new(JumpUpEnter, PopOnTimerAndGround);

    public virtual StackFSMState JumpDown() => new(JumpDownEnter, PopOnTimerAndGround);

    public virtual StackFSMState AttackPrepare() => new(AttackPrepareEnter, AttackPrepareUpdate);

    public virtual StackFSMState AttackPlayer() => new(AttackPlayerEnter, PopOnTimer);

    public virtual StackFSMState ChasePlayer() => new(ChasePlayerEnter, ChasePlayerUpdate);

    public virtual StackFSMState RunToPlayer() => new(RunToPlayerEnter, RunToPlayerUpdate);

    public virtual StackFSMState WalkToPlayer() => new(WalkToPlayerEnter, WalkToPlayerUpdate);

    public virtual StackFSMState WalkBackFromEnemy(Vector3 dir) =>
        new(() => View?.PlayAnim(WalkBackwardAnim), () => WalkBackFromEnemyUpdate(dir));

    protected override void Awake()
    {
        base.Awake();
        dustParticles = Transform.Children.FirstOrDefault(child => child.SceneObject.Name == DustName)?.SceneObject;
        dustParticles?.SetActive(true);
        randomSpeed = Spread(Movement?.MoveSpeed ?? 0, SpeedSpread);
        CHASE_START_RADIUS = Spread(CHASE_START_RADIUS, RadiusSpread);
        CHASE_STOP_RADIUS = Spread(CHASE_STOP_RADIUS, RadiusSpread);
        AggroTimer = DrawAggroTime();
    }

    /// <summary>A place in the crowd's depth, the knockback listened to, and rest.</summary>
    protected override void Start()
    {
        var at = Transform.Position;
        Transform.Position = at with { Z = Rng.Range(0f, DepthSpread) };
        RegisterEvents();
        Brain?.PushState(Idle());
    }

    protected override void Update()
    {
        base.Update();
        var dt = Time.DeltaTime;
        AggroTimer -= dt;
        nextRunTimer -= dt;
        nextClosestEnemyCheckTimer -= dt;
    }

    /// <summary>Idle's entry: still, resting, and soon probing for a crowd.</summary>
    protected void IdleEnter()
    {
        Movement?.SetMovementStatic();
        restTimer = IdleRestTime;
        nextClosestEnemyCheckTimer = ClosestEnemyCheckInterval;
        View?.PlayAnim(IdleAnim);
    }

    /// <summary>
    /// Idle's decision, the same for every member but for the attack it opens with, the runner's own charges and
    /// jumps (<paramref name="runnerStep"/>, which may push a state that the later steps push another over), and
    /// whether it may jump between floors.
    /// </summary>
    protected void UpdateIdle(Func<StackFSMState> attack, Action? runnerStep = null, bool jumpsBetweenFloors = true)
    {
        if (Hero is not { } hero || Brain is not { } brain || Combat is not { } combat)
            return;
        Movement?.SetFacingTargetPosition(hero);
        var dir = hero.Transform.Position - Transform.Position;
        if (nextClosestEnemyCheckTimer < 0)
        {
            nextClosestEnemyCheckTimer = ClosestEnemyCheckInterval;
            closestEnemy = FindClosestEnemy(dir);
        }
        restTimer -= Time.DeltaTime;
        if (combat.IsReadyToAttack() && PacingAllowsAttack)
        {
            brain.PushState(attack());
            return;
        }
        if (restTimer >= 0 || combat.IsInAttackRange())
            return;
        runnerStep?.Invoke();
        var crowded = IsCrowded;
        var across = MathF.Abs(dir.X);
        if (across > CHASE_START_RADIUS)
        {
            if (crowded && (across < CHASE_START_MAX_RADIUS || nextRunTimer > 0))
            {
                wasWalkingForward = false;
                brain.PushState(WalkToPlayer());
            }
            else
            {
                nextRunTimer = Rng.Range(2f, 2.5f);
                brain.PushState(ChasePlayer());
            }
        }
        else if (crowded)
        {
            brain.SetTimer(Rng.Range(1f, 1.8f));
            brain.PushState(WalkBackFromEnemy(dir));
        }
        else if (!jumpsBetweenFloors || !ShouldJumpUpOrDown(dir))
            brain.PushState(WalkToPlayer());
    }

    /// <summary>Stops and sets the brain's countdown, the common start of an action.</summary>
    protected void StandAndTime(float seconds, string anim)
    {
        Movement?.SetMovementStatic();
        Brain?.SetTimer(seconds);
        View?.PlayAnim(anim);
    }

    protected void PopOnTimer() => Brain?.UpdateTimerAndPopState();

    protected void FaceHero()
    {
        if (Hero is { } hero)
            Movement?.SetFacingTargetPosition(hero);
    }

    /// <summary>The hero's offset from this enemy, or none without a hero.</summary>
    protected Vector3? ToHero() => Hero is { } hero ? hero.Transform.Position - Transform.Position : null;

    protected static float DrawAggroTime() => Rng.Range(3f, 6f);

    private static float Spread(float value, float spread) => Rng.Range(value - spread, value + spread);

    private Transform? FindClosestEnemy(Vector3 dir)
    {
        var direction = new Vector2(dir.X, dir.Y);
        if (direction.LengthSquared() > 0)
            direction = Vector2.Normalize(direction);
        return Utils.GetClosestEnemy(
            direction,
            CLOSE_DISTANCE_FROM_PLAYER,
            Movement?.Collider2d,
            rayCastResults,
            Movement?.EnemyLayerMask ?? 0
        );
    }

    private void PopOnTimerAndGround() => Brain?.UpdateTimerAndPopState(() => Movement is { OnGround: true });

    private void KnockbackEnter()
    {
        Brain?.SetTimer(0.2f);
        View?.PlayAnim(KnockbackAnim);
    }

    private void KnockbackUpdate() => PopOnTimerAndGround();

    private void JumpToOppositeSideEnter()
    {
        StandAndTime(0.5f, JumpAnim);
        if (Hero is { } hero)
            LaunchAt(hero.Transform.Position.X + CLOSE_DISTANCE_FROM_PLAYER, hero.Transform.Position.Y);
    }

    /// <summary>A leap up to the hero's floor, landing on the near side of him.</summary>
    private void JumpUpEnter()
    {
        StandAndTime(0.5f, JumpAnim);
        if (Hero is not { } hero)
            return;
        var heroAt = hero.Transform.Position;
        var side = heroAt.X >= Transform.Position.X ? -CLOSE_DISTANCE_FROM_PLAYER : CLOSE_DISTANCE_FROM_PLAYER;
        LaunchAt(heroAt.X + side, heroAt.Y);
    }

    private void JumpDownEnter()
    {
        StandAndTime(0.5f, JumpAnim);
        Movement?.StartJumpingDownOneWayPlatform();
        Movement?.SetSpeedY(-10);
    }

    private void LaunchAt(float x, float y)
    {
        var launch = Utils.CalculateLaunchVelocity(
            new Vector3(x, y, 0),
            Transform.Position,
            JumpApex,
            -SimpleEntityMovement.GRAVITY
        );
        Movement?.SetSpeed(new Vector2(launch.X, launch.Y));
    }

    private void AttackPrepareEnter()
    {
        StandAndTime(0.4f, AttackPrepareAnim);
        Combat?.SetMeleeAttackCooldown();
        AggroTimer = DrawAggroTime();
        CombatManager.Me?.EnemyAttacked();
    }

    private void AttackPrepareUpdate()
    {
        FaceHero();
        Brain?.UpdateTimerAndPopAndPushState(AttackPlayer());
    }

    private void AttackPlayerEnter()
    {
        StandAndTime(0.6f, AttackAnim);
        Combat?.SetMeleeAttackCooldown();
    }

    private void ChasePlayerEnter() => View?.PlayAnim(RunAnim);

    private void ChasePlayerUpdate() => RunAtHeroUntil(CHASE_STOP_RADIUS);

    private void RunToPlayerEnter() => View?.PlayAnim(RunAnim);

    private void RunToPlayerUpdate() => RunAtHeroUntil(RUN_STOP_RADIUS);

    private void RunAtHeroUntil(float stopRadius)
    {
        if (ToHero() is not { } dir || Movement is not { } movement)
            return;
        movement.SetSpeedX(MathF.Sign(dir.X) * ChaseSpeedFactor * randomSpeed);
        movement.SetFacingMovement();
        if (MathF.Abs(dir.X) < stopRadius)
            Brain?.PopState();
    }

    private void WalkToPlayerEnter()
    {
        Brain?.SetTimer(Rng.Range(0.8f, 1.4f));
        View?.PlayAnim(wasWalkingForward ? WalkBackwardAnim : WalkAnim);
        wasWalkingForward = !wasWalkingForward;
    }

    private void WalkToPlayerUpdate()
    {
        if (ToHero() is not { } dir || Movement is not { } movement)
            return;
        var toward = MathF.Sign(dir.X) * randomSpeed;
        movement.SetSpeedX(wasWalkingForward ? toward : -toward);
        FaceHero();
        PopWalkOnTimerOrReach();
    }

    /// <summary>A walk ends when its time is up, or at once when the target comes within reach.</summary>
    protected void PopWalkOnTimerOrReach()
    {
        if (Brain is not { } brain || brain.UpdateTimerAndPopState() || Combat?.IsInAttackRange() != true)
            return;
        brain.SetTimer(0);
        brain.PopState();
    }

    private void WalkBackFromEnemyUpdate(Vector3 dir)
    {
        if (Hero is null || !IsCrowded || Movement is not { } movement)
        {
            Brain?.PopState();
            return;
        }
        movement.SetSpeedX(dir.X <= 0 ? randomSpeed : -randomSpeed);
        movement.SetFacingTargetPosition(closestEnemy!.Position);
        Brain?.UpdateTimerAndPopState();
    }
}
