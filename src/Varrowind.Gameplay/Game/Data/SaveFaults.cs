using System.Security;
using System.Text.Json;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>The failures that the save expects and survives; anything else is a fault of the program.</summary>
internal static class SaveFaults
{
    /// <summary>The disk refused: missing, full, read-only, locked or not allowed.</summary>
    public static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException;

    /// <summary>The text is not a container: bad JSON, values of the wrong kind or out of range.</summary>
    public static bool IsUnreadableText(Exception e) =>
        e is JsonException or FormatException or OverflowException or NotSupportedException or ArgumentException;
}
