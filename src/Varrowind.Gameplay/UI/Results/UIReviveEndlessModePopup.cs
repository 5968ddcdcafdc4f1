using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Results;

/// <summary>
/// Offered when the hero dies while revives remain, in the story and in an endless run: a rewarded ad brings him
/// back where he fell, and cancelling goes on as if no revive had been offered. The game stays paused and silent
/// while it shows.
/// </summary>
public sealed class UIReviveEndlessModePopup : UIScreenBase
{
    public const string ReviveFailedMessage = "Revive failed. Please try again.";

    public static UIReviveEndlessModePopup? Me => Runtime.Current.Singletons.Get<UIReviveEndlessModePopup>();

    /// <summary>The revive-by-ad button.</summary>
    public SceneObject? ReviveWithAdButtonUI { get; set; }

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void Initialize() => ReviveWithAdButtonUI?.SetActive(true);

    /// <summary>The cancel action declines the offer, as No thanks does, unless an ad's card lies over it.</summary>
    public override bool IsCloseablePopup => SceneObject.ActiveSelf;

    public override void ClosePopupWithUICancel()
    {
        if (Platform.Ads.PlaceholderAdCard.Me is { IsShowing: true })
            return;
        OnCancelClicked();
    }

    public override void OnShow() => GameManager.MuteAndPause();

    public override void OnHide()
    {
        if (SceneObject.ActiveSelf)
            GameManager.UnmuteAndUnpause();
    }

    public void OnReviveClicked() => PlatformManager.Me?.ShowRewardedAd("Revive", AdWatchedForEndlessAdventureRevive);

    public void OnCancelClicked()
    {
        ClosePopup();
        GameStateGameplayBase.Current?.OnReviveCancelled();
    }

    public void ClosePopup()
    {
        Hide();
        UIManager.Me?.PopupClosed();
    }

    /// <summary>A finished ad brings the hero back; a failed one leaves the offer open.</summary>
    public void AdWatchedForEndlessAdventureRevive(ShowResult result)
    {
        if (result != ShowResult.Finished)
        {
            GameManager.ShowGlobalMessage(ReviveFailedMessage, large: false);
            return;
        }
        GameStateGameplayBase.Current?.OnRevive();
        ClosePopup();
        PlatformManager.Me?.SetAdThrottleTimeFor30Secs();
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
