using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Enemies.StateControlled;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Knights;

/// <summary>The names that every knight's template and clips share.</summary>
public static class Knight
{
    public const string DustName = "Dust_Run";
    public const string HurtSound = "SwordHit";
}

/// <summary>
/// What the knights share: one machine over their own states, of which rest, the short way back to it, the walk's
/// clip and the reel of a hit are the same for all; how they take a hit and die; and the countdown of their timed states.
/// Each knight declares the states in which it differs, and those take the place of these.
/// </summary>
[Asks(Animations = ["Idle", "Walk", "Knockback"], Sounds = [Knight.HurtSound])]
public abstract class Knight<TStates> : StateControlledEntity
    where TStates : struct, Enum
{
    private static readonly TStates RestState = Enum.Parse<TStates>("Rest");
    private static readonly TStates TransitionToRestState = Enum.Parse<TStates>("TransitionToRest");
    private static readonly TStates KnockbackState = Enum.Parse<TStates>("Knockback");
    private static readonly TStates DeadState = Enum.Parse<TStates>("Dead");

    private const float FirstRestTime = 0.6f;
    private const float TransitionTime = 0.1f;
    private const float KnockbackTime = 0.1f;
    protected const float AttackPrepareTime = 0.4f;
    protected const float AttackTime = 0.6f;

    /// <summary>Run dust, off when the knight rests.</summary>
    protected SceneObject? dustParticles;

    /// <summary>Seconds of each rest after the first.</summary>
    public float restTime = 0.6f;

    protected StateMachine<TStates>? fsm;

    protected float restTimer = 0.5f;
    private bool isFirstRestEntered;

    /// <summary>Seconds left of the timed state; its follow-up comes on the first frame past it.</summary>
    protected float transitionTime = TransitionTime;

    /// <summary>The state it is in; rest before its first frame, when it has none yet.</summary>
    public TStates State => fsm?.CurrentStateMap.state is TStates state ? state : RestState;

    /// <summary>The state it begins in, on its first frame.</summary>
    protected abstract TStates FirstState { get; }

    protected override void Awake()
    {
        base.Awake();
        fsm = StateMachine<TStates>.Initialize(this);
        dustParticles = Utils.FindGameObjectSingleDepth(SceneObject, Knight.DustName);
    }

    protected override void Start()
    {
        base.Start();
        ChangeState(FirstState);
    }

    public override void Knockback(Vector3 attackerPosition)
    {
        base.Knockback(attackerPosition);
        ChangeState(KnockbackState);
    }

    public override void OnDamageReceived()
    {
        base.OnDamageReceived();
        GameManager.PlaySound(Knight.HurtSound);
    }

    public override void OnDead()
    {
        base.OnDead();
        ChangeState(DeadState);
    }

    protected void ChangeState(TStates state) => fsm?.ChangeState(state);

    private void Rest_Enter() => EnterRest();

    /// <summary>The first rest is a fixed one, the later ones the knight's own; the dust settles.</summary>
    protected void EnterRest()
    {
        restTimer = isFirstRestEntered ? restTime : FirstRestTime;
        isFirstRestEntered = true;
        PlayAnim("Idle");
        if (dustParticles is { ActiveSelf: true })
            dustParticles.SetActive(false);
    }

    /// <summary>The steps of every rest: standing still once landed, facing the target, the timer running down.</summary>
    protected void UpdateRest()
    {
        if (Entity is not { } e)
            return;
        SetMovementStaticIfWasOnGround(e);
        UpdateTargetFacing(e);
        restTimer -= Time.DeltaTime;
    }

    private void Walk_Enter() => PlayAnim("Walk");

    /// <summary>Patrols its floor, facing the way it goes.</summary>
    protected void Patrol()
    {
        if (Entity is not { } e)
            return;
        UpdateFacing(e);
        UpdateMovementBackAndForth(e);
    }

    private void AttackPrepare_Enter()
    {
        if (Entity is not { } e)
            return;
        StopAndStart(AttackPrepareTime, "AttackPrepare");
        SetMeleeAttackCooldown(e);
    }

    private void Attack_Enter()
    {
        if (Entity is not { } e)
            return;
        StopAndStart(AttackTime, "Attack");
        SetMeleeAttackCooldown(e);
    }

    private void Attack_Update() => After(TransitionToRestState);

    private void TransitionToRest_Enter() => transitionTime = TransitionTime;

    private void TransitionToRest_Update() => After(RestState);

    private void Knockback_Enter()
    {
        transitionTime = KnockbackTime;
        PlayAnim("Knockback");
    }

    private void Knockback_Update() => After(TransitionToRestState);

    /// <summary>Stands still and begins a timed state with its clip.</summary>
    protected void StopAndStart(float seconds, string animation)
    {
        if (Entity is { } e)
            SetMovementStatic(e);
        transitionTime = seconds;
        PlayAnim(animation);
    }

    /// <summary>Faces the target while the timed state runs, and goes on to the next once it is past.</summary>
    protected void FaceTargetUntil(TStates next)
    {
        if (Entity is { } e)
            UpdateTargetFacing(e);
        After(next);
    }

    /// <summary>Goes on to the next state on the first frame that the timed state is past.</summary>
    protected void After(TStates next)
    {
        if (TimeUp())
            ChangeState(next);
    }

    /// <summary>Counts the timed state down by the frame; true on the first frame that it is past.</summary>
    protected bool TimeUp()
    {
        transitionTime -= Time.DeltaTime;
        return transitionTime < 0;
    }
}
