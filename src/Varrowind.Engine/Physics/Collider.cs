using System.Numerics;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Physics;

/// <summary>A shape on its object's layer that queries find and contacts report.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and is found by queries, but blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre relative to the object's position, in the object's own units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The world-space box around the shape, as it stands now.</summary>
    public abstract Bounds Bounds { get; }
}
