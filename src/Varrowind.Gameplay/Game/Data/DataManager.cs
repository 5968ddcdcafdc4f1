using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>
/// Owns the save for the life of the program: loads it at start-up with its fallbacks (the save file, its backup, a
/// save of the older format, a fresh container), hands out the slot in use, writes the file a few seconds after a
/// request, copies it to the backup now and then outside play, and offers the slot operations of the slot chooser.
/// Without a save folder the save lives in memory only.
/// </summary>
public sealed partial class DataManager : Component
{
    public const string SAVE_FILE_NAME = "data.json";
    public const string SAVE_FILE_TEMP = "data.json.tmp";
    public const string SAVE_FILE_BACKUP = "data.json.bak";

    /// <summary>A save of the older key-value format: read once to migrate it, never written.</summary>
    public const string LEGACY_SAVE_FILE_NAME = "gameplay.sav";

    /// <summary>Real seconds between a save request and the write.</summary>
    public const float SAVE_DELAY = 3;

    /// <summary>Real seconds between two copies of the save to the backup.</summary>
    public const float BACKUP_INTERVAL = 30;

    private GameDataContainer? container;

    /// <summary>The folder of the save files, taken from <see cref="SaveFolder"/> when the manager wakes.</summary>
    private string SAVE_FOLDER = "";

    public static DataManager? Me => Runtime.Current.Singletons.Get<DataManager>();

    /// <summary>The data folder, where the save files go; empty keeps the save in memory only.</summary>
    public string SaveFolder { get; init; } = "";

    /// <summary>The player's preferences, which the manager writes when the platform asks; none in tests and tools.</summary>
    public PreferenceStore? Preferences { get; init; }

    /// <summary>The wall clock in UTC, for the dates that the save keeps; the program's start-up gives it.</summary>
    public Func<DateTime> UtcNow { get; init; } = static () => DateTime.MinValue;

    /// <summary>Set once the first load has finished.</summary>
    public bool HasLoaded { get; private set; }

    /// <summary>The slot in use; none without a container.</summary>
    public IGameData? Data => container?.GetCurrentSlotData();

    private bool HasFolder => SAVE_FOLDER.Length > 0;

    /// <summary>Brings up the save: a fresh container, the save folder made when missing, then the load.</summary>
    public void Initialize()
    {
        // A second start-up would put a fresh load over changes that are not written yet.
        if (HasLoaded)
            return;
        container = new GameDataContainer();
        if (HasFolder && !Directory.Exists(SAVE_FOLDER))
        {
            Log.Info("DataManager: Save folder doesn't exist. Creating " + SAVE_FOLDER + ".");
            try
            {
                Directory.CreateDirectory(SAVE_FOLDER);
            }
            catch (Exception e) when (SaveFaults.IsFileFailure(e))
            {
                Log.Error("DataManager: Cannot create the save folder: " + e.Message);
            }
        }
        Load();
        HasLoaded = true;
    }

    public GameDataContainer? GetContainer() => container;

    /// <summary>The container as compact JSON; none without a container.</summary>
    public string? GetDataJson() => container?.ToJson();

    public int GetCurrentSlot() => container?.CurrentSlot ?? 0;

    public bool SlotHasData(int slotIndex) => container?.SlotHasData(slotIndex) ?? false;

    public GameData? GetSlotData(int slotIndex) => container?.GetSlotData(slotIndex);

    /// <summary>Replaces the whole container; the write that follows is offered to the cloud.</summary>
    public void ReplaceGameData(GameDataContainer? newContainer)
    {
        if (newContainer is null)
        {
            Log.Error("DataManager: Cannot replace with null container");
            return;
        }
        newContainer.Repair();
        container = newContainer;
        ResetCachesAndUnlockSkins();
        Save(true);
        Log.Info("DataManager: Game data replaced");
    }

    /// <summary>Makes another slot the one in use, writing the old state first when asked.</summary>
    public void SwitchToSlot(int slotIndex, bool save)
    {
        if (container is null)
        {
            Log.Error("DataManager: Container is null");
            return;
        }
        if (save)
            Save(false);
        if (!container.SwitchToSlot(slotIndex))
            return;
        container.ClearDeletedSlot(slotIndex, "user switched to it");
        ResetCachesAndUnlockSkins();
        Log.Info($"DataManager: Switched to slot {slotIndex}");
    }

    /// <summary>Empties the slot and writes the whole container at once; the slot in use stays so, empty.</summary>
    public void DeleteSlot(int slotIndex)
    {
        if (container is null)
        {
            Log.Error("DataManager: Container is null");
            return;
        }
        container.DeleteSlot(slotIndex);
        SaveInternal(saveToCloud: true, forceUploadToCloud: true);
        nextSaveTime = 0;
        Log.Info($"DataManager: Deleted slot {slotIndex}");
    }

    /// <summary>Copies the slot into the lowest slot without data and gives that index; -1 when it cannot.</summary>
    public int DuplicateSlot(int sourceSlotIndex)
    {
        if (container is null)
            Load();
        if (container is null)
            return -1;
        var target = -1;
        for (var i = 0; i < GameDataContainer.NumSlots && target < 0; i++)
            if (!container.SlotHasData(i))
                target = i;
        if (target < 0 || !container.SlotHasData(sourceSlotIndex))
            return -1;
        if (
            container.GetSlotData(sourceSlotIndex) is not { } source
            || GameData.FromJson(source.ToJson()) is not { } copy
            || container.Slots is not { } slots
        )
            return -1;
        slots[target] = copy;
        container.ClearDeletedSlot(target, "duplicated data to it");
        Save(true);
        return target;
    }

    /// <summary>Empties the caches of the slot in use.</summary>
    public void ResetCaches() => container?.GetCurrentSlotData()?.ResetCachedValues();

    /// <summary>Empties the slot's caches and the game manager's in-memory balances; it unlocks nothing.</summary>
    public void ResetCachesAndUnlockSkins()
    {
        ResetCaches();
        GameManager.Me?.ResetCachedValues();
    }

    protected override void Awake()
    {
        if (Me is { } existing && existing != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
        // Taken whole now, so that a later change of the working folder cannot move the save.
        SAVE_FOLDER = SaveFolder.Length > 0 ? Path.GetFullPath(SaveFolder) : "";
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);
}
