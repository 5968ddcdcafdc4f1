using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Core.Lifetime;
using Varrowind.Gameplay.Core.Pooling;

namespace Varrowind.Gameplay.Core.Buffs;

/// <summary>A timed status effect on one health, started once and never refreshed.</summary>
public abstract class Buff
{
    /// <summary>Game seconds between two ticks.</summary>
    public const float TickInterval = 1;

    /// <summary>Seconds the effect stays once its victim is gone.</summary>
    private const float VfxLingerSeconds = 0.2f;

    /// <summary>Seconds.</summary>
    public float Duration = 2;

    /// <summary>The game time at which the buff runs out.</summary>
    public float buffLifeTime;

    /// <summary>Dealt as a whole number once a second.</summary>
    public float DamagePerSecond = 1;

    /// <summary>The victim.</summary>
    public HealthBase? healthBase;

    /// <summary>The game time of the next tick.</summary>
    public float nextApplyTime;

    /// <summary>The effect following the victim now.</summary>
    public SceneObject? BuffVfxGo;

    private readonly Action<SceneObject?> onVfxArrived;

    protected Buff(BuffType type)
    {
        BuffType = type;
        onVfxArrived = OnVfxArrived;
    }

    public BuffType BuffType { get; }

    /// <summary>The pool address of the effect; none when blank.</summary>
    public string BuffVfx { get; set; } = "";

    public Vector3 BuffVfxOffset { get; set; }

    public bool HasExpired => buffLifeTime < Time.Now;

    /// <summary>A live buff made from the asset: fire for a fire asset, poison otherwise; none without one.</summary>
    public static Buff? GetBuff(BuffObject? asset)
    {
        if (asset is null)
            return null;
        Buff buff = asset.BuffType != BuffType.Poison ? new BuffFire() : new BuffPoison();
        buff.Duration = asset.Duration;
        buff.DamagePerSecond = asset.DamagePerSecond;
        buff.BuffVfx = asset.BuffVfx;
        buff.BuffVfxOffset = asset.BuffVfxOffset;
        return buff;
    }

    /// <summary>Starts the clock on the victim and asks the pool for the effect that follows it.</summary>
    public virtual void ApplyBuff(HealthBase health)
    {
        healthBase = health;
        var now = Time.Now;
        buffLifeTime = now + Duration;
        nextApplyTime = now + TickInterval;
        if (!string.IsNullOrWhiteSpace(BuffVfx) && health.Exists())
            ObjectPoolManager.Me?.SpawnGameObject(BuffVfx, onVfxArrived, health.Transform.Position + BuffVfxOffset);
    }

    /// <summary>Sends the effect back to the pool at once.</summary>
    public virtual void RemoveBuff()
    {
        if (!BuffVfxGo.Exists() || BuffVfxGo.GetComponent<FollowTargetAndDie>() is not { } follower)
            return;
        follower.SetTargetNull();
        Utils.ReturnToPoolOrDestroyGO(BuffVfxGo, true, 0, true);
    }

    /// <summary>Nothing here; the damaging buffs tick.</summary>
    public virtual void UpdateBuff(HealthBase health) { }

    /// <summary>Deals the damage of one second through the whole pipeline; a refused tick is lost.</summary>
    protected void Tick(HealthBase health)
    {
        var now = Time.Now;
        if (nextApplyTime >= now)
            return;
        // Counted from the tick's own time, so that the tick at the end of the duration falls in the frame that
        // ends the buff instead of being cut off by a frame's lateness; after a pause of the victim it counts anew.
        nextApplyTime += TickInterval;
        if (nextApplyTime < now)
            nextApplyTime = now + TickInterval;
        health.TakeDamage((int)DamagePerSecond);
    }

    private void OnVfxArrived(SceneObject? vfx)
    {
        if (vfx is null)
            return;
        if (!healthBase.Exists() || !healthBase.SceneObject.ActiveInHierarchy)
        {
            ObjectPoolManager.Me?.ReturnGameObject(vfx);
            return;
        }
        vfx.SetActive(true);
        BuffVfxGo?.GetComponent<FollowTargetAndDie>()?.SetTargetNull();
        var follower = vfx.GetComponent<FollowTargetAndDie>() ?? vfx.AddComponent(new FollowTargetAndDie());
        follower.DurationBeforeDestroy = VfxLingerSeconds;
        follower.Initialize(healthBase.SceneObject, BuffVfxOffset);
        BuffVfxGo = vfx;
    }
}
