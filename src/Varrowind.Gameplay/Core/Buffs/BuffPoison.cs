using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Core.Buffs;

/// <summary>Poison: a fixed damage once a second for the buff's duration.</summary>
public sealed class BuffPoison() : Buff(BuffType.Poison)
{
    public override void UpdateBuff(HealthBase health) => Tick(health);
}
