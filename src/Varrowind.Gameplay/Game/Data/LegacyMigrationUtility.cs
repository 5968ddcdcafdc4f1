using System.Diagnostics.CodeAnalysis;
using Varrowind.Engine.Diagnostics;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>
/// Brings a save of the older key-value format into a container: every key lands in slot 0 with its type, and the
/// old system settings are copied to the container's own fields as well.
/// </summary>
public static class LegacyMigrationUtility
{
    /// <summary>Keys of the older format that described its own container; they are not the player's.</summary>
    private const string ContainerKeyPrefix = "Container.";

    /// <summary>The migrated container; a fresh one when the bytes are not a save of the older format.</summary>
    public static GameDataContainer Migrate(ReadOnlySpan<byte> bytes) =>
        TryMigrate(bytes, out var container) ? container : new GameDataContainer();

    /// <summary>False, and no container, when the bytes are empty or not a save of the older format.</summary>
    public static bool TryMigrate(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out GameDataContainer? container)
    {
        container = null;
        if (bytes.IsEmpty)
        {
            Log.Warning("LegacyMigrationUtility: No legacy data to migrate");
            return false;
        }
        if (!LegacyKeyValueReader.TryOpen(bytes, out var reader, out var problem))
        {
            Log.Warning("LegacyMigrationUtility: Failed to open legacy data: " + problem);
            return false;
        }
        container = new GameDataContainer();
        var slot = new GameData();
        var migrated = 0;
        foreach (var key in reader.Keys)
        {
            if (key.StartsWith(ContainerKeyPrefix, StringComparison.Ordinal))
                continue;
            if (reader.TryGetBool(key, out var b))
                slot.SetBool(key, b);
            else if (reader.TryGetInt(key, out var i))
                slot.SetInt(key, i);
            else if (reader.TryGetLong(key, out var l))
                slot.SetInt(key, unchecked((int)l));
            else if (reader.TryGetFloat(key, out var f))
                slot.SetFloat(key, f);
            else if (reader.TryGetString(key, out var s))
                slot.SetString(key, s);
            else if (reader.TryGetVector2(key, out var v))
                slot.SetVector2(key, v);
            else
                continue;
            migrated++;
        }
        slot.ResetCachedValues();
        var slots = container.Slots ?? new GameData?[GameDataContainer.NumSlots];
        slots[0] = slot;
        container.Slots = slots;
        container.CurrentSlot = 0;
        CopySystemSettings(reader, container);
        Log.Info($"LegacyMigrationUtility: Migrated {migrated} keys into slot 0");
        return true;
    }

    /// <summary>
    /// Copies the old system settings that the text holds to the container's fields. A setting that holds a value of
    /// another kind is not copied and is named in a warning; the others are copied all the same.
    /// </summary>
    private static void CopySystemSettings(LegacyKeyValueReader reader, GameDataContainer container)
    {
        var mistyped = new List<string>();
        if (Read<bool>("Option.Music", reader.TryGetBool, out var music))
            container.MusicOn = music;
        if (Read<bool>("Option.Sfx", reader.TryGetBool, out var sfx))
            container.SfxOn = sfx;
        if (Read<bool>("Joystick.Use", reader.TryGetBool, out var joystick))
            container.UseJoystick = joystick;
        if (Read<float>("Controls.Opacity", reader.TryGetFloat, out var opacity))
            container.ControlsOpacity = opacity;
        if (Read<bool>("Graphics.Low", reader.TryGetBool, out var low))
            container.LowGraphicsMode = low;
        if (Read<string>("Language", reader.TryGetString, out var language))
            container.Language = language;
        if (mistyped.Count > 0)
            Log.Warning(
                "LegacyMigrationUtility: Failed to migrate some system settings: " + string.Join("; ", mistyped)
            );

        bool Read<T>(string key, TryRead<T> tryRead, [MaybeNullWhen(false)] out T value)
        {
            if (tryRead(key, out value))
                return true;
            if (reader.HasKey(key))
                mistyped.Add(key + " holds a value of another type");
            return false;
        }
    }

    private delegate bool TryRead<T>(string key, [MaybeNullWhen(false)] out T value);
}
