/*
 * Checks how many lives a level grants and what ending a level records, opens or leaves alone.
 * Each win test sets the world and level, puts the status to Started and then ends the level, so
 * the outcome is written for the level that was set. Results are read back through the manager's
 * own queries. The last test stands apart: it only checks a static calculation of the view size.
 */
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Tests.Core.StaticHelpers;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Gameplay.Tests.Game.Flow;

public sealed class LivesAndLevelEndTests
{
    /// <summary>
    /// Under version 300, Easy gives 3 lives, Casual 2 and the two hard settings 1. Under version
    /// 0, Casual gives 3, and Easy also reports 3 but never runs out.
    /// </summary>
    [Theory]
    [InlineData(300, GameDifficultyOptions.Casual, 2, false)]
    [InlineData(0, GameDifficultyOptions.Casual, 3, false)]
    [InlineData(300, GameDifficultyOptions.Hard, 1, false)]
    [InlineData(300, GameDifficultyOptions.UltraHard, 1, false)]
    [InlineData(300, GameDifficultyOptions.Easy, 3, false)]
    [InlineData(0, GameDifficultyOptions.Easy, 3, true)]
    public void Lives_per_level_follow_the_difficulty_and_the_slots_rules_version(
        int versionCode,
        GameDifficultyOptions difficulty,
        int lives,
        bool endless
    )
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        game.GameVersionCode = versionCode;
        game.GameDifficulty = difficulty;
        game.ResetLivesPerLevel();
        Assert.Equal(lives, game.LivesPerLevel);
        // Spends exactly the lives granted, so a finite count is used up and only the endless case
        // still has lives remaining.
        for (var i = 0; i < lives; i++)
            game.DecrementLivesPerLevel();
        Assert.Equal(endless, game.HasLivesRemaining());
    }

    /// <summary>
    /// The rows rank the difficulties Easy, Casual, Hard, UltraHard from lowest to highest. A win
    /// on a lower one leaves the record, so Hard followed by Casual stays Hard.
    /// </summary>
    [Theory]
    [InlineData(GameDifficultyOptions.Easy, GameDifficultyOptions.Easy, GameDifficultyOptions.Easy)]
    [InlineData(GameDifficultyOptions.Easy, GameDifficultyOptions.Casual, GameDifficultyOptions.Casual)]
    [InlineData(GameDifficultyOptions.Hard, GameDifficultyOptions.Casual, GameDifficultyOptions.Hard)]
    [InlineData(GameDifficultyOptions.Hard, GameDifficultyOptions.UltraHard, GameDifficultyOptions.UltraHard)]
    [InlineData(GameDifficultyOptions.UltraHard, GameDifficultyOptions.Easy, GameDifficultyOptions.UltraHard)]
    [InlineData(GameDifficultyOptions.Casual, GameDifficultyOptions.Easy, GameDifficultyOptions.Casual)]
    public void A_win_keeps_the_best_difficulty_the_level_was_won_on(
        GameDifficultyOptions recorded,
        GameDifficultyOptions now,
        GameDifficultyOptions kept
    )
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        game.SetWorldLevelNumberAndName(1, 3);
        game.SetLevelWonDifficultyExplicit(1, 3, recorded);
        game.GameDifficulty = now;
        game.GameStatus = GamePlayStatus.Started;
        game.LevelEndedWon();
        Assert.Equal(kept, game.GetLevelWonDifficulty(1, 3));
    }

    /// <summary>
    /// The expected level comes before the expected world in each row: 2, 10, 1, 3 means that
    /// winning level 10 of world 2 opens level 1 of world 3.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 1, 3, true)]
    [InlineData(1, 4, 5, 1, false)]
    public void A_win_opens_the_next_level_and_the_next_world_after_the_tenth(
        int world,
        int level,
        int nextLevel,
        int nextWorld,
        bool opensWorld
    )
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        game.SetWorldLevelNumberAndName(world, level);
        game.GameStatus = GamePlayStatus.Started;
        game.LevelEndedWon();
        Assert.True(game.IsLevelUnlocked(nextWorld, nextLevel));
        // World 1 is open from the start, so the row that stays inside it must expect true
        // although the win opens no world.
        Assert.Equal(opensWorld || nextWorld == 1, game.IsWorldUnlocked(nextWorld));
    }

    [Fact]
    public void Winning_the_last_level_opens_nothing_and_a_second_touch_of_the_exit_ends_nothing_again()
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        game.SetWorldLevelNumberAndName(4, 10);
        game.GameStatus = GamePlayStatus.Started;
        // This call takes the level first and the world second, the reverse of
        // SetWorldLevelNumberAndName.
        var (_, _, isUnlocked, isPastLastWorld, _) = game.GetNextLevelOfCurrentLevelAndWorld(10, 4);
        Assert.Equal((false, true), (isUnlocked, isPastLastWorld));
        game.CurLevelNumTreasureChestsFound = 1;
        game.LevelEndedWon();
        // A different chest count makes a repeated ending visible: if the second call were
        // recorded, the level would show 2 instead of 1.
        game.CurLevelNumTreasureChestsFound = 2;
        game.LevelEndedWon();
        Assert.Equal(1, game.GetNumTreasureChests(4, 10));
        Assert.False(game.IsWorldUnlocked(5));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_level_ends_once_with_a_save_and_opens_nothing(bool survival)
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        game.SetWorldLevelNumberAndName(1, 4);
        game.GameStatus = GamePlayStatus.Started;
        Action end = survival ? game.LevelEndedSurvivalMode : game.LevelEndedEndlessMode;

        end();
        Assert.Equal(GamePlayStatus.Ended, game.GameStatus);
        Assert.True(Varrowind.Gameplay.Game.Data.DataManager.Me?.IsSavePending);
        // A story win on level 4 would open level 5, so this tells a run ending apart from a win.
        Assert.False(game.IsLevelUnlocked(1, 5));
    }

    /// <summary>
    /// The wider the screen, the smaller the size: 1280 by 960 (1.33) and 1000 by 600 (1.67) both
    /// give 134.4, 1920 by 1080 (1.78) gives 112, and 2520 by 1080 (2.33) gives 88.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 96)]
    [InlineData(1280, 960, 134.4f)]
    [InlineData(1000, 600, 134.4f)]
    [InlineData(1920, 1080, 112)]
    [InlineData(2520, 1080, 88)]
    [InlineData(1920, 1000, 104)]
    public void The_play_view_is_sized_by_the_screens_shape(int width, int height, float size) =>
        Assert.Equal(size, GameplaySizeFor(width / (float)height));
}
