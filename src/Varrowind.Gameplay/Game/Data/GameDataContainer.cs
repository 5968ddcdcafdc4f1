using System.Text.Json;
using System.Text.Json.Serialization;
using Varrowind.Engine.Diagnostics;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>
/// The whole save: ten slots, the index of the one in use, the slots the player deleted, the rewarded-ad quota, and
/// the settings carried over from a save of the older key-value format. Its fields are the save file's, in order.
/// </summary>
public sealed class GameDataContainer
{
    public const int NumSlots = 10;
    public const string CurrentVersion = "1";

    /// <summary>Its presence in a text marks the container format.</summary>
    public string? ContainerVer = CurrentVersion;

    /// <summary>Slots the player deleted here, so that a copy kept elsewhere does not bring them back.</summary>
    public List<int>? DeletedSlots = [];

    // Carried over from a save of the older format; nothing reads them.
    public bool MusicOn = true;
    public bool SfxOn = true;
    public bool UseJoystick;
    public float ControlsOpacity = 0.5f;
    public bool LowGraphicsMode;
    public string? Language;

    /// <summary>Rewarded ads watched for coins in the current period.</summary>
    public int AdWatchCount;

    /// <summary>Unix seconds at which that period began; 0 when none has.</summary>
    public long AdWatchPeriodStartTimestamp;

    /// <summary>The slot in use, 0 to 9.</summary>
    public int CurrentSlot;

    /// <summary>Required in a text: a container that names no slots at all is not a save.</summary>
    [JsonRequired]
    public GameData?[]? Slots = CreateSlots();

    /// <summary>The slot in use, or none (logged) when the index is out of range.</summary>
    public GameData? GetCurrentSlotData()
    {
        if (IsSlotIndex(CurrentSlot) && Slots is { } slots && CurrentSlot < slots.Length)
            return slots[CurrentSlot];
        Log.Error($"GameDataContainer: Invalid current slot {CurrentSlot}");
        return null;
    }

    /// <summary>That slot; one without data is replaced by a fresh slot first.</summary>
    public GameData? GetSlotData(int slotIndex)
    {
        if (!IsSlotIndex(slotIndex) || Slots is not { } slots || slotIndex >= slots.Length)
        {
            Log.Error($"GameDataContainer: Invalid slot index {slotIndex}");
            return null;
        }
        if (!SlotHasData(slotIndex))
            slots[slotIndex] = new GameData();
        return slots[slotIndex];
    }

    public bool SlotHasData(int slotIndex)
    {
        if (!IsSlotIndex(slotIndex) || Slots is not { } slots || slotIndex >= slots.Length)
        {
            Log.Error($"GameDataContainer: Invalid slot index {slotIndex}, Slots.Length: {Slots?.Length ?? 0}");
            return false;
        }
        return slots[slotIndex] is { HasData: true };
    }

    /// <summary>Makes that slot the one in use, fresh when it has no data; false (logged) for a bad index.</summary>
    public bool SwitchToSlot(int slotIndex)
    {
        if (!IsSlotIndex(slotIndex) || Slots is not { } slots || slotIndex >= slots.Length)
        {
            Log.Error($"GameDataContainer: Invalid slot index {slotIndex}");
            return false;
        }
        CurrentSlot = slotIndex;
        if (!SlotHasData(slotIndex))
            slots[slotIndex] = new GameData();
        return true;
    }

    /// <summary>Empties the slot and remembers that the player deleted it.</summary>
    public void DeleteSlot(int slotIndex)
    {
        if (!IsSlotIndex(slotIndex) || Slots is not { } slots || slotIndex >= slots.Length)
        {
            Log.Error($"GameDataContainer: Invalid slot index {slotIndex}");
            return;
        }
        slots[slotIndex] = new GameData();
        DeletedSlots ??= [];
        if (DeletedSlots.Contains(slotIndex))
            return;
        DeletedSlots.Add(slotIndex);
        Log.Info($"GameDataContainer: Added slot {slotIndex} to deletion tombstone list");
    }

    /// <summary>Forgets that the slot was deleted, since it holds the player's data again.</summary>
    public void ClearDeletedSlot(int slotIndex, string reason)
    {
        if (DeletedSlots?.Remove(slotIndex) == true)
            Log.Info($"GameDataContainer: Removed slot {slotIndex} from deletion tombstone list: {reason}");
    }

    /// <summary>A container migrated from text of the older key-value format; a fresh one when it cannot be read.</summary>
    public static GameDataContainer CreateFromLegacyData(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return new GameDataContainer();
        return LegacyMigrationUtility.Migrate(System.Text.Encoding.UTF8.GetBytes(json));
    }

    public string ToJson() => JsonSerializer.Serialize(this, SaveJson.Default.GameDataContainer);

    /// <summary>
    /// Reads a container from its text and repairs it: missing or null slots become fresh ones, a bad current slot
    /// becomes 0. A text that names no slots at all gives none. Throws on text that is not such a container.
    /// </summary>
    public static GameDataContainer? FromJson(string json)
    {
        var read = JsonSerializer.Deserialize(json, SaveJson.Default.GameDataContainer);
        if (read is not { Slots.Length: > 0 })
            return null;
        read.Repair();
        return read;
    }

    /// <summary>Makes the container whole, keeping every slot that it has.</summary>
    public void Repair()
    {
        var slots = Slots ?? [];
        if (slots.Length < NumSlots)
            Array.Resize(ref slots, NumSlots);
        for (var i = 0; i < slots.Length; i++)
            slots[i] ??= new GameData();
        Slots = slots;
        if (!IsSlotIndex(CurrentSlot))
        {
            Log.Warning($"GameDataContainer: Invalid current slot {CurrentSlot}, using slot 0");
            CurrentSlot = 0;
        }
        DeletedSlots ??= [];
        ContainerVer ??= CurrentVersion;
    }

    /// <summary>Empties the caches of every slot.</summary>
    public void ResetAllCaches()
    {
        foreach (var slot in Slots ?? [])
            slot?.ResetCachedValues();
    }

    private static bool IsSlotIndex(int slotIndex) => slotIndex is >= 0 and < NumSlots;

    private static GameData?[] CreateSlots()
    {
        var slots = new GameData?[NumSlots];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = new GameData();
        return slots;
    }
}
