using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Enemies.Knights;

/// <summary>
/// A knight that keeps its distance: it patrols, and with the hero in its sight winds up and throws at him, then
/// waits out its ranged cooldown.
/// </summary>
[Asks(Animations = ["AttackPrepare", "AttackThrow"])]
public sealed class EnemyRangedKnight : Knight<EnemyRangedKnight.States>
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        Walk = 2,
        AttackPrepare = 3,
        AttackThrow = 4,
        Knockback = 5,
        Dead = 6,
    }

    protected override States FirstState => States.Walk;

    private void Rest_Update()
    {
        UpdateRest();
        if (Entity is not { } e)
            return;
        if (e.IsReadyToAttack())
            ChangeState(States.AttackPrepare);
        else if (restTimer < 0 && !e.IsInAttackRange())
            ChangeState(States.Walk);
    }

    private void Walk_Update()
    {
        if (Entity?.IsReadyToAttack() == true)
            ChangeState(States.AttackPrepare);
        Patrol();
    }

    private void AttackPrepare_Update() => FaceTargetUntil(States.AttackThrow);

    private void AttackThrow_Enter()
    {
        if (Entity is not { } e)
            return;
        StopAndStart(AttackTime, "AttackThrow");
        SetRangedAttackCooldown(e);
    }

    private void AttackThrow_Update() => After(States.TransitionToRest);
}
