using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Platform;

// The game's pages on the web that the shop's coin buttons open, and the shop's run of ads.
public partial class PlatformManager
{
    /// <summary>The game's pages; a build leaves each empty until it has one, and an empty page opens nothing.</summary>
    public string twitterPageUrl = "";

    public string youtubePageUrl = "";

    public string instagramPageUrl = "";

    public string discordPageUrl = "";

    /// <summary>The store's page of the game, where it is rated.</summary>
    public string ratingPageUrl = "";

    /// <summary>Rewarded ads watched from the shop since the last cool-down; kept in memory only.</summary>
    public int NumAdsWatchedFromShopInARow { get; set; }

    public void OpenTwitterPage() => PageLink.Open(twitterPageUrl);

    public void OpenYoutubePage() => PageLink.Open(youtubePageUrl);

    public void OpenInstagramPage() => PageLink.Open(instagramPageUrl);

    public void OpenDiscordPage() => PageLink.Open(discordPageUrl);

    public void OpenRatingPageDirectly() => PageLink.Open(ratingPageUrl);
}
