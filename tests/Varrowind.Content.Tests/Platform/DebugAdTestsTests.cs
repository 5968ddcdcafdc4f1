/*
 * Presses the buttons on the ad page of the debug popup and reads the answer from the popup's
 * header line. OnAdPage brings a game to that page, a phone unless other options are given, and
 * waits for its ads if it has an ad adapter. The tests then call the popup's handlers directly and
 * compare Header with the expected report, along with the placeholder card or the switches the
 * handler changes.
 */
using Varrowind.Content.Startup;
using Varrowind.Content.Tests.Screens;
using Varrowind.Engine.Input;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Platform.Ads;
using Varrowind.Gameplay.UI.Screens;

namespace Varrowind.Content.Tests.Platform;

/// <summary>
/// Handlers write their report to the header at once, so most checks need no frame between the call
/// and the read.
/// </summary>
public sealed class DebugAdTestsTests
{
    /// <summary>A phone in the first level with its ads loaded and the debug popup open on its ad page.</summary>
    private static RunningGame OnAdPage(LaunchOptions? options = null)
    {
        var game = RunningGame.InLevel(options ?? new LaunchOptions { Device = DeviceKind.Phone });
        game.UntilPlaying();
        // A desktop has no adapter, so Me is null and waiting for ads would never end.
        if (AdMediationManager.Me is { } ads)
            game.Until(() => ads.IsRewardedAdReady() && ads.IsInterstitialAdReady());
        UIManager.Me!.ShowPopup(UIDebugPopup.PopupName);
        game.Frames();
        // The popup opens on the game switches; one turn leads to the ad tests.
        UIDebugPopup.Me!.OnSwitchPage();
        // Gives the newly shown page time to take the selection before a test looks at it.
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Holds only the latest report, since each press overwrites the one before.
    /// </summary>
    private static string Header() => UIDebugPopup.Me!.HeaderText!.Text;

    [Fact]
    public void The_page_button_turns_between_the_game_switches_and_the_ad_tests_and_selects_each_pages_first()
    {
        using var game = OnAdPage();
        var popup = UIDebugPopup.Me!;

        Assert.True(popup.IsShowingAdTests);
        // Widgets of the page that is turned away must not be found, or keys and clicks could
        // still reach them.
        Assert.Equal(WidgetSearch.Missing, game.Game.FindWidget("LEVELS", out _));
        Assert.Equal(WidgetSearch.Found, game.Game.FindWidget("THROTTLE", out _));
        Assert.Same(popup.AdDefaultButton, EventSystem.Current!.Selected);

        popup.OnSwitchPage();
        game.Frames(2);
        Assert.Equal(WidgetSearch.Missing, game.Game.FindWidget("THROTTLE", out _));
        Assert.Same(popup.GameDefaultButton, EventSystem.Current.Selected);
    }

    [Fact]
    public void Nine_presses_of_the_throttle_remover_count_down_and_the_tenth_lifts_the_pause()
    {
        using var game = OnAdPage();
        var popup = UIDebugPopup.Me!;
        var platform = PlatformManager.Me!;

        // Stops one short of AdThrottlePresses: with ten needed, the loop makes presses 1 to 9 and
        // the header ends at 9/10.
        for (var press = 1; press < UIDebugPopup.AdThrottlePresses; press++)
        {
            popup.OnRemoveAdThrottle();
            Assert.StartsWith("Ad Throttle: Ad Time: ", Header());
            Assert.EndsWith($", Removing Ad Throttle: {press}/10", Header());
        }
        // Nine presses have only counted; the throttle time is still untouched.
        Assert.Equal(1, platform.AdThrottlingTimeInSecs);

        popup.OnRemoveAdThrottle();
        Assert.Equal("Ad Throttle Removed", Header());
        Assert.Equal(0.05f, platform.AdThrottlingTimeInSecs);
        // The count starts over after the tenth press, so an eleventh reads 1/10 and not 11/10.
        popup.OnRemoveAdThrottle();
        Assert.EndsWith("1/10", Header());
    }

    [Fact]
    public void With_interstitials_off_remotely_the_first_two_presses_only_count_and_the_third_shows_one()
    {
        using var game = OnAdPage();
        var popup = UIDebugPopup.Me!;
        // The switch must be off for the presses to be counted at all.
        Assert.False(PlatformManager.Me!.ShowInterstitialAdsOnAndroid);

        popup.OnShowMediationInterstitialAd();
        popup.OnShowMediationInterstitialAd();
        // The text, spelling included, has to match what the popup writes.
        Assert.Equal("Mediation Ads Intersitial: ShowInterstitialAdsOnAndroid is disabled. Counter: 2/3", Header());
        Assert.False(PlaceholderAdCard.Me!.IsShowing);

        popup.OnShowMediationInterstitialAd();
        // The third press shows the ad although the switch is still off.
        Assert.True(PlaceholderAdCard.Me.IsShowing);
        Assert.StartsWith("Mediation Ads Intersitial: IsReady: ", Header());
    }

    [Fact]
    public void The_rewarded_test_reports_its_result_when_the_ad_is_over()
    {
        using var game = OnAdPage();
        UIDebugPopup.Me!.OnShowMediationRewardedAd();
        // The ad was ready before the press; the header tells the state after showing, when that
        // ad has been used up.
        Assert.Equal("Mediation Ads Rewarded Show: IsReady: False", Header());
        Assert.True(PlaceholderAdCard.Me!.IsShowing);

        // Sixty frames make a second, and the extra 30 carry the ad half a second past its end.
        // Closed any earlier, it would not report Finished.
        game.Frames((int)(PlaceholderAdCard.RunSeconds * 60) + 30);
        PlaceholderAdCard.Me.OnCloseClicked();
        Assert.Equal("Mediation Ads Rewarded Show Result: Finished", Header());
    }

    [Fact]
    public void Show_all_interstitials_flips_the_switch_and_the_master_switch_with_it()
    {
        using var game = OnAdPage();
        var popup = UIDebugPopup.Me!;

        // Pressed twice to see both directions: the first press turns both switches on, the second
        // turns both off again.
        popup.OnShowAllInterstitials();
        Assert.Equal("Show All Interstitials: True, isInterstitialEnabled: True.", Header());
        popup.OnShowAllInterstitials();
        Assert.Equal("Show All Interstitials: False, isInterstitialEnabled: False.", Header());
        Assert.False(PlatformManager.Me!.isInterstitialAdsEnabled);
        Assert.False(SettingsManager.Me!.ShowInterstitialAdsAlways);
    }

    [Fact]
    public void On_a_desktop_without_an_ad_adapter_every_ad_test_answers_and_nothing_breaks()
    {
        using var game = OnAdPage(new LaunchOptions());
        var popup = UIDebugPopup.Me!;
        // The precondition of the whole test: without an adapter each handler has to answer by
        // itself.
        Assert.Null(AdMediationManager.Me);

        popup.OnShowMediationInfo();
        Assert.Equal(UIDebugPopup.NoAdAdapter, Header());
        popup.OnLoadMediationRewardedAd();
        Assert.Equal("Mediation Ads Load Rewarded: IsReady: False", Header());
        popup.OnShowMediationRewardedAd();
        Assert.Equal("Mediation Ads Rewarded: IsReady: False", Header());
        // Three presses, because the first two may only count, as they do on a phone.
        for (var i = 0; i < 3; i++)
            popup.OnShowMediationInterstitialAd();
        Assert.Equal("Mediation Ads Intersitial: IsReady: False", Header());
        // A fault kept by the runtime would not show in the header, so it is checked separately.
        Assert.Equal(0, game.Runtime.Faults.Count);
    }

    [Theory]
    [MemberData(nameof(PanelShape.OnEveryDevice), MemberType = typeof(PanelShape))]
    public void The_ad_page_fits_every_screen_with_a_long_report(DeviceKind device, int width, int height)
    {
        using var game = OnAdPage(
            new LaunchOptions
            {
                Width = width,
                Height = height,
                Device = device,
            }
        );
        // One press puts the throttle report, with its time and count, into the header, which
        // makes the line long before it is measured.
        UIDebugPopup.Me!.OnRemoveAdThrottle();
        game.Frames(2);

        PanelShape.AssertFits(UIDebugPopup.Me.SceneObject, UIManager.Me!.GetComponent<Canvas>()!.Rect);
    }
}
