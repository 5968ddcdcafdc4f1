using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;

namespace Varrowind.Tools.Bench;

/// <summary>Moves its object at a steady velocity and turns back at the edges of an area.</summary>
internal sealed class Drifter(Vector2 velocity, Vector2 areaMin, Vector2 areaMax) : Component
{
    private Vector2 velocity = velocity;

    protected override void Update()
    {
        var p = Transform.Position;
        var next = new Vector2(p.X, p.Y) + velocity * Time.DeltaTime;
        if (next.X < areaMin.X || next.X > areaMax.X)
            velocity.X = -velocity.X;
        if (next.Y < areaMin.Y || next.Y > areaMax.Y)
            velocity.Y = -velocity.Y;
        Transform.Position = new Vector3(Vector2.Clamp(next, areaMin, areaMax), p.Z);
    }
}
