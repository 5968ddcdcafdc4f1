using System.Globalization;
using Varrowind.Engine.Scenes;

namespace Varrowind.Engine.Diagnostics;

/// <summary>
/// What went wrong while the game ran on: an exception in a callback, a missing asset, clip or sound key.
/// Each is counted and written to the fault file; a message repeated many times is written only a few times.
/// </summary>
public sealed class FaultLog
{
    private const int CopiesOfOneMessage = 3;
    private const int MostLines = 500;
    private readonly Dictionary<string, int> seen = [];
    private readonly List<string> messages = [];
    private int linesWritten;

    internal FaultLog(GameLog log) => Log = log;

    private GameLog Log { get; }

    /// <summary>The file that faults are appended to; none keeps them in memory only.</summary>
    public string? FilePath { get; set; }

    public int Count { get; private set; }

    /// <summary>The distinct fault messages, in the order they first happened.</summary>
    public IReadOnlyList<string> Messages => messages;

    public void Report(Exception exception, Component? source)
    {
        var where = source is null ? "" : $" in {source}";
        Report($"{exception.GetType().Name}{where}: {exception.Message}", exception.StackTrace);
    }

    public void Report(string message) => Report(message, null);

    private void Report(string message, string? detail)
    {
        Count++;
        seen.TryGetValue(message, out var copies);
        seen[message] = copies + 1;
        if (copies == 0)
            messages.Add(message);
        var wasEnabled = Log.Enabled;
        Log.Enabled = true;
        Log.Error("Fault: " + message);
        Log.Enabled = wasEnabled;
        if (copies >= CopiesOfOneMessage || FilePath is not { } path)
            return;
        if (linesWritten == MostLines)
        {
            Append(path, "Too many faults: the rest are counted, not written.");
            linesWritten++;
            return;
        }
        if (linesWritten > MostLines)
            return;
        linesWritten++;
        Append(path, detail is null ? message : message + Environment.NewLine + detail);
    }

    private void Append(string path, string text)
    {
        try
        {
            File.AppendAllText(
                path,
                string.Create(CultureInfo.InvariantCulture, $"[fault] {text}{Environment.NewLine}")
            );
        }
        catch (IOException)
        {
            FilePath = null;
        }
        catch (UnauthorizedAccessException)
        {
            FilePath = null;
        }
    }
}
