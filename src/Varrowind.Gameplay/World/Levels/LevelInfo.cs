using System.Numerics;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.World.Levels;

/// <summary>On a level's root: marks a boss level, announces its boss and reports the boss's fall once.</summary>
public sealed class LevelInfo : Component
{
    /// <summary>Seconds that the boss's announcements stay on the message line.</summary>
    private const float MessageSeconds = 2;

    private const string DefaultBossName = "Boss";

    public bool IsBossLevel;

    /// <summary>The boss's health.</summary>
    public HealthBase? Boss;

    /// <summary>The end has been reported.</summary>
    public bool eventSent;

    /// <summary>Where the boss stood on the first frame.</summary>
    public Vector3? bossInitialPosition;

    public string BossName = "";

    private string ShownName => string.IsNullOrWhiteSpace(BossName) ? DefaultBossName : BossName;

    /// <summary>The boss whole again and back where it started.</summary>
    public void ResetBossHealthAndState()
    {
        if (Boss is null)
            return;
        Boss.ResetHealth();
        if (bossInitialPosition is { } start)
            Boss.Transform.Position = start;
    }

    protected override void Start()
    {
        eventSent = false;
        if (Boss is null)
        {
            Log.Error("Boss is null for level " + GameManager.Me?.CurrentLevelName);
            return;
        }
        bossInitialPosition = Boss.Transform.Position;
        UIGameHUD.Me?.ShowMessageText(ShownName + "!", MessageSeconds);
        UIGameHUD.Me?.ShowBossHealthBar(true);
    }

    protected override void LateUpdate()
    {
        if (eventSent || !IsBossLevel || (Boss.Exists() && !Boss.dead))
            return;
        eventSent = true;
        UIGameHUD.Me?.ShowMessageText(ShownName + " Defeated!", MessageSeconds);
        GameManager.Me?.SendBossLevelEndedEvent();
        if (GameManager.Me is { } game)
            Platform.GameServicesManager.Me?.UnlockBossAchievement(game.CurrentWorldNumber);
    }
}
