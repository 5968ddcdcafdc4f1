/*
 * Starts a game with given launch options and checks the managers found in its main scene. One
 * test compares the facts PlatformManager reports for each device kind; the other looks at the
 * managers and at the debug switches of SettingsManager.
 */
using Varrowind.Content.Startup;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Content.Tests.Startup;

public sealed class ManagerTests
{
    [Theory]
    [InlineData(DeviceKind.Desktop, false, -1, false)]
    [InlineData(DeviceKind.Phone, false, 34, true)]
    [InlineData(DeviceKind.Tablet, true, 33, true)]
    public void The_device_option_gives_the_platform_its_facts(
        DeviceKind device,
        bool isTablet,
        int apiLevel,
        bool hasAds
    )
    {
        using var game = RunningGame.InLevel(new LaunchOptions { Device = device });
        game.UntilStarted();

        var platform = PlatformManager.Me;
        Assert.NotNull(platform);
        // Comparing tuples shows all three facts together when one is wrong. A desktop has no
        // Android level and reports -1.
        Assert.Equal(
            (isTablet, apiLevel, hasAds),
            (platform.IsTabletDevice, platform.AndroidApiLevel, platform.isAdSdkCompiled)
        );
    }

    [Fact]
    public void The_main_scene_holds_every_manager_and_its_first_frame_leaves_the_switches_off()
    {
        using var game = RunningGame.InLevel(new LaunchOptions { Developer = true });
        game.UntilStarted();

        Assert.NotNull(PlatformManager.Me);
        Assert.NotNull(ItemsManager.Me);
        var settings = SettingsManager.Me;
        Assert.NotNull(settings);
        // The game was launched with the Developer option, and even so none of these switches may
        // be on.
        Assert.False(settings.GodMode || settings.EnableSurvivalMode || settings.DebugMessagesOn);
        Assert.Equal("", settings.DebugLevelToLoad);
    }
}
