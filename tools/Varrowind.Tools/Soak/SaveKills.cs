using System.Diagnostics;
using System.Globalization;
using Varrowind.Content;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Tools.Soak;

/// <summary>
/// The save against the worst a machine can do to it. A real process of the game writes its save over and over,
/// a backup now and then, and is killed at a random moment, some hundreds of times on one folder; then the save is
/// cut short at every length. Each next start must find the last save or the one before it.
/// </summary>
internal sealed class SaveKills(Random random, TextWriter output)
{
    /// <summary>The option that makes a process of the tools the writer: it loads, says what it found and writes.</summary>
    public const string WriterOption = "--save-writer";

    private const string CounterKey = "Soak.Saves";
    private const string StartLine = "start ";
    private const string SavedLine = "saved ";

    // Every third write is followed by a backup, so the backup is at most this many writes behind.
    private const int WritesPerBackup = 3;
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(30);

    /// <summary>The writer's life, in its own process: load, say what was found, then write until killed.</summary>
    public static int Write(string folder)
    {
        var runtime = Game.CreateRuntime(seed: 1);
        using var scope = runtime.Enter();
        var data = Start(folder);
        var count = data.Data?.GetInt(CounterKey, 0, useCache: false).value ?? 0;
        Console.Out.WriteLine(StartLine + count.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        for (var write = 1; ; write++)
        {
            data.Data?.SetInt(CounterKey, ++count);
            data.SaveAndForceUploadToCloud();
            Console.Out.WriteLine(SavedLine + count.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
            // The backup falls due with the time that passes while the hero is not in play.
            if (write % WritesPerBackup == 0)
                runtime.Step(DataManager.BACKUP_INTERVAL + 1);
        }
    }

    /// <summary>Kills the writer that many times on one folder, then cuts its save at every length; the problem, or null.</summary>
    public string? Play(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("varrowind-kills-").FullName;
        try
        {
            return Kill(folder, kills) ?? Cut(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string? Kill(string folder, int kills)
    {
        var (last, inFlight, backup, lost) = (0, 0, 0, 0);
        var saved = 0;
        for (var round = 1; round <= kills + 1; round++)
        {
            using var writer = StartWriter(folder);
            if (!ReadLine(writer, out var line) || !line.StartsWith(StartLine, StringComparison.Ordinal))
                return $"start {round} said \"{line}\" where it should say what it found";
            var found = int.Parse(line[StartLine.Length..], CultureInfo.InvariantCulture);
            // The first start follows no kill: it only begins the writing.
            if (round > 1)
            {
                if (found == saved)
                    last++;
                else if (found == saved + 1)
                    inFlight++; // written whole, killed before it could say so
                else if (found < saved && found >= saved - WritesPerBackup)
                    backup++;
                else
                {
                    lost++;
                    output.WriteLine($"  start {round} found save {found}, and {saved} was written before the kill");
                }
            }
            if (round > kills)
            {
                writer.Kill();
                break;
            }
            // Killed a random moment after its first write, most often in the middle of another.
            if (!ReadLine(writer, out line))
                return $"the writer of start {round} ended by itself";
            Thread.Sleep(random.Next(1, 60));
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();
            saved = Math.Max(found, LastSaved(writer, line));
        }
        output.WriteLine(
            $"kills: {kills} kills while writing; the next start found the last save {last} times, the write in "
                + $"flight {inFlight} times, the backup {backup} times, and lost more {lost} times"
        );
        return lost > 0 ? $"{lost} starts after a kill lost more than the last save" : null;
    }

    /// <summary>Cuts the save short at every length, the backup kept: each start must find the save or the backup.</summary>
    private string? Cut(string folder)
    {
        var savePath = Path.Combine(folder, DataManager.SAVE_FILE_NAME);
        var backupPath = Path.Combine(folder, DataManager.SAVE_FILE_BACKUP);
        var save = File.ReadAllBytes(savePath);
        var backup = File.ReadAllBytes(backupPath);
        var (whole, behind) = (Found(folder), FoundIn(backup));
        var (fromSave, fromBackup, wrong) = (0, 0, 0);
        for (var length = 0; length < save.Length; length++)
        {
            foreach (var file in Directory.GetFiles(folder))
                File.Delete(file);
            File.WriteAllBytes(savePath, save.AsSpan(0, length).ToArray());
            File.WriteAllBytes(backupPath, backup);
            var found = Found(folder);
            if (found == whole)
                fromSave++;
            else if (found == behind)
                fromBackup++;
            else
                wrong++;
        }
        output.WriteLine(
            $"cuts: the save of {save.Length} bytes cut at every length; the next start found it {fromSave} times, "
                + $"the backup {fromBackup} times, and neither {wrong} times"
        );
        return wrong > 0 ? $"{wrong} starts after a cut found neither the save nor the backup" : null;
    }

    private static int FoundIn(byte[] backup)
    {
        var alone = Directory.CreateTempSubdirectory("varrowind-kills-backup-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(alone, DataManager.SAVE_FILE_NAME), backup);
            return Found(alone);
        }
        finally
        {
            Directory.Delete(alone, recursive: true);
        }
    }

    /// <summary>What a start of the game on the folder finds, read in this process.</summary>
    private static int Found(string folder)
    {
        var runtime = Game.CreateRuntime(seed: 1);
        using var scope = runtime.Enter();
        return Start(folder).Data?.GetInt(CounterKey, 0, useCache: false).value ?? 0;
    }

    private static DataManager Start(string folder)
    {
        new SceneObject("Data").With(new DataManager { SaveFolder = folder }, out var data);
        data.Initialize();
        return data;
    }

    private static Process StartWriter(string folder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])[typeof(SaveKills).Assembly.Location, "soak", WriterOption, folder])
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new IOException("the writer did not start");
    }

    private static bool ReadLine(Process writer, out string line)
    {
        var read = writer.StandardOutput.ReadLineAsync();
        line = read.Wait(StartWait) ? read.Result ?? "" : "";
        return line.Length > 0;
    }

    /// <summary>The last write that the killed writer said it finished.</summary>
    private static int LastSaved(Process writer, string first)
    {
        var last = first;
        while (writer.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(SavedLine, StringComparison.Ordinal))
                last = line;
        return last.StartsWith(SavedLine, StringComparison.Ordinal)
            ? int.Parse(last[SavedLine.Length..], CultureInfo.InvariantCulture)
            : 0;
    }
}
