using Varrowind.Engine.Randomness;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Core;

// Which level is being played, and which one an endless or survival run plays next.
public static partial class Utils
{
    /// <summary>The level that a survival run plays in.</summary>
    public const string SurvivalArenaLevelName = "Survival.Arena.World.1.1";

    /// <summary>An endless run's first levels lean toward the first worlds; from this many levels played on, all weigh the same.</summary>
    private const int EndlessEasyStartLevels = 2;

    private const float EvenWorldWeight = 0.25f;

    private const int FinalWorld = 4;
    private const int FinalBossLevel = 10;

    /// <summary>Levels 1 to 9: the boss level 10 is never chosen, and world 1 starts at 2 to skip the tutorial.</summary>
    private const int LastEndlessLevel = 9;

    private static readonly float[] EasyStartWorldWeights = [0.5f, 0.35f, 0.25f, 0.25f];

    public static bool IsTutorialLevel => GameManager.Me is { CurrentWorldNumber: 1, CurrentLevelNumber: 1 };

    /// <summary>The tutorial, played before the next level has ever been unlocked.</summary>
    public static bool IsFirstTutorial => IsTutorialLevel && !HasUnlockedLevel2;

    public static bool HasUnlockedLevel2 => GameManager.Me is { } game && game.IsLevelUnlocked(1, 2);

    public static bool IsFinalBossLevel =>
        GameManager.Me is { CurrentWorldNumber: FinalWorld, CurrentLevelNumber: FinalBossLevel };

    /// <summary>Chooses an endless run's next level by weighted world and even level, given the levels played so far.</summary>
    public static void SetNextRandomLevelForEndlessMode(int levelsPlayed)
    {
        var worlds = new WeightedProbabilityTable<int>();
        for (var world = 1; world <= GameManager.MAX_WORLDS; world++)
            worlds.AddElement(
                levelsPlayed < EndlessEasyStartLevels ? EasyStartWorldWeights[world - 1] : EvenWorldWeight,
                world
            );
        worlds.InitializeTable();
        var chosenWorld = worlds.GetRandomItem();
        var firstLevel = chosenWorld == 1 ? 2 : 1;
        var level = Rng.Range(firstLevel, LastEndlessLevel + 1);
        GameManager.Me?.SetWorldLevelNumberAndName(
            Math.Clamp(chosenWorld, 1, GameManager.MAX_WORLDS),
            Math.Clamp(level, 1, LastEndlessLevel)
        );
    }

    /// <summary>A survival run is always played in the arena, counted as level 2 of world 1.</summary>
    public static void SetNextLevelForSurvivalMode()
    {
        if (GameManager.Me is not { } game)
            return;
        game.SetWorldLevelNumberAndName(1, 2);
        game.SetLevelName(SurvivalArenaLevelName);
    }
}
