using System.Collections;
using Varrowind.Engine;

namespace Varrowind.Gameplay.Game.Flow;

/// <summary>Survival play in the arena of world 3's look: no revive, and a death ends the run.</summary>
public sealed class GameStateGameplaySurvival : GameStateGameplayBase
{
    /// <summary>The world whose background and colours the arena takes.</summary>
    private const int ArenaWorld = 3;

    public static GameStateGameplaySurvival? Me => Runtime.Current.Singletons.Get<GameStateGameplaySurvival>();

    private const string ResultPopup = "SurvivalModeLevelEndPopup";

    /// <summary>The last wave is beaten: the run's result shows.</summary>
    public void OnSurvivalLevelEnded()
    {
        ShowResult(ResultPopup, died: false);
        GameManager.Me?.PlaySound(LevelWonSound, true);
    }

    public void OnSurvivalHomeSelected() => ReturnToMainMenu();

    public void OnSurvivalRestartSelected() => StartGameplay();

    public void OnSurvivalLevelSelected() => StartGameplay();

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override void PreLoadLevel()
    {
        if (GameManager.Me is { } game)
            game.CurrentWorldNumber = ArenaWorld;
    }

    protected override IEnumerator OnPlayerDeadCoroutine()
    {
        yield return base.OnPlayerDeadCoroutine();
        GameManager.Me?.DecrementLivesPerLevel();
        ShowAdAfterPlayerDeath();
        ShowResult(ResultPopup, died: true);
    }
}
