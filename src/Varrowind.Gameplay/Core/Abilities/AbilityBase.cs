using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Characters;
using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Core.Abilities;

/// <summary>A small object that an item brings to the hero: one use per activation.</summary>
public abstract class AbilityBase : Component
{
    public Entity? Entity;
    public HealthBase? EntityHealth;

    /// <summary>Set for the weapon's and the skin's specials.</summary>
    public bool IsSecondaryAbility { get; private set; }

    public virtual void Activate() { }

    public virtual void SetEntity(Entity? entity)
    {
        Entity = entity;
        EntityHealth = entity?.GetComponent<HealthBase>();
    }

    public void SetAsSecondaryAbility() => IsSecondaryAbility = true;
}
