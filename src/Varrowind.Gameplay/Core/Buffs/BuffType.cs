/*
 * Picks the buff that Buff.GetBuff makes: poison for Poison, otherwise fire.
 */
namespace Varrowind.Gameplay.Core.Buffs;

public enum BuffType
{
    Poison = 0,
    Fire = 1,
}
