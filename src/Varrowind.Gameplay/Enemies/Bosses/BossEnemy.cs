using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Hud;
using static Varrowind.Gameplay.Game.GameManager;

namespace Varrowind.Gameplay.Enemies.Bosses;

/// <summary>
/// Sits on every boss: scales its hit points once, by the difficulty, when the fight starts, and keeps the boss
/// bar of the display in step with its health.
/// </summary>
public sealed class BossEnemy : Component
{
    /// <summary>The warnings that every boss shows before a dash or dive, and before a cast.</summary>
    public const string TelegraphDashEffect = "Particles/Boss_Telegraph_Dash";

    public const string TelegraphSwirlEffect = "Particles/Boss_Telegraph_Swirl";

    private HealthBase? health;

    /// <summary>The share of its hit points that a boss has on each difficulty; none when the difficulty is none.</summary>
    public static float? HealthMultiplier(GameManager game, PlatformManager settings) =>
        game.IsDifficulty(GameDifficultyOptions.Easy) ? settings.BossStoryEnemyHealthMultiplier
        : game.IsDifficulty(GameDifficultyOptions.Casual) ? settings.BossCasualEnemyHealthMultiplier
        : game.IsDifficulty(GameDifficultyOptions.Hard) ? settings.BossHardEnemyHealthMultiplier
        : game.IsDifficulty(GameDifficultyOptions.UltraHard) ? settings.BossUltraHardEnemyHealthMultiplier
        : null;

    protected override void Start()
    {
        health = GetComponent<HealthBase>();
        if (health is null)
            return;
        health.OnTakeDamageEvent += OnHealthChanged;
        health.OnTakeHealEvent += OnHealthChanged;
        health.OnHealthResetEvent += OnHealthChanged;
        if (
            GameManager.Me is { } game
            && PlatformManager.Me is { } settings
            && HealthMultiplier(game, settings) is { } multiplier
        )
        {
            health.maxHealth = (int)(multiplier * health.health);
            health.health = health.maxHealth;
        }
        OnHealthChanged();
    }

    protected override void OnDestroy()
    {
        if (health is null)
            return;
        health.OnTakeDamageEvent -= OnHealthChanged;
        health.OnTakeHealEvent -= OnHealthChanged;
        health.OnHealthResetEvent -= OnHealthChanged;
    }

    private void OnHealthChanged()
    {
        if (health is not null && UIGameHUD.Me?.BossHealth is { } bar)
            bar.UpdateHealth(health.health, health.maxHealth);
    }
}
