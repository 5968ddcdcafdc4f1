using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Enemies.Casters;

/// <summary>A mage that stands its ground and casts at the hero whenever it is ready and he is within reach.</summary>
[Asks(Animations = ["Walk"])]
public sealed class EnemyStaticMage()
    : EnemyMage<EnemyStaticMage.States>(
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

    private void Rest_Enter() => EnterRest();

    // Past its rest it goes on resting, looking each frame for the moment that it may cast.
    private void Rest_Update()
    {
        if (Entity is not { } e)
            return;
        SetMovementStaticIfWasOnGround(e);
        UpdateRest(e);
    }

    // No state leads here: a patrol between casts, kept for a mage that is sent walking.
    private void Walk_Enter() => PlayAnim("Walk");

    private void Walk_Update()
    {
        if (Entity is not { } e)
            return;
        CastWhenReady(e);
        UpdateFacing(e);
        UpdateMovementBackAndForth(e);
    }

    private void Attack_Enter() => EnterAttack();

    private void Attack_Update() => UpdateAttack();

    private void TransitionToRest_Enter() => EnterTransitionToRest();

    private void TransitionToRest_Update() => UpdateTransitionToRest();

    private void Knockback_Enter() => EnterKnockback();

    private void Knockback_Update() => UpdateKnockback();
}
