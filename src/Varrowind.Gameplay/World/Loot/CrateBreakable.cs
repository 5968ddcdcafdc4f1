namespace Varrowind.Gameplay.World.Loot;

/// <summary>A plain crate: it breaks and spills as a chest does, but no chest statistic counts it.</summary>
public sealed class CrateBreakable : CrateBase
{
    public override void IncrementChestInitialCount() { }

    public override void IncrementChestFoundCount() { }
}
