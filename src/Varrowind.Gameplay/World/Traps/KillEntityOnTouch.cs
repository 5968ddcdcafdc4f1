using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>Lava or a pit's floor: whatever has hit points and touches it dies, except the hero's pet.</summary>
public sealed class KillEntityOnTouch : Component
{
    protected override void OnTriggerEnter(Collider other) => Kill(other);

    protected override void OnTriggerStay(Collider other) => Kill(other);

    private static void Kill(Collider other)
    {
        if (!Utils.IsPet(other) && other.GetComponent<HealthBase>() is { } health)
            health.Kill();
    }
}
