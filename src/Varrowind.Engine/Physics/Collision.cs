using System.Numerics;

namespace Varrowind.Engine.Physics;

/// <summary>A contact between a body and solid geometry, as one of the two sees it. Kept and reused while it lasts.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Collider otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
    }

    public Collider Collider { get; internal set; }

    public Collider OtherCollider { get; internal set; }

    /// <summary>Points from the other collider toward this one.</summary>
    public Vector2 Normal { get; internal set; }

    public Vector2 Point { get; internal set; }

    /// <summary>This collider's velocity less the other's, in units per second, as they met.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
}
