namespace Varrowind.Content.Startup;

/// <summary>How the game was started: the same for the window and for scripted play.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public DeviceKind Device { get; init; } = DeviceKind.Desktop;

    /// <summary>The window's size in pixels, or the picture's without one.</summary>
    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Fullscreen { get; init; }

    /// <summary>Where saves, preferences.json and log.txt live.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>Where the local services keep what a cloud would; none when not given.</summary>
    public string? CloudFolder { get; init; }

    /// <summary>A file or address of the remote settings; none when not given.</summary>
    public string? RemoteSettings { get; init; }

    public ulong Seed { get; init; } = 1;

    /// <summary>Counts as running in the editor: F1 shows the debug drawing. Starting in a level or with a switch implies it.</summary>
    public bool Developer { get; init; }

    /// <summary>The level to start in, past questions and menus.</summary>
    public string? Level { get; init; }

    /// <summary>A developer switch to turn on once start-up has cleared the questions.</summary>
    public string? Switch { get; init; }

    public bool IsMobile => Device is DeviceKind.Phone or DeviceKind.Tablet;
}
