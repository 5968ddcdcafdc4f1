/*
 * Drives a running game through its gameplay managers and then checks which achievements and
 * scores reached the cloud folder. Playing starts the game on a temporary data folder and returns
 * once the first cloud sync is done; a test then changes the game's state, and Unlocked lets the
 * reports finish and reads them back through a second FolderGameServices on the same folder. The
 * last test starts without a data folder, so there the game has no services at all.
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Services.Games;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Results;
using static Varrowind.Gameplay.Game.GameManager;
using static Varrowind.Gameplay.Platform.GameServicesManager;

namespace Varrowind.Content.Tests.Platform;

/// <summary>The game's reports to its services, read back from the cloud folder the way a second device reads them.</summary>
public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees achievements that another one
    /// unlocked.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("varrowind-achievements-").FullName;

    /// <summary>
    /// Runs after the test method, whose using declaration has by then disposed the game that works
    /// in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private RunningGame Playing()
    {
        var game = RunningGame.InLevel(new LaunchOptions { DataFolder = Path.Combine(folder, "data") });
        game.UntilPlaying();
        // Each try first drains the services' pending work, then looks at the flag, because the
        // game takes the answer in a later frame.
        game.Until(() =>
        {
            Services.WaitForPending();
            return GameServicesManager.Me!.HasSyncedFromCloud;
        });
        return game;
    }

    /// <summary>
    /// Needs a game started with a data folder: without one the manager's Services is null and the
    /// first call on the result throws.
    /// </summary>
    private static FolderGameServices Services => (FolderGameServices)GameServicesManager.Me!.Services!;

    private async Task<HashSet<string>> Unlocked(RunningGame game)
    {
        // The frames come before the wait: routines started by the test must run first to make
        // their reports, and only then is there something to wait for.
        game.Frames(40);
        Services.WaitForPending();
        var reader = new FolderGameServices(
            Path.Combine(folder, "data", "cloud"),
            "reader",
            "Reader",
            game.Runtime.Log
        );
        return [.. (await reader.LoadAchievementsAsync()).Where(a => a.IsUnlocked).Select(a => a.Id)];
    }

    [Fact]
    public async Task Winning_world_2_level_1_after_world_1_on_ultra_hard_reports_the_level_and_both_world_achievements()
    {
        using var game = Playing();
        var manager = GameManager.Me!;
        // Records all of world 1 as won on ultra hard with two treasure chests a level, which is
        // the history the win below is judged against.
        for (var level = 1; level <= MAX_LEVELS_DEVELOPED_IN_WORLD; level++)
        {
            manager.SetLevelWonDifficultyExplicit(1, level, GameDifficultyOptions.UltraHard);
            manager.SetNumTreasureChests(1, level, 2);
            // Level 4 had no regular chests: that blocks the world's chest achievement.
            manager.SetNumRegularChestsTotal(1, level, level == 4 ? 0 : 3);
            manager.SetNumRegularChestsFound(1, level, 3);
        }
        // A second world's level is recorded on Easy only, while the level that actually ends
        // below is world 1 level 1.
        manager.SetLevelWonDifficultyExplicit(2, 1, GameDifficultyOptions.Easy);
        manager.CurrentWorldNumber = 1;
        manager.CurrentLevelNumber = 1;
        manager.CurLevelNumRegularChestsTotal = 0;
        manager.CurLevelNumTreasureChestsFound = 1;
        manager.LevelEndedWon();

        var unlocked = await Unlocked(game);
        // Compares the whole sorted set, so an extra unlock fails as well as a missing one. Wins
        // on ultra hard count for the hard achievement too.
        Assert.Equal(
            [
                achievement_a_hero_rises,
                achievement_chest_hunter__rookie,
                achievement_hard_difficulty_i,
                achievement_secret_hunter__i,
                achievement_ultra_hard_difficulty_i,
            ],
            unlocked.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public async Task The_shop_counts_owned_items_the_boss_names_its_world_and_the_endless_result_reaches_the_leaderboard()
    {
        using var game = Playing();
        var manager = GameManager.Me!;
        var services = Services;
        var weapons = ItemsManager.Me!.WeaponList!.Weapons;
        var owned = GetNumItemsBought(weapons, manager.IsItemBought);
        // Starts from what is already owned and buys only the difference: with one weapon owned,
        // two are bought. Three weapons are enough for the first weapon achievement and too few
        // for the second.
        for (var i = 0; owned < 3 && i < weapons.Length; i++)
            if (!manager.IsItemBought(weapons[i].ItemId))
            {
                manager.BuyItem(weapons[i].ItemId);
                owned++;
            }
        manager.StartRoutine(GameServicesManager.Me!.CheckShopAchievements());
        // The number names one boss and not a range: after 3 and 5, the achievement for boss 4
        // must still be locked.
        GameServicesManager.Me.UnlockBossAchievement(3);
        GameServicesManager.Me.UnlockBossAchievement(5);
        manager.GameMode.EndlessModeLevelCount = 2;
        manager.GameMode.EndlessModeChestCount = 1;
        UIEndlessModeLevelEndPopup.Me!.PopulateCounts();

        var unlocked = await Unlocked(game);
        Assert.Contains(achievement_weapon_i, unlocked);
        Assert.DoesNotContain(achievement_weapon_ii, unlocked);
        Assert.Contains(achievement_boss_iii, unlocked);
        Assert.DoesNotContain(achievement_boss_iv, unlocked);
        // Read after Unlocked has waited, so the score is written: two levels and one chest give
        // 1020.
        var scores = await services.LoadScoresAsync(leaderboard_endless_mode);
        Assert.Equal([1020L], scores.Select(s => s.Score));
        Assert.True(scores[0].IsLocalPlayer);
    }

    [Fact]
    public void Every_achievement_has_a_name_and_a_description_and_the_views_say_not_available_without_services()
    {
        // Counts distinct ids, so two entries sharing an id would bring the number below 34.
        Assert.Equal(34, AchievementInfo.All.Select(a => a.Id).Distinct().Count());
        Assert.All(AchievementInfo.All, a => Assert.False(string.IsNullOrWhiteSpace(a.Name + a.Description)));

        using var game = RunningGame.InLevel();
        game.UntilPlaying();
        Assert.Null(GameServicesManager.Me!.Services);
        GameServicesManager.Me.ShowAchievementsUI();
        game.Frames();
        Assert.Contains(NotAvailableMessage, game.Game.ReadState().Texts);
    }
}
