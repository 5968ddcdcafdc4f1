using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Lifetime;

/// <summary>Keeps a pooled effect on its target and parks it once the target is gone.</summary>
public sealed class FollowTargetAndDie : Component
{
    /// <summary>Seconds it lingers after losing its target.</summary>
    public float DurationBeforeDestroy = 2;

    public void Initialize(SceneObject? target, Vector3 offset) => throw new NotImplementedException();

    public void SetTargetNull() => throw new NotImplementedException();
}
