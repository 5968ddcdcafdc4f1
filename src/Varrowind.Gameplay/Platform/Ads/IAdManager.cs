namespace Varrowind.Gameplay.Platform.Ads;

/// <summary>What the platform manager asks of the ad adapter: one interstitial and one rewarded ad, kept loaded.</summary>
public interface IAdManager
{
    bool IsInterstitialAdReady();

    void LoadInterstitial();

    void ShowInterstitial();

    bool IsRewardedAdReady();

    void LoadRewardedAd();

    void ShowRewardedAd(Action<ShowResult> callback);
}
