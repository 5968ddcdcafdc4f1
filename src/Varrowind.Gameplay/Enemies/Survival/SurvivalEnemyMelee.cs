using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Enemies.Simple;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.World.Survival;

namespace Varrowind.Gameplay.Enemies.Survival;

/// <summary>
/// The arena's base breaker: it pays the hero no heed, plods to the base that he defends, stops short of it and
/// strikes it again and again while it stands within reach.
/// </summary>
[Asks(Animations = [WalkAnim, AttackAnim])]
public sealed class SurvivalEnemyMelee : SimpleEntity
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        MoveToPlayerBase = 2,
        AttackPrepare = 3,
        Attack = 4,
        AttackRecover = 5,
    }

    private const string IdleAnim = "Idle";
    private const string WalkAnim = "Walk";
    private const string AttackAnim = "Attack";

    /// <summary>Squared units from the base inside which the breaker stops walking: 32 units.</summary>
    public const float StopDistanceSquared = 1024;

    /// <summary>Seconds that a strike takes before the breaker recovers.</summary>
    private const float AttackTime = 1;

    /// <summary>The health that it breaks.</summary>
    public HealthBase? TargetHealthBase;

    /// <summary>Units per second.</summary>
    public float WalkSpeed = 16;

    public SurvivalModeLevelManager? survivalLevelManager;

    public StateMachine<States>? fsm;

    /// <summary>Seconds left of a timed state.</summary>
    public float transitionTime = 0.1f;

    /// <summary>Leads back to rest, by a short pause.</summary>
    public void TransitionToRestState() => fsm?.ChangeState(States.TransitionToRest);

    /// <summary>The target's body overlaps the weapon box.</summary>
    public bool IsTargetInWeaponRange()
    {
        if (
            !TargetHealthBase.Exists()
            || TargetHealthBase.EnsureCollider() is not { } body
            || Combat?.weaponRange is not { } reach
        )
            return false;
        return Bounds.FromCenter(reach.BoxCentre, reach.size).Overlaps(body.Bounds);
    }

    protected override void Awake()
    {
        base.Awake();
        fsm = StateMachine<States>.Initialize(this);
    }

    protected override void Start()
    {
        fsm?.ChangeState(States.Rest);
        TakeBaseAsTarget();
    }

    private void TakeBaseAsTarget()
    {
        if (survivalLevelManager is null && GameManager.Me?.CurrentLevel is { } level)
            survivalLevelManager = level.GetComponentInChildren<SurvivalModeLevelManager>(includeInactive: true);
        TargetHealthBase = survivalLevelManager?.PlayerBuildingBaseHealth;
    }

    private void Rest_Update()
    {
        if (!TargetHealthBase.Exists() && survivalLevelManager is { IsPlayerBaseAlive: true })
            TakeBaseAsTarget();
        if (TargetHealthBase.Exists())
            fsm?.ChangeState(States.MoveToPlayerBase);
    }

    private void TransitionToRest_Enter() => transitionTime = 0.1f;

    private void TransitionToRest_Update()
    {
        transitionTime -= Time.DeltaTime;
        if (transitionTime < 0)
            fsm?.ChangeState(States.Rest);
    }

    private void MoveToPlayerBase_Enter() => View?.PlayAnim(WalkAnim);

    private void MoveToPlayerBase_Update()
    {
        if (!TargetHealthBase.Exists())
            return;
        var target = TargetHealthBase.Transform.Position;
        var at = Transform.Position;
        var dx = target.X - at.X;
        var dy = target.Y - at.Y;
        if (dx * dx + dy * dy > StopDistanceSquared)
        {
            Transform.Position = at with { X = at.X + MathF.Sign(dx) * WalkSpeed * Time.DeltaTime };
            // It turns to face its way: the view mirrors the whole body to the movement's facing.
            if (Movement is { } movement)
                movement.Facing = dx >= 0 ? Facings.Right : Facings.Left;
        }
        if (IsTargetInWeaponRange())
            fsm?.ChangeState(States.AttackPrepare);
    }

    private void AttackPrepare_Enter() => View?.PlayAnim(IdleAnim);

    private void AttackPrepare_Update()
    {
        if (Combat?.IsReadyToAttack() == true)
            fsm?.ChangeState(States.Attack);
    }

    private void Attack_Enter()
    {
        View?.PlayAnim(AttackAnim);
        transitionTime = AttackTime;
    }

    private void Attack_Update()
    {
        transitionTime -= Time.DeltaTime;
        if (transitionTime < 0)
            fsm?.ChangeState(States.AttackRecover);
    }

    private void AttackRecover_Enter()
    {
        View?.PlayAnim(IdleAnim);
        fsm?.ChangeState(IsTargetInWeaponRange() ? States.AttackPrepare : States.MoveToPlayerBase);
    }
}
