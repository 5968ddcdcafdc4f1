using System.Numerics;

namespace Varrowind.Engine.Physics;

/// <summary>Where a ray first met a collider: the point, the surface's normal there and the distance run.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
