/*
 * Runs command lines through the real option set and checks either the record that comes out or
 * the error that stops it. Each test goes through Parse, which builds a fresh set and root command
 * and returns the options or an error message, with the other null. The fallback seed and data
 * folder are handed in, so the defaults are compared with fixed values and not with the machine's.
 */
using System.CommandLine;
using Varrowind.Content.Startup;
using Varrowind.Desktop.Launch;

namespace Varrowind.Desktop.Tests.Launch;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Differs from the 42 that a test passes to --seed, so a fallback cannot be mistaken for a
    /// parsed seed.
    /// </summary>
    private const ulong FallbackSeed = 99;
    private const string DefaultData = "/home/someone/.local/share/varrowind";

    private static (LaunchOptions? Options, string? Error) Parse(params string[] args)
    {
        var set = new LaunchOptionSet();
        var root = new RootCommand();
        set.AddTo(root);
        var result = root.Parse(args);
        // Read runs only after a parse without errors, so a bad value has to be reported by the
        // parse itself to be seen here. Only the first message is kept.
        return result.Errors.Count > 0
            ? (null, result.Errors[0].Message)
            : (set.Read(result, FallbackSeed, DefaultData), null);
    }

    [Fact]
    public void With_no_options_the_game_is_a_desktop_window_of_1280_by_720_in_the_users_data_folder()
    {
        var (options, _) = Parse();

        Assert.NotNull(options);
        Assert.Equal(DeviceKind.Desktop, options.Device);
        Assert.Equal((1280, 720, false), (options.Width, options.Height, options.Fullscreen));
        Assert.Equal(DefaultData, options.DataFolder);
        Assert.Equal(FallbackSeed, options.Seed);
        Assert.False(options.Developer);
        Assert.False(options.IsMobile);
    }

    [Fact]
    public void Every_option_reaches_the_record()
    {
        var (options, _) = Parse(
            "--device",
            "phone",
            "--size",
            "640x360",
            "--fullscreen",
            "--data-dir",
            "/tmp/d",
            "--cloud-dir",
            "/tmp/c",
            "--remote-settings",
            "settings.json",
            "--seed",
            "42"
        );

        Assert.NotNull(options);
        Assert.Equal(DeviceKind.Phone, options.Device);
        Assert.True(options.IsMobile);
        Assert.Equal((640, 360, true), (options.Width, options.Height, options.Fullscreen));
        Assert.Equal(
            ("/tmp/d", "/tmp/c", "settings.json"),
            (options.DataFolder, options.CloudFolder, options.RemoteSettings)
        );
        Assert.Equal(42ul, options.Seed);
    }

    [Theory]
    [InlineData("--developer")]
    [InlineData("--level", "World.1.Level.1")]
    [InlineData("--switch", "GodMode")]
    public void A_level_or_a_switch_implies_the_developer(params string[] args)
    {
        var (options, _) = Parse(args);

        // A failed parse leaves the options null, and a null fails this assertion just as false
        // does.
        Assert.True(options?.Developer);
    }

    [Theory]
    [InlineData("--size 12", "--size takes WIDTHxHEIGHT")]
    [InlineData("--size 0x720", "--size takes WIDTHxHEIGHT")]
    [InlineData("--size -5x3", "--size takes WIDTHxHEIGHT")]
    [InlineData("--device watch", "watch")]
    [InlineData("--seed minus", "minus")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--level World.9.Level.9", "no level of the game: \"World.9.Level.9\"")]
    [InlineData("--switch Godmode", "no developer switch: \"Godmode\"")]
    public void Bad_options_are_errors_that_name_the_problem(string line, string mentioned)
    {
        // Splitting at each space means no value in the rows can contain one: "--size -5x3"
        // arrives as two arguments, the second starting with a dash.
        var (options, error) = Parse(line.Split(' '));

        Assert.Null(options);
        Assert.Contains(mentioned, error);
    }
}
