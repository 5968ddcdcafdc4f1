using System.Numerics;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Buffs;
using Varrowind.Gameplay.Core.Characters;

namespace Varrowind.Gameplay.Core.Combat;

/// <summary>The hit points of anything that can be hurt, and the one damage pipeline that every hit passes.</summary>
public abstract class HealthBase : Component
{
    public int maxHealth = 1;
    public int health = 1;
    public bool isInfiniteHealth;
    public bool dead;
    public bool isPlayer;
    public bool invincible;
    public bool becomeInvincibleOnHit;

    /// <summary>Seconds.</summary>
    public float invincibleTimeOnHit = 0.5f;

    public bool CanDefendWithMelee;
    public Vector3 VfxOffsetDefault = new(0, 8, 0);

    public bool IsDefendingWithMelee => throw new NotImplementedException();

    public Vector3 VfxOffset => throw new NotImplementedException();

    public Vector3 VfxOffsetPosition => throw new NotImplementedException();

    public virtual bool HasMaxHealth() => throw new NotImplementedException();

    public virtual bool CanTakeDamageFrom(Entity? attacker, bool isAttackerPlayer) =>
        throw new NotImplementedException();

    public virtual void Kill() => throw new NotImplementedException();

    public virtual bool TakeDamage(int amount) => throw new NotImplementedException();

    public virtual bool TakeDamage(int amount, bool isCriticalHit) => throw new NotImplementedException();

    public virtual bool TakeDamageHelper(
        int amount,
        bool isCriticalHit,
        bool ignoreInvincibility,
        bool isPlayerMelee
    ) => throw new NotImplementedException();

    public virtual void Knockback(Vector3 attackerPosition) => throw new NotImplementedException();

    public virtual bool TakeHeal(int amount) => throw new NotImplementedException();

    public virtual void Die() => throw new NotImplementedException();

    public virtual void ResetHealth() => throw new NotImplementedException();

    public void ApplyBuff(Buff? buff) => throw new NotImplementedException();

    public void SetInvincible(float time) => throw new NotImplementedException();

    public void SetDefenseWithMelee(float time) => throw new NotImplementedException();

    public void ResetDefenseWithMelee() => throw new NotImplementedException();

    public void SetHealth(int amount) => throw new NotImplementedException();
}
