/*
 * Pays coins for rewarded ads and for following social pages, and decides which of those buttons
 * the shop shows. FindCoinButtons looks up the widgets and binds their presses, so it has to run
 * before the other methods have anything to update. An ad press passes the period quota and then
 * the cool-down before the platform shows the ad, whose end comes back through OnWatchAdResult. A
 * follow press records the reward as taken, opens the page and pays after a delay. Both paths
 * award coins, save, refresh the balance and show a message; the quota, taken flags and cool-down
 * time live in the managers.
 */
using System.Collections;
using System.Globalization;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Shop;

// The ways to earn coins: a rewarded ad, and one-time rewards for following the game's pages.
public sealed partial class UIShop
{
    public const string WindowBgName = "WindowBG";
    public const string CloseName = "Close";
    public const string ButtonsName = "Buttons";
    /// <summary>
    /// Used for two different objects, one in the popup and one among the coin buttons, so
    /// FindCoinButtons searches for it under a different parent each time.
    /// </summary>
    public const string WatchAdName = "WatchAd";
    public const string WatchAdCountTextName = "WatchAdCountText";
    public const string CoinButtonsName = "CoinButtons";
    public const string RateGameName = "RateGame";
    public const string TwitterSubscribeName = "TwitterSubscribe";
    public const string YoutubeSubscribeName = "YoutubeSubscribe";
    public const string InstagramSubscribeName = "InstagramSubscribe";
    public const string DiscordSubscribeName = "DiscordSubscribe";
    public const string AdsResetMessage = "Ads will be available in: ";
    public const string NextAdMessage = "Next ad available after {0} seconds.";
    public const string WatchAdCountText = "Ads: {0}/{1}";
    public const string ReceivedCoinsMessage = "Received {0} coins.";
    public const string ShopAdPlacement = "rewardedVideo";

    /// <summary>Real seconds between leaving for a followed page and the reward.</summary>
    public const float FollowRewardSeconds = 3;

    /// <summary>The longest cool-down of the watch-ad button, in seconds, whatever the remote settings say.</summary>
    public const int MaxWatchAdWaitSeconds = 500;

    public SceneObject? NotEnoughCoinsPopup { get; private set; }

    public SceneObject? ButtonCloseNotEnoughPopup { get; private set; }

    public SceneObject? ButtonWatchAdNotEnoughPopup { get; private set; }

    public SceneObject? WatchAdButtonGo { get; private set; }

    public Button? WatchAdButton { get; private set; }

    public Label? WatchAdButtonCountText { get; private set; }

    public SceneObject? RateGameButton { get; private set; }

    public SceneObject? TwitterSubscribeButton { get; private set; }

    public SceneObject? YoutubeSubscribeButton { get; private set; }

    public SceneObject? InstagramSubscribeButton { get; private set; }

    public SceneObject? DiscordSubscribeButton { get; private set; }

    /// <summary>The save's clock, which tests set.</summary>
    private static DateTime UtcNow => DataManager.Me?.UtcNow() ?? DateTime.MinValue;

    /// <summary>
    /// Read afresh at each use. A method that both pays and announces the amount therefore keeps it
    /// in a local, so that the two agree.
    /// </summary>
    private static int RewardCoins => CoinAdReward.Coins;

    /// <summary>After the remote settings change, the coin buttons follow them.</summary>
    public void OnRemoteSettingsChanged()
    {
        // EvaluateCoinButtons works on the widgets that initialisation finds, so a change of
        // settings before then has nothing to update.
        if (isInitialised)
            EvaluateCoinButtons();
    }

    /// <summary>The watch-ad button: the ads left in the period, or the time until more, and then not pressable.</summary>
    public void UpdateWatchAdButton()
    {
        if (WatchAdButtonCountText is null || AdWatchManager.Me is not { } quota)
            return;
        // With 3 watches left of a maximum of 5 the label reads "Ads: 3/5"; at zero or below it
        // shows the quota's reset time instead.
        var remaining = quota.GetRemainingAdWatches();
        if (remaining <= 0)
            WatchAdButtonCountText.Text = quota.GetAdResetTimeFormatted();
        else
            WatchAdButtonCountText.Text = string.Format(
                CultureInfo.InvariantCulture,
                WatchAdCountText,
                remaining,
                PlatformManager.Me?.AdWatchMaxPerPeriod ?? 0
            );
        // Set on both outcomes, so that a button disabled at zero becomes pressable again once the
        // quota has watches left.
        if (WatchAdButton is not null)
            WatchAdButton.Interactable = remaining > 0;
    }

    /// <summary>
    /// Looks up the popup and the coin buttons, binds their presses, writes the reward on their
    /// labels and sets the ad buttons' first visibility. The follow, rating and age rules are
    /// applied separately, by EvaluateCoinButtons.
    /// </summary>
    private void FindCoinButtons()
    {
        NotEnoughCoinsPopup = GetChildGo(NotEnoughCoinsName);
        // The popup's close and ad buttons lie inside its window, so the window is found first and
        // the search goes down from there.
        var window = Utils.FindGameObject(NotEnoughCoinsPopup, WindowBgName);
        ButtonCloseNotEnoughPopup = Utils.FindGameObject(window, CloseName);
        ButtonWatchAdNotEnoughPopup = Utils.FindGameObject(Utils.FindGameObject(window, ButtonsName), WatchAdName);
        var coinButtons = GetChildGo(CoinButtonsName);
        WatchAdButtonGo = Utils.FindGameObject(coinButtons, WatchAdName);
        WatchAdButton = WatchAdButtonGo?.GetComponent<Button>();
        WatchAdButtonCountText = Utils.FindGameObject(WatchAdButtonGo, WatchAdCountTextName)?.GetComponent<Label>();
        RateGameButton = Utils.FindGameObject(coinButtons, RateGameName);
        TwitterSubscribeButton = Utils.FindGameObject(coinButtons, TwitterSubscribeName);
        YoutubeSubscribeButton = Utils.FindGameObject(coinButtons, YoutubeSubscribeName);
        InstagramSubscribeButton = Utils.FindGameObject(coinButtons, InstagramSubscribeName);
        DiscordSubscribeButton = Utils.FindGameObject(coinButtons, DiscordSubscribeName);
        BindButton(ButtonCloseNotEnoughPopup, OnNotEnoughCoinsNoClicked);
        // Shares its handler with the shop's own ad button, so the quota and cool-down checks hold
        // for both.
        BindButton(ButtonWatchAdNotEnoughPopup, OnWatchAdClicked);
        BindButton(WatchAdButtonGo, OnWatchAdClicked);
        BindButton(RateGameButton, () => PlatformManager.Me?.OpenRatingPageDirectly());
        BindButton(
            TwitterSubscribeButton,
            () =>
                Follow(
                    TwitterSubscribeButton,
                    static (g, p) =>
                    {
                        // The reward is marked as taken before the page opens. The flag needs no
                        // platform manager, whereas the page opens only if there is one; the other
                        // three follow buttons keep the same order.
                        g.SetSubscribedToTwitterForCoins();
                        p?.OpenTwitterPage();
                    }
                )
        );
        BindButton(
            YoutubeSubscribeButton,
            () =>
                Follow(
                    YoutubeSubscribeButton,
                    static (g, p) =>
                    {
                        g.SetSubscribedToYoutubeForCoins();
                        p?.OpenYoutubePage();
                    }
                )
        );
        BindButton(
            InstagramSubscribeButton,
            () =>
                Follow(
                    InstagramSubscribeButton,
                    static (g, p) =>
                    {
                        g.SetSubscribedToInstagramForCoins();
                        p?.OpenInstagramPage();
                    }
                )
        );
        BindButton(
            DiscordSubscribeButton,
            () =>
                Follow(
                    DiscordSubscribeButton,
                    static (g, p) =>
                    {
                        g.SetSubscribedToDiscordForCoins();
                        p?.OpenDiscordPage();
                    }
                )
        );
        // Buttons that pay the reward carry a label under the same name as an item's cost, and
        // here it shows the coins earned. The rating button is left out because its press pays
        // nothing.
        var amount = RewardCoins.ToString(CultureInfo.InvariantCulture);
        foreach (
            var button in (SceneObject?[])
                [
                    WatchAdButtonGo,
                    ButtonWatchAdNotEnoughPopup,
                    TwitterSubscribeButton,
                    YoutubeSubscribeButton,
                    InstagramSubscribeButton,
                    DiscordSubscribeButton,
                ]
        )
            if (Utils.FindGameObject(button, CostName)?.GetComponent<Label>() is { } cost)
                cost.Text = amount;
        WatchAdButtonGo?.SetActive(PlatformManager.IsAdsAvailable);
        ButtonWatchAdNotEnoughPopup?.SetActive(PlatformManager.IsAdsAvailable);
    }

    private void UpdateWatchAdButtonVisibility() => WatchAdButtonGo?.SetActive(PlatformManager.IsAdsAvailable);

    /// <summary>Shows each coin button that the device, the remote settings, the age and the rewards taken allow.</summary>
    private void EvaluateCoinButtons()
    {
        var game = GameManager.Me;
        var platform = PlatformManager.Me;
        var mobile = Utils.IsMobileDevice;
        var child = UIMobileAgePopup.IsChildOnMobile;
        // Combines device and remote settings for the iPhone. The child check below is separate
        // and hides the four follow buttons on any mobile device.
        var allowed = CoinButtonsAllowed(platform, child);
        var twitterTaken = game?.HasGotCoinsForTwitter() ?? false;
        var youtubeTaken = game?.HasGotCoinsForYoutube() ?? false;
        var order = platform?.ShowSocialIconsButtonOrder ?? 0;
        RateGameButton?.SetActive(mobile && platform?.ShouldShowRateButton == true);
        var twitter = platform?.ShowTwitterSubscribeCoinsButton == true && !twitterTaken && mobile;
        // Order 2 puts YouTube first: Twitter appears once the YouTube reward is taken. Order 1
        // does the reverse further down, and with any other value neither button waits for the
        // other.
        if (order == 2)
            twitter = twitter && allowed && youtubeTaken;
        TwitterSubscribeButton?.SetActive(twitter && !child);
        // The first comparison with true fails when there is no platform manager, so the plain
        // member access after it is reached only with one present.
        var youtube =
            platform?.ShowYoutubeSubscribeCoinsButton == true
            && platform.ShowYoutubeSubscribeCoinsButtonIOS
            && !youtubeTaken
            && mobile;
        if (order == 1)
            youtube = youtube && allowed && twitterTaken;
        YoutubeSubscribeButton?.SetActive(youtube && !child);
        // Instagram waits until one of the Twitter and YouTube rewards is taken, whichever it is.
        var instagram =
            platform?.ShowInstagramSubscribeCoinsButton == true
            && !(game?.HasGotCoinsForInstagram() ?? false)
            && mobile
            && allowed
            && (youtubeTaken || twitterTaken);
        InstagramSubscribeButton?.SetActive(instagram && !child);
        // Discord comes last, needing both the Twitter and the YouTube reward taken. With Twitter
        // alone taken, Instagram may show but Discord stays hidden.
        var discord =
            platform?.ShowDiscordSubscribeCoinsButton == true
            && !(game?.HasGotCoinsForDiscord() ?? false)
            && mobile
            && allowed
            && youtubeTaken
            && twitterTaken;
        DiscordSubscribeButton?.SetActive(discord && !child);
    }

    /// <summary>True except on the iPhone, where the remote settings must allow them, and the age too when they ask.</summary>
    private static bool CoinButtonsAllowed(PlatformManager? platform, bool child)
    {
        // A missing platform manager compares as "not an iPhone" and so gives true; past this line
        // the manager is known to exist.
        if (platform?.Device.Platform != DevicePlatform.IPhone)
            return true;
        // For a child on an iPhone with the buttons allowed, the result is false if the age check
        // is switched on and true if it is off.
        return platform!.ShowCoinButtonsiOS && (!platform.CheckIsChildBeforeShowingCoinButtonsiOS || !child);
    }

    private void OnWatchAdClicked()
    {
        // UpdateWatchAdButton disables the shop's button when the quota is spent but does not
        // touch the popup's, so the press itself has to be checked. Without a quota manager this
        // check is skipped.
        if (AdWatchManager.Me is { } quota && !quota.CanWatchAdForCoins())
        {
            GameManager.ShowGlobalMessage(AdsResetMessage + quota.GetAdResetTimeFormatted(), large: false);
            return;
        }
        var platform = PlatformManager.Me;
        // The cool-down counts only while its setting is positive, so setting it to zero remotely
        // also lifts a wait that is already stored.
        if (
            platform is { SecondsToWaitBeforeShopWatchAdButtonAvailable: > 0 }
            && GameManager.Me is { } game
            && UtcNow.Ticks < game.NextShopWatchAdAvailableTime
        )
        {
            // The cast drops the fraction: 12.9 seconds left reads as 12, and less than one second
            // reads as 0.
            var seconds = (int)TimeSpan.FromTicks(game.NextShopWatchAdAvailableTime - UtcNow.Ticks).TotalSeconds;
            GameManager.ShowGlobalMessage(
                string.Format(CultureInfo.InvariantCulture, NextAdMessage, seconds),
                large: false
            );
            return;
        }
        platform?.ShowRewardedAd(ShopAdPlacement, OnWatchAdResult);
    }

    /// <summary>The rewarded ad's end: a finished one pays the coins and may start the button's cool-down.</summary>
    public void OnWatchAdResult(ShowResult result)
    {
        // Any other ending pays nothing and leaves the quota and the row counter as they were.
        if (result != ShowResult.Finished)
        {
            GameManager.ShowGlobalMessage(PlatformManager.NoAdsMessage, large: false);
            return;
        }
        // Counted before UpdateWatchAdButton runs at the end, so that the label already shows one
        // watch fewer.
        AdWatchManager.Me?.IncrementAdWatchCount();
        var reward = RewardCoins;
        GameManager.Me?.AwardCoins(reward);
        // Saves the coins before the cool-down is considered; a cool-down that starts is saved
        // again on its own below.
        DataManager.Me?.Save(true);
        RefreshPlayerCoins();
        GameManager.ShowGlobalMessage(
            string.Format(CultureInfo.InvariantCulture, ReceivedCoinsMessage, reward),
            large: false
        );
        // Both settings must be positive for ads to count towards a cool-down; if either is zero,
        // the row counter stays unchanged.
        if (
            PlatformManager.Me is
            {
                SecondsToWaitBeforeShopWatchAdButtonAvailable: > 0,
                NumAdsWatchedBeforeShopWatchAdButtonTimerStarts: > 0,
            } platform
        )
        {
            platform.NumAdsWatchedFromShopInARow++;
            // With a threshold of 3, the first two ads raise the counter to 1 and 2. The third
            // reaches 3, resets it to 0 and starts the wait, so the next row counts from the
            // beginning.
            if (platform.NumAdsWatchedFromShopInARow >= platform.NumAdsWatchedBeforeShopWatchAdButtonTimerStarts)
            {
                platform.NumAdsWatchedFromShopInARow = 0;
                // A setting of 60 waits 60 seconds, while 900 is cut to 500.
                var wait = Math.Min(platform.SecondsToWaitBeforeShopWatchAdButtonAvailable, MaxWatchAdWaitSeconds);
                if (GameManager.Me is { } game)
                    game.NextShopWatchAdAvailableTime = UtcNow.AddSeconds(wait).Ticks;
                DataManager.Me?.Save(true);
            }
        }
        UpdateWatchAdButton();
    }

    /// <summary>
    /// A follow button: the reward is taken at once and the page opens; the coins follow a few seconds later. The
    /// wait runs on the interface's manager, so that leaving the shop meanwhile still pays them.
    /// </summary>
    private void Follow(SceneObject? button, Action<GameManager, PlatformManager?> takeAndOpen)
    {
        // Without a game manager the taken flag could not be recorded, so the press does nothing
        // and the button stays.
        if (GameManager.Me is not { } game)
            return;
        takeAndOpen(game, PlatformManager.Me);
        // Hidden at once, since the coins arrive later and a second press meanwhile would start a
        // second payment.
        button?.SetActive(false);
        Component host = UIManager.Me is { } manager ? manager : this;
        host.StartRoutine(PayFollowReward());
    }

    /// <summary>
    /// Static, with the managers and the shop looked up after the wait, so the payment depends on
    /// no particular shop instance; if there is none by then, only the balance refresh is skipped.
    /// </summary>
    private static IEnumerator PayFollowReward()
    {
        yield return Wait.RealSeconds(FollowRewardSeconds);
        var reward = RewardCoins;
        GameManager.Me?.AwardCoins(reward);
        DataManager.Me?.Save(true);
        Me?.RefreshPlayerCoins();
        GameManager.ShowGlobalMessage(
            string.Format(CultureInfo.InvariantCulture, ReceivedCoinsMessage, reward),
            large: false
        );
    }
}
