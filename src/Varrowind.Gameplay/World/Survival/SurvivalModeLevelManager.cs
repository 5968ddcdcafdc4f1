using System.Globalization;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core.Combat;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.UI.Hud;

namespace Varrowind.Gameplay.World.Survival;

/// <summary>
/// The survival arena's keeper: it holds the base that the hero defends and counts a minute down on the display.
/// The countdown ends nothing by itself.
/// </summary>
public sealed class SurvivalModeLevelManager : Component
{
    /// <summary>Seconds on the countdown when the arena begins.</summary>
    public const int ArenaSeconds = 60;

    /// <summary>The hero's base.</summary>
    public HealthBase? PlayerBuildingBaseHealth;

    /// <summary>Whole seconds left, as last shown.</summary>
    public int timeInSecs;

    /// <summary>Seconds left.</summary>
    public float timeDelta;

    public bool IsPlayerBaseAlive => PlayerBuildingBaseHealth.Exists() && !PlayerBuildingBaseHealth.dead;

    /// <summary>The arena's time is up: the run ends as if its last wave were cleared.</summary>
    public static void TimeEnded() => GameStateGameplaySurvival.Me?.OnSurvivalLevelEnded();

    protected override void Start()
    {
        timeInSecs = ArenaSeconds;
        timeDelta = ArenaSeconds;
    }

    protected override void Update()
    {
        if (timeInSecs <= 0)
            return;
        timeDelta -= Time.DeltaTime;
        var shown = (int)MathF.Floor(timeDelta);
        if (shown == timeInSecs)
            return;
        timeInSecs = shown;
        UIGameHUD.Me?.UpdateTime(timeInSecs.ToString(CultureInfo.InvariantCulture));
    }
}
