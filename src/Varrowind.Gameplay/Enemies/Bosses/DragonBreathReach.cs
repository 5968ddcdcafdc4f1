using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// The reach of the dragon's breath, switched on while the flames roll: it burns the hero by one heart as often as his
/// grace after a hit allows, and spares the king's own creatures.
/// </summary>
public sealed class DragonBreathReach : Component
{
    protected override void OnTriggerEnter(Collider other) => Burn(other);

    protected override void OnTriggerStay(Collider other) => Burn(other);

    private static void Burn(Collider other)
    {
        if (Utils.IsPlayer(other) && other.GetComponent<HealthBase>() is { dead: false } health)
            health.TakeDamage(1);
    }
}
