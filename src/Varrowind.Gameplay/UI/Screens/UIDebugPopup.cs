using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Timing;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Platform.Ads;
using Varrowind.Gameplay.World.Cameras;

namespace Varrowind.Gameplay.UI.Screens;

/// <summary>
/// The developers' popup inside the game: each button flips a developer switch, changes a stored value or prints
/// facts of the device, and says what it did in the header line. The crash tests work only for a developer.
/// </summary>
public sealed class UIDebugPopup : UIScreenBase
{
    public const string PopupName = "DebugPopup";

    /// <summary>The presses of the two crash tests together before the third one crashes.</summary>
    public const int CrashPresses = 3;

    public const int OtherGameVersionCode = 101;

    public const string AdPageCaption = "ADS >";
    public const string GamePageCaption = "< GAME";

    /// <summary>The mediation info where no ad adapter is: a desktop build has none.</summary>
    public const string NoAdAdapter = "No ad adapter in this build.";

    /// <summary>Presses of the ad-pause remover before it lifts the pause.</summary>
    public const int AdThrottlePresses = 10;

    /// <summary>Presses of the interstitial test before it shows one.</summary>
    public const int InterstitialTestPresses = 3;

    private int crashButtonClickCounter;
    private int AdThrottleRemover;
    private int showMediationInterstitialAdCounter;

    public static UIDebugPopup? Me => Runtime.Current.Singletons.Get<UIDebugPopup>();

    public Label? HeaderText { get; set; }

    /// <summary>The crash tests' buttons, shown only to a developer.</summary>
    public SceneObject[] CrashButtons { get; set; } = [];

    /// <summary>The buttons of the game's switches and values, the first page.</summary>
    public SceneObject[] GameButtons { get; set; } = [];

    /// <summary>The buttons of the ad tests, the second page.</summary>
    public SceneObject[] AdButtons { get; set; } = [];

    /// <summary>The caption of the button that turns to the other page.</summary>
    public Label? PageCaption { get; set; }

    public SceneObject? GameDefaultButton { get; set; }

    public SceneObject? AdDefaultButton { get; set; }

    public bool IsShowingAdTests { get; private set; }

    public override bool IsCloseablePopup => true;

    private static bool IsDeveloper => PlatformManager.Me is { IsRunningInEditor: true };

    private static PreferenceStore? Preferences => DataManager.Me?.Preferences;

    public override void SetAsMe() => Runtime.Current.Singletons.Set(this);

    public override void Initialize()
    {
        AdThrottleRemover = 0;
        showMediationInterstitialAdCounter = 0;
        ShowPage(adTests: false);
    }

    /// <summary>Turns between the game's page and the ad tests' page.</summary>
    public void OnSwitchPage()
    {
        ShowPage(!IsShowingAdTests);
        SelectDefaultButton();
    }

    public override void ClosePopupWithUICancel() => ClosePopup();

    public void OnClosePopup() => ClosePopup();

    public void ClosePopup()
    {
        SceneObject.SetActive(false);
        UIManager.Me?.PopupClosed();
    }

    public void OnUnlockAllLevels() =>
        Flip(settings => settings.UnlockAllLevels = !settings.UnlockAllLevels, "Unlock All Levels: {0}");

    public void OnUnlockAllItems() =>
        Flip(settings => settings.UnlockAllItems = !settings.UnlockAllItems, "Unlock All Items: {0}");

    public void OnDebugMessages() =>
        Flip(settings => settings.DebugMessagesOn = !settings.DebugMessagesOn, "Debug Messages On: {0}");

    public void OnForceShowStory() =>
        Flip(settings => settings.ForceShowStory = !settings.ForceShowStory, "Force Show Story: {0}");

    public void OnResetAllLevels()
    {
        if (GameManager.Me is not { } game)
            return;
        GameManager.ResetAllLevels();
        var world = game.GetMaxWorldUnlocked();
        Header(
            "Levels Reset. Max unlocked world: {0}, Max unlocked level: {1}",
            world,
            game.GetMaxLevelUnlockedInWorld(world)
        );
    }

    public void OnResetCoins()
    {
        if (GameManager.Me is { } game)
            game.NumCoins = 0;
        Header("Reset Coins");
    }

    /// <summary>The current rules and the older ones, which change the lives and the difficulty texts.</summary>
    public void OnToggleGameVersionCode()
    {
        if (GameManager.Me is not { } game)
            return;
        var was = game.GameVersionCode;
        game.GameVersionCode =
            was == GameManager.CurrentGameVersionCode ? OtherGameVersionCode : GameManager.CurrentGameVersionCode;
        Header("Game Version Code was {0}, current value: {1}", was, game.GameVersionCode);
    }

    /// <summary>The frame rate is the game's to choose, so the button only reports it.</summary>
    public void OnToggleFrameRate() => Header("Framerate: {0}", Time.TargetFrameRate);

    /// <summary>The privacy notice returns at the next launch.</summary>
    public void OnResetPrivacyPolicyAccepted()
    {
        var preferences = Preferences;
        var privacyWas =
            preferences?.GetInt(UISpecialPopupGDPRNotice.PrivacyAcceptedKey, UISpecialPopupGDPRNotice.NotAnswered)
            ?? UISpecialPopupGDPRNotice.NotAnswered;
        var shownWas = preferences?.GetInt(UISpecialPopupGDPRNotice.PersonalizedAdsShownKey, 0) ?? 0;
        if (preferences is not null)
        {
            preferences.SetInt(UISpecialPopupGDPRNotice.PersonalizedAdsShownKey, 0);
            preferences.SetInt(UISpecialPopupGDPRNotice.PrivacyAcceptedKey, UISpecialPopupGDPRNotice.NotAnswered);
            preferences.Save();
        }
        Header(
            "{0} set to {1}, Prev: {2}; {3} set to {4}, Prev: {5}",
            UISpecialPopupGDPRNotice.PrivacyAcceptedKey,
            UISpecialPopupGDPRNotice.NotAnswered,
            privacyWas,
            UISpecialPopupGDPRNotice.PersonalizedAdsShownKey,
            0,
            shownWas
        );
    }

    public void OnDeleteSaveFile()
    {
        DataManager.Me?.DebugDelete();
        Header("Deleted data.json and data.json.bak.");
    }

    public void OnOperatingSystem()
    {
        var platform = PlatformManager.Me;
        var device = platform?.Device ?? DeviceFacts.Unknown;
        var screen = Runtime.Current.Screen;
        var dpi = device.DotsPerInch <= 0 ? -1 : device.DotsPerInch;
        Header(
            string.Format(
                CultureInfo.InvariantCulture,
                "OS: {0}, API level: {1}, ",
                device.OperatingSystem,
                platform?.GetAndroidApiLevel() ?? PlatformManager.UnknownApiLevel
            )
                + string.Format(
                    CultureInfo.InvariantCulture,
                    "IsTablet: {0}, Diagonal Size: {1}, Width:{2}, Height:{3}, DPI:{4}, Aspect Ratio: {5}, Gameplay Framerate: {6}",
                    platform?.IsTabletDevice ?? false,
                    PlatformManager.DeviceDiagonalSizeInInches(),
                    screen.Width,
                    screen.Height,
                    dpi,
                    MainCamera.GetAspectRatio(),
                    GameManager.GetFramerate(true)
                )
        );
    }

    public void OnDebugNotifications()
    {
        if (ReminderNotificationManager.Me is { } reminders)
        {
            reminders.TestSendNotificationIn10Seconds();
            Header("Test notification scheduled for 10 seconds. Close the app!");
            return;
        }
        Header(UIOptions.NoNotificationsWarning);
        Log.Warning("ReminderNotificationManager not found. Add it to your scene to test notifications.");
    }

    /// <summary>Interstitials past every throttle, for as long as the switch stays on.</summary>
    public void OnShowAllInterstitials()
    {
        if (SettingsManager.Me is not { } settings)
            return;
        settings.ShowInterstitialAdsAlways = !settings.ShowInterstitialAdsAlways;
        var platform = PlatformManager.Me;
        if (platform is not null)
            platform.isInterstitialAdsEnabled = settings.ShowInterstitialAdsAlways;
        Header(
            "Show All Interstitials: {0}, isInterstitialEnabled: {1}.",
            settings.ShowInterstitialAdsAlways,
            platform?.isInterstitialAdsEnabled ?? false
        );
    }

    /// <summary>The tenth press lifts the pause between interstitials; the presses before count down to it.</summary>
    public void OnRemoveAdThrottle()
    {
        if (PlatformManager.Me is not { } platform)
            return;
        AdThrottleRemover++;
        if (AdThrottleRemover >= AdThrottlePresses)
        {
            AdThrottleRemover = 0;
            platform.RemoveAdThrottle();
            Header("Ad Throttle Removed");
            return;
        }
        var now = Time.RealNow;
        Header(
            string.Format(
                CultureInfo.InvariantCulture,
                "Ad Throttle: Ad Time: {0:f2}, Current time: {1:f2}, Difference: {2:f2}",
                platform.NextAdShowTime,
                now,
                platform.NextAdShowTime - now
            )
                + string.Format(
                    CultureInfo.InvariantCulture,
                    ", Removing Ad Throttle: {0}/{1}",
                    AdThrottleRemover,
                    AdThrottlePresses
                )
        );
    }

    public void OnShowMediationInfo() => Header(AdMediationManager.Me?.GetDebugText() ?? NoAdAdapter);

    /// <summary>The third press shows an interstitial, whatever the remote switch says.</summary>
    public void OnShowMediationInterstitialAd()
    {
        showMediationInterstitialAdCounter++;
        if (PlatformManager.Me is { ShowInterstitialAdsOnAndroid: false })
        {
            Header(
                "Mediation Ads Intersitial: ShowInterstitialAdsOnAndroid is disabled. Counter: {0}/{1}",
                showMediationInterstitialAdCounter,
                InterstitialTestPresses
            );
            if (showMediationInterstitialAdCounter < InterstitialTestPresses)
                return;
        }
        var ads = AdMediationManager.Me;
        if (showMediationInterstitialAdCounter >= InterstitialTestPresses)
        {
            showMediationInterstitialAdCounter = 0;
            ads?.ShowInterstitial();
        }
        Header("Mediation Ads Intersitial: IsReady: {0}", ads?.IsInterstitialAdReady() ?? false);
    }

    public void OnShowMediationRewardedAd()
    {
        var ads = AdMediationManager.Me;
        Header("Mediation Ads Rewarded: IsReady: {0}", ads?.IsRewardedAdReady() ?? false);
        if (ads is null)
            return;
        var answered = false;
        ads.ShowRewardedAd(result =>
        {
            answered = true;
            Header("Mediation Ads Rewarded Show Result: {0}", result);
        });
        // An ad that was over at once has already reported.
        if (!answered)
            Header("Mediation Ads Rewarded Show: IsReady: {0}", ads.IsRewardedAdReady());
    }

    public void OnLoadMediationInterstitialAd()
    {
        var ads = AdMediationManager.Me;
        ads?.LoadInterstitialIfRequired();
        Header("Mediation Ads Load Intersitial: IsReady: {0}", ads?.IsInterstitialAdReady() ?? false);
    }

    public void OnLoadMediationRewardedAd()
    {
        var ads = AdMediationManager.Me;
        ads?.LoadRewardedAd();
        Header("Mediation Ads Load Rewarded: IsReady: {0}", ads?.IsRewardedAdReady() ?? false);
    }

    // This build has no package for ads sold directly, nor a partner network: their buttons only say so.
    public void OnLoadDirectAds() => Header("Direct Ads Standalone Package Disabled");

    public void OnShowDirectIntersititalAd() => Header("Show Direct Interstitial Ad");

    public void OnShowDirectRewardedAd() => Header("Show Direct Rewarded Ad");

    public void ShowPartnerConsent() => Header("Partner GatherConsent() called.");

    public void ResetPartnerConsent() => Header("Partner ResetConsent() called.");

    public void ShowPartnerPrivacyForm() => Header("Partner ShowPrivacyForm() called.");

    public void OnToggleMediationAds()
    {
        if (PlatformManager.Me is not { } platform)
            return;
        platform.EnableMediationAds(!platform.UseMediationAds);
        Header("Use Mediation Ads: {0}", platform.UseMediationAds);
    }

    /// <summary>The third press of the two crash tests together ends the process at once.</summary>
    public void OnForceCrashFatalError()
    {
        if (!IsDeveloper)
            return;
        // This build reports crashes to no backend.
        Header("Crash: Click {0}. Available: {1}.", 2 - crashButtonClickCounter, false);
        crashButtonClickCounter++;
        if (crashButtonClickCounter >= CrashPresses)
            Environment.FailFast("Test crash");
    }

    /// <summary>From the third press of the two together, an error that nothing handles.</summary>
    public void OnForceCrashException()
    {
        if (!IsDeveloper)
            return;
        crashButtonClickCounter++;
        Header("Crash: Exception {0}/{1}. Reporting: {2}.", crashButtonClickCounter, CrashPresses, false);
        if (crashButtonClickCounter >= CrashPresses)
            throw new InvalidOperationException("Test exception");
    }

    protected override void Start()
    {
        crashButtonClickCounter = 0;
        Header("Framerate: {0}", Time.TargetFrameRate);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private void ShowPage(bool adTests)
    {
        IsShowingAdTests = adTests;
        foreach (var button in GameButtons)
            button.SetActive(!adTests);
        foreach (var button in AdButtons)
            button.SetActive(adTests);
        foreach (var button in CrashButtons)
            button.SetActive(!adTests && IsDeveloper);
        if (PageCaption is not null)
            PageCaption.Text = adTests ? GamePageCaption : AdPageCaption;
        DefaultButton = adTests ? AdDefaultButton : GameDefaultButton;
    }

    private void Flip(Func<SettingsManager, bool> flip, string format)
    {
        if (SettingsManager.Me is not { } settings)
            return;
        Header(format, flip(settings));
    }

    private void Header(string format, params object[] values)
    {
        if (HeaderText is not null)
            HeaderText.Text = string.Format(CultureInfo.InvariantCulture, format, values);
    }
}
