namespace Varrowind.Gameplay.Game;

// The reward and prompt keys of the slot in use: the shop's ad wait, the follow rewards taken and the ratings asked.
public sealed partial class GameManager
{
    /// <summary>UTC ticks from which the shop's watch-ad button is offered again; text that is not a number reads 0.</summary>
    public long NextShopWatchAdAvailableTime
    {
        get => GetTicks("Shop.Watch.Ad.Time");
        set => SetTicks("Shop.Watch.Ad.Time", value);
    }

    public bool HasGotCoinsForTwitter() => GetBool("Has.Subcribed.Twitter.For.Coins", false);

    public void SetSubscribedToTwitterForCoins() => SetBool("Has.Subcribed.Twitter.For.Coins", true);

    public bool HasGotCoinsForYoutube() => GetBool("Has.Subcribed.YT.For.Coins", false);

    public void SetSubscribedToYoutubeForCoins() => SetBool("Has.Subcribed.YT.For.Coins", true);

    public bool HasGotCoinsForInstagram() => GetBool("Has.Subcribed.Instagram.For.Coins", false);

    public void SetSubscribedToInstagramForCoins() => SetBool("Has.Subcribed.Instagram.For.Coins", true);

    public bool HasGotCoinsForDiscord() => GetBool("Has.Subscribed.Discord.For.Coins", false);

    public void SetSubscribedToDiscordForCoins() => SetBool("Has.Subscribed.Discord.For.Coins", true);

    public bool HasGotCoinsForRatingGame() => GetBool("Has.Rated.Game.For.Coins", false);

    public void SetRatedGameForCoins() => SetBool("Has.Rated.Game.For.Coins", true);

    /// <summary>The player pressed rate in the wizard's rating popup.</summary>
    public bool HasClickedRateGameButtonFromCustomRatingPopup
    {
        get => GetBool("Custom.Rating.Done", false);
        set => SetBool("Custom.Rating.Done", value);
    }

    /// <summary>Set when the news popup's view button is pressed.</summary>
    public bool HasClickedSwitchButton
    {
        get => GetBool("Nintendo.Switch.Link", false);
        set => SetBool("Nintendo.Switch.Link", value);
    }

    public bool HasShownAndroidNativeRatingPopup
    {
        get => GetBool("Android.Native.Rating.Done", false);
        set => SetBool("Android.Native.Rating.Done", value);
    }
}
