using Varrowind.Gameplay.Core;

namespace Varrowind.Gameplay.Platform;

// Prompts, pages and the shop's buttons.
public partial class PlatformManager
{
    /// <summary>The news popup about the sequel.</summary>
    public bool showVarrowind3NewsPopup = true;

    /// <summary>The sequel's buttons on the main menu and the level-end panel; the news popup needs it too.</summary>
    public bool showVarrowind3Button = true;

    /// <summary>The sequel's page opens its free edition.</summary>
    public bool linkToFreeVarrowind3Android = false;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public bool linkToFreeVarrowind3iOS = false;

    /// <summary>The store's review flow follows a level's shop visit.</summary>
    public bool shouldUseRatingDialog = true;

    /// <summary>That flow comes on every level number that is a multiple of this.</summary>
    public int ratingPopupMinLevel = 3;

    /// <summary>The wizard's rating popup follows a level's shop visit.</summary>
    public bool shouldShowCustomRatingPopupAfterMinLevel = true;

    /// <summary>The level of world 1 that must be unlocked before it.</summary>
    public int customRatingPopupMinLevel = 5;

    /// <summary>Seconds before that popup may come again.</summary>
    public float nextShowCustomRatingPopupTimeInSecs = 480;

    /// <summary>The shop's follow-for-coins button of the short-message service.</summary>
    public bool showTwitterSubscribeCoinsButton = true;

    /// <summary>The shop's video-channel button.</summary>
    public bool showYoutubeSubscribeCoinsButton = true;

    /// <summary>On the iPhone, the video-channel buttons of the menu and the shop.</summary>
    public bool showYoutubeSubscribeCoinsButtoniOS = false;

    /// <summary>The shop's photo-sharing button.</summary>
    public bool showInstagramSubscribeCoinsButton = true;

    /// <summary>The shop's chat-server button.</summary>
    public bool showDiscordSubscribeCoinsButton = true;

    /// <summary>The order of the shop's first two buttons: 0 both at once, 1 the video channel's only after the short-message reward, 2 the reverse.</summary>
    public int showTwitterYoutubeButtonOrder = 0;

    /// <summary>On the iPhone, the shop's buttons that earn coins.</summary>
    public bool showCoinButtonsiOS = true;

    /// <summary>On the iPhone, those buttons are hidden from a child.</summary>
    public bool checkIsChildBeforeShowingCoinButtonsiOS = true;

    /// <summary>Part of the remote contract; nothing in the game reads it.</summary>
    public bool showRateGameForCoinsButtonAndroid = false;

    public bool ShowVarrowind3Button => showVarrowind3Button;

    public bool ShouldUseRatingDialog => shouldUseRatingDialog;

    public int RatingPopupMinLevel => ratingPopupMinLevel;

    public bool ShouldShowCustomRatingPopupAfterMinLevel => shouldShowCustomRatingPopupAfterMinLevel;

    public float NextShowCustomRatingPopupTimeInSecs => nextShowCustomRatingPopupTimeInSecs;

    public bool ShowTwitterSubscribeCoinsButton => showTwitterSubscribeCoinsButton;

    public bool ShowYoutubeSubscribeCoinsButton => showYoutubeSubscribeCoinsButton;

    public bool ShowInstagramSubscribeCoinsButton => showInstagramSubscribeCoinsButton;

    public bool ShowDiscordSubscribeCoinsButton => showDiscordSubscribeCoinsButton;

    public bool ShowCoinButtonsiOS => showCoinButtonsiOS;

    public bool CheckIsChildBeforeShowingCoinButtonsiOS => checkIsChildBeforeShowingCoinButtonsiOS;

    /// <summary>The rate buttons of the level end, the main menu and the shop: only where there is a store to rate in.</summary>
    public bool ShouldShowRateButton => Utils.IsMobileDevice;

    private static IEnumerable<RemoteSetting> PromptsSettings() =>
        [
            RemoteSetting.Bool("prop_show_vw3_news_popup", m => ref m.showVarrowind3NewsPopup),
            RemoteSetting.Bool("prop_show_vw3_button", m => ref m.showVarrowind3Button),
            RemoteSetting.Bool("prop_vw3_link_free_android", m => ref m.linkToFreeVarrowind3Android),
            RemoteSetting.Bool("prop_vw3_link_free_ios", m => ref m.linkToFreeVarrowind3iOS),
            RemoteSetting.Bool("prop_should_use_rating_dialog", m => ref m.shouldUseRatingDialog),
            RemoteSetting.Int("prop_show_rating_popup_min_level", m => ref m.ratingPopupMinLevel),
            RemoteSetting.Bool(
                "prop_should_show_custom_rating_popup_after_min_level",
                m => ref m.shouldShowCustomRatingPopupAfterMinLevel
            ),
            RemoteSetting.Int("prop_customRatingPopupMinLevel", m => ref m.customRatingPopupMinLevel),
            RemoteSetting.Float(
                "prop_nextShowCustomRatingPopupTimeInSecs",
                m => ref m.nextShowCustomRatingPopupTimeInSecs
            ),
            RemoteSetting.Bool("prop_show_subscribe_twitter_coins_button", m => ref m.showTwitterSubscribeCoinsButton),
            RemoteSetting.Bool("prop_show_subscribe_youtube_coins_button", m => ref m.showYoutubeSubscribeCoinsButton),
            RemoteSetting.Bool(
                "prop_showYoutubeSubscribeCoinsButtoniOS",
                m => ref m.showYoutubeSubscribeCoinsButtoniOS
            ),
            RemoteSetting.Bool(
                "prop_show_subscribe_instagram_coins_button",
                m => ref m.showInstagramSubscribeCoinsButton
            ),
            RemoteSetting.Bool("prop_show_subscribe_discord_coins_button", m => ref m.showDiscordSubscribeCoinsButton),
            RemoteSetting.Int("prop_show_twitter_youtube_button_order", m => ref m.showTwitterYoutubeButtonOrder),
            RemoteSetting.Bool("prop_show_coin_buttons_in_shop_ios", m => ref m.showCoinButtonsiOS),
            RemoteSetting.Bool(
                "prop_checkIsChildBeforeShowingCoinButtonsiOS",
                m => ref m.checkIsChildBeforeShowingCoinButtonsiOS
            ),
            RemoteSetting.Bool(
                "prop_show_rate_game_for_coins_button_android",
                m => ref m.showRateGameForCoinsButtonAndroid
            ),
        ];
}
