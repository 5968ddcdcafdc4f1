/*
 * Checks how the build settings file is read and where its values end up. Load writes a given text
 * into a temporary folder and reads it back through BuildSettings, with messages going to a log
 * the tests inspect. Two further tests start a game: one follows the privacy link into the built
 * screens, the other makes sure the shipped settings open no page.
 */
using Varrowind.Content.Startup;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Services;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Platform.Ads;

namespace Varrowind.Content.Tests.Startup;

public sealed class BuildSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own folder and log,
    /// and Dispose removes the folder.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("varrowind-build-");
    private readonly GameLog log = new();

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Null writes no file at all, which is how the missing file is tested.
    /// </summary>
    private BuildSettings Load(string? contents)
    {
        if (contents is not null)
            File.WriteAllText(Path.Combine(folder.FullName, BuildSettings.FileName), contents);
        return BuildSettings.Load(folder.FullName, log);
    }

    [Fact]
    public void The_file_feeds_the_pages_the_privacy_links_and_the_ad_account()
    {
        var settings = Load(
            """
            {
              "applicationId": "com.example.game x",
              "storePage": "https://store.example.com/app?id={0}",
              "sequelPage": " https://example.com/sequel ",
              "discordInvite": "https://chat.example.com/invite",
              "privacyPolicy": "https://example.com/privacy",
              "termsOfService": "https://example.com/terms",
              "adApplicationKey": "key",
              "interstitialAdUnit": "inter",
              "rewardedAdUnit": "reward",
              "youtubePage": 42
            }
            """
        );

        // The store page's {0} is filled with the application id, escaped for a link: the space in
        // "com.example.game x" becomes %20.
        Assert.Equal("https://store.example.com/app?id=com.example.game%20x", settings.Pages.RatingPage);
        Assert.Equal("https://example.com/sequel", settings.Pages.SequelPage);
        Assert.Equal("https://chat.example.com/invite", settings.Pages.DiscordInvite);
        // The file gives a number here where text is expected. It reads as an empty link, and the
        // empty log below shows that this is not reported.
        Assert.Equal("", settings.Pages.YoutubePage);
        Assert.Equal(
            ("https://example.com/privacy", "https://example.com/terms"),
            (settings.Screens.PrivacyPolicy, settings.Screens.TermsOfService)
        );
        Assert.Equal(new AdUnits("key", "inter", "reward"), settings.Ads);
        Assert.Empty(log.Recent);
    }

    /// <summary>
    /// The cases are no file, text that is not JSON, and valid JSON whose root is an array instead
    /// of an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_missing_or_broken_file_leaves_every_link_empty_and_says_why(string? contents)
    {
        var settings = Load(contents);

        Assert.Equal(BuildSettings.None, settings);
        Assert.Equal("", settings.Pages.RatingPage);
        Assert.Contains(log.Recent, line => line.Contains(BuildSettings.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void The_privacy_link_reaches_the_options_privacy_button_and_the_main_menus_handler()
    {
        using var game = RunningGame.InLevel();
        game.UntilStarted();
        // The canvas is built from the template with links of the test's own, so the result does
        // not depend on the shipped settings.
        var links = new Content.Screens.ScreenLinks("https://example.com/privacy", "");
        var canvas = Content
            .Screens.ScreenTemplates.All(game.Game.Preferences, links)
            .Single(t => t.Address == Content.Screens.ScreenTemplates.UICanvasAddress)
            .Build();

        // Inactive objects are searched too, because a screen that is not on show would not be
        // found otherwise.
        var options = canvas.GetComponentInChildren<Gameplay.UI.Screens.UIOptions>(includeInactive: true)!;
        var menu = canvas.GetComponentInChildren<Gameplay.UI.Menus.UIMainMenu>(includeInactive: true)!;
        Assert.Equal("https://example.com/privacy", options.PrivacyPolicyUrl);
        Assert.Equal("https://example.com/privacy", menu.PrivacyPolicyUrl);
    }

    [Fact]
    public void The_shipped_file_holds_no_real_values_and_a_started_game_opens_no_page()
    {
        var shipped = BuildSettings.Load(RunningGame.Shipped, log);
        Assert.Equal(BuildSettings.None, shipped);
        // A missing or broken file would also give None but leave a line in the log, so the empty
        // log proves that the file was found and read.
        Assert.Empty(log.Recent);

        using var game = RunningGame.InLevel();
        game.UntilStarted();
        var platform = PlatformManager.Me!;
        platform.OpenRatingPageDirectly();
        platform.OpenVarrowind3Page();
        platform.OpenTwitterPage();
        platform.OpenYoutubePage();
        platform.OpenInstagramPage();
        platform.OpenDiscordPage();
        // The headless shell records the addresses it is asked to open, so an empty list means
        // that none of the calls above got that far.
        Assert.Empty(((HeadlessShell)game.Runtime.Shell).OpenedUrls);
    }
}
