using System.Text;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Platform;

namespace Varrowind.Gameplay.Game.Data;

// Writing the save: a delayed write after each request, the backup now and then, what a quit leaves unsaved, and the
// preferences when the platform asks for them.
public sealed partial class DataManager
{
    /// <summary>The backup is written here first, then moved over it.</summary>
    public const string SAVE_FILE_BACKUP_TEMP = "data.json.bak.tmp";

    /// <summary>Game seconds between two looks at whether the platform asked for the preferences to be written.</summary>
    public const float PLAYER_PREFS_CHECK_INTERVAL = 10;

    /// <summary>Real seconds until the pending write; 0 or less when none is pending.</summary>
    private float nextSaveTime;

    /// <summary>Whether the pending write is offered to the cloud: the latest request decides.</summary>
    private bool saveToCloud;

    /// <summary>Real seconds until the next copy to the backup.</summary>
    private float nextBackupTime = BACKUP_INTERVAL;

    /// <summary>Game seconds since the last look at the platform's request to write the preferences.</summary>
    private float nextPlayerPrefsCheckTime;

    /// <summary>The text that the save file holds as far as this program knows; none when unknown.</summary>
    private string? lastWrittenJson;

    /// <summary>Set when the developer deleted the files, so that a quit does not write them back; a later request or
    /// write clears it.</summary>
    private bool keepFilesDeleted;

    /// <summary>Whether a write is waiting for its delay.</summary>
    public bool IsSavePending => nextSaveTime > 0;

    /// <summary>
    /// Asks for a write in a few seconds of real time; a request while one is pending does not move it, but its
    /// cloud flag replaces the pending one.
    /// </summary>
    public void Save(bool saveToCloud)
    {
        if (nextSaveTime <= 0)
            nextSaveTime = SAVE_DELAY;
        this.saveToCloud = saveToCloud;
        keepFilesDeleted = false;
    }

    /// <summary>Writes now with a forced cloud upload, cancelling a pending write.</summary>
    public void SaveAndForceUploadToCloud()
    {
        SaveInternal(saveToCloud: true, forceUploadToCloud: true);
        nextSaveTime = 0;
    }

    /// <summary>
    /// On a clean quit: writes a pending write at once, and any change made since the last write, unless the
    /// developer deleted the files since the last request.
    /// </summary>
    public void OnApplicationQuit()
    {
        if (container is null || keepFilesDeleted)
            return;
        if (IsSavePending || container.ToJson() != lastWrittenJson)
            SaveInternal(saveToCloud: false, forceUploadToCloud: false);
        nextSaveTime = 0;
    }

    /// <summary>Deletes the save and its backup; the container in memory stays.</summary>
    public void DebugDelete()
    {
        keepFilesDeleted = true;
        if (!HasFolder)
            return;
        try
        {
            foreach (var path in (string[])[PathOf(SAVE_FILE_NAME), PathOf(SAVE_FILE_BACKUP)])
            {
                if (!File.Exists(path))
                    continue;
                File.Delete(path);
                Log.Info("DataManager: Deleted file " + path);
            }
            lastWrittenJson = null;
        }
        catch (Exception e) when (SaveFaults.IsFileFailure(e))
        {
            Log.Error("DataManager: Delete() Error: " + e.Message);
        }
    }

    protected override void LateUpdate()
    {
        if (nextSaveTime > 0)
        {
            nextSaveTime -= Time.UnscaledDeltaTime;
            if (nextSaveTime <= 0)
            {
                nextSaveTime = 0;
                SaveInternal(saveToCloud, forceUploadToCloud: false);
            }
        }
        if (HasLoaded && container is not null)
        {
            nextBackupTime -= Time.UnscaledDeltaTime;
            if (nextBackupTime <= 0)
            {
                CreateBackup();
                nextBackupTime = BACKUP_INTERVAL;
            }
        }
        nextPlayerPrefsCheckTime += Time.DeltaTime;
        if (nextPlayerPrefsCheckTime > PLAYER_PREFS_CHECK_INTERVAL)
        {
            nextPlayerPrefsCheckTime = 0;
            SavePreferencesWhenAsked();
        }
    }

    /// <summary>Writes the preferences when the platform asked for it; a write that the disk refuses is tried again
    /// at the next look.</summary>
    private void SavePreferencesWhenAsked()
    {
        if (PlatformManager.Me is not { PlayerPrefsSave: true } platform)
            return;
        platform.PlayerPrefsSave = false;
        try
        {
            Preferences?.Save();
        }
        catch (Exception e) when (SaveFaults.IsFileFailure(e))
        {
            platform.PlayerPrefsSave = true;
            Log.Error("DataManager: Preferences save failed: " + e.Message);
        }
    }

    /// <summary>
    /// Writes the container to the save file, then, when asked, offers it to the cloud: forced after a slot
    /// deletion, so that the cloud copy loses the slot too.
    /// </summary>
    private void SaveInternal(bool saveToCloud, bool forceUploadToCloud)
    {
        if (container is null)
        {
            Log.Error("DataManager: Cannot save null container");
            return;
        }
        var json = container.ToJson();
        Log.Info("DataManager: Save() Game data json: " + json);
        if (!HasFolder)
            lastWrittenJson = json;
        else if (AtomicWriteToFile(PathOf(SAVE_FILE_NAME), PathOf(SAVE_FILE_TEMP), Encoding.UTF8.GetBytes(json)))
        {
            lastWrittenJson = json;
            keepFilesDeleted = false;
        }
        if (saveToCloud)
            GameServicesManager.Me?.SaveToCloud(forceUploadToCloud, isManualSave: false);
    }

    /// <summary>Copies the save over the backup, except while the hero is under the player's control.</summary>
    private void CreateBackup()
    {
        if (GameManager.Me is { IsInGameplayMode: true } || !HasFolder)
            return;
        var savePath = PathOf(SAVE_FILE_NAME);
        try
        {
            if (!File.Exists(savePath))
                return;
            var bytes = File.ReadAllBytes(savePath);
            if (AtomicWriteToFile(PathOf(SAVE_FILE_BACKUP), PathOf(SAVE_FILE_BACKUP_TEMP), bytes))
                Log.Info("DataManager: Backup created");
        }
        catch (Exception e) when (SaveFaults.IsFileFailure(e))
        {
            Log.Error("DataManager: Backup creation failed: " + e.Message);
        }
    }

    /// <summary>
    /// Writes the bytes whole to the temporary file, flushes them to the disk, then moves the file over the target
    /// in one step. On any failure the target stays as it was and the temporary file is removed.
    /// </summary>
    private bool AtomicWriteToFile(string path, string temporaryPath, byte[] contents)
    {
        if (!TrySetAside(path))
        {
            Log.Error("DataManager: Atomic write failed: an unreadable file at " + path + " is kept");
            return false;
        }
        try
        {
            AtomicFile.WriteAllBytes(path, contents, temporaryPath);
            Log.Info("DataManager: Atomic save successful");
            return true;
        }
        catch (Exception e) when (SaveFaults.IsFileFailure(e))
        {
            Log.Error("DataManager: Atomic write failed: " + e.Message);
            return false;
        }
    }
}
