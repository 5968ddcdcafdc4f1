/*
 * Drives an ad network through a start-up sequence and then a polling loop. StartUp waits for the
 * game and the age answer, passes the privacy settings on and initialises the network; success
 * runs CreateAds, which makes both ad units, loads them and opens the gate for Update. From then
 * on Update compares the clock with one due time for each ad and loads whatever is missing. The
 * units' load and close events only raise flags, which Update turns into shorter waits on its next
 * pass. Without a network StartUp ends at once, so Update stays idle.
 */
using System.Collections;
using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services.Ads;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Gameplay.Platform.Ads;

/// <summary>
/// The adapter to the ad network. Once the game has started and the age question is answered it tells the network
/// the player's consent and whether the player is a child, initialises it, and from then on keeps one interstitial
/// and one rewarded ad loaded, looking every 30 s and 6 s after one closes or fails. The game is paused and silent
/// while an ad shows.
/// </summary>
public sealed class AdMediationManager : Component, IAdManager
{
    public const float NEXT_AD_LOAD_TIME = 30;
    public const float NEXT_AD_LOAD_IMMEDIATE_TIME = 6;

    /// <summary>The preference that is 1 once the player has opted out of personalised ads.</summary>
    public const string OptOutKey = "ads_opted_out";

    public const string OptOutMessage = "Opt-out successful!";
    private const float OptOutMessageSeconds = 3;

    public const string DeviceIdOptOutKey = "is_deviceid_optout";
    public const string ChildDirectedKey = "is_child_directed";
    public const string FamiliesCertificationKey = "families_self_certified";

    /// <summary>The child-directed or under-age flag of each mediated network: six keys for five networks.</summary>
    public static readonly string[] MediatedNetworkChildKeys =
    [
        "mediated_network_1.child_directed",
        "mediated_network_2.child_directed",
        "mediated_network_3.child_directed",
        "mediated_network_3.under_age",
        "mediated_network_4.age_restricted",
        "mediated_network_5.child_directed",
    ];

    private const string LogPrefix = "AdMediationManager: ";

    private IAdUnit? interstitialAd;
    private IAdUnit? rewardedAd;
    private bool isInitialized;
    /// <summary>
    /// Set at the end of CreateAds, about 2.5 s after initialisation. Update needs this as well as
    /// isInitialized, so it can't start loads while the units are still being made.
    /// </summary>
    private bool isInitHelperDone;
    /// <summary>
    /// Due times on the Time.Now clock, in seconds. Each load pushes its own one forward, so a
    /// direct call to a load method also delays the next poll.
    /// </summary>
    private float nextLoadAdTime;
    private float nextLoadRewardedAdTime;
    /// <summary>
    /// Event handlers raise these instead of setting the due time themselves: a network may report
    /// failure inside Load, and LoadInterstitial writes the due time after Load returns, which
    /// would overwrite the handler's value.
    /// </summary>
    private bool flagInterstitialAdClosed;
    private bool flagInterstitialAdFailed;
    private bool flagRewardedAdClosed;
    private Action<ShowResult>? rewardedAdCallback;

    public static AdMediationManager? Me => Runtime.Current.Singletons.Get<AdMediationManager>();

    /// <summary>The network that the ads come from.</summary>
    public IAdNetwork? Network { get; init; }

    public AdUnits Units { get; init; } = AdUnits.None;

    /// <summary>Where the opt-out is kept.</summary>
    public PreferenceStore? Preferences { get; init; }

    public bool TestMode { get; init; }

    public bool IsAvailable => true;

    public bool IsInterstitialAdReady() => interstitialAd is { IsReady: true };

    public bool IsRewardedAdReady() => rewardedAd is { IsReady: true };

    public void LoadInterstitial()
    {
        // The pattern fails for a missing unit as well as for a ready one, so Load runs only on a
        // unit that exists and has nothing loaded.
        if (interstitialAd is not { IsReady: false } ad)
            return;
        ad.Load();
        nextLoadAdTime = Time.Now + NEXT_AD_LOAD_TIME;
    }

    public void LoadInterstitialIfRequired() => LoadInterstitial();

    public void ShowInterstitial()
    {
        if (interstitialAd is { IsReady: true } ad)
            ad.Show();
    }

    public void LoadRewardedAd()
    {
        // A call that comes before CreateAds makes the unit here, and CreateAds then keeps it.
        // Without a network the result is null and the next check returns.
        rewardedAd ??= CreateRewarded();
        if (rewardedAd is not { IsReady: false } ad)
            return;
        ad.Load();
        nextLoadRewardedAdTime = Time.Now + NEXT_AD_LOAD_TIME;
    }

    public void LoadRewardedIfRequired()
    {
        if (rewardedAd is not { IsReady: true })
            LoadRewardedAd();
    }

    /// <summary>Keeps the callback for the ad's outcome and shows the ad when one is ready.</summary>
    public void ShowRewardedAd(Action<ShowResult> callback)
    {
        // Stored before Show, because a unit may raise DisplayFailed inside that call and its
        // handler reads this field. A later call replaces the earlier callback.
        rewardedAdCallback = callback;
        if (rewardedAd is { IsReady: true } ad)
            ad.Show();
    }

    public string GetDebugText() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Init: {0}, Load Ads: {1}, Inter: {2}, Rewrd: {3}",
            isInitialized,
            isInitHelperDone,
            IsInterstitialAdReady(),
            IsRewardedAdReady()
        );

    /// <summary>
    /// A missing store or an unset key counts as not opted out, which StartUp passes on as consent
    /// given.
    /// </summary>
    public static bool HasUserOptedOut(PreferenceStore? preferences) => preferences?.GetInt(OptOutKey, 0) == 1;

    /// <summary>Stores the opt-out, which the network hears of at the next start.</summary>
    public static void OptOut(PreferenceStore? preferences)
    {
        if (preferences is not null)
        {
            preferences.SetInt(OptOutKey, 1);
            preferences.Save();
        }
        UI.Messages.UIMessagePopupBar.Me?.ShowMessageText(OptOutMessage, OptOutMessageSeconds, large: false);
    }

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        if (TestMode)
            Log.Warning(LogPrefix + "test mode is on");
    }

    protected override void Start() => StartRoutine(StartUp());

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override void Update()
    {
        if (!isInitialized || !isInitHelperDone)
            return;
        var now = Time.Now;
        // The due time moves on before the load is tried, so a unit that is already ready is
        // looked at again after 30 s and not every frame.
        if (now > nextLoadAdTime)
        {
            nextLoadAdTime = now + NEXT_AD_LOAD_TIME;
            LoadInterstitialIfRequired();
        }
        if (now > nextLoadRewardedAdTime)
        {
            nextLoadRewardedAdTime = now + NEXT_AD_LOAD_TIME;
            LoadRewardedIfRequired();
        }
        // The flags come after the timed loads so that the short wait wins. At 100 s a due load
        // sets 130; if it fails at once, the failure check below brings that back to 106 in the
        // same pass.
        if (flagInterstitialAdClosed)
        {
            flagInterstitialAdClosed = false;
            flagInterstitialAdFailed = false;
            nextLoadAdTime = now + NEXT_AD_LOAD_IMMEDIATE_TIME;
        }
        // For the rewarded ad only a close shortens the wait; a failed load is tried again at the
        // regular 30 s.
        if (flagRewardedAdClosed)
        {
            flagRewardedAdClosed = false;
            nextLoadRewardedAdTime = now + NEXT_AD_LOAD_IMMEDIATE_TIME;
        }
        if (flagInterstitialAdFailed)
        {
            flagInterstitialAdFailed = false;
            nextLoadAdTime = now + NEXT_AD_LOAD_IMMEDIATE_TIME;
        }
    }

    private IEnumerator StartUp()
    {
        if (Network is not { } network)
            yield break;
        yield return Wait.Until(static () => GameManager.Me is { HasStarted: true });
        yield return Wait.Until(static () => UIMobileAgePopup.Me is { IsReady: true });
        var child = UIMobileAgePopup.Me is { IsChild: true } ? "true" : "false";
        // The child flag, the mediated networks' keys and the consent all go in before Initialize,
        // so the network has them when it starts. Consent is the opposite of the stored opt-out.
        network.SetMetaData(DeviceIdOptOutKey, child);
        network.SetMetaData(ChildDirectedKey, child);
        network.SetMetaData(FamiliesCertificationKey, child);
        network.SetConsent(!HasUserOptedOut(Preferences));
        foreach (var key in MediatedNetworkChildKeys)
            network.SetMetaData(key, child);
        yield return Wait.Seconds(0.2f);
        Console(string.Format(CultureInfo.InvariantCulture, "initialising at {0:f2} s", Time.RealNow));
        // The network may call OnInitialized before this call returns, as PlaceholderAdNetwork
        // does.
        network.Initialize(Units.ApplicationKey, OnInitialized, OnInitializeFailed);
    }

    private void OnInitialized()
    {
        Console(string.Format(CultureInfo.InvariantCulture, "initialised at {0:f2} s", Time.RealNow));
        isInitialized = true;
        StartRoutine(CreateAds());
    }

    /// <summary>
    /// isInitialized stays false, so no units are made here and Update keeps returning early.
    /// </summary>
    private void OnInitializeFailed(string error) => Console("initialisation failed: " + error);

    private IEnumerator CreateAds()
    {
        yield return Wait.Seconds(0.5f);
        interstitialAd = CreateInterstitial();
        rewardedAd ??= CreateRewarded();
        yield return Wait.Seconds(1);
        LoadRewardedIfRequired();
        // Due times start at 0, so without this the first Update would find the ad overdue and
        // look again at once. The interstitial's is set below for the same reason.
        nextLoadRewardedAdTime = Time.Now + NEXT_AD_LOAD_TIME;
        yield return Wait.Seconds(1);
        LoadInterstitial();
        isInitHelperDone = true;
        nextLoadAdTime = Time.Now + NEXT_AD_LOAD_TIME;
        Network?.SetPauseGame(true);
    }

    private IAdUnit? CreateInterstitial()
    {
        if (Network is null)
            return null;
        var ad = Network.CreateAd(AdKind.Interstitial, Units.InterstitialUnit);
        ad.LoadFailed += () => flagInterstitialAdFailed = true;
        // AdStarted and AdEnded must stay paired through Displayed and Closed, for both kinds of
        // ad.
        ad.Displayed += GameManager.AdStarted;
        ad.Closed += () =>
        {
            flagInterstitialAdClosed = true;
            GameManager.AdEnded();
        };
        Console("Interstitial Ad created");
        return ad;
    }

    private IAdUnit? CreateRewarded()
    {
        if (Network is null)
            return null;
        var ad = Network.CreateAd(AdKind.Rewarded, Units.RewardedUnit);
        ad.Displayed += GameManager.AdStarted;
        ad.Closed += () =>
        {
            flagRewardedAdClosed = true;
            GameManager.AdEnded();
        };
        // The outcome comes from the reward or from a failed display. Closing alone doesn't call
        // the callback, so an ad closed early reports no result.
        ad.Rewarded += () => rewardedAdCallback?.Invoke(ShowResult.Finished);
        ad.DisplayFailed += () => rewardedAdCallback?.Invoke(ShowResult.Failed);
        Console("Rewarded Ad created");
        return ad;
    }

    /// <summary>The adapter's lines reach the console even while the game's own log is off.</summary>
    private static void Console(string line) => System.Console.WriteLine(LogPrefix + line);
}
