/*
 * Checks how Utils picks the next level for endless and survival runs and how it answers questions
 * about the current one. Each test builds its own UtilsGame and adds a game manager before calling
 * Utils, because the static helpers take no manager argument and leave their result on that
 * manager. The endless test is statistical, with a fixed seed to make its counts repeatable.
 */
using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Tests.Core.StaticHelpers;

public sealed class LevelTests
{
    private const int Runs = 8000;

    [Theory]
    [InlineData(0, 0.37f)]
    [InlineData(1, 0.37f)]
    [InlineData(2, 0.25f)]
    [InlineData(7, 0.25f)]
    public void An_endless_run_leans_to_world_1_for_its_first_two_levels_and_never_picks_a_tutorial_or_boss(
        int levelsPlayed,
        float worldOneShare
    )
    {
        using var game = new UtilsGame(seed: 11);
        var manager = game.AddGameManager();
        // Indexed by world number, so slot 0 stays spare and a world above 4 would throw.
        var perWorld = new int[5];

        for (var run = 0; run < Runs; run++)
        {
            Utils.SetNextRandomLevelForEndlessMode(levelsPlayed);
            var (world, level) = (manager.CurrentWorldNumber, manager.CurrentLevelNumber);
            perWorld[world]++;
            // World 1 starts at 2 because its level 1 is a tutorial; level 10, the boss, is out of
            // range everywhere.
            Assert.InRange(level, world == 1 ? 2 : 1, 9);
            Assert.Equal($"World.{world}.Level.{level}", manager.NextLevelToLoad);
        }

        Assert.InRange(perWorld[1] / (float)Runs, worldOneShare - 0.02f, worldOneShare + 0.02f);
        // The other three worlds split the rest: (1 - 0.37) / 3 = 0.21 early on and 0.25 later,
        // both inside this range.
        Assert.All(perWorld[2..], count => Assert.InRange(count / (float)Runs, 0.16f, 0.28f));
    }

    [Fact]
    public void A_survival_run_plays_the_arena_as_level_2_of_world_1()
    {
        using var game = new UtilsGame();
        var manager = game.AddGameManager();
        // Starts away from the expected 1 and 2, so the numbers asserted below can only come from
        // the call.
        manager.SetWorldLevelNumberAndName(3, 7);

        Utils.SetNextLevelForSurvivalMode();

        Assert.Equal(
            (1, 2, "Survival.Arena.World.1.1"),
            (manager.CurrentWorldNumber, manager.CurrentLevelNumber, manager.NextLevelToLoad)
        );
    }

    [Theory]
    [InlineData(1, 1, false, true, true, false, false)]
    [InlineData(1, 1, true, true, false, true, false)]
    [InlineData(1, 2, true, false, false, true, false)]
    [InlineData(4, 10, false, false, false, false, true)]
    public void The_level_questions_follow_the_current_level_and_the_unlock_of_level_2(
        int world,
        int level,
        bool level2Unlocked,
        bool tutorial,
        bool firstTutorial,
        bool hasLevel2,
        bool finalBoss
    )
    {
        using var game = new UtilsGame();
        var manager = game.AddGameManager();
        manager.SetWorldLevelNumberAndName(world, level);
        // Needs the manager added above: without a DataManager the null-conditional write in
        // Unlock would silently do nothing.
        if (level2Unlocked)
            UtilsGame.Unlock(1, 2);

        Assert.Equal(
            (tutorial, firstTutorial, hasLevel2, finalBoss),
            (Utils.IsTutorialLevel, Utils.IsFirstTutorial, Utils.HasUnlockedLevel2, Utils.IsFinalBossLevel)
        );
    }
}
