namespace Varrowind.Gameplay.Core.Buffs;

/// <summary>A timed status effect on one health.</summary>
public abstract class Buff { }
