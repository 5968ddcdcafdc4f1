using System.Numerics;
using Varrowind.Engine;
using Varrowind.Engine.Physics;
using Varrowind.Engine.Randomness;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core.Projectiles;

public sealed partial class SimpleProjectile
{
    /// <summary>A projectile without damage takes at least this share of a victim's current health.</summary>
    private const int SmallestShareDivisor = 3;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Hit(other.SceneObject) && !SkipDeathOnCollisions)
            End();
    }

    /// <summary>Hurts the object by the projectile's rules and hands it the buff; true when the damage was accepted.</summary>
    private bool Hit(SceneObject? other)
    {
        if (!other.Exists())
            return false;
        var ownerGo = OwnerHealth.Exists() ? OwnerHealth.SceneObject : null;
        if (other == ownerGo)
            return false;
        if (!CanCollideWithGround && other.Layer == solidLayer)
            return false;
        var victim = other.GetComponent<HealthBase>();
        if (
            !damageLayerMask.ContainsLayer(other.Layer)
            || ProjectileDamage.AreHeroAndPet(ownerGo, OwnerHealth, other, victim)
        )
            return false;
        if (victim is null || victim == OwnerHealth || other == SceneObject)
            return false;

        var ownerIsHero = ProjectileDamage.IsHero(OwnerHealth);
        var victimIsHero = ProjectileDamage.IsHero(victim);
        var amount = ProjectileDamage.AmountFor(victim, OwnerHealth, Damage, NonPlayerDamageMult);
        if (!victimIsHero && amount <= 0)
            amount = ShareOfHealth(victim.health);
        if (!victim.CanTakeDamageFrom(null, ownerIsHero))
            return false;

        var accepted = victim.TakeDamage(amount, !victimIsHero && IsCriticalHit);
        if (accepted && ownerIsHero && ownerGo.Exists())
            victim.Knockback(ownerGo.Transform.Position);
        // Handed over whether or not the damage was taken, and only once a flight.
        if (Buff is { } buff)
        {
            victim.ApplyBuff(buff);
            Buff = null;
        }
        return accepted;
    }

    /// <summary>From a third of the current health up to one less than it, and at least 1.</summary>
    private static int ShareOfHealth(int currentHealth)
    {
        var least = currentHealth / SmallestShareDivisor;
        var most = currentHealth - 1;
        return Math.Max(1, Rng.Range(least, most + 1));
    }

    /// <summary>The end of a flight: the splash, the effect and sound, and back to the pool.</summary>
    private void End()
    {
        if (!SceneObject.ActiveSelf)
            return;
        // Off first, so that a victim's own death handling cannot end this flight a second time.
        SceneObject.SetActive(false);
        var position = Transform.Position;
        if (ApplySplashDamage)
        {
            var count = ProjectileDamage.FindSplashVictims(position, results, splashDamageLayerMask, SceneObject);
            for (var i = 0; i < count; i++)
                Hit(results[i].SceneObject);
            Array.Clear(results);
        }
        if (!string.IsNullOrEmpty(VfxId))
            Utils.PlayVFX(VfxId, position + Offset);
        if (!string.IsNullOrEmpty(SfxId))
            GameManager.PlaySound(SfxId);
        RandomRewards?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: true);
        RandomDebris?.SpawnObjects(SceneObject, DropOffset, applyDifficulty: false);
        Utils.ReturnToPoolOrDestroyGO(SceneObject, shouldReturnToPool: true, destroyDelay: 0, shouldSetInactive: true);
    }
}
