using Varrowind.Gameplay.Game;

namespace Varrowind.Gameplay.Platform;

// Rewarded ads asked for by a placement in the level; there is no ad adapter in this build.
public partial class PlatformManager
{
    public const string NoAdsMessage = "No Ads Available.";

    /// <summary>A rewarded ad is ready to be shown; never, without an adapter.</summary>
    public static bool IsAdsAvailable => false;

    /// <summary>The browser build's rewarded ads are ready; never, without an adapter.</summary>
    public static bool IsWebGLRewardedAdsAvailable => false;

    /// <summary>
    /// Shows a rewarded ad and reports how it ended. With no ad ready the platform says so on the message bar and
    /// reports nothing, so that the placement waits for a result that never comes.
    /// </summary>
    public void ShowRewardedAd(string placement, Action<ShowResult> onResult)
    {
        if (!IsAdsAvailable)
        {
            GameManager.ShowGlobalMessage(NoAdsMessage, large: false);
            return;
        }
        onResult(ShowResult.Finished);
    }
}
