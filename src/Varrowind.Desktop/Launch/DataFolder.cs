namespace Varrowind.Desktop.Launch;

/// <summary>The folder of saves, preferences.json and log.txt: the user's data folder unless one is named.</summary>
internal static class DataFolder
{
    public const string PreferencesFile = "preferences.json";
    public const string LogFile = "log.txt";

    /// <summary>XDG's data home on Linux, the platform's local application data elsewhere.</summary>
    public static string Default(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Varrowind");
        // The XDG rules ignore a relative data home.
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(environment("HOME") ?? "/", ".local", "share");
        return Path.Combine(dataHome, "varrowind");
    }

    public static string Default() => Default(Environment.GetEnvironmentVariable);

    /// <summary>Makes the folder and proves that the log can be written there.</summary>
    public static void Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var log = new FileStream(Path.Combine(folder, LogFile), FileMode.Append, FileAccess.Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot write to the data folder {folder}: {e.Message}");
        }
    }
}
