using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Hero;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>The sensing column under hanging spikes: when the hero passes through it, the spikes let go and fall.</summary>
public sealed class FallingSpikes : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Player>() is not null && GetComponentInParent<RigidBody>() is { } body)
            body.Kind = BodyKind.Dynamic;
    }
}
