using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Input;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Game.Flow;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.UI.Menus;

/// <summary>
/// The main menu: play, the shop, the options and the save slots, the coins, the sign-in line of the game services,
/// the pages of the game and, on the desktop, the exit. Each opening may bring the news or the request to rate.
/// </summary>
public sealed class UIMainMenu : UIScreenBase
{
    public const string SocialButtonContainerName = "SocialButtonContainer";
    public const string TwitterButtonName = "TwitterButton";
    public const string DiscordButtonName = "DiscordButton";
    public const string YoutubeButtonName = "YoutubeButton";
    public const string InstagramButtonName = "InstagramButton";
    public const string HomeMenuRedCircleName = "HomeMenuRedCircle";
    public const string CoinCountTextName = "CoinCountText";
    public const string MessageTextName = "MessageText";
    public const string SaveSlotsButtonName = "SaveSlotsButton";
    public const string SkarnholdButtonName = "SkarnholdButton";
    public const string ButtonsName = "Buttons";
    public const string RateButtonName = "RateButton";
    public const string AchievementsButtonName = "AchievementsButton";
    public const string LeaderboardButtonName = "LeaderboardButton";

    public const string SaveSlotsPopupName = "MultiSlotSaveSystemPopup";
    public const string StandaloneQuitPopupName = "StandaloneQuitPopup";

    public const string SaveSlotsFormat = "Save File: {0}";
    public const string NotLoggedInText = "Not logged in to ";
    public const string LoggedInText = "Logged in to ";

    /// <summary>Real seconds between two looks at the sign-in.</summary>
    public const float LoginCheckSeconds = 3;

    private bool isLoggedInMessageSet;
    private float nextLoginCheckTime;

    public static UIMainMenu? Me => Runtime.Current.Singletons.Get<UIMainMenu>();

    /// <summary>The exit of the desktop builds.</summary>
    public SceneObject? StandaloneExitButton { get; set; }

    /// <summary>The red notification dot; always hidden.</summary>
    public SceneObject? HomeMenuRedCircle { get; set; }

    public Label? CoinCountText { get; set; }

    public Label? SaveSlotsText { get; set; }

    /// <summary>The sequel's button.</summary>
    public SceneObject? SkarnholdButton { get; set; }

    public SceneObject? TwitterButton { get; set; }

    public SceneObject? DiscordButton { get; set; }

    public SceneObject? YoutubeButton { get; set; }

    public SceneObject? InstagramButton { get; set; }

    /// <summary>The line that tells whether the player is signed in to the game services.</summary>
    public Label? MessageText { get; set; }

    /// <summary>A phone or tablet, where the social pages may be offered: never to a child.</summary>
    public static bool ShouldShowSocialButtons => Utils.IsMobileDevice && !UIMobileAgePopup.IsChildOnMobile;

    /// <summary>The achievements and leaderboards: on the desktop's macOS build, the television build, or a mobile device.</summary>
    public static bool ShouldShowGameCenterButtons =>
        PlatformManager.Me is { } platform
        && (platform.IsStandaloneOSXVersion || platform.IsTvOSVersion || Utils.IsMobileDevice);

    /// <summary>The game services of the device: the Android one, or that of the other mobile platforms.</summary>
    public static string ServiceName =>
        PlatformManager.Me?.Device.Platform == DevicePlatform.Android ? "Google Play" : "Game Center";

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void Initialize()
    {
        if (Utils.FindGameObjectSingleDepth(SceneObject, SocialButtonContainerName) is { } social)
        {
            TwitterButton ??= Utils.FindGameObjectSingleDepth(social, TwitterButtonName);
            DiscordButton ??= Utils.FindGameObjectSingleDepth(social, DiscordButtonName);
            YoutubeButton ??= Utils.FindGameObjectSingleDepth(social, YoutubeButtonName);
            InstagramButton ??= Utils.FindGameObjectSingleDepth(social, InstagramButtonName);
        }
        HomeMenuRedCircle ??= GetChildGo(HomeMenuRedCircleName);
        CoinCountText ??= GetChildGo(CoinCountTextName)?.GetComponent<Label>();
        if (MessageText is null && GetChildGo(MessageTextName)?.GetComponent<Label>() is { } message)
        {
            MessageText = message;
            message.Text = Utils.IsMobileDevice ? NotLoggedInText + ServiceName + "." : "";
        }
        if (SaveSlotsText is null && Utils.FindGameObjectSingleDepth(SceneObject, SaveSlotsButtonName) is { } slots)
            SaveSlotsText = slots.GetComponentInChildren<Label>();
        InitSkarnholdButton();
        InitSocialButtons();
        var buttons = Utils.FindGameObjectSingleDepth(SceneObject, ButtonsName);
        Utils
            .FindGameObjectSingleDepth(buttons, RateButtonName)
            ?.SetActive(PlatformManager.Me?.ShouldShowRateButton ?? false);
        CoinCountText?.Transform.Parent?.SceneObject.SetActive(true);
        HomeMenuRedCircle?.SetActive(false);
        RefreshCoins();
        MessageText?.SceneObject.SetActive(Utils.IsMobileDevice);
        Utils.FindGameObjectSingleDepth(buttons, AchievementsButtonName)?.SetActive(ShouldShowGameCenterButtons);
        Utils.FindGameObjectSingleDepth(buttons, LeaderboardButtonName)?.SetActive(ShouldShowGameCenterButtons);
        StandaloneExitButton?.SetActive(PlatformManager.Me?.IsStandaloneVersion ?? false);
        // The news wins; the request to rate waits for an opening without it.
        if (PlatformManager.Me is { } platform && !platform.ShowNewsPopup())
            platform.ShowBelthornRatingRequestPopup();
        UpdateSaveSlotsText();
        RestBehindPopup();
    }

    /// <summary>
    /// The cancel action on the bare menu asks whether to quit. Only a menu that stood uncovered through the whole last
    /// frame hears it, so that the press that closes a popup, or the save files that bring the menu back, asks nothing.
    /// </summary>
    private void AskBeforeQuittingOnCancel()
    {
        if (!wasBare || IsCovered || InputManager.Me is not { } input || !input.GetUICancel())
            return;
        if (Platform.Review.ReviewCard.Me is { HoldsCancel: true })
            return;
        wasBare = false;
        UIManager.Me?.ShowPopup(StandaloneQuitPopupName);
    }

    private bool wasBare;

    private static bool IsCovered => UIManager.Me?.CurrentPopupGo is { ActiveInHierarchy: true };

    protected override void OnEnable() => wasBare = false;

    protected override void LateUpdate() => wasBare = !IsCovered;

    /// <summary>A popup over the menu keeps the keys and the pad to itself: the menu's buttons rest behind its veil.</summary>
    private void RestBehindPopup()
    {
        if (GetComponent<CanvasGroup>() is { } group)
            group.Interactable = UIManager.Me?.CurrentPopupGo is not { ActiveInHierarchy: true };
    }

    /// <summary>The sequel's button, while the remote settings offer it.</summary>
    public void InitSkarnholdButton()
    {
        SkarnholdButton ??= GetChildGo(SkarnholdButtonName);
        SkarnholdButton?.SetActive(PlatformManager.Me?.ShowVarrowind3Button ?? true);
    }

    public void InitSocialButtons()
    {
        var show = ShouldShowSocialButtons;
        TwitterButton?.SetActive(show);
        DiscordButton?.SetActive(show);
        InstagramButton?.SetActive(show);
        YoutubeButton?.SetActive(show && (PlatformManager.Me?.ShowYoutubeSubscribeCoinsButtonIOS ?? true));
    }

    public void RefreshCoins()
    {
        if (CoinCountText is not null)
            CoinCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", GameManager.Me?.NumCoins ?? 0);
    }

    /// <summary>The save slot's number, counted from 1; the save-slot popup calls it after every change.</summary>
    public void UpdateSaveSlotsText()
    {
        if (SaveSlotsText is not null)
            SaveSlotsText.Text = string.Format(
                CultureInfo.InvariantCulture,
                SaveSlotsFormat,
                (DataManager.Me?.GetCurrentSlot() ?? 0) + 1
            );
    }

    public void OnRemoteSettingsChanged() => InitSkarnholdButton();

    public void OnPlayButtonClicked() => GameStateHomeScreen.Me?.OnMainMenuPlayClicked();

    public void OnShopClicked() => GameStateHomeScreen.Me?.OnMainMenuShopClicked();

    public void OnOptionsClicked() => GameStateHomeScreen.Me?.OnMainMenuOptionsClicked();

    /// <summary>The save slots, alone on the screen while they are open.</summary>
    public void OnSaveSlotsButtonClicked() => UIManager.Me?.ShowPopup(SaveSlotsPopupName, hideAll: true);

    public void OnStandaloneExitButtonClicked() => UIManager.Me?.ShowPopup(StandaloneQuitPopupName);

    /// <summary>The build's privacy page, set with the screens.</summary>
    public string PrivacyPolicyUrl { get; set; } = "";

    /// <summary>Opens the privacy page in the system's browser; the menu's layout gives it no button of its own.</summary>
    public void OnPrivacyPolicyClicked() => PageLink.Open(PrivacyPolicyUrl);

    public void OnTwitterButtonClicked() => PlatformManager.Me?.OpenTwitterPage();

    public void OnYouTubeButtonClicked() => PlatformManager.Me?.OpenYoutubePage();

    public void OnInstagramButtonClicked() => PlatformManager.Me?.OpenInstagramPage();

    public void OnDiscordButtonClicked() => PlatformManager.Me?.OpenDiscordPage();

    public void OnRateButtonClicked() => PlatformManager.Me?.OpenRatingPageDirectly();

    public void OnVarrowind3ButtonClicked() => PlatformManager.Me?.OpenVarrowind3Page();

    public void OnGooglePlayAchievementsButtonClicked() => GameServicesManager.Me?.ShowAchievementsUI();

    public void OnLeaderboardButtonClicked() => GameServicesManager.Me?.ShowLeaderboardUI();

    protected override void Update()
    {
        base.Update();
        RestBehindPopup();
        AskBeforeQuittingOnCancel();
        if (isLoggedInMessageSet || Time.RealNow <= nextLoginCheckTime)
            return;
        nextLoginCheckTime = Time.RealNow + LoginCheckSeconds;
        if (GameServicesManager.Me is not { IsInitialized: true })
            return;
        isLoggedInMessageSet = true;
        if (Utils.IsMobileDevice && MessageText is not null)
            MessageText.Text = LoggedInText + ServiceName + ".";
    }
}
