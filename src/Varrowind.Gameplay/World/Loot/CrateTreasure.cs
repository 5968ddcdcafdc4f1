using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.World.Loot;

/// <summary>One of a level's treasure chests: found, it counts toward the level's treasure; the total is the level's fixed two.</summary>
public sealed class CrateTreasure : CrateBase
{
    public override void IncrementChestInitialCount() { }

    public override void IncrementChestFoundCount() => GameManager.Me?.IncrementTreasureChestFoundCount();
}
