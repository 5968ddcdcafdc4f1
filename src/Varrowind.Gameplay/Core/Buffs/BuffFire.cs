using Varrowind.Gameplay.Core.Combat;

namespace Varrowind.Gameplay.Core.Buffs;

/// <summary>Fire: burns like poison and shows its own floating text.</summary>
public sealed class BuffFire() : Buff(BuffType.Fire)
{
    public override void UpdateBuff(HealthBase health) => Tick(health);
}
