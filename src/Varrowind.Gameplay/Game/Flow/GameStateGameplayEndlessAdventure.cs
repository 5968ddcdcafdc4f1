using System.Collections;
using Varrowind.Engine;

namespace Varrowind.Gameplay.Game.Flow;

/// <summary>Endless play: each level's end or the hero's death closes the run's round with its result.</summary>
public sealed class GameStateGameplayEndlessAdventure : GameStateGameplayBase
{
    public static GameStateGameplayEndlessAdventure? Me =>
        Runtime.Current.Singletons.Get<GameStateGameplayEndlessAdventure>();

    /// <summary>A level of the run is finished.</summary>
    public void OnEndlessLevelEnded() => GameManager.Me?.PlaySound("LevelWon", true);

    public void OnEndlessNextLevelSelected() => StartGameplay();

    public void OnEndlessHomeSelected() => ReturnToMainMenu();

    public override void OnReviveCancelled() => GameManager.Me?.GameModeLevelEnded();

    protected override void Awake() => Runtime.Current.Singletons.Set(this);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override IEnumerator OnPlayerDeadCoroutine()
    {
        yield return base.OnPlayerDeadCoroutine();
        GameManager.Me?.GameModeLevelEnded();
    }
}
