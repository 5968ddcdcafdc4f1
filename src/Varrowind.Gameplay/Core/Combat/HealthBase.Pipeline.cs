using System.Numerics;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Combat;

// The damage pipeline, heals, death and the reset.
public abstract partial class HealthBase
{
    /// <summary>Camera shake strengths, in the shake's own units.</summary>
    private const float PlayerHitShake = 0.15f;

    private const float DeathShake = 0.25f;

    protected static GameManager.GamePlayStatus PlayStatus =>
        GameManager.Me?.GameStatus ?? GameManager.GamePlayStatus.NotInGamePlay;

    /// <summary>An instant kill that ignores invincibility; the level's kill zones use it.</summary>
    public virtual void Kill() => TakeDamageHelper(maxHealth, false, true, false);

    public virtual bool TakeDamage(int amount) => TakeDamageHelper(amount, false, false, false);

    public virtual bool TakeDamage(int amount, bool isCriticalHit) =>
        TakeDamageHelper(amount, isCriticalHit, false, false);

    public virtual void PreTakeDamage(int amount, bool isCriticalHit) => OnPreTakeDamageEvent?.Invoke();

    /// <summary>
    /// Decides whether a hit is accepted and applies it. The hero's sword passes <paramref name="isPlayerMelee"/>,
    /// which lets it past the guard that keeps other hits apart by a few frames.
    /// </summary>
    public virtual bool TakeDamageHelper(int amount, bool isCriticalHit, bool ignoreInvincibility, bool isPlayerMelee)
    {
        if (PlayStatus == GameManager.GamePlayStatus.Ended)
            return false;
        PreTakeDamage(amount, isCriticalHit);
        if (dead || (invincible && !ignoreInvincibility))
            return false;
        var frame = (int)Time.FrameCount;
        if (frame <= lastAttackedFrame + NUM_FRAMES_BETWEEN_ATTACKS && !isPlayerMelee)
            return false;
        lastAttackedFrame = frame;
        if (!isInfiniteHealth)
            health = Math.Max(0, health - amount);
        OnTakeDamageEvent?.Invoke();
        if (health <= 0)
        {
            Die();
        }
        else
        {
            if (becomeInvincibleOnHit)
            {
                invincible = true;
                invincibleTimer = invincibleTimeOnHit;
            }
            if (isPlayer)
                GameManager.Me?.ShakeCamera(PlayerHitShake);
        }
        return true;
    }

    /// <summary>Does nothing here; characters are pushed away from the attacker.</summary>
    public virtual void Knockback(Vector3 attackerPosition) { }

    /// <summary>Accepted only during play, while alive and below the maximum.</summary>
    public virtual bool TakeHeal(int amount)
    {
        if (PlayStatus != GameManager.GamePlayStatus.Started || dead || health == maxHealth)
            return false;
        health = Math.Min(maxHealth, health + amount);
        OnTakeHealEvent?.Invoke();
        return true;
    }

    public virtual void Die()
    {
        dead = true;
        GameManager.Me?.ShakeCamera(DeathShake);
        OnDeathImmediateEvent?.Invoke();
    }

    /// <summary>Back to full health and alive; invincibility, the parry window and the buffs stay as they are.</summary>
    public virtual void ResetHealth()
    {
        health = maxHealth;
        OnHealthResetEvent?.Invoke();
        dead = false;
    }
}
