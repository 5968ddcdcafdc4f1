using System.Text.Json;
using Varrowind.Content.Screens;
using Varrowind.Engine.Diagnostics;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.Platform.Ads;

namespace Varrowind.Content.Startup;

/// <summary>
/// What a build is set up with, read from one file of the content folder at start: the pages that the game links
/// to, and its account with the ad network. The file in the repository holds no real values. A missing file, or
/// one that holds rubbish, leaves everything empty, so that no link opens, and the log says why; a key that is
/// missing or not a text is empty too.
/// </summary>
public sealed record BuildSettings(PageLinks Pages, ScreenLinks Screens, AdUnits Ads)
{
    public const string FileName = "build-settings.json";

    public static readonly BuildSettings None = new(PageLinks.None, ScreenLinks.None, AdUnits.None);

    public static BuildSettings Load(string contentFolder, GameLog log)
    {
        var path = Path.Combine(contentFolder, FileName);
        if (!File.Exists(path))
        {
            log.Warning($"Build settings: {path} is missing; the game links to no pages");
            return None;
        }
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            if (json.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Build settings: {path} holds no object; the game links to no pages");
                return None;
            }
            return Of(json.RootElement);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Build settings: {path} could not be read ({e.Message}); the game links to no pages");
            return None;
        }
    }

    private static BuildSettings Of(JsonElement root)
    {
        string Text(string key) =>
            root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()!.Trim()
                : "";
        var pages = new PageLinks
        {
            ApplicationId = Text("applicationId"),
            StorePage = Text("storePage"),
            SequelPage = Text("sequelPage"),
            FreeSequelPage = Text("freeSequelPage"),
            OtherGamePage = Text("otherGamePage"),
            ConsoleStorePage = Text("consoleStorePage"),
            TwitterPage = Text("twitterPage"),
            YoutubePage = Text("youtubePage"),
            InstagramPage = Text("instagramPage"),
            DiscordInvite = Text("discordInvite"),
            SecondDiscordInvite = Text("secondDiscordInvite"),
        };
        return new BuildSettings(
            pages,
            new ScreenLinks(Text("privacyPolicy"), Text("termsOfService")),
            new AdUnits(Text("adApplicationKey"), Text("interstitialAdUnit"), Text("rewardedAdUnit"))
        );
    }
}
