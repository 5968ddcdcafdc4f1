using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Varrowind.Content.Startup;

namespace Varrowind.Desktop.Launch;

/// <summary>The launch options, shared by the game's window and by scripted play, and how they read into LaunchOptions.</summary>
internal sealed class LaunchOptionSet
{
    private readonly Option<DeviceKind> device = new("--device")
    {
        Description = "desktop, phone or tablet: a phone or tablet has touch controls, and the mouse is a finger",
        HelpName = "desktop|phone|tablet",
    };

    private readonly Option<(int Width, int Height)?> size = new("--size")
    {
        Description = "the window's size in pixels, 1280x720 unless given",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "start in fullscreen" };

    private readonly Option<string?> dataDir = new("--data-dir")
    {
        Description = "the folder of saves, preferences.json and log.txt",
        HelpName = "DIR",
    };

    private readonly Option<string?> cloudDir = new("--cloud-dir")
    {
        Description = "where the local services keep their cloud",
        HelpName = "DIR",
    };

    private readonly Option<string?> remoteSettings = new("--remote-settings")
    {
        Description = "the remote settings, from a file or an address",
        HelpName = "FILE_OR_URL",
    };

    private readonly Option<ulong?> seed = new("--seed") { Description = "the random seed", HelpName = "N" };

    private readonly Option<bool> developer = new("--developer")
    {
        Description = "count as running in the editor: F1 shows the debug drawing",
    };

    private readonly Option<string?> level = new("--level")
    {
        Description = "start in that level, past questions and menus (implies --developer)",
        HelpName = "NAME",
    };

    private readonly Option<string?> developerSwitch = new("--switch")
    {
        Description = "turn a developer switch on after start-up (implies --developer)",
        HelpName = "NAME",
    };

    public void AddTo(Command command)
    {
        foreach (
            Option option in (Option[])
                [device, size, fullscreen, dataDir, cloudDir, remoteSettings, seed, developer, level, developerSwitch]
        )
            command.Options.Add(option);
    }

    /// <summary>The options as given; the data folder is left empty when none was named, and the seed as a fallback.</summary>
    public LaunchOptions Read(ParseResult result, ulong fallbackSeed, string defaultDataFolder)
    {
        var (width, height) = result.GetValue(size) ?? (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
        var startLevel = result.GetValue(level);
        var startSwitch = result.GetValue(developerSwitch);
        return new LaunchOptions
        {
            Device = result.GetValue(device),
            Width = width,
            Height = height,
            Fullscreen = result.GetValue(fullscreen),
            DataFolder = Path.GetFullPath(result.GetValue(dataDir) ?? defaultDataFolder),
            CloudFolder = result.GetValue(cloudDir),
            RemoteSettings = result.GetValue(remoteSettings),
            Seed = result.GetValue(seed) ?? fallbackSeed,
            Developer = result.GetValue(developer) || startLevel is not null || startSwitch is not null,
            Level = startLevel,
            Switch = startSwitch,
        };
    }

    /// <summary>Whether the data folder was named, so that a caller may choose its own.</summary>
    public bool NamesDataFolder(ParseResult result) => result.GetValue(dataDir) is not null;

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        const int Smallest = 1;
        const int Largest = 16384;
        var text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= Smallest and <= Largest
            && height is >= Smallest and <= Largest
        )
            return (width, height);
        argument.AddError($"--size takes WIDTHxHEIGHT in pixels, such as 1280x720, not \"{text}\"");
        return null;
    }
}
