using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform.Ads;

namespace Varrowind.Gameplay.Platform;

// Rewarded ads, which the player chooses to watch for coins, a revive or a crate's contents.
public partial class PlatformManager
{
    public const string NoAdsMessage = "No Ads Available.";
    public const string NoAdManagerMessage = "Couldn't find admanager";

    /// <summary>The last rewarded callback for which no ad was shown; it is kept and never called.</summary>
    public Action<ShowResult>? rewardedAdCallback;

    /// <summary>
    /// Ads can be offered: the ad library is in the build, ads are switched on, and the device is a phone or a tablet
    /// (a desktop build never shows any); otherwise the browser build's answer.
    /// </summary>
    public static bool IsAdsAvailable =>
        Me is { isAdSdkCompiled: true, isAdsEnabled: true, IsStandaloneVersion: false } && Utils.IsMobileDevice
        || IsWebGLRewardedAdsAvailable;

    /// <summary>The browser build's rewarded ads are ready; there is no browser build, so never.</summary>
    public static bool IsWebGLRewardedAdsAvailable => false;

    /// <summary>
    /// Shows a rewarded ad; the callback hears how it ended. With none to show the message bar says so and the
    /// callback is never called, so that the placement waits for a result that never comes.
    /// </summary>
    public void ShowRewardedAd(string placement, Action<ShowResult> onResult)
    {
        if (AdMediationManager.Me is not { } ads)
        {
            GameManager.ShowGlobalMessage(null, NoAdManagerMessage);
            return;
        }
        var shown = false;
        if (UseMediationAds)
        {
            if (!ads.IsRewardedAdReady())
                ads.LoadRewardedAd();
            if (ads.IsRewardedAdReady())
            {
                ads.ShowRewardedAd(onResult);
                shown = true;
            }
        }
        if (!shown)
        {
            rewardedAdCallback = onResult;
            GameManager.ShowGlobalMessage(NoAdsMessage, large: false);
            return;
        }
        if (isAdThrottlingEnabled && doesRewardedAdThrottleNormalAds)
            SetAdThrottleTime();
    }
}
