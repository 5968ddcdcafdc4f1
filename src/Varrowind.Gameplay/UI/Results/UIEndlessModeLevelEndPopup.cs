using Varrowind.Engine;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;

namespace Varrowind.Gameplay.UI.Results;

/// <summary>The endless run's result: after a finished level it leads on, after a death it starts a new run.</summary>
public sealed class UIEndlessModeLevelEndPopup : UIRunResultPopup
{
    public static UIEndlessModeLevelEndPopup? Me => Runtime.Current.Singletons.Get<UIEndlessModeLevelEndPopup>();

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void InitializeLevelEnded() => Fill(next: true, restart: false);

    /// <summary>A new run, from zero, on Hard.</summary>
    public override void OnRestartClicked()
    {
        ClosePopup();
        if (GameManager.Me is { } game)
        {
            game.GameMode.SetGameMode(GameMode.GameModes.EndlessMode);
            game.GameDifficulty = GameManager.GameDifficultyOptions.Hard;
        }
        GoToNextLevel();
    }

    protected override void GoHome() => GameStateGameplayEndlessAdventure.Me?.OnEndlessHomeSelected();

    protected override void StartNextLevel() => GameStateGameplayEndlessAdventure.Me?.OnEndlessNextLevelSelected();

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
