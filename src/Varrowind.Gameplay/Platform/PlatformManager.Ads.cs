namespace Varrowind.Gameplay.Platform;

// Ads, their switches and their placements.
public partial class PlatformManager
{
    /// <summary>Ads are offered at all.</summary>
    public bool isAdsEnabled = true;

    /// <summary>Ads go through the mediation adapter, on every platform but the iPhone.</summary>
    public bool useMediationAds = true;

    /// <summary>The iPhone's twin of the mediation switch.</summary>
    public bool useMediationAdsiOS = true;

    /// <summary>Interstitials are shown at all.</summary>
    public bool showInterstitialAdsOnAndroid = false;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public bool showInterstitialAdsOniOS = false;

    /// <summary>The throttle clock holds interstitials back.</summary>
    public bool isAdThrottlingEnabled = true;

    /// <summary>A rewarded ad restarts the throttle clock.</summary>
    public bool doesRewardedAdThrottleNormalAds = true;

    /// <summary>The throttle after an ad, in minutes despite its name: 1 is 60 s.</summary>
    public float AdThrottlingTimeInSecs = 1;

    /// <summary>The iPhone's twin of the throttle after an ad, in minutes.</summary>
    public float AdThrottlingTimeInSecsiOS = 1;

    /// <summary>Seconds of throttle after a rewarded ad given for coins or an endless revive.</summary>
    public int AdThrottlingTimeInSecsAfterWatchingRewardedAd = 15;

    /// <summary>Minutes without interstitials at start-up and at the first level of a run.</summary>
    public float AdGameLaunchTimeInMins = 1.2f;

    /// <summary>The iPhone's twin of the minutes without interstitials at start-up.</summary>
    public float AdGameLaunchTimeInMinsiOS = 1.2f;

    /// <summary>Minutes without interstitials when a run's first level is the first tutorial.</summary>
    public float AdGameFirstLaunchTimeInMins = 2;

    /// <summary>The iPhone's twin of the first tutorial's minutes without interstitials.</summary>
    public float AdGameFirstLaunchTimeInMinsiOS = 2;

    /// <summary>Minutes past the throttle clock before a checkpoint ad.</summary>
    public float AdTimeInMinsSinceLastAdBeforeCheckpointAdIsShown = 4;

    /// <summary>The iPhone's twin of the minutes before a checkpoint ad.</summary>
    public float AdTimeInMinsSinceLastAdBeforeCheckpointAdIsShowniOS = 4;

    /// <summary>An ad is queued when a level's play begins.</summary>
    public bool showAdsBeforeLevel = false;

    /// <summary>An ad is queued for the next level, and one shown on the way back to the menu.</summary>
    public bool showAdsAfterCompletingLevel = true;

    /// <summary>The rule above holds after the tutorial level too.</summary>
    public bool showAdsAfterFirstLevel = true;

    /// <summary>Ads follow a death.</summary>
    public bool showAdsAfterPlayerDeath = false;

    /// <summary>An ad comes at once after a death that still leaves lives.</summary>
    public bool showAdsEvenIfLivesRemaining = true;

    /// <summary>Hero deaths since the game started before that ad.</summary>
    public int numPlayerDeathsPerLevelBeforeForcedAds = 1;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public bool showAdsAfterPlayerDeathiOS = false;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public bool showAdsEvenIfLivesRemainingiOS = true;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public int numPlayerDeathsPerLevelBeforeForcedAdsiOS = 1;

    /// <summary>An ad comes when a checkpoint activates.</summary>
    public bool showAdsAtCheckpoints = false;

    /// <summary>The checkpoint ad waits for the minutes above.</summary>
    public bool CheckPointUsedForAdsAfterLongTimeSinceLastAd = false;

    /// <summary>Off, the first tutorial's ad crate pays out without an ad.</summary>
    public bool showAdsInFirstLaunchTutorial = true;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public bool showBannerAdAtLevelEnd = false;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public bool showForcedAdsiOS = true;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public int numSecsToWaitForAdToLoad = 1;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public float durationAdIndicationBox = 1;

    public bool ShowInterstitialAdsOnAndroid => showInterstitialAdsOnAndroid;

    public bool ShowAdsBeforeLevel => showAdsBeforeLevel;

    public bool ShowAdsAfterCompletingLevel => showAdsAfterCompletingLevel;

    public bool ShowAdsAfterFirstLevel => showAdsAfterFirstLevel;

    public bool ShowAdsAfterPlayerDeath => showAdsAfterPlayerDeath;

    public bool ShowAdsEvenIfLivesRemaining => showAdsEvenIfLivesRemaining;

    public int NumPlayerDeathsPerLevelBeforeForcedAds => numPlayerDeathsPerLevelBeforeForcedAds;

    public bool ShowAdsAtCheckpoints => showAdsAtCheckpoints;

    public bool ShowAdsInFirstLaunchTutorial => showAdsInFirstLaunchTutorial;

    private static IEnumerable<RemoteSetting> AdsSettings() =>
        [
            RemoteSetting.Bool("prop_is_ads_enabled", m => ref m.isAdsEnabled),
            RemoteSetting.Bool("prop_use_mediation_ads", m => ref m.useMediationAds),
            RemoteSetting.Bool("prop_use_mediation_ads_ios", m => ref m.useMediationAdsiOS),
            RemoteSetting.Bool("prop_showInterstitialAdsOnAndroid", m => ref m.showInterstitialAdsOnAndroid),
            RemoteSetting.Bool("prop_showInterstitialAdsOniOS", m => ref m.showInterstitialAdsOniOS),
            RemoteSetting.Bool("prop_is_ad_throttling_enabled", m => ref m.isAdThrottlingEnabled),
            RemoteSetting.Bool("prop_does_rewarded_ad_throttle_normal_ads", m => ref m.doesRewardedAdThrottleNormalAds),
            RemoteSetting.Float("prop_show_ads_throttling_time_in_secs_float", m => ref m.AdThrottlingTimeInSecs),
            RemoteSetting.Float(
                "prop_show_ads_throttling_time_in_secs_ios_float",
                m => ref m.AdThrottlingTimeInSecsiOS
            ),
            RemoteSetting.Int(
                "prop_show_ads_throttling_time_in_secs_after_watching_rewarded_ad",
                m => ref m.AdThrottlingTimeInSecsAfterWatchingRewardedAd
            ),
            RemoteSetting.Float(
                "prop_show_ads_game_launch_time_to_wait_time_in_mins_float",
                m => ref m.AdGameLaunchTimeInMins
            ),
            RemoteSetting.Float(
                "prop_show_ads_game_launch_time_to_wait_time_in_mins_ios_float",
                m => ref m.AdGameLaunchTimeInMinsiOS
            ),
            RemoteSetting.Float("prop_AdGameFirstLaunchTimeInMins", m => ref m.AdGameFirstLaunchTimeInMins),
            RemoteSetting.Float("prop_AdGameFirstLaunchTimeInMinsiOS", m => ref m.AdGameFirstLaunchTimeInMinsiOS),
            RemoteSetting.Float(
                "prop_AdTimeInMinsSinceLastAdBeforeCheckpointAdIsShown",
                m => ref m.AdTimeInMinsSinceLastAdBeforeCheckpointAdIsShown
            ),
            RemoteSetting.Float(
                "prop_AdTimeInMinsSinceLastAdBeforeCheckpointAdIsShowniOS",
                m => ref m.AdTimeInMinsSinceLastAdBeforeCheckpointAdIsShowniOS
            ),
            RemoteSetting.Bool("prop_show_ads_before_level", m => ref m.showAdsBeforeLevel),
            RemoteSetting.Bool("prop_show_ads_after_completing_level", m => ref m.showAdsAfterCompletingLevel),
            RemoteSetting.Bool("prop_show_ads_after_first_level", m => ref m.showAdsAfterFirstLevel),
            RemoteSetting.Bool("prop_show_ads_after_player_death", m => ref m.showAdsAfterPlayerDeath),
            RemoteSetting.Bool(
                "prop_show_ads_after_player_death_even_if_lives_remaining",
                m => ref m.showAdsEvenIfLivesRemaining
            ),
            RemoteSetting.Int(
                "prop_num_player_deaths_before_showing_ads",
                m => ref m.numPlayerDeathsPerLevelBeforeForcedAds
            ),
            RemoteSetting.Bool("prop_show_ads_after_player_death_ios", m => ref m.showAdsAfterPlayerDeathiOS),
            RemoteSetting.Bool(
                "prop_show_ads_after_player_death_even_if_lives_remaining_ios",
                m => ref m.showAdsEvenIfLivesRemainingiOS
            ),
            RemoteSetting.Int(
                "prop_num_player_deaths_before_showing_ads_ios",
                m => ref m.numPlayerDeathsPerLevelBeforeForcedAdsiOS
            ),
            RemoteSetting.Bool("prop_showAdsAtCheckpoints", m => ref m.showAdsAtCheckpoints),
            RemoteSetting.Bool(
                "prop_CheckPointUsedForAdsAfterLongTimeSinceLastAd",
                m => ref m.CheckPointUsedForAdsAfterLongTimeSinceLastAd
            ),
            RemoteSetting.Bool("prop_show_ads_in_first_launch_tutorial", m => ref m.showAdsInFirstLaunchTutorial),
            RemoteSetting.Bool("prop_show_banner_ad_level_end", m => ref m.showBannerAdAtLevelEnd),
            RemoteSetting.Bool("prop_show_forced_ads_ios", m => ref m.showForcedAdsiOS),
            RemoteSetting.Int("prop_num_secs_to_wait_for_ad_to_load", m => ref m.numSecsToWaitForAdToLoad),
            RemoteSetting.Float("prop_durationAdIndicationBox", m => ref m.durationAdIndicationBox),
        ];
}
