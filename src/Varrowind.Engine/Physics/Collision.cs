using System.Numerics;

namespace Varrowind.Engine.Physics;

/// <summary>A contact between two solid colliders, as one of them sees it.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }

    public required Collider OtherCollider { get; init; }

    /// <summary>Points from the other collider toward this one.</summary>
    public Vector2 Normal { get; init; }

    public Vector2 Point { get; init; }

    public Vector2 RelativeVelocity { get; init; }
}
