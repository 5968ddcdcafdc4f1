using System.Text;
using Varrowind.Engine.Diagnostics;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>Tells the save's container text from older text and reads either into a container.</summary>
public static class CloudSaveUtility
{
    private const string ContainerMark = "\"ContainerVer\"";

    /// <summary>The text names the container's version field, in its JSON quotes.</summary>
    public static bool IsContainerFormat(string? json) =>
        !string.IsNullOrEmpty(json) && json.Contains(ContainerMark, StringComparison.Ordinal);

    /// <summary>
    /// The container that the text holds, with empty caches, or none (logged): container text is read as it is,
    /// other text as a save of the older key-value format, and text that is neither gives none.
    /// </summary>
    public static GameDataContainer? ParseToContainer(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            if (IsContainerFormat(json))
            {
                if (GameDataContainer.FromJson(json) is { } parsed)
                {
                    parsed.ResetAllCaches();
                    return parsed;
                }
                Log.Error("CloudSaveUtility->ParseToContainer() Invalid container format");
                return null;
            }
            Log.Info("CloudSaveUtility->ParseToContainer() Not in the container format, migrating legacy data.");
            if (LegacyMigrationUtility.TryMigrate(Encoding.UTF8.GetBytes(json), out var migrated))
            {
                Log.Info("CloudSaveUtility->ParseToContainer() Migration complete.");
                return migrated;
            }
            Log.Error("CloudSaveUtility->ParseToContainer() Migration failed.");
            return null;
        }
        catch (Exception e) when (SaveFaults.IsUnreadableText(e))
        {
            Log.Error("CloudSaveUtility->ParseToContainer() Error: " + e.Message);
            return null;
        }
    }
}
