/*
 * Starts the game with a settings file on disk as its remote source and checks which values
 * PlatformManager ends up with. Each test gets its own temporary folder, which is both the game's
 * data folder and the place of the settings file, so nothing in it passes from one test to
 * another. A test writes the file first, starts the game, then steps frames until the values can
 * be read.
 */
using Varrowind.Content.Startup;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Content.Tests.Platform;

public sealed class RemoteSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("varrowind-remote-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private RunningGame Start(string source) =>
        RunningGame.InLevel(new LaunchOptions { DataFolder = folder, RemoteSettings = source });

    [Fact]
    public void The_launch_file_retunes_the_game_within_a_second_and_a_start_without_it_keeps_those_values()
    {
        var server = Path.Combine(folder, "server.json");
        File.WriteAllText(
            server,
            """{ "prop_shop_watch_ad_coins_amount": 350, "prop_storyModeReviveEnabled": false }"""
        );
        // The block disposes the first game before the second starts, as both are read through the
        // static PlatformManager.Me.
        using (var game = Start(server))
        {
            game.UntilStarted();
            game.Until(() => PlatformManager.Me!.hasCheckedRemoteSettings);
            Assert.Equal(350, PlatformManager.Me!.ShopWatchAdCoinsAmount);
            Assert.False(PlatformManager.Me.StoryModeReviveEnabled);
            Assert.True(PlatformManager.Me.remoteSettingsChangedOnce);
        }

        // No file of this name is written, so 350 cannot come from this source. RunningGame opens
        // new preferences for each start, while the data folder is the same for both.
        using var offline = Start(Path.Combine(folder, "unreachable.json"));
        offline.UntilStarted();
        offline.Until(() => PlatformManager.Me!.hasCheckedRemoteSettings);
        Assert.Equal(350, PlatformManager.Me!.ShopWatchAdCoinsAmount);
    }

    [Fact]
    public void Without_any_remote_values_the_defaults_stand_and_play_goes_on()
    {
        File.WriteAllText(Path.Combine(folder, "server.json"), "this is no JSON");
        using var game = Start(Path.Combine(folder, "server.json"));
        game.UntilPlaying();
        // Two seconds at 60 frames a second. Waiting with Until on hasCheckedRemoteSettings would
        // fail, as the flag stays false for content that cannot be parsed.
        game.Frames(120);

        Assert.False(PlatformManager.Me!.hasCheckedRemoteSettings);
        Assert.Equal(200, PlatformManager.Me.ShopWatchAdCoinsAmount);
        Assert.Contains(
            game.Runtime.Log.Recent,
            line => line.Contains("not one JSON object", StringComparison.Ordinal)
        );
    }
}
