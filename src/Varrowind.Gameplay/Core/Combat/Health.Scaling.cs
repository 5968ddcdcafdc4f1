using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Core.Combat;

// Enemies grow tougher with the difficulty and the level; the hero's health follows the developer switch and Ultra Hard.
public partial class Health
{
    public const string EnemyTag = "Enemy";

    /// <summary>The hero's health with god mode on.</summary>
    public const int GodModeHealth = 99999999;

    /// <summary>The hero's health on Ultra Hard: one hit ends it.</summary>
    public const int UltraHardHealth = 1;

    private void ScaleEnemyHealth()
    {
        if (!initialMaxHealthSet)
        {
            initialMaxHealth = maxHealth;
            initialMaxHealthSet = true;
        }
        // One hit point means "dies at the first hit", whatever the difficulty.
        if (maxHealth <= 1 || !SceneObject.CompareTag(EnemyTag) || PlatformManager.Me is not { } platform)
            return;
        var game = GameManager.Me;
        if (platform.IncreaseEnemyHealthWithDifficulty && DifficultyMultiplier(platform, game) is { } multiplier)
            maxHealth = (int)(multiplier * maxHealth);
        if (platform.IncreaseEnemyHealthWithLevels && game is not null)
        {
            var divider = Math.Max(platform.IncreaseEnemyHealthWithLevelsDivider, 1);
            maxHealth += (int)MathF.Ceiling(game.CurrentWorldNumber * game.CurrentLevelNumber / divider);
            maxHealth = Math.Min(maxHealth, (int)(platform.MaxHealthLimitMultiplier * initialMaxHealth));
        }
    }

    private static float? DifficultyMultiplier(PlatformManager platform, GameManager? game) =>
        game?.GameDifficulty switch
        {
            GameManager.GameDifficultyOptions.Easy => platform.StoryEnemyHealthMultiplier,
            GameManager.GameDifficultyOptions.Casual => platform.CasualEnemyHealthMultiplier,
            GameManager.GameDifficultyOptions.Hard => platform.HardEnemyHealthMultiplier,
            GameManager.GameDifficultyOptions.UltraHard => platform.UltraHardEnemyHealthMultiplier,
            _ => null,
        };

    private void ApplyHeroCheats()
    {
        if (SettingsManager.Me is { GodMode: true })
            SetHealth(GodModeHealth);
        if (
            GameManager.Me is { GameStatus: GameManager.GamePlayStatus.Started } game
            && game.GameDifficulty == GameManager.GameDifficultyOptions.UltraHard
        )
            SetHealth(UltraHardHealth);
    }
}
