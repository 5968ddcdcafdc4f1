/*
 * Ties the shared result popup to the survival game state. Restart, home and next-level choices
 * are forwarded to GameStateGameplaySurvival, and a forwarded call does nothing when no such state
 * is registered.
 */
using Varrowind.Engine;
using Varrowind.Gameplay.Game.Flow;

namespace Varrowind.Gameplay.UI.Results;

/// <summary>The survival run's result, scored as the endless one is; it never offers a next level.</summary>
public sealed class UISurvivalModeLevelEndPopup : UIRunResultPopup
{
    public static UISurvivalModeLevelEndPopup? Me => Runtime.Current.Singletons.Get<UISurvivalModeLevelEndPopup>();

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void InitializeLevelEnded() => Fill(next: false, restart: false);

    public override void OnRestartClicked()
    {
        // The popup closes first, so it goes away even when there is no survival state to take the
        // restart.
        ClosePopup();
        GameStateGameplaySurvival.Me?.OnSurvivalRestartSelected();
    }

    protected override void GoHome() => GameStateGameplaySurvival.Me?.OnSurvivalHomeSelected();

    protected override void StartNextLevel() => GameStateGameplaySurvival.Me?.OnSurvivalLevelSelected();

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
