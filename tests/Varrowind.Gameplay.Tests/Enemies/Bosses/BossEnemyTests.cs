/*
 * Checks that BossEnemy scales the maximum and current health of its object by the chosen
 * difficulty, and does so only once.
 */
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Enemies.Bosses;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Tests.Core.StaticHelpers;

namespace Varrowind.Gameplay.Tests.Enemies.Bosses;

public sealed class BossEnemyTests
{
    /// <summary>
    /// The rows fit factors of 0.8, 0.9, 1 and 1.3. For example, 25 * 1.3 = 32.5 is cut to 32.
    /// </summary>
    [Theory]
    [InlineData(GameManager.GameDifficultyOptions.Easy, 10, 8)]
    [InlineData(GameManager.GameDifficultyOptions.Casual, 10, 9)]
    [InlineData(GameManager.GameDifficultyOptions.Hard, 10, 10)]
    [InlineData(GameManager.GameDifficultyOptions.UltraHard, 10, 13)]
    [InlineData(GameManager.GameDifficultyOptions.Easy, 25, 20)]
    [InlineData(GameManager.GameDifficultyOptions.UltraHard, 25, 32)]
    public void A_boss_s_hit_points_are_scaled_once_by_the_difficulty_and_cut_to_whole_points(
        GameManager.GameDifficultyOptions difficulty,
        int hitPoints,
        int scaled
    )
    {
        using var scene = new UtilsGame();
        var game = scene.AddGameManager();
        // Set before the boss exists, so the difficulty is in place when the boss first runs.
        game.GameDifficulty = difficulty;
        new SceneObject("Settings").With(new PlatformManager());
        var health = new ScriptObjectHealth { maxHealth = hitPoints, health = hitPoints };
        new SceneObject("Boss").With(health, new BossEnemy());

        scene.Frames(2);
        // Refills health from the maximum after scaling; a second scaling in the next frame would
        // show, as 32 would become 41.
        health.ResetHealth();
        scene.Frames(1);

        Assert.Equal((scaled, scaled), (health.maxHealth, health.health));
    }
}
