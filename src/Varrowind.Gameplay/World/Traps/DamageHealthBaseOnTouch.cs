using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.World.Traps;

/// <summary>A hazard that hurts the hero or an enemy once as it touches: one hit point for the hero, three for an enemy.</summary>
public sealed class DamageHealthBaseOnTouch : Component
{
    private const int DamageToPlayer = 1;
    private const int DamageToEnemy = 3;

    protected override void OnTriggerEnter(Collider other)
    {
        var isPlayer = Utils.IsPlayer(other);
        if ((isPlayer || Utils.IsEnemy(other)) && other.GetComponent<HealthBase>() is { } health)
            health.TakeDamage(isPlayer ? DamageToPlayer : DamageToEnemy);
    }
}
