using System.Text;
using Varrowind.Engine.Diagnostics;

namespace Varrowind.Gameplay.Game.Data;

// Reading the save: the file, its backup, a save of the older format, or a fresh container.
public sealed partial class DataManager
{
    /// <summary>An unreadable save or backup is moved to its name plus this, so that nothing overwrites it.</summary>
    public const string UNREADABLE_SUFFIX = ".unreadable";

    private const string FailedLoadMessage = "DataManager: Failed to load data, creating default container";

    /// <summary>Unreadable files that could not be moved aside yet; nothing is written over them.</summary>
    private readonly HashSet<string> unreadableFiles = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads the save with its fallbacks; a container is in place before and after. A save that loads from the
    /// backup or from the older format is written back as the save a few seconds later.
    /// </summary>
    public void Load()
    {
        container ??= new GameDataContainer();
        if (!HasFolder)
            return;
        try
        {
            var savePath = PathOf(SAVE_FILE_NAME);
            var backupPath = PathOf(SAVE_FILE_BACKUP);
            var anyFound = File.Exists(savePath) || File.Exists(backupPath);
            if (File.Exists(savePath))
            {
                if (TryLoadFromFile(savePath))
                    return;
                Log.Warning("DataManager: Main save file corrupted or failed to load. Trying backup...");
                SetAside(savePath);
            }
            if (File.Exists(backupPath))
            {
                if (TryLoadFromFile(backupPath))
                {
                    Save(false);
                    return;
                }
                Log.Warning("DataManager: Backup file also failed to load.");
                SetAside(backupPath);
            }
            var legacyPath = PathOf(LEGACY_SAVE_FILE_NAME);
            if (File.Exists(legacyPath))
                LoadLegacyFile(legacyPath);
            else if (anyFound)
                Log.Warning(FailedLoadMessage);
            else
                Log.Info("DataManager: No save file found, starting with a fresh save");
        }
        catch (Exception e) when (SaveFaults.IsFileFailure(e))
        {
            Log.Error("DataManager: Load() Error: " + e.Message);
        }
    }

    /// <summary>
    /// Replaces the container from text: the container format, or a save of the older format, which is then written
    /// in the container format a few seconds later. On failure the container in place stays as it was.
    /// </summary>
    public bool SetGameDataFromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Warning("DataManager: Empty JSON string");
            return false;
        }
        if (CloudSaveUtility.IsContainerFormat(json))
        {
            GameDataContainer? parsed;
            try
            {
                parsed = GameDataContainer.FromJson(json);
            }
            catch (Exception e) when (SaveFaults.IsUnreadableText(e))
            {
                Log.Error("DataManager: Error parsing container JSON: " + e.Message);
                return false;
            }
            if (parsed is null)
            {
                Log.Warning("DataManager: Failed to load data, keeping the current container");
                return false;
            }
            container = parsed;
            Log.Info("DataManager: Loaded container format save data");
            ResetCachesAndUnlockSkins();
            return true;
        }
        if (!LegacyMigrationUtility.TryMigrate(Encoding.UTF8.GetBytes(json), out var migrated))
        {
            Log.Warning("DataManager: Failed to load data, keeping the current container");
            return false;
        }
        container = migrated;
        var slot0 = migrated.GetSlotData(0);
        Log.Info(
            $"DataManager: Migrated legacy save data, coins: {slot0?.GetInt(GameManager.CoinsKey, 0, false).value}"
                + $", max world: {slot0?.GetInt(GameManager.MaxWorldKey, 1, false).value}"
        );
        ResetCachesAndUnlockSkins();
        Save(false);
        return true;
    }

    private bool TryLoadFromFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (SaveFaults.IsFileFailure(e))
        {
            Log.Error("DataManager: Error loading file " + path + ": " + e.Message);
            return false;
        }
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("DataManager: File at " + path + " is empty");
            return false;
        }
        Log.Info("DataManager: Loaded json from path " + path);
        if (SetGameDataFromJson(text))
        {
            lastWrittenJson = path == PathOf(SAVE_FILE_NAME) ? text : null;
            return true;
        }
        Log.Warning("DataManager: Failed to parse save file at " + path);
        return false;
    }

    /// <summary>
    /// Migrates the older save, or starts fresh when it is not one; either is written as the save a few seconds
    /// later. A file that cannot be read at all is a failed load, so that the next start tries it again.
    /// </summary>
    private void LoadLegacyFile(string legacyPath)
    {
        var bytes = File.ReadAllBytes(legacyPath);
        if (LegacyMigrationUtility.TryMigrate(bytes, out var migrated))
        {
            container = migrated;
            Log.Info("DataManager: Migrated the legacy save " + legacyPath);
        }
        else
        {
            container = new GameDataContainer();
            Log.Warning(FailedLoadMessage);
        }
        ResetCachesAndUnlockSkins();
        Save(false);
    }

    /// <summary>
    /// Moves an unreadable file to a name of its own, numbered when that is taken. If the move fails, nothing is
    /// written over the file until a later move succeeds.
    /// </summary>
    private void SetAside(string path)
    {
        unreadableFiles.Add(path);
        TrySetAside(path);
    }

    /// <summary>True when nothing unreadable stands at the path any more.</summary>
    private bool TrySetAside(string path)
    {
        if (!unreadableFiles.Contains(path))
            return true;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > 0)
            {
                var aside = path + UNREADABLE_SUFFIX;
                for (var n = 2; File.Exists(aside); n++)
                    aside = $"{path}{UNREADABLE_SUFFIX}.{n}";
                File.Move(path, aside);
                Log.Warning("DataManager: Set the unreadable file " + path + " aside as " + aside);
            }
            unreadableFiles.Remove(path);
            return true;
        }
        catch (Exception e) when (SaveFaults.IsFileFailure(e))
        {
            Log.Error("DataManager: Cannot set the unreadable file " + path + " aside: " + e.Message);
            return false;
        }
    }

    private string PathOf(string fileName) => Path.Combine(SAVE_FOLDER, fileName);
}
