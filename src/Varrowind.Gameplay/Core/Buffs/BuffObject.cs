using System.Numerics;

namespace Varrowind.Gameplay.Core.Buffs;

/// <summary>The configuration of a status effect, from which a live buff is made for each projectile.</summary>
public sealed class BuffObject
{
    public BuffType BuffType = BuffType.Poison;

    /// <summary>Seconds.</summary>
    public float Duration = 2;

    /// <summary>Dealt as a whole number once a second.</summary>
    public float DamagePerSecond = 1;

    /// <summary>The pool address of the effect that follows the victim.</summary>
    public string BuffVfx = "Particles/Buff_Poison";

    public Vector3 BuffVfxOffset = new(0, 8, 0);
}
