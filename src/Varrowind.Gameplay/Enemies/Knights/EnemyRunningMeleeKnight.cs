using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Characters;

namespace Varrowind.Gameplay.Enemies.Knights;

/// <summary>
/// A walking knight that charges: once it sees the hero beyond its reach it runs at him at four times its pace,
/// and stops to rest at a wall or where its floor ends.
/// </summary>
[Asks(Animations = ["Run", "AttackPrepare", "Attack"])]
public sealed class EnemyRunningMeleeKnight : Knight<EnemyRunningMeleeKnight.States>
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        Walk = 2,
        Run = 3,
        AttackPrepare = 4,
        Attack = 5,
        Knockback = 6,
        Dead = 7,
    }

    /// <summary>Times its patrol pace that it charges at.</summary>
    private const float RunSpeedMultiplier = 4;

    /// <summary>Patrols when set; stands guard when not.</summary>
    public bool CanWalk;

    /// <summary>Charges a hero it sees, when it also patrols.</summary>
    public bool CanRun;

    protected override States FirstState => CanWalk ? States.Walk : States.Rest;

    /// <summary>It sees the hero, out of its reach, and may go after him.</summary>
    private bool ShouldRun(Entity e) => CanRun && CanWalk && !e.IsInAttackRange() && e.IsTargetInVisionRange;

    private void Rest_Enter()
    {
        if (Entity is { } e)
            SetMovementStatic(e);
        EnterRest();
    }

    private void Rest_Update()
    {
        UpdateRest();
        if (Entity is not { } e)
            return;
        if (e.IsReadyToAttack())
            ChangeState(States.AttackPrepare);
        else if (restTimer < 0 && CanWalk && !e.IsInAttackRange())
            ChangeState(ShouldRun(e) ? States.Run : States.Walk);
    }

    private void Walk_Update()
    {
        if (Entity is not { } e)
            return;
        if (e.IsReadyToAttack())
            ChangeState(States.AttackPrepare);
        else if (ShouldRun(e))
            ChangeState(States.Run);
        else
            Patrol();
    }

    private void Run_Enter()
    {
        if (Entity is not { } e)
            return;
        if (HasSolidLayerInFront(e) || HasReachedEdgeOfSolidAndOnewayGround(e))
            ChangeState(States.Rest);
        else
            PlayAnim("Run");
    }

    private void Run_Update()
    {
        if (Entity is not { } e)
            return;
        UpdateTargetFacing(e);
        if (e.IsReadyToAttack())
            ChangeState(States.AttackPrepare);
        else if (!UpdateMovementTowardsTarget(e, RunSpeedMultiplier))
            ChangeState(States.Rest);
    }

    private void AttackPrepare_Update() => FaceTargetUntil(States.Attack);
}
