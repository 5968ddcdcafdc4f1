/*
 * Declares the launch options once, as fields, and turns a parse result into a LaunchOptions.
 * AddTo must put the options on a command before that command parses; Read and NamesDataFolder
 * then look values up by the same Option instances, so one LaunchOptionSet has to serve both
 * steps. The size, level and switch have parsers of their own, which put bad text on the parse
 * result as an error instead of throwing, so errors are to be checked before the values are used.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Varrowind.Content.Levels;
using Varrowind.Content.Startup;
using Varrowind.Gameplay.Game;

namespace Varrowind.Desktop.Launch;

/// <summary>The launch options, shared by the game's window and by scripted play, and how they read into LaunchOptions.</summary>
internal sealed class LaunchOptionSet
{
    /// <summary>
    /// Without the option, Read gets the enum's zero member, as no default is set here.
    /// </summary>
    private readonly Option<DeviceKind> device = new("--device")
    {
        Description = "desktop, phone or tablet: a phone or tablet has touch controls, and the mouse is a finger",
        HelpName = "desktop|phone|tablet",
    };

    /// <summary>
    /// Nullable so that Read can tell an absent size from a given one and put in the defaults.
    /// </summary>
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

    /// <summary>
    /// Nullable so that a given 0 counts: --seed 0 yields 0, and only an absent seed takes the
    /// fallback.
    /// </summary>
    private readonly Option<ulong?> seed = new("--seed") { Description = "the random seed", HelpName = "N" };

    private readonly Option<bool> developer = new("--developer")
    {
        Description = "count as running in the editor: F1 shows the debug drawing",
    };

    private readonly Option<string?> level = new("--level")
    {
        Description = "start in that level, past questions and menus (implies --developer)",
        HelpName = "NAME",
        CustomParser = ParseLevel,
    };

    private readonly Option<string?> developerSwitch = new("--switch")
    {
        Description = "turn a developer switch on after start-up (implies --developer)",
        HelpName = "NAME",
        CustomParser = ParseSwitch,
    };

    public void AddTo(Command command)
    {
        // An option missing from this list is not recognised on the command line, so a new field
        // must be added here too. The cast gives the bracketed list a type, which foreach needs.
        foreach (
            Option option in (Option[])
                [device, size, fullscreen, dataDir, cloudDir, remoteSettings, seed, developer, level, developerSwitch]
        )
            command.Options.Add(option);
    }

    /// <summary>The options as given; the data folder is left empty when none was named, and the seed as a fallback.</summary>
    public LaunchOptions Read(ParseResult result, ulong fallbackSeed, string defaultDataFolder)
    {
        // Width and height fall back together, since the parser yields both or neither.
        var (width, height) = result.GetValue(size) ?? (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
        var startLevel = result.GetValue(level);
        var startSwitch = result.GetValue(developerSwitch);
        // A relative data folder is resolved against the working directory, while the cloud folder
        // and remote settings pass through as typed, or null. A level or a switch sets Developer
        // by itself: --level World.1.Level.1 alone gives Developer true.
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

    /// <summary>A level of the game's content by its asset name, such as World.1.Level.1.</summary>
    private static string? ParseLevel(ArgumentResult argument)
    {
        // Anything other than one token becomes an empty name and goes through the same lookup.
        var name = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
        var known = LevelTemplates.Names(GameProgram.ContentFolder);
        // The match is exact, case included: world.1.level.1 does not find World.1.Level.1.
        if (known.Contains(name, StringComparer.Ordinal))
            return name;
        // The error is what rejects the value, and listing the known names lets the player correct
        // it; the null below only satisfies the return type.
        argument.AddError(
            $"--level names no level of the game: \"{name}\" (the levels are {string.Join(", ", known)})"
        );
        return null;
    }

    /// <summary>A developer switch by its name, such as GodMode.</summary>
    private static string? ParseSwitch(ArgumentResult argument)
    {
        var name = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
        // Compared ordinally, as level names are, so godmode does not match GodMode.
        if (SettingsManager.SwitchNames.Contains(name, StringComparer.Ordinal))
            return name;
        argument.AddError(
            $"--switch names no developer switch: \"{name}\" (the switches are {string.Join(", ", SettingsManager.SwitchNames)})"
        );
        return null;
    }

    /// <summary>
    /// Reads "1280x720" as (1280, 720), with either case of x. "1280x720x2" splits into three parts
    /// and is refused, as is "1280", which gives one.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        const int Smallest = 1;
        const int Largest = 16384;
        var text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so "-5x720" and "1280 x 720" fail, and a number
        // too large for an int fails to parse rather than throwing. The range test then refuses
        // "0x720" and "20000x720".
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
