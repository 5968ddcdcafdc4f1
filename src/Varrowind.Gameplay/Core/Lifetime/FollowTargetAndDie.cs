using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Gameplay.Core.Lifetime;

/// <summary>Keeps a pooled effect on its target and parks it once the target is gone.</summary>
public sealed class FollowTargetAndDie : Component
{
    /// <summary>The object followed.</summary>
    public SceneObject? Target;

    /// <summary>Seconds it lingers after losing its target.</summary>
    public float DurationBeforeDestroy = 2;

    public float destroyTimer;

    /// <summary>Seconds; the longest it follows a live target.</summary>
    public float MaxLifeTime = 60;

    public float lifeTimer;

    /// <summary>From the target's position.</summary>
    public Vector3 offset;

    public void Initialize(SceneObject? target, Vector3 offset)
    {
        Target = target;
        this.offset = offset;
        destroyTimer = 0;
        lifeTimer = 0;
        if (target.Exists())
            Transform.Position = target.Transform.Position + offset;
    }

    /// <summary>Forgets the target, so that the linger begins.</summary>
    public void SetTargetNull() => Target = null;

    /// <summary>Back to the pool by its address, or destroyed when it has none.</summary>
    public void Die() =>
        Utils.ReturnToPoolOrDestroyGO(SceneObject, shouldReturnToPool: true, destroyDelay: 0, shouldSetInactive: true);

    protected override void Awake()
    {
        destroyTimer = 0;
        lifeTimer = 0;
    }

    protected override void LateUpdate()
    {
        if (Target.Exists() && Target.ActiveInHierarchy)
        {
            Transform.Position = Target.Transform.Position + offset;
            // Added before the test, so that a limit of 0 ends at once rather than never.
            lifeTimer += Time.DeltaTime;
            if (lifeTimer >= MaxLifeTime)
                Die();
            return;
        }
        destroyTimer += Time.DeltaTime;
        if (destroyTimer >= DurationBeforeDestroy)
            Die();
    }
}
