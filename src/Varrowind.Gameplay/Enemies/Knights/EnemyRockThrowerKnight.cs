using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Enemies.Knights;

/// <summary>
/// A heavy knight that hurls rocks with both hands the moment the hero is within its throw, with no windup, and
/// never more often than every two seconds.
/// </summary>
[Asks(Animations = ["AttackThrowDoubleHanded"])]
public sealed class EnemyRockThrowerKnight : Knight<EnemyRockThrowerKnight.States>
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        Walk = 2,
        AttackThrow = 3,
        GroundDash = 4,
        Knockback = 5,
        Dead = 6,
    }

    /// <summary>Seconds between two throws, whatever its character says.</summary>
    private const float ThrowCooldown = 2;

    /// <summary>Patrols when set; stands guard when not.</summary>
    public bool CanWalk;

    protected override States FirstState => CanWalk ? States.Walk : States.Rest;

    protected override void Start()
    {
        base.Start();
        if (Entity is not { } e)
            return;
        e.MeleeAttackCooldownTime = ThrowCooldown;
        e.RangedAttackCooldownTime = ThrowCooldown;
    }

    private void Rest_Update()
    {
        UpdateRest();
        if (Entity is not { } e)
            return;
        if (e.IsReadyToAttack())
            ChangeState(States.AttackThrow);
        else if (restTimer < 0 && CanWalk && !e.IsInAttackRange())
            ChangeState(States.Walk);
    }

    private void Walk_Update()
    {
        if (Entity?.IsReadyToAttack() == true)
            ChangeState(States.AttackThrow);
        Patrol();
    }

    private void AttackThrow_Enter()
    {
        if (Entity is not { } e)
            return;
        StopAndStart(AttackTime, "AttackThrowDoubleHanded");
        SetRangedAttackCooldown(e);
    }

    private void AttackThrow_Update() => FaceTargetUntil(States.TransitionToRest);
}
