using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Platform;

// The news and rating popups that the main menu offers, the store and social pages that the menus and the shop
// open, and the shop's run of ads.
public partial class PlatformManager
{
    public const string NewsPopupName = "NewsPopup";
    public const string RatingRequestPopupName = "RatingRequestPopup";

    /// <summary>The local day, "yyyy-MM-dd", on which the news popup was last shown; kept outside the save.</summary>
    public const string NewsPopupLastShownDayKey = "news_popup_last_shown_day";

    /// <summary>Where the news popup's day is kept; the game's start-up gives it.</summary>
    public PreferenceStore? Preferences { get; init; }

    /// <summary>The pages of the game, from the build's settings.</summary>
    public PageLinks Pages { get; init; } = PageLinks.None;

    /// <summary>Rewarded ads watched from the shop since the last cool-down; kept in memory only.</summary>
    public int NumAdsWatchedFromShopInARow { get; set; }

    /// <summary>The news popup has been shown in this run.</summary>
    public bool HasShownNewsPopup { get; set; }

    /// <summary>Game seconds before which the wizard's rating popup does not come again.</summary>
    public float NextShowCustomRatingPopupTime { get; set; }

    /// <summary>Today's local date as the news popup keeps it, from the save's calendar clock.</summary>
    public static string Today() =>
        (DataManager.Me?.UtcNow() ?? DateTime.MinValue)
            .ToLocalTime()
            .ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The sequel's news, on a phone or tablet, once a local day and once a run, while its switches are on; true when
    /// it was shown.
    /// </summary>
    public bool ShowNewsPopup()
    {
        if (!Utils.IsMobileDevice || !showVarrowind3NewsPopup || !showVarrowind3Button || HasShownNewsPopup)
            return false;
        var today = Today();
        if ((Preferences?.GetString(NewsPopupLastShownDayKey, "") ?? "") == today)
            return false;
        HasShownNewsPopup = true;
        if (Preferences is { } preferences)
        {
            preferences.SetString(NewsPopupLastShownDayKey, today);
            preferences.Save();
        }
        UIManager.Me?.ShowPopup(NewsPopupName);
        return true;
    }

    /// <summary>
    /// The wizard's request to rate the game, on a phone or tablet once level 5 of world 1 is open, until the player
    /// has rated from it, and not again before its wait is over; true when it was shown.
    /// </summary>
    public bool ShowBelthornRatingRequestPopup()
    {
        if (
            !Utils.IsMobileDevice
            || GameManager.Me is not { } game
            || !game.IsLevelUnlocked(1, customRatingPopupMinLevel)
            || game.HasClickedRateGameButtonFromCustomRatingPopup
            || Time.Now <= NextShowCustomRatingPopupTime
        )
            return false;
        UIManager.Me?.ShowPopup(RatingRequestPopupName);
        return true;
    }

    /// <summary>This game's page in the store.</summary>
    public void OpenRatingPageDirectly() => PageLink.Open(Pages.RatingPage);

    /// <summary>The sequel's store page, or its free edition's.</summary>
    public void OpenVarrowind3Page() =>
        PageLink.Open(
            linkToFreeVarrowind3Android && Pages.FreeSequelPage.Length > 0 ? Pages.FreeSequelPage : Pages.SequelPage
        );

    public void OpenTwitterPage() => PageLink.Open(Pages.TwitterPage);

    /// <summary>The video channel, with its question whether to subscribe.</summary>
    public void OpenYoutubePage() => PageLink.Open(Pages.YoutubePage);

    public void OpenYoutubeButtonClicked() => OpenYoutubePage();

    public void OpenInstagramPage() => PageLink.Open(Pages.InstagramPage);

    public void OpenDiscordPage() => PageLink.Open(Pages.DiscordInvite);

    public void OpenDiscordButtonClicked() => PageLink.Open(Pages.SecondDiscordInvite);

    /// <summary>The store page of the maker's other game.</summary>
    public void OpenSkarnholdPage() => PageLink.Open(Pages.OtherGamePage);

    /// <summary>The game's page in a console store.</summary>
    public void OpenNintendoSwitchPage() => PageLink.Open(Pages.ConsoleStorePage);

    /// <summary>The application ends, through the program around the game.</summary>
    public static void QuitApplication() => Runtime.Current.Shell.Quit();
}
