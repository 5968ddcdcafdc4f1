using System.Globalization;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.UI;

/// <summary>
/// The coins that a level's end pays for a rewarded ad, from its panel or a run's result, and the coin line that
/// shows them beside the level's own coins.
/// </summary>
public static class CoinAdReward
{
    public const string ReceivedMessage = "Received {0} coins.";

    /// <summary>The coins that one ad pays.</summary>
    public static int Coins => PlatformManager.Me?.ShopWatchAdCoinsAmount ?? 0;

    /// <summary>
    /// The ad's result: a finished one pays, saves, holds interstitials back for a while and says so, and the reward
    /// is returned; any other says that there was no ad, and nothing is paid.
    /// </summary>
    public static int? Pay(ShowResult result)
    {
        if (result != ShowResult.Finished)
        {
            GameManager.ShowGlobalMessage(PlatformManager.NoAdsMessage, large: false);
            return null;
        }
        PlatformManager.Me?.SetAdThrottleTimeFor30Secs();
        var reward = Coins;
        GameManager.Me?.AwardCoins(reward);
        DataManager.Me?.Save(true);
        GameManager.ShowGlobalMessage(
            string.Format(CultureInfo.InvariantCulture, ReceivedMessage, reward),
            large: false
        );
        return reward;
    }

    /// <summary>"COINS: 12", or "COINS: 12 + 450" with a bonus.</summary>
    public static string CoinsText(int collected, int bonus) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "COINS: {0}{1}",
            collected,
            bonus > 0 ? " + " + bonus.ToString(CultureInfo.InvariantCulture) : ""
        );
}
