/*
 * Decides which achievements the player has earned and reports them, along with endless scores, to
 * the game service. The level end checks the level just won at once and then starts a routine that
 * goes through the worlds one by one; the shop has a routine of its own that counts owned items.
 * Both end in UnlockAchievement, which sends nothing while the service is not initialised. No
 * record is kept here of what was reported, so every check works from the saved progress again and
 * may report the same achievement repeatedly.
 */
using System.Collections;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Routines;
using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Platform;

// Achievements and the endless leaderboard: what qualifies, when it is checked, and the reports.
public sealed partial class GameServicesManager
{
    /// <summary>
    /// These identifiers go to the service unchanged and also key the entries of
    /// AchievementInfo.All, so a new one needs an entry there and a condition that unlocks it.
    /// </summary>
    public const string achievement_a_hero_rises = "achievement_a_hero_rises";
    public const string achievement_welcome_to_the_shop = "achievement_welcome_to_the_shop";
    public const string achievement_secret_hunter__rookie = "achievement_secret_hunter__rookie";
    public const string achievement_chest_hunter__rookie = "achievement_chest_hunter__rookie";
    public const string achievement_boss_i = "achievement_boss_i";
    public const string achievement_boss_ii = "achievement_boss_ii";
    public const string achievement_boss_iii = "achievement_boss_iii";
    public const string achievement_boss_iv = "achievement_boss_iv";
    public const string achievement_weapon_i = "achievement_weapon_i";
    public const string achievement_weapon_ii = "achievement_weapon_ii";
    public const string achievement_weapon_iii = "achievement_weapon_iii";
    public const string achievement_ability_i = "achievement_ability_i";
    public const string achievement_ability_ii = "achievement_ability_ii";
    public const string achievement_armor = "achievement_armor";
    public const string achievement_secret_hunter__i = "achievement_secret_hunter__i";
    public const string achievement_secret_hunter__ii = "achievement_secret_hunter__ii";
    public const string achievement_secret_hunter__iii = "achievement_secret_hunter__iii";
    public const string achievement_secret_hunter__iv = "achievement_secret_hunter__iv";
    public const string achievement_chest_hunter__i = "achievement_chest_hunter__i";
    public const string achievement_chest_hunter__ii = "achievement_chest_hunter__ii";
    public const string achievement_chest_hunter__iii = "achievement_chest_hunter__iii";
    public const string achievement_chest_hunter__iv = "achievement_chest_hunter__iv";
    public const string achievement_hard_difficulty_i = "achievement_hard_difficulty_i";
    public const string achievement_hard_difficulty_ii = "achievement_hard_difficulty_ii";
    public const string achievement_hard_difficulty_iii = "achievement_hard_difficulty_iii";
    public const string achievement_hard_difficulty_iv = "achievement_hard_difficulty_iv";
    public const string achievement_ultra_hard_difficulty_i = "achievement_ultra_hard_difficulty_i";
    public const string achievement_ultra_hard_difficulty_ii = "achievement_ultra_hard_difficulty_ii";
    public const string achievement_ultra_hard_difficulty_iii = "achievement_ultra_hard_difficulty_iii";
    public const string achievement_ultra_hard_difficulty_iv = "achievement_ultra_hard_difficulty_iv";
    public const string achievement_belthorn_i = "achievement_belthorn_i";
    public const string achievement_belthorn_ii = "achievement_belthorn_ii";
    public const string achievement_belthorn_iii = "achievement_belthorn_iii";
    public const string achievement_belthorn_iv = "achievement_belthorn_iv";

    /// <summary>
    /// Sent as it stands with each endless score, to name the board that receives it.
    /// </summary>
    public const string leaderboard_endless_mode = "leaderboard_endless_mode";

    /// <summary>Chest totals that a world's every level must reach, and the count of a secret chest's owner.</summary>
    private const int TreasureChestsPerLevel = 2;

    /// <summary>
    /// Indexed by world number minus 1, here and in AchievementInfo, so the order must follow the
    /// worlds.
    /// </summary>
    internal static readonly string[] BossIds =
    [
        achievement_boss_i,
        achievement_boss_ii,
        achievement_boss_iii,
        achievement_boss_iv,
    ];

    /// <summary>Per world: treasure, regular chests, hard, ultra hard, quests, in the order they are reported.</summary>
    private static readonly string[][] WorldAchievements =
    [
        [
            achievement_secret_hunter__i,
            achievement_chest_hunter__i,
            achievement_hard_difficulty_i,
            achievement_ultra_hard_difficulty_i,
            achievement_belthorn_i,
        ],
        [
            achievement_secret_hunter__ii,
            achievement_chest_hunter__ii,
            achievement_hard_difficulty_ii,
            achievement_ultra_hard_difficulty_ii,
            achievement_belthorn_ii,
        ],
        [
            achievement_secret_hunter__iii,
            achievement_chest_hunter__iii,
            achievement_hard_difficulty_iii,
            achievement_ultra_hard_difficulty_iii,
            achievement_belthorn_iii,
        ],
        [
            achievement_secret_hunter__iv,
            achievement_chest_hunter__iv,
            achievement_hard_difficulty_iv,
            achievement_ultra_hard_difficulty_iv,
            achievement_belthorn_iv,
        ],
    ];

    /// <summary>
    /// The latest world check, held so that a new level end can stop it before starting another;
    /// null before the first check and after one that ran through all worlds.
    /// </summary>
    private Routine? worldAchievementCheck;

    /// <summary>Reports the achievement as complete; dropped while signed out.</summary>
    public void UnlockAchievement(string achievementId)
    {
        // A dropped report is not queued. The world and shop achievements get another chance,
        // since their next check looks at the whole saved state again.
        if (!IsInitialized || Services is not { } services)
            return;
        // Only an exception thrown by the call itself is caught here; a failure that the service
        // finds later arrives as the callback's error. Either way it ends in the log, so a failed
        // report does not break off the level end or the routine that asked for it.
        try
        {
            // Progress is always sent as 100, that is complete; partial progress, such as 2 of 3
            // weapons, is not reported.
            services.ReportAchievementProgress(
                achievementId,
                100,
                error =>
                    log?.Info(
                        error is null
                            ? "GSM->UnlockAchievement() Request to submit "
                                + achievementId
                                + " progress finished successfully."
                            : "GSM->UnlockAchievement() Request to submit progress failed with error. Error: " + error
                    )
            );
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("GSM->UnlockAchievement() " + e.Message);
        }
    }

    /// <summary>The boss of the current world fell.</summary>
    public void UnlockBossAchievement(int worldNumber)
    {
        // World numbers start at 1 and the array at 0, so world 4 reads BossIds[3]; a number such
        // as 0 or 5 is ignored.
        if (worldNumber >= 1 && worldNumber <= BossIds.Length)
            UnlockAchievement(BossIds[worldNumber - 1]);
    }

    /// <summary>A story level is won and its counts recorded: the level's achievements, then the worlds' in turn.</summary>
    public void CheckLevelEndAchiements()
    {
        // The counts read below are those of the current level, so this must run before another
        // level replaces them.
        if (GameManager.Me is not { } game)
            return;
        if (game.CurLevelNumTreasureChestsFound >= game.MaxTreasureChestsInThisLevel)
            UnlockAchievement(achievement_secret_hunter__rookie);
        if (game.CurLevelNumRegularChestsFound >= game.CurLevelNumRegularChestsTotal)
            UnlockAchievement(achievement_chest_hunter__rookie);
        if (game.CurrentWorldNumber == 1 && game.CurrentLevelNumber == 1)
            UnlockAchievement(achievement_a_hero_rises);
        // Two quick level ends would otherwise leave two checks running side by side. The new one
        // starts again from world 1, so stopping the old one loses nothing.
        StopRoutine(worldAchievementCheck);
        worldAchievementCheck = StartRoutine(CheckWorldAchievements());
    }

    /// <summary>The shop's purchases: the counts of weapons, abilities and skins owned, one kind a frame.</summary>
    public IEnumerator CheckShopAchievements()
    {
        // The managers are looked up after this wait, not before it, so the counts reflect what is
        // owned by then.
        yield return Wait.RealSeconds(0.5f);
        if (GameManager.Me is not { } game || ItemsManager.Me is not { } items)
            yield break;
        var weapons = GetNumItemsBought(items.WeaponList?.Weapons, game.IsItemBought);
        // The thresholds are tested independently, so a player with 5 weapons gets both the first
        // and the second achievement in one pass, even if the first was never reported.
        foreach (
            var (count, id) in (ReadOnlySpan<(int, string)>)
                [(3, achievement_weapon_i), (5, achievement_weapon_ii), (10, achievement_weapon_iii)]
        )
            if (weapons >= count)
                UnlockAchievement(id);
        yield return null;
        var abilities = GetNumItemsBought(items.AbilityList?.Abilities, game.IsItemBought);
        if (abilities >= 3)
            UnlockAchievement(achievement_ability_i);
        if (abilities >= 5)
            UnlockAchievement(achievement_ability_ii);
        yield return null;
        if (GetNumItemsBought(items.SkinList?.Skins, game.IsItemBought) >= 3)
            UnlockAchievement(achievement_armor);
    }

    /// <summary>How many of the items the predicate accepts by identifier.</summary>
    public static int GetNumItemsBought(BuyableItem[]? items, Func<string?, bool> isItemBought)
    {
        // A missing list counts as 0 and empty slots are skipped, so callers may pass a list that
        // is not there.
        var count = 0;
        foreach (var item in items ?? [])
            if (item is not null && isItemBought(item.ItemId))
                count++;
        return count;
    }

    /// <summary>Reports the run's score to the endless leaderboard; dropped while signed out.</summary>
    public void ReportEndlessModeLeaderboardScore(int score)
    {
        if (!IsInitialized || Services is not { } services)
            return;
        try
        {
            services.ReportScore(
                leaderboard_endless_mode,
                score,
                error =>
                    log?.Info(
                        error is null
                            ? $"GSM->ReportEndlessModeLeaderboardScore() Score {score} submitted successfully."
                            : $"GSM->ReportEndlessModeLeaderboardScore() Failed to submit score. Error: {error}"
                    )
            );
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("GameServicesManager.ReportEndlessModeLeaderboardScore: " + e.Message);
        }
    }

    private IEnumerator CheckWorldAchievements()
    {
        // Puts the first world's check off to a later step, apart from the level end's own work.
        yield return null;
        for (var world = 1; world <= WorldAchievements.Length; world++)
        {
            if (GameManager.Me is not { } game)
                yield break;
            // The flags and the row of WorldAchievements are matched by position alone: flag 2 of
            // world 3 unlocks WorldAchievements[2][2], the hard achievement. A kind added or moved
            // in one must be added or moved in the other.
            var qualifies = WorldQualifies(game, world);
            for (var i = 0; i < qualifies.Length; i++)
                if (qualifies[i])
                    UnlockAchievement(WorldAchievements[world - 1][i]);
            yield return null;
        }
        worldAchievementCheck = null;
    }

    /// <summary>Treasure, regular chests, hard, ultra hard and quests: whether every level of the world has each.</summary>
    public static bool[] WorldQualifies(GameManager game, int world)
    {
        // Each flag starts true and one failing level clears it for good. If every level is won on
        // Ultra Hard but one on Hard, hard stays true and ultraHard ends false.
        bool treasure = true,
            chests = true,
            hard = true,
            ultraHard = true,
            quests = true;
        for (var level = 1; level <= GameManager.MAX_LEVELS_DEVELOPED_IN_WORLD; level++)
        {
            treasure &= game.GetNumTreasureChests(world, level) == TreasureChestsPerLevel;
            var total = game.GetNumRegularChestsTotal(world, level);
            // A total of 0 fails the world, so a level without a recorded chest total cannot pass
            // as 0 found of 0.
            chests &= total > 0 && game.GetNumRegularChestsFound(world, level) >= total;
            var won = game.HasLevelWonDifficultySet(world, level);
            var difficulty = game.GetLevelWonDifficulty(world, level);
            // Ultra Hard counts for the hard flag too, so a world won wholly on Ultra Hard earns
            // both. The difficulty counts only when a win was recorded.
            hard &=
                won
                && difficulty is GameManager.GameDifficultyOptions.Hard or GameManager.GameDifficultyOptions.UltraHard;
            ultraHard &= won && difficulty == GameManager.GameDifficultyOptions.UltraHard;
            // A level without a quest of Belthorn passes, so only the levels that have one can
            // hold the world back.
            quests &= !game.HasBelthornsQuest(world, level) || game.GetBelthornsQuestCompleted(world, level);
        }
        return [treasure, chests, hard, ultraHard, quests];
    }
}
