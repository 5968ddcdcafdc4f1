using Varrowind.Content;
using Varrowind.Content.Startup;
using Varrowind.Desktop.Launch;
using Varrowind.Desktop.Window;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Storage;

namespace Varrowind.Desktop;

/// <summary>The program's course: the data folder, the game's runtime, the window, the game itself, and a clean exit.</summary>
internal static class GameProgram
{
    /// <summary>Where the content files are: beside the program.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static void Run(LaunchOptions options)
    {
        var runtime = Open(options);
        // The content is read while the window opens: the two are most of the wait for the first frame.
        var starting = Task.Run(() => StartGame(runtime, options));
        var icon = WindowIcon.Load(ContentFolder);
        using var window = GameWindow.Open(options, icon);
        var game = starting.GetAwaiter().GetResult();
        window.Run(game, showFrameStats: options.Developer);
        game.Quit();
    }

    /// <summary>Makes the data folder ready and the game's runtime, writing its faults there.</summary>
    public static Runtime Open(LaunchOptions options)
    {
        DataFolder.Prepare(options.DataFolder);
        var runtime = Game.CreateRuntime(options.Seed);
        runtime.Faults.FilePath = Path.Combine(options.DataFolder, DataFolder.LogFile);
        if (options.Developer)
            runtime.Log.Sink = (level, message) => Console.Out.WriteLine($"[{level}] {message}");
        return runtime;
    }

    public static Game StartGame(Runtime runtime, LaunchOptions options) =>
        Game.Start(
            runtime,
            options,
            PreferenceStore.Open(Path.Combine(options.DataFolder, DataFolder.PreferencesFile)),
            ContentFolder
        );
}
