namespace Varrowind.Engine.Diagnostics;

/// <summary>The current game's log.</summary>
public static class Log
{
    public static void Info(string message) => Runtime.Current.Log.Info(message);

    public static void Warning(string message) => Runtime.Current.Log.Warning(message);

    public static void Error(string message) => Runtime.Current.Log.Error(message);

    /// <summary>A fault: counted and written to the fault file, even with the log switched off.</summary>
    public static void Fault(string message) => Runtime.Current.Faults.Report(message);
}
