using Varrowind.Content;
using Varrowind.Content.Startup;
using Varrowind.Desktop.Launch;
using Varrowind.Engine.Storage;

namespace Varrowind.Tools.Play;

/// <summary>The game started with no window, its preferences kept in its data folder as the program keeps them.</summary>
internal static class HeadlessGame
{
    public static Game Start(LaunchOptions launch, string contentFolder) =>
        Game.Start(
            Game.CreateRuntime(launch.Seed),
            launch,
            PreferenceStore.Open(Path.Combine(launch.DataFolder, DataFolder.PreferencesFile)),
            contentFolder
        );
}
