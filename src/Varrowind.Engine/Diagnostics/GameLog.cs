namespace Varrowind.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// A game's diagnostic log. The game may switch it off; faults are written regardless. The loading worker writes to
/// it as well as the game loop, so lines are taken one at a time.
/// </summary>
public sealed class GameLog
{
    private const int RecentCapacity = 200;
    private readonly Queue<string> recent = new();

    public bool Enabled { get; set; } = true;

    /// <summary>Where enabled lines go besides the recent list: the console of the desktop program, say.</summary>
    public Action<LogLevel, string>? Sink { get; set; }

    /// <summary>A copy of the last lines written, newest last.</summary>
    public IReadOnlyCollection<string> Recent
    {
        get
        {
            lock (recent)
                return recent.ToArray();
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (!Enabled)
            return;
        lock (recent)
        {
            if (recent.Count == RecentCapacity)
                recent.Dequeue();
            recent.Enqueue(message);
            Sink?.Invoke(level, message);
        }
    }
}
