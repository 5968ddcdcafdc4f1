using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Game;

// The progress keys of the slot in use: levels and worlds unlocked, the records of each level, the wizard's quests
// and the endless score.
public sealed partial class GameManager
{
    public const int MAX_WORLDS_DEVELOPED = 4;
    public const int MAX_LEVELS_DEVELOPED_IN_WORLD = 10;

    /// <summary>The levels that hold a quest of the wizard, by world.</summary>
    private static readonly int[][] BelthornQuestLevels =
    [
        [2, 5, 9],
        [3, 6, 8],
        [3, 6, 7],
        [3, 7, 9],
    ];

    /// <summary>The best endless result.</summary>
    public int EndlessModeHighScore
    {
        get => GetInt("Endless.Score", 0);
        set => SetInt("Endless.Score", value);
    }

    /// <summary>Level 1 of world 1 is always unlocked.</summary>
    public bool IsLevelUnlocked(int worldNumber, int levelNumber) => IsLevelOpen(worldNumber, levelNumber);

    /// <summary>Opens the level and raises the highest world and the world's highest level to it.</summary>
    public void UnlockLevel(int worldNumber, int levelNumber)
    {
        SetBool(LevelKey(worldNumber, levelNumber), true);
        if (GetMaxWorldUnlocked() < worldNumber)
            SetMaxWorldUnlocked(worldNumber);
        if (GetMaxLevelUnlockedInWorld(worldNumber) < levelNumber)
            SetMaxLevelUnlockedInWorld(worldNumber, levelNumber);
    }

    public void LockLevel(int worldNumber, int levelNumber) => CloseLevel(worldNumber, levelNumber);

    /// <summary>World 1 is always unlocked.</summary>
    public bool IsWorldUnlocked(int worldNumber) => worldNumber == 1 || GetBool(WorldKey(worldNumber), false);

    public void UnlockWorld(int worldNumber) => SetBool(WorldKey(worldNumber), true);

    public void LockWorld(int worldNumber) => SetBool(WorldKey(worldNumber), false);

    public int GetMaxWorldUnlocked() => GetInt(MaxWorldKey, 0);

    public void SetMaxWorldUnlocked(int worldNumber) => SetInt(MaxWorldKey, worldNumber);

    public int GetMaxLevelUnlockedInWorld(int worldNumber) => GetInt(MaxLevelKey(worldNumber), 0);

    public void SetMaxLevelUnlockedInWorld(int worldNumber, int levelNumber) =>
        SetInt(MaxLevelKey(worldNumber), levelNumber);

    /// <summary>
    /// Whether a won difficulty is recorded. Read past the cache, since the cache keeps the default of a missing key
    /// and the value's read uses another default.
    /// </summary>
    public bool HasLevelWonDifficultySet(int worldNumber, int levelNumber) =>
        ReadWonDifficulty(worldNumber, levelNumber, GameDifficultyOptions.None) != GameDifficultyOptions.None;

    /// <summary>The best difficulty the level was won on; Casual when none is recorded.</summary>
    public GameDifficultyOptions GetLevelWonDifficulty(int worldNumber, int levelNumber) =>
        ReadWonDifficulty(worldNumber, levelNumber, GameDifficultyOptions.Casual);

    /// <summary>Records the current difficulty as the level's won difficulty.</summary>
    public void SetLevelWonDifficulty(int worldNumber, int levelNumber) =>
        SetLevelWonDifficultyExplicit(worldNumber, levelNumber, GameDifficulty);

    public void SetLevelWonDifficultyExplicit(int worldNumber, int levelNumber, GameDifficultyOptions difficulty) =>
        WriteWonDifficulty(worldNumber, levelNumber, difficulty);

    /// <summary>The most treasure chests found in the level.</summary>
    public int GetNumTreasureChests(int worldNumber, int levelNumber) =>
        GetInt(TreasureChestsKey(worldNumber, levelNumber), 0);

    public void SetNumTreasureChests(int worldNumber, int levelNumber, int numFound) =>
        SetInt(TreasureChestsKey(worldNumber, levelNumber), numFound);

    public void ResetNumTreasureChests(int worldNumber, int levelNumber) =>
        SetInt(TreasureChestsKey(worldNumber, levelNumber), 0);

    /// <summary>The regular chests that the level held at its last win.</summary>
    public int GetNumRegularChestsTotal(int worldNumber, int levelNumber) =>
        GetInt(RegularChestsTotalKey(worldNumber, levelNumber), 0);

    public void SetNumRegularChestsTotal(int worldNumber, int levelNumber, int total) =>
        SetInt(RegularChestsTotalKey(worldNumber, levelNumber), total);

    /// <summary>The most regular chests found in the level.</summary>
    public int GetNumRegularChestsFound(int worldNumber, int levelNumber) =>
        GetInt(RegularChestsFoundKey(worldNumber, levelNumber), 0);

    public void SetNumRegularChestsFound(int worldNumber, int levelNumber, int numFound) =>
        SetInt(RegularChestsFoundKey(worldNumber, levelNumber), numFound);

    public void ResetNumRegularChestsFoundExplicit(int worldNumber, int levelNumber) =>
        SetInt(RegularChestsFoundKey(worldNumber, levelNumber), 0);

    public bool GetBelthornsQuestCompleted(int worldNumber, int levelNumber) =>
        GetBool(BelthornKey(worldNumber, levelNumber), false);

    public void SetBelthornsQuestCompleted(int worldNumber, int levelNumber) =>
        SetBool(BelthornKey(worldNumber, levelNumber), true);

    /// <summary>Whether the level holds a quest of the wizard; a world without quests says so to the developer.</summary>
    public bool HasBelthornsQuest(int worldNumber, int levelNumber)
    {
        if (worldNumber < 1 || worldNumber > BelthornQuestLevels.Length)
        {
            ShowGlobalMessage(null, $"Quest not available in {worldNumber}");
            return false;
        }
        return IsQuestLevel(worldNumber, levelNumber);
    }

    /// <summary>Whether the level of that world holds a quest of the wizard; no level outside the four worlds does.</summary>
    public static bool IsQuestLevel(int worldNumber, int levelNumber) =>
        worldNumber >= 1
        && worldNumber <= BelthornQuestLevels.Length
        && Array.IndexOf(BelthornQuestLevels[worldNumber - 1], levelNumber) >= 0;

    /// <summary>A level past the last one made; every level of the four worlds exists.</summary>
    public static bool IsLevelNotDesignedYet(int worldNumber, int levelNumber) =>
        worldNumber >= MAX_WORLDS_DEVELOPED && levelNumber > MAX_LEVELS_DEVELOPED_IN_WORLD;

    public static bool IsLastLevelOfTheWorld(int levelNumber) => levelNumber >= MAX_LEVELS_PER_WORLD;

    /// <summary>Never written, so always 0.</summary>
    public static int GetLastGameSavedTime() => GetInt("Save.Game.Time", 0);

    /// <summary>
    /// Locks every level and world and clears each level's won difficulty, chests found and treasure chests; the
    /// highest world and world 1's highest level become 1, and a save is requested. Level 1 of world 1 and world 1
    /// stay playable. Coins, items, quests, the chest totals and the other worlds' highest levels stay.
    /// </summary>
    public static void ResetAllLevels()
    {
        for (var world = 1; world <= MAX_WORLDS; world++)
        {
            for (var level = 1; level <= MAX_LEVELS_PER_WORLD; level++)
            {
                CloseLevel(world, level);
                WriteWonDifficulty(world, level, GameDifficultyOptions.None);
                SetInt(RegularChestsFoundKey(world, level), 0);
                SetInt(TreasureChestsKey(world, level), 0);
            }
            SetBool(WorldKey(world), false);
        }
        SetInt(MaxWorldKey, 1);
        SetInt(MaxLevelKey(1), 1);
        DataManager.Me?.Save(true);
    }

    private static bool IsLevelOpen(int worldNumber, int levelNumber) =>
        (worldNumber == 1 && levelNumber == 1) || GetBool(LevelKey(worldNumber, levelNumber), false);

    private static void CloseLevel(int worldNumber, int levelNumber)
    {
        if (IsLevelOpen(worldNumber, levelNumber))
            SetBool(LevelKey(worldNumber, levelNumber), false);
    }

    private static GameDifficultyOptions ReadWonDifficulty(
        int worldNumber,
        int levelNumber,
        GameDifficultyOptions defaultVal
    ) =>
        (GameDifficultyOptions)(
            Data?.GetInt(WonDifficultyKey(worldNumber, levelNumber), (int)defaultVal, false).value ?? (int)defaultVal
        );

    private static void WriteWonDifficulty(int worldNumber, int levelNumber, GameDifficultyOptions difficulty) =>
        SetInt(WonDifficultyKey(worldNumber, levelNumber), (int)difficulty);

    private static string LevelKey(int world, int level) => Key($"Level.{world}.{level}");

    private static string WorldKey(int world) => Key($"World.{world}");

    private static string WonDifficultyKey(int world, int level) => Key($"Level.Won.Difficulty.{world}.{level}");

    private static string TreasureChestsKey(int world, int level) => Key($"TreasureChests.{world}.{level}");

    private static string RegularChestsTotalKey(int world, int level) => Key($"RegularChests.Total.{world}.{level}");

    private static string RegularChestsFoundKey(int world, int level) => Key($"RegularChests.{world}.{level}");

    private static string BelthornKey(int world, int level) => Key($"Belthorn.{world}.{level}");
}
