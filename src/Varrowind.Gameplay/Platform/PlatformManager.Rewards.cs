namespace Varrowind.Gameplay.Platform;

// Rewarded ads for coins and revives.
public partial class PlatformManager
{
    /// <summary>Coins for one rewarded ad, in the shop and the level-end and result popups.</summary>
    public int shopWatchAdCoinsAmount = 200;

    /// <summary>Rewarded ads for coins in one period.</summary>
    public int adWatchMaxPerPeriod = 4;

    /// <summary>That period, in hours.</summary>
    public int adWatchPeriodHours = 3;

    /// <summary>Seconds of the shop's cool-down after a run of ads, at most 500.</summary>
    public int secondsToWaitBeforeShopWatchAdButtonAvailable = 0;

    /// <summary>Ads in a row that start that cool-down.</summary>
    public int numAdsWatchedBeforeShopWatchAdButtonTimerStarts = 0;

    /// <summary>Story mode offers a revive.</summary>
    public bool storyModeReviveEnabled = true;

    /// <summary>Most revives offered in story mode while the mode's revive count runs.</summary>
    public int storyModeReviveMaxTimes = 10;

    /// <summary>Endless mode offers a revive.</summary>
    public bool endessAdventureReviveEnabled = true;

    /// <summary>Most revives offered in endless mode.</summary>
    public int endlessAdventureReviveMaxTimes = 1;

    /// <summary>Seconds of invincibility that come with a revive.</summary>
    public int reviveImmunitySeconds = 5;

    public int ShopWatchAdCoinsAmount => shopWatchAdCoinsAmount;

    public int AdWatchMaxPerPeriod => adWatchMaxPerPeriod;

    public int AdWatchPeriodHours => adWatchPeriodHours;

    public int SecondsToWaitBeforeShopWatchAdButtonAvailable => secondsToWaitBeforeShopWatchAdButtonAvailable;

    public int NumAdsWatchedBeforeShopWatchAdButtonTimerStarts => numAdsWatchedBeforeShopWatchAdButtonTimerStarts;

    public bool StoryModeReviveEnabled => storyModeReviveEnabled;

    public int StoryModeReviveMaxTimes => storyModeReviveMaxTimes;

    public bool EndessAdventureReviveEnabled => endessAdventureReviveEnabled;

    public int EndlessAdventureReviveMaxTimes => endlessAdventureReviveMaxTimes;

    public int ReviveImmunitySeconds => reviveImmunitySeconds;

    private static IEnumerable<RemoteSetting> RewardsSettings() =>
        [
            RemoteSetting.Int("prop_shop_watch_ad_coins_amount", m => ref m.shopWatchAdCoinsAmount),
            RemoteSetting.Int("prop_adWatchMaxPerPeriod", m => ref m.adWatchMaxPerPeriod),
            RemoteSetting.Int("prop_adWatchPeriodHours", m => ref m.adWatchPeriodHours),
            RemoteSetting.Int(
                "prop_seconds_to_wait_before_watch_ad_button_available",
                m => ref m.secondsToWaitBeforeShopWatchAdButtonAvailable
            ),
            RemoteSetting.Int(
                "prop_num_ads_to_watch_before_watch_ad_button_timer_starts",
                m => ref m.numAdsWatchedBeforeShopWatchAdButtonTimerStarts
            ),
            RemoteSetting.Bool("prop_storyModeReviveEnabled", m => ref m.storyModeReviveEnabled),
            RemoteSetting.Int("prop_storyModeReviveMaxTimes", m => ref m.storyModeReviveMaxTimes),
            RemoteSetting.Bool("prop_num_endless_adventure_revive_enabled", m => ref m.endessAdventureReviveEnabled),
            RemoteSetting.Int("prop_num_endless_adventure_revive_max", m => ref m.endlessAdventureReviveMaxTimes),
            RemoteSetting.Int("prop_reviveImmunitySeconds", m => ref m.reviveImmunitySeconds),
        ];
}
