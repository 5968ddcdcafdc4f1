using System.Numerics;
using Varrowind.Gameplay.World.Loot;

namespace Varrowind.Content.Pieces.Loot;

/// <summary>What each crate spills, and the splinters it breaks into.</summary>
internal static class DropTables
{
    /// <summary>Units above the crate's foot where its contents come out: its middle.</summary>
    private static readonly Vector3 CrateMiddle = new(0, 8, 0);

    private static readonly Vector2 SidewaysSpread = new(-60, 60);
    private static readonly Vector2 Upward = new(180, 260);

    /// <summary>A plain crate: a few coins, now and then a heart.</summary>
    public static CrateItemInfo Crate() => Table([LootAddresses.Coin, LootAddresses.Heart], [10, 1], 2, 4);

    /// <summary>A regular chest: coins and a Glimmet or two.</summary>
    public static CrateItemInfo Chest() => Table([LootAddresses.Coin, LootAddresses.Glimmet], [6, 2], 4, 7);

    /// <summary>A treasure chest: a shower of coins and Glimmets.</summary>
    public static CrateItemInfo Treasure() => Table([LootAddresses.Coin, LootAddresses.Glimmet], [5, 3], 8, 12);

    /// <summary>The ad crate's own extras, paid on top of its contents.</summary>
    public static CrateItemInfo AdGlimmets() => Table([LootAddresses.Glimmet], [1], 3, 4);

    public static CrateItemInfo AdHearts() => Table([LootAddresses.Heart], [1], 1, 2);

    /// <summary>What is left of the wood: splinters and a board or two, flung wider and lower than the loot.</summary>
    public static CrateItemInfo Splinters() =>
        new()
        {
            Prefabs = [LootAddresses.Splinter, LootAddresses.Plank],
            Probabilities = [3, 1],
            Offset = CrateMiddle,
            Force2DXRange = new Vector2(-110, 110),
            Force2DYRange = new Vector2(120, 220),
            NumObjectsMin = 4,
            NumObjectsMax = 6,
        };

    /// <summary>What a fallen enemy leaves: a coin or two, now and then a Glimmet.</summary>
    public static SpawnRandomObjects EnemyRewards() =>
        new()
        {
            prefabs = [LootAddresses.Coin, LootAddresses.Glimmet],
            probabilities = [6, 1],
            NumObjectsMin = 1,
            NumObjectsMax = 3,
        };

    /// <summary>The wizard's drops when he is killed.</summary>
    public static SpawnRandomObjects WizardRewards() =>
        new() { prefabs = [LootAddresses.Coin, LootAddresses.Glimmet], probabilities = [3, 1] };

    public static SpawnRandomObjects WizardDebris() =>
        new() { prefabs = [LootAddresses.Splinter], probabilities = [1] };

    /// <summary>The wizard's reward when the quest is handed in: Glimmets raining down around him.</summary>
    public static SpawnRandomObjects QuestReward() =>
        new()
        {
            prefabs = [LootAddresses.Glimmet, LootAddresses.Coin],
            probabilities = [2, 1],
            NumObjectsMin = 6,
            NumObjectsMax = 9,
        };

    private static CrateItemInfo Table(string[] prefabs, float[] weights, int least, int mostExclusive) =>
        new()
        {
            Prefabs = prefabs,
            Probabilities = weights,
            Offset = CrateMiddle,
            Force2DXRange = SidewaysSpread,
            Force2DYRange = Upward,
            NumObjectsMin = least,
            NumObjectsMax = mostExclusive,
        };
}
