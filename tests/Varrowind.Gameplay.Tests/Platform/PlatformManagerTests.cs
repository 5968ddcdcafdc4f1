/*
 * Checks the remote settings table of PlatformManager and what the manager works out about the
 * device. The table ties a key to a public field, and the tests compare that tie with reflection
 * and with the built-in defaults. The device tests pass in made-up DeviceFacts, so the results do
 * not depend on the machine that runs them. Only the tablet test needs an entered runtime, because
 * it also uses the window size.
 */
using System.Reflection;
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Tests.Platform;

public sealed class PlatformManagerTests
{
    /// <summary>
    /// The values are compared as boxed objects, so each must have the type of its field: 1f for a
    /// float, 200 for an int.
    /// </summary>
    [Theory]
    [InlineData("prop_is_ads_enabled", "isAdsEnabled", true)]
    [InlineData("prop_showInterstitialAdsOnAndroid", "showInterstitialAdsOnAndroid", false)]
    [InlineData("prop_show_ads_throttling_time_in_secs_float", "AdThrottlingTimeInSecs", 1f)]
    [InlineData("prop_show_ads_game_launch_time_to_wait_time_in_mins_float", "AdGameLaunchTimeInMins", 1.2f)]
    [InlineData("prop_shop_watch_ad_coins_amount", "shopWatchAdCoinsAmount", 200)]
    [InlineData("prop_num_endless_adventure_revive_enabled", "endessAdventureReviveEnabled", true)]
    [InlineData("prop_storyModeReviveMaxTimes", "storyModeReviveMaxTimes", 10)]
    [InlineData("prop_UltraHardEnemyHealthMultiplier", "UltraHardEnemyHealthMultiplier", 2.2f)]
    [InlineData("prop_BossStoryEnemyHealthMultiplier", "BossStoryEnemyHealthMultiplier", 0.8f)]
    [InlineData("prop_applicationFramerate", "applicationFramerate", 60)]
    [InlineData("prop_use_new_raycast_movement", "useNewRaycastMovement", true)]
    [InlineData("prop_nextShowCustomRatingPopupTimeInSecs", "nextShowCustomRatingPopupTimeInSecs", 480f)]
    [InlineData("prop_show_rate_game_for_coins_button_android", "showRateGameForCoinsButtonAndroid", false)]
    public void A_setting_is_found_by_its_key_and_holds_its_built_in_default(string key, string field, object value)
    {
        // Fails both when the key is missing and when two settings share it.
        var setting = Assert.Single(PlatformManager.RemoteSettings, s => s.Key == key);

        Assert.Equal(field, setting.Field);
        Assert.Equal(value, setting.ValueIn(new PlatformManager()));
    }

    [Fact]
    public void Every_key_and_every_field_is_its_own_and_the_key_reaches_the_field_it_names()
    {
        var manager = new PlatformManager();
        var settings = PlatformManager.RemoteSettings;

        // The count has to be raised or lowered together with the table.
        Assert.Equal(83, settings.Count);
        Assert.Equal(settings.Count, settings.Select(s => s.Key).Distinct().Count());
        Assert.Equal(settings.Count, settings.Select(s => s.Field).Distinct().Count());
        Assert.All(settings, s => Assert.StartsWith("prop_", s.Key));
        foreach (var setting in settings)
        {
            // GetField gives null for a misspelt or non-public name, which the next line reports.
            var field = typeof(PlatformManager).GetField(setting.Field, BindingFlags.Public | BindingFlags.Instance);
            Assert.NotNull(field);
            // A changed value shows through the named field, so the key's reach and its name agree.
            switch (setting)
            {
                case RemoteSetting<bool> flag:
                    // In returns a reference to the field, so the assignment changes the manager
                    // itself.
                    flag.In(manager) = !flag.In(manager);
                    break;
                case RemoteSetting<int> whole:
                    whole.In(manager) += 1000;
                    break;
                case RemoteSetting<float> number:
                    number.In(manager) += 1000;
                    break;
            }
            Assert.Equal(setting.ValueIn(manager), field.GetValue(manager));
            // The comparison with a fresh manager proves that a change was made. A setting of a
            // type without a case above would stay at its default and fail here.
            Assert.NotEqual(setting.ValueIn(new PlatformManager()), field.GetValue(manager));
        }
    }

    /// <summary>
    /// "9 " still reads as 9, but "9x" and a marker with nothing after it give -1. In the row
    /// without a marker 42 stands at positions 3 and 4, where "Linux" has "ux", which gives -1.
    /// </summary>
    [Theory]
    [InlineData("Android OS 13 / API-33 (TP1A.220624.014/20230815)", 33)]
    [InlineData("Android OS 4.4 / API-9 (KOT49H)", 9)]
    [InlineData("Android OS 4.4 / API-9x(KOT49H)", -1)]
    [InlineData("Android OS 14 / API-", -1)]
    [InlineData("Linux 6.1.0-13-amd64", -1)]
    [InlineData("OS 42 without the marker", 42)]
    [InlineData("", -1)]
    public void The_api_level_is_the_two_characters_after_the_marker(string operatingSystem, int level) =>
        Assert.Equal(level, PlatformManager.ParseApiLevel(operatingSystem));

    /// <summary>
    /// The diagonal comes from the screen and the shape from the window. 2560 by 1600 at 320 dots
    /// is about 9.4 inches, and 1280 / 720 is 1.78, so it is a tablet. 6000 by 8000 at 1000 is 10
    /// inches, but its window is 1.9 to 1. 2400 by 1080 at 400 is only about 6.6 inches. Turning
    /// the window on its side changes nothing, and a density of 0 means no tablet.
    /// </summary>
    [Theory]
    [InlineData(2560, 1600, 320f, 1280, 720, true)]
    [InlineData(2560, 1600, 0f, 1280, 720, false)]
    [InlineData(8000, 6000, 1000f, 1280, 720, true)]
    [InlineData(6000, 8000, 1000f, 1900, 1000, false)]
    [InlineData(2400, 1080, 400f, 1280, 720, false)]
    [InlineData(2560, 1600, 320f, 720, 1280, true)]
    public void A_tablet_is_more_than_seven_inches_across_and_squarer_than_one_to_one_point_eight(
        int screenWidth,
        int screenHeight,
        float dotsPerInch,
        int windowWidth,
        int windowHeight,
        bool isTablet
    )
    {
        var runtime = new Runtime(new LayerTable("Default"));
        using var scope = runtime.Enter();
        runtime.Screen.Resize(windowWidth, windowHeight);
        var device = new DeviceFacts(DevicePlatform.Android, "", screenWidth, screenHeight, dotsPerInch);

        new SceneObject("Platform").With(new PlatformManager { Device = device }, out var platform);

        Assert.Same(platform, PlatformManager.Me);
        Assert.Equal(isTablet, platform.IsTabletDevice);
    }

    [Theory]
    [InlineData(DevicePlatform.IPhone, false)]
    [InlineData(DevicePlatform.Android, true)]
    [InlineData(DevicePlatform.Desktop, true)]
    public void Only_the_iphone_reads_the_twin_of_a_setting(DevicePlatform player, bool readsPlainSwitch)
    {
        // The plain mediation switch and its twin get opposite values, so the result tells which
        // was read. For the subscribe button only the twin is set, so the other rows rest on a
        // default of true.
        var platform = new PlatformManager
        {
            Device = DeviceFacts.Unknown with { Platform = player },
            useMediationAds = true,
            useMediationAdsiOS = false,
            showYoutubeSubscribeCoinsButtoniOS = false,
        };

        Assert.Equal(readsPlainSwitch, platform.UseMediationAds);
        Assert.Equal(readsPlainSwitch, platform.ShowYoutubeSubscribeCoinsButtonIOS);
    }
}
