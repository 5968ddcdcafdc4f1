using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Tests.Game.Data;

/// <summary>
/// A game whose save lives in a folder of its own, stepped at 60 frames a second. <see cref="Restart"/> begins the
/// next run of the program on the same folder. Fails on any fault; the folder goes with the fixture.
/// </summary>
internal sealed class SaveGame : IDisposable
{
    public static readonly DateTime Clock = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private Runtime.Scope scope;

    public SaveGame(bool start = true)
    {
        Directory.CreateDirectory(Folder);
        Runtime = new Runtime(GameLayers.Table());
        scope = Runtime.Enter();
        if (start)
            Start();
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "varrowind-save-" + Guid.NewGuid().ToString("N"));

    public Runtime Runtime { get; private set; }

    public DataManager Data => DataManager.Me ?? throw new InvalidOperationException("no data manager");

    public IGameData Slot => Data.Data ?? throw new InvalidOperationException("no slot in use");

    public string SavePath => File(DataManager.SAVE_FILE_NAME);

    public string BackupPath => File(DataManager.SAVE_FILE_BACKUP);

    public IReadOnlyCollection<string> LogLines => Runtime.Log.Recent;

    /// <summary>The data manager over the folder, loaded as at the start of the program.</summary>
    public DataManager Start()
    {
        new SceneObject("Data").With(new DataManager { SaveFolder = Folder, UtcNow = () => Clock }, out var data);
        data.Initialize();
        return data;
    }

    /// <summary>A game manager beside the data, as start-up makes it.</summary>
    public GameManager AddGameManager()
    {
        new SceneObject("Game").With(new GameManager(), out var game);
        return game;
    }

    /// <summary>Ends this run without a quit and starts the next on the same folder.</summary>
    public DataManager Restart()
    {
        EndRun();
        Runtime = new Runtime(GameLayers.Table());
        scope = Runtime.Enter();
        return Start();
    }

    public string File(string name) => Path.Combine(Folder, name);

    public string[] FileNames() =>
        Directory.GetFiles(Folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Seconds(double seconds)
    {
        for (var i = 0; i < Math.Round(seconds * 60); i++)
            Runtime.Step(1.0 / 60);
    }

    public void Dispose()
    {
        EndRun();
        MakeWritable(Folder);
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Takes away the right to make, replace or remove files in the folder, where the system knows it.</summary>
    public static void MakeReadOnly(string folder)
    {
        if (!OperatingSystem.IsWindows())
            System.IO.File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    /// <summary>Lets a test that made the folder read-only clean up after itself.</summary>
    public static void MakeWritable(string folder)
    {
        if (!OperatingSystem.IsWindows())
            System.IO.File.SetUnixFileMode(
                folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
    }

    private void EndRun()
    {
        scope.Dispose();
        Assert.True(Runtime.Faults.Count == 0, "faults: " + string.Join("; ", Runtime.Faults.Messages));
    }
}
