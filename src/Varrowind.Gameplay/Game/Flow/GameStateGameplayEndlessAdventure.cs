using System.Collections;
using Varrowind.Engine;

namespace Varrowind.Gameplay.Game.Flow;

/// <summary>Endless play: each level's end or the hero's death closes the run's round with its result.</summary>
public sealed class GameStateGameplayEndlessAdventure : GameStateGameplayBase
{
    public static GameStateGameplayEndlessAdventure? Me =>
        Runtime.Current.Singletons.Get<GameStateGameplayEndlessAdventure>();

    private const string ResultPopup = "EndlessModeLevelEndPopup";

    /// <summary>A level of the run is finished: the run's result shows.</summary>
    public void OnEndlessLevelEnded()
    {
        ShowResult(ResultPopup, died: false);
        GameManager.Me?.PlaySound(LevelWonSound, true);
    }

    public void OnEndlessNextLevelSelected() => StartGameplay();

    public void OnEndlessHomeSelected() => ReturnToMainMenu();

    public override void OnReviveCancelled() => EndRun();

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override IEnumerator OnPlayerDeadCoroutine()
    {
        yield return base.OnPlayerDeadCoroutine();
        var revive = GameManager.Me?.GameMode.CanReviveEndlessAdventureMode() ?? false;
        if (!TryOfferRevive(Platform.PlatformManager.Me?.EndessAdventureReviveEnabled ?? true, revive))
            EndRun();
    }

    /// <summary>The hero is down for good: the run counts this level and its result shows.</summary>
    private static void EndRun()
    {
        ShowAdAfterPlayerDeath();
        GameManager.Me?.GameModeLevelEnded();
        ShowResult(ResultPopup, died: true);
    }
}
