using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.StateMachines;
using Varrowind.Gameplay.Enemies.StateControlled;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// The shape that the real bosses are made from: it patrols and dies, with the rest and its way back that they
/// fill with attacks. When it dies the body stays.
/// </summary>
public sealed class BossTemplateScript : StateControlledEntity
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        Walk = 2,
        Dead = 3,
    }

    public const string HurtSound = "SwordHit";

    private const float FirstRestTime = 2;

    /// <summary>Seconds of each rest after the first.</summary>
    public float restTime = 0.6f;

    private StateMachine<States>? fsm;
    private float restTimer = 1;
    private bool isFirstRestEntered;
    private const float TransitionTime = 0.1f;

    private float transitionTime = TransitionTime;

    public States State => fsm?.State ?? States.Walk;

    protected override void Awake()
    {
        base.Awake();
        fsm = StateMachine<States>.Initialize(this);
    }

    protected override void Start()
    {
        base.Start();
        fsm?.ChangeState(States.Walk);
    }

    public override void OnDamageReceived() => GameManager.PlaySound(HurtSound);

    public override void OnDead() => fsm?.ChangeState(States.Dead);

    private void Walk_Update()
    {
        if (Entity is not { } e)
            return;
        UpdateFacing(e);
        UpdateMovementBackAndForth(e);
    }

    private void Rest_Enter()
    {
        restTimer = isFirstRestEntered ? restTime : FirstRestTime;
        isFirstRestEntered = true;
    }

    private void Rest_Update()
    {
        if (Entity is { } e)
            UpdateTargetFacing(e);
        restTimer -= Time.DeltaTime;
        if (restTimer < 0)
            fsm?.ChangeState(States.Walk);
    }

    private void TransitionToRest_Enter() => transitionTime = TransitionTime;

    private void TransitionToRest_Update()
    {
        transitionTime -= Time.DeltaTime;
        if (transitionTime < 0)
            fsm?.ChangeState(States.Rest);
    }
}
