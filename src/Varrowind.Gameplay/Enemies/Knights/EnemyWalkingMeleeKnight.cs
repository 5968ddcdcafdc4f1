using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Enemies.StateControlled;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Knights;

/// <summary>
/// The knight that the others are told by: it rests, patrols its floor (or stands guard), winds up and strikes
/// when the hero comes within reach, reels when hit and falls.
/// </summary>
public sealed class EnemyWalkingMeleeKnight : StateControlledEntity
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        Walk = 2,
        AttackPrepare = 3,
        Attack = 4,
        Knockback = 5,
        Dead = 6,
    }

    public const string DustName = "Dust_Run";
    public const string HurtSound = "SwordHit";

    private const float FirstRestTime = 0.6f;
    private const float AttackPrepareTime = 0.4f;
    private const float AttackTime = 0.6f;
    private const float TransitionTime = 0.1f;
    private const float KnockbackTime = 0.1f;

    private SceneObject? dustParticles;

    /// <summary>Seconds of each rest after the first.</summary>
    public float restTime = 0.6f;

    /// <summary>Patrols when set; stands guard when not.</summary>
    public bool CanWalk;

    private StateMachine<States>? fsm;

    private float restTimer = 0.5f;
    private bool isFirstRestEntered;

    /// <summary>Seconds left of the timed state; its follow-up comes on the first frame past it.</summary>
    private float transitionTime = TransitionTime;

    public States State => fsm?.State ?? States.Rest;

    protected override void Awake()
    {
        base.Awake();
        fsm = StateMachine<States>.Initialize(this);
        dustParticles = Utils.FindGameObjectSingleDepth(SceneObject, DustName);
    }

    protected override void Start()
    {
        base.Start();
        fsm?.ChangeState(CanWalk ? States.Walk : States.Rest);
    }

    public override void Knockback(Vector3 attackerPosition)
    {
        base.Knockback(attackerPosition);
        fsm?.ChangeState(States.Knockback);
    }

    public override void OnDamageReceived()
    {
        base.OnDamageReceived();
        GameManager.PlaySound(HurtSound);
    }

    public override void OnDead()
    {
        base.OnDead();
        fsm?.ChangeState(States.Dead);
    }

    private void Rest_Enter()
    {
        restTimer = isFirstRestEntered ? restTime : FirstRestTime;
        isFirstRestEntered = true;
        PlayAnim("Idle");
        if (dustParticles is { ActiveSelf: true })
            dustParticles.SetActive(false);
    }

    private void Rest_Update()
    {
        if (Entity is not { } e)
            return;
        SetMovementStaticIfWasOnGround(e);
        UpdateTargetFacing(e);
        restTimer -= Time.DeltaTime;
        if (e.IsReadyToAttack())
            fsm?.ChangeState(States.AttackPrepare);
        else if (restTimer < 0 && CanWalk && !e.IsInAttackRange())
            fsm?.ChangeState(States.Walk);
    }

    private void Walk_Enter() => PlayAnim("Walk");

    private void Walk_Update()
    {
        if (Entity is not { } e)
            return;
        if (e.IsReadyToAttack())
            fsm?.ChangeState(States.AttackPrepare);
        UpdateFacing(e);
        UpdateMovementBackAndForth(e);
    }

    private void AttackPrepare_Enter()
    {
        if (Entity is not { } e)
            return;
        SetMovementStatic(e);
        transitionTime = AttackPrepareTime;
        PlayAnim("AttackPrepare");
        SetMeleeAttackCooldown(e);
    }

    private void AttackPrepare_Update()
    {
        if (Entity is { } e)
            UpdateTargetFacing(e);
        if (TimeUp())
            fsm?.ChangeState(States.Attack);
    }

    private void Attack_Enter()
    {
        if (Entity is not { } e)
            return;
        SetMovementStatic(e);
        transitionTime = AttackTime;
        PlayAnim("Attack");
        SetMeleeAttackCooldown(e);
    }

    private void Attack_Update()
    {
        if (TimeUp())
            fsm?.ChangeState(States.TransitionToRest);
    }

    private void TransitionToRest_Enter() => transitionTime = TransitionTime;

    private void TransitionToRest_Update()
    {
        if (TimeUp())
            fsm?.ChangeState(States.Rest);
    }

    private void Knockback_Enter()
    {
        transitionTime = KnockbackTime;
        PlayAnim("Knockback");
    }

    private void Knockback_Update()
    {
        if (TimeUp())
            fsm?.ChangeState(States.TransitionToRest);
    }

    /// <summary>Counts the timed state down by the frame; true on the first frame that it is past.</summary>
    private bool TimeUp()
    {
        transitionTime -= Time.DeltaTime;
        return transitionTime < 0;
    }
}
