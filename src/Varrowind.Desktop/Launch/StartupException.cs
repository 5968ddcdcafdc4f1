namespace Varrowind.Desktop.Launch;

/// <summary>Why the game cannot start, in one line for the person who started it: no display, a folder it cannot write.</summary>
internal sealed class StartupException(string message) : Exception(message);
