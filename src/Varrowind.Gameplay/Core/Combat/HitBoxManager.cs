using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Combat;

/// <summary>The hero's sword: a trigger shaped like the weapon's reach, open for three physics steps per strike.</summary>
public sealed class HitBoxManager : Component
{
    /// <summary>The equipped weapon's shape; the fallback shape's when empty.</summary>
    public Vector2[] ColliderPath = [];

    public void SetHitBox(int index) => throw new NotImplementedException();
}
