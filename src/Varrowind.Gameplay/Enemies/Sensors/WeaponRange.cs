using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Enemies.Sensors;

/// <summary>A box in front of a character that senses the hero for the attack and deals the melee hit.</summary>
public sealed class WeaponRange : Component
{
    public void AttackEntitiesInRange(int damageAmount) => throw new NotImplementedException();
}
