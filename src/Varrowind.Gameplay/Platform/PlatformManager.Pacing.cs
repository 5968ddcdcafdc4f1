using System.Globalization;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform.Ads;

namespace Varrowind.Gameplay.Platform;

// Interstitials between pieces of play: one queued with its tag, and a throttle clock before which none shows.
public partial class PlatformManager
{
    /// <summary>The master switch of interstitials, which only the developer's popup turns.</summary>
    public bool isInterstitialAdsEnabled = true;

    /// <summary>The throttle clock, in real seconds since start-up: no interstitial before it.</summary>
    public float nextAdShowTime;

    public bool isAdQueued;
    public string queuedTag = "";

    /// <summary>Interstitials shown this run.</summary>
    public int numAdsShown;

    /// <summary>Levels started this run; the first picks the start-of-day throttle.</summary>
    public int NumLevelsStarted;

    public bool IsAdQueued => isAdQueued;

    public float NextAdShowTime => nextAdShowTime;

    /// <summary>Keeps one interstitial for later; a later one replaces it.</summary>
    public void QueueAd(string tag)
    {
        isAdQueued = true;
        queuedTag = tag;
    }

    public void ShowQueuedAd()
    {
        if (isAdQueued)
            ShowAd(queuedTag);
    }

    /// <summary>
    /// Shows an interstitial unless the switches, the first tutorial or the throttle hold it back; whatever happens,
    /// the queue is cleared. The tag says who asked, for the analytics, which this build has none of.
    /// </summary>
    public void ShowAd(string tag)
    {
        isAdQueued = false;
        queuedTag = "";
        if (!isAdsEnabled || !isInterstitialAdsEnabled || Utils.IsFirstTutorial || IsThrottled)
            return;
        if (!showInterstitialAdsOnAndroid)
            return;
        if (AdMediationManager.Me is not { } ads)
        {
            GameManager.ShowGlobalMessage(null, NoAdManagerMessage);
            return;
        }
        if (!UseMediationAds)
            return;
        if (!ads.IsInterstitialAdReady())
            ads.LoadInterstitial();
        if (!ads.IsInterstitialAdReady())
            return;
        ads.ShowInterstitial();
        numAdsShown++;
        if (isAdThrottlingEnabled)
            SetAdThrottleTime();
    }

    /// <summary>The clock holds interstitials back, unless the developer forces them or throttling is off.</summary>
    private bool IsThrottled =>
        !SettingsManager.ForceShowInterstitialAds
        && isAdThrottlingEnabled
        && nextAdShowTime > 0
        && Time.RealNow < nextAdShowTime;

    private float ThrottleMinutes => IsIPhonePlayer ? AdThrottlingTimeInSecsiOS : AdThrottlingTimeInSecs;

    private float LaunchMinutes => IsIPhonePlayer ? AdGameLaunchTimeInMinsiOS : AdGameLaunchTimeInMins;

    private float FirstLaunchMinutes => IsIPhonePlayer ? AdGameFirstLaunchTimeInMinsiOS : AdGameFirstLaunchTimeInMins;

    private float CheckpointMinutes =>
        IsIPhonePlayer
            ? AdTimeInMinsSinceLastAdBeforeCheckpointAdIsShowniOS
            : AdTimeInMinsSinceLastAdBeforeCheckpointAdIsShown;

    /// <summary>After an ad: the throttle's minutes, despite its name in seconds.</summary>
    public void SetAdThrottleTime() =>
        SetClock(ThrottleMinutes * 60, "Ad Throttle: Ad Time: {0}, Current time: {1}, Difference: {2}");

    /// <summary>After the reward of a coin or revive ad: seconds, as its name says.</summary>
    public void SetAdThrottleTimeFor30Secs() =>
        SetClock(
            AdThrottlingTimeInSecsAfterWatchingRewardedAd,
            "Rewarded Ad Throttle: Ad Time: {0}, Current time: {1}, Difference: {2}"
        );

    public void SetAdThrottleTimeFirstLevelOfTheDay() =>
        SetClock(LaunchMinutes * 60, "First Level Ad Time: {0}, Current time: {1}, Difference: {2}");

    public void SetAdThrottleTimeFirstLaunchTutorial() =>
        SetClock(FirstLaunchMinutes * 60, "First Tutorial Ad Time: {0}, Current time: {1}, Difference: {2}");

    /// <summary>The developer's: throttles of 3 s from now on.</summary>
    public void RemoveAdThrottle()
    {
        AdThrottlingTimeInSecs = 0.05f;
        AdThrottlingTimeInSecsiOS = 0.05f;
        SetAdThrottleTime();
    }

    /// <summary>More than the checkpoint's minutes have passed since the throttle clock.</summary>
    public bool ShouldShowCheckPointAdAfterWaiting => Time.RealNow - nextAdShowTime > CheckpointMinutes * 60;

    public string GetCheckPointAdDebugMessage() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Checkpoint Ad: Next Ad Time: {0:f2}, Current time: {1:f2}, Difference: {2:f2}, Chckpt Time: {3}, Result: {4}",
            nextAdShowTime,
            Time.RealNow,
            Time.RealNow - nextAdShowTime,
            CheckpointMinutes * 60,
            ShouldShowCheckPointAdAfterWaiting
        );

    private void SetClock(float seconds, string message)
    {
        var now = Time.RealNow;
        nextAdShowTime = now + seconds;
        if (GameManager.Me is not null)
            GameManager.ShowGlobalMessage(
                null,
                string.Format(CultureInfo.InvariantCulture, message, nextAdShowTime, now, nextAdShowTime - now)
            );
    }
}
