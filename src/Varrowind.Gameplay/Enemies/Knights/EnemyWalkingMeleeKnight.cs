using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Enemies.Knights;

/// <summary>
/// The knight that the others are told by: it rests, patrols its floor (or stands guard), winds up and strikes
/// when the hero comes within reach, reels when hit and falls.
/// </summary>
[Asks(Animations = ["AttackPrepare", "Attack"])]
public sealed class EnemyWalkingMeleeKnight : Knight<EnemyWalkingMeleeKnight.States>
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

    /// <summary>Patrols when set; stands guard when not.</summary>
    public bool CanWalk;

    protected override States FirstState => CanWalk ? States.Walk : States.Rest;

    private void Rest_Update()
    {
        UpdateRest();
        if (Entity is not { } e)
            return;
        if (e.IsReadyToAttack())
            ChangeState(States.AttackPrepare);
        else if (restTimer < 0 && CanWalk && !e.IsInAttackRange())
            ChangeState(States.Walk);
    }

    private void Walk_Update()
    {
        if (Entity?.IsReadyToAttack() == true)
            ChangeState(States.AttackPrepare);
        Patrol();
    }

    private void AttackPrepare_Update() => FaceTargetUntil(States.Attack);
}
