namespace Varrowind.Gameplay.Enemies.Casters;

/// <summary>
/// A mage that floats after the hero it sees, through anything, keeps its distance and casts at him; one that loses
/// sight of him hovers where it is until it sees him again.
/// </summary>
public sealed class EnemyFlyingMage()
    : EnemyMage<EnemyFlyingMage.States>(
        States.Rest,
        States.TransitionToRest,
        States.Attack,
        States.Knockback,
        States.Dead
    )
{
    public enum States
    {
        Rest = 0,
        TransitionToRest = 1,
        Walk = 2,
        Attack = 3,
        Knockback = 4,
        Dead = 5,
    }

    /// <summary>Units from the hero at which it stops coming nearer.</summary>
    public const float DistanceToKeep = 64;

    private void Rest_Enter() => EnterRest();

    private void Rest_Update()
    {
        if (Entity is { } e && UpdateRest(e) && !e.IsInAttackRange() && e.IsTargetInVisionRange)
            fsm?.ChangeState(States.Walk);
    }

    private void Walk_Update()
    {
        if (Entity is not { } e)
            return;
        CastWhenReady(e);
        UpdateFacing(e);
        UpdateMovementFollowTargetIfInVisionRange(e, SceneObject, DistanceToKeep);
    }

    private void Attack_Enter() => EnterAttack();

    private void Attack_Update() => UpdateAttack();

    private void TransitionToRest_Enter() => EnterTransitionToRest();

    private void TransitionToRest_Update() => UpdateTransitionToRest();

    private void Knockback_Enter() => EnterKnockback();

    private void Knockback_Update() => UpdateKnockback();
}
