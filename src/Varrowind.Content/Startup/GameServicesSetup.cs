using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Services.Games;
using Varrowind.Engine.Storage;

namespace Varrowind.Content.Startup;

/// <summary>The game services of a launch: a cloud folder shared by every install that names it.</summary>
public static class GameServicesSetup
{
    /// <summary>The cloud's folder inside the data folder, when the launch names none.</summary>
    public const string DefaultCloudFolder = "cloud";

    /// <summary>This install's player for the services, kept in the data folder from start to start.</summary>
    public const string PlayerFile = "services-player.txt";

    /// <summary>How often a running game takes in what other installs wrote to the cloud.</summary>
    public static readonly TimeSpan PullInterval = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The services, or none when the save lives in memory only and no cloud folder is named: a game that keeps
    /// nothing signs in to nothing.
    /// </summary>
    public static FolderGameServices? Of(LaunchOptions options, GameLog log)
    {
        var hasData = !string.IsNullOrEmpty(options.DataFolder);
        var cloud =
            !string.IsNullOrWhiteSpace(options.CloudFolder) ? options.CloudFolder
            : hasData ? Path.Combine(options.DataFolder, DefaultCloudFolder)
            : null;
        if (cloud is null)
            return null;
        var services = new FolderGameServices(cloud, PlayerIdOf(options.DataFolder, log), PlayerName(), log);
        services.PullEvery(PullInterval);
        return services;
    }

    /// <summary>The install's player identifier: read from the data folder, or made and kept there.</summary>
    private static string PlayerIdOf(string dataFolder, GameLog log)
    {
        if (string.IsNullOrEmpty(dataFolder))
            return Guid.NewGuid().ToString("N");
        var path = Path.Combine(dataFolder, PlayerFile);
        try
        {
            if (
                File.Exists(path)
                && File.ReadAllText(path).Trim() is { Length: 32 } known
                && Guid.TryParseExact(known, "N", out _)
            )
                return known;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("Game services: the player file cannot be read: " + e.Message);
        }
        var made = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(path, made);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("Game services: the player file cannot be kept: " + e.Message);
        }
        return made;
    }

    private static string PlayerName()
    {
        var name = Environment.UserName;
        return string.IsNullOrWhiteSpace(name) ? "Player" : name;
    }
}
