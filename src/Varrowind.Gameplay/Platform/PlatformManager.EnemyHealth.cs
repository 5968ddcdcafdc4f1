namespace Varrowind.Gameplay.Platform;

// How enemies' health grows with the difficulty and the level.
public partial class PlatformManager
{
    /// <summary>The health of objects tagged "Enemy" grows with the difficulty.</summary>
    public bool increaseEnemyHealthWithDifficulty = true;

    /// <summary>Factor on Easy.</summary>
    public float StoryEnemyHealthMultiplier = 1;

    /// <summary>Factor on Casual.</summary>
    public float CasualEnemyHealthMultiplier = 1.2f;

    /// <summary>Factor on Hard.</summary>
    public float HardEnemyHealthMultiplier = 1.7f;

    /// <summary>Factor on Ultra Hard.</summary>
    public float UltraHardEnemyHealthMultiplier = 2.2f;

    /// <summary>A boss's factor on Easy.</summary>
    public float BossStoryEnemyHealthMultiplier = 0.8f;

    /// <summary>A boss's factor on Casual.</summary>
    public float BossCasualEnemyHealthMultiplier = 0.9f;

    /// <summary>A boss's factor on Hard.</summary>
    public float BossHardEnemyHealthMultiplier = 1;

    /// <summary>A boss's factor on Ultra Hard.</summary>
    public float BossUltraHardEnemyHealthMultiplier = 1.3f;

    /// <summary>Health is added by world and level.</summary>
    public bool IncreaseEnemyHealthWithLevels = true;

    /// <summary>Divides world times level; below 1 counts as 1.</summary>
    public float IncreaseEnemyHealthWithLevelsDivider = 1.5f;

    /// <summary>The most that scaling may multiply a template's health by.</summary>
    public float MaxHealthLimitMultiplier = 7;

    public bool IncreaseEnemyHealthWithDifficulty => increaseEnemyHealthWithDifficulty;

    private static IEnumerable<RemoteSetting> EnemyHealthSettings() =>
        [
            RemoteSetting.Bool("prop_increaseEnemyHealthWithDifficulty", m => ref m.increaseEnemyHealthWithDifficulty),
            RemoteSetting.Float("prop_StoryEnemyHealthMultiplier", m => ref m.StoryEnemyHealthMultiplier),
            RemoteSetting.Float("prop_CasualEnemyHealthMultiplier", m => ref m.CasualEnemyHealthMultiplier),
            RemoteSetting.Float("prop_HardEnemyHealthMultiplier", m => ref m.HardEnemyHealthMultiplier),
            RemoteSetting.Float("prop_UltraHardEnemyHealthMultiplier", m => ref m.UltraHardEnemyHealthMultiplier),
            RemoteSetting.Float("prop_BossStoryEnemyHealthMultiplier", m => ref m.BossStoryEnemyHealthMultiplier),
            RemoteSetting.Float("prop_BossCasualEnemyHealthMultiplier", m => ref m.BossCasualEnemyHealthMultiplier),
            RemoteSetting.Float("prop_BossHardEnemyHealthMultiplier", m => ref m.BossHardEnemyHealthMultiplier),
            RemoteSetting.Float(
                "prop_BossUltraHardEnemyHealthMultiplier",
                m => ref m.BossUltraHardEnemyHealthMultiplier
            ),
            RemoteSetting.Bool("prop_IncreaseEnemyHealthWithLevels", m => ref m.IncreaseEnemyHealthWithLevels),
            RemoteSetting.Float(
                "prop_IncreaseEnemyHealthWithLevelsDivider",
                m => ref m.IncreaseEnemyHealthWithLevelsDivider
            ),
            RemoteSetting.Float("prop_MaxHealthLimitMultiplier", m => ref m.MaxHealthLimitMultiplier),
        ];
}
