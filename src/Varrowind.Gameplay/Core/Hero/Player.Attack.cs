using Varrowind.Engine.Randomness;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Core.Hero;

/// <summary>The sword strike and the ability cast: short states in which the hero still runs and jumps.</summary>
public sealed partial class Player
{
    /// <summary>Seconds that a strike or a cast lasts at most.</summary>
    private const float AttackAndCastTime = 0.3f;

    public void Attack()
    {
        meleeAttackCooldownTimer = MeleeAttackCooldownTime;
        ChangeState(States.Attack);
    }

    public void UseAbility()
    {
        bowAttackCooldownTimer = RangedAttackCooldownTime;
        ChangeState(States.Cast);
    }

    /// <summary>A strike, or else a cast, pressed this frame and off cooldown starts; true when one did.</summary>
    public bool CheckAttackAndShootButtons()
    {
        if (AttackPressed && meleeAttackCooldownTimer <= 0)
        {
            Attack();
            return true;
        }
        if (ThrowPressed && bowAttackCooldownTimer <= 0)
        {
            UseAbility();
            return true;
        }
        return false;
    }

    private void Attack_Enter()
    {
        maxAttackAndCastTimer = AttackAndCastTime;
        weaponAbilityBase?.Activate();
    }

    private void Attack_Update() => UpdateAttackOrCast();

    private void Cast_Enter()
    {
        maxAttackAndCastTimer = AttackAndCastTime;
        playerAbilityBase?.Activate();
        if (
            skinAbilityBase is { } skinAbility
            && EquippedSkin is { } skin
            && Rng.Value < skin.BonusSkinAbilityActivationChance
        )
            skinAbility.Activate();
    }

    private void Cast_Update() => UpdateAttackOrCast();

    /// <summary>
    /// Times the state out, then runs, falls and jumps as in the normal state, without turning. The rest still
    /// runs in the frame of the time-out.
    /// </summary>
    private void UpdateAttackOrCast()
    {
        var dt = Time.DeltaTime;
        maxAttackAndCastTimer -= dt;
        if (maxAttackAndCastTimer <= 0)
        {
            maxAttackAndCastTimer = AttackAndCastTime;
            GoToNormalState();
            ResetWhoosh();
        }
        Run(dt);
        if (!onGround)
            Speed.Y = Calc.Approach(Speed.Y, MaxFall, Gravity * dt);
        CheckAttackAndShootButtons();
        UpdateJumping();
    }
}
