/*
 * Checks the greeting shown when a level starts, which the game mode builds from the manager's
 * level number, lives, rules version and difficulty. The story test changes those inputs one after
 * another on a single manager, so each assertion depends on the steps before it. The run test
 * feeds ended levels into the mode and reads the counters back.
 */
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Tests.Core.StaticHelpers;

namespace Varrowind.Gameplay.Tests.Game.Flow;

public sealed class GameModeTests
{
    [Fact]
    public void A_story_level_greets_with_its_number_and_the_lives_left()
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        game.GameVersionCode = GameManager.CurrentGameVersionCode;
        game.SetWorldLevelNumberAndName(1, 3);
        game.ResetLivesPerLevel();
        Assert.Equal("Level 3: 2 lives left", game.GameMode.LevelStartText(game));
        game.DecrementLivesPerLevel();
        Assert.Equal("Level 3: 1 life left", game.GameMode.LevelStartText(game));
        // Version 0 together with Easy is the pair that makes lives endless; the count left over
        // from before no longer shows.
        game.GameVersionCode = 0;
        game.GameDifficulty = GameManager.GameDifficultyOptions.Easy;
        Assert.Equal("Level 3: Infinite lives left", game.GameMode.LevelStartText(game));
        game.SetWorldLevelNumberAndName(1, 10);
        Assert.Equal("", game.GameMode.LevelStartText(game));
    }

    [Fact]
    public void An_endless_run_counts_its_levels_from_a_fresh_start_and_survival_greets_by_name()
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        var mode = game.GameMode;
        mode.SetGameMode(GameMode.GameModes.EndlessMode);
        // The counters add up over both calls: two ended levels make the next one level 3, and
        // treasure chests come to 1 + 0 = 1.
        mode.LevelEnded(2, 1, 1, 4, 0, 0, null);
        mode.LevelEnded(1, 0, 2, 5, 0, 0, null);
        Assert.Equal("Endless Adventure: Level 3", mode.LevelStartText(game));
        Assert.Equal((3, 1), (mode.EndlessModeChestCount, mode.EndlessModeTreasureChestCount));
        // Setting the mode again, even to the same value, starts the count over.
        mode.SetGameMode(GameMode.GameModes.EndlessMode);
        Assert.Equal("Endless Adventure: Level 1", mode.LevelStartText(game));
        mode.SetGameMode(GameMode.GameModes.Survival);
        mode.LevelEnded(2, 1, 1, 4, 0, 0, null);
        Assert.Equal("Endless Survival", mode.LevelStartText(game));
        Assert.Equal(0, mode.EndlessModeLevelCount);
    }
}
