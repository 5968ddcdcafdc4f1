using Varrowind.Engine.Physics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.World.Loot;

/// <summary>A potion standing in the level that heals the hero who touches it; at full health he leaves it there.</summary>
public sealed class HealthPotion : Component
{
    public bool Pickable = true;

    public int healAmount = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Pickable || !Utils.IsPlayer(other) || other.GetComponentInParent<Health>() is not { } health)
            return;
        if (!health.TakeHeal(healAmount))
            return;
        Pickable = false;
        SceneObject.Destroy(SceneObject);
    }
}
