using Varrowind.Content.Startup;
using Varrowind.Engine.Input;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Platform.Ads;
using Varrowind.Gameplay.UI.Hud;
using Varrowind.Gameplay.UI.Results;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Platform;

public sealed class AdTests
{
    /// <summary>A phone in the first level, past the age question, with its ads loaded.</summary>
    private static RunningGame Phone()
    {
        var game = RunningGame.InLevel(new LaunchOptions { Device = DeviceKind.Phone });
        game.UntilPlaying();
        game.Until(() => AdMediationManager.Me!.IsRewardedAdReady() && AdMediationManager.Me.IsInterstitialAdReady());
        return game;
    }

    [Fact]
    public void A_coin_ad_watched_to_its_end_pays_and_holds_interstitials_back_for_fifteen_seconds()
    {
        using var game = Phone();
        var manager = GameManager.Me!;
        var coins = manager.NumCoins;
        UIGameHUD.Me!.ShowGameOver(true);
        UIGameHUD.Me.OnCoinDoublerClicked();

        // The game stands still under the card while it counts down on real time.
        Assert.True(PlaceholderAdCard.Me!.IsShowing);
        Assert.Equal(0, Time.TimeScale);
        game.Until(() => manager.NumCoins > coins);
        Assert.Equal(coins + PlatformManager.Me!.ShopWatchAdCoinsAmount, manager.NumCoins);
        Assert.Equal(Time.RealNow + 15, PlatformManager.Me.NextAdShowTime, 0);

        game.Press(Key.Return);
        Assert.False(PlaceholderAdCard.Me.IsShowing);
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_end_pays_nothing()
    {
        using var game = Phone();
        var results = new List<ShowResult>();
        PlatformManager.Me!.ShowRewardedAd("Test", results.Add);
        game.Frames(60);
        game.Press(Key.Return);
        game.Frames(400);

        Assert.False(PlaceholderAdCard.Me!.IsShowing);
        Assert.Empty(results);
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void Keys_reach_the_card_even_when_a_popup_opens_beneath_it()
    {
        using var game = Phone();
        // As when a revived hero falls again at once: the reward opens a popup, and its button takes the selection.
        PlatformManager.Me!.ShowRewardedAd(
            "Test",
            _ => UIManager.Me!.ShowPopup("ReviveEndlessModePopup", hideAll: true)
        );
        game.Until(() => UIReviveEndlessModePopup.Me is { IsVisible: true });
        game.Frames(40);
        game.Press(Key.Return);

        Assert.False(PlaceholderAdCard.Me!.IsShowing);
        Assert.True(UIReviveEndlessModePopup.Me!.IsVisible);
    }

    [Fact]
    public void Interstitials_are_off_by_default_and_a_queued_one_is_spent_by_the_next_request()
    {
        using var game = Phone();
        var platform = PlatformManager.Me!;
        platform.QueueAd("GameStart");
        platform.QueueAd("PlayerDeath");
        Assert.Equal("PlayerDeath", platform.queuedTag);

        platform.ShowQueuedAd();
        Assert.False(platform.IsAdQueued);
        Assert.False(PlaceholderAdCard.Me!.IsShowing);

        // Switched on, and past the throttle, one shows; the throttle then holds the next back for a minute.
        platform.showInterstitialAdsOnAndroid = true;
        platform.nextAdShowTime = 0;
        GameManager.Me!.UnlockLevel(1, 2);
        platform.ShowAd("Checkpoint");
        Assert.True(PlaceholderAdCard.Me.IsShowing);
        Assert.Equal(Time.RealNow + 60, platform.NextAdShowTime, 0);
        game.Press(Key.Return);
        platform.ShowAd("Checkpoint");
        Assert.False(PlaceholderAdCard.Me.IsShowing);
        Assert.Equal(1, platform.numAdsShown);
    }

    [Fact]
    public void A_desktop_never_offers_an_ad()
    {
        using var game = RunningGame.InLevel();
        game.UntilPlaying();

        Assert.False(PlatformManager.IsAdsAvailable);
    }

    [Fact]
    public void A_fallen_hero_on_a_phone_is_offered_a_revive_and_an_ad_watched_to_its_end_brings_him_back()
    {
        using var game = Phone();
        var manager = GameManager.Me!;
        // Past the first level's protection, which would keep the hero alive.
        manager.UnlockLevel(1, 2);
        var lives = manager.LivesPerLevel;
        manager.Player!.healthBase!.Kill();
        game.Until(() => Gameplay.UI.Results.UIReviveEndlessModePopup.Me is { IsVisible: true });
        Assert.Equal(0, Time.TimeScale);

        game.Press(Key.Return);
        Assert.True(PlaceholderAdCard.Me!.IsShowing);
        // The reward comes when the count ends; the card stays until the player closes it.
        game.Until(() => Gameplay.UI.Results.UIReviveEndlessModePopup.Me is { IsVisible: false });
        game.Press(Key.Return);
        game.Until(() => !PlaceholderAdCard.Me.IsShowing && manager.IsInGameplayMode);

        Assert.False(manager.Player!.healthBase!.dead);
        Assert.Equal(lives, manager.LivesPerLevel);
        Assert.Equal(1, manager.GameMode.ReviveCount);
    }
}
