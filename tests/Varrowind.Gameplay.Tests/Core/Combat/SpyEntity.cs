/*
 * Writes each damage, healing and death call to the caller's list before handing it on to Entity,
 * so tests can check the order against other events while the base behaviour still runs.
 */
using Varrowind.Gameplay.Core.Characters;

namespace Varrowind.Gameplay.Tests.Core.Combat;

/// <summary>A character that writes down what its health tells it.</summary>
internal sealed class SpyEntity(List<string> heard) : Entity
{
    public override void DamageReceived(int amount, int health, int maxHealth)
    {
        heard.Add($"hurt {amount} to {health}/{maxHealth}");
        base.DamageReceived(amount, health, maxHealth);
    }

    public override void HealingReceived(int amount, int health, int maxHealth)
    {
        heard.Add($"healed {amount} to {health}/{maxHealth}");
        base.HealingReceived(amount, health, maxHealth);
    }

    public override void Die()
    {
        heard.Add("entity dies");
        base.Die();
    }
}
