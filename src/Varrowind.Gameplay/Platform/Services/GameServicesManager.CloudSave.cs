using System.Text;
using Varrowind.Engine.Diagnostics;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Platform;

// The cloud copy of the save: the merge after a synchronisation, the upload after a save, and the comparisons that
// decide between them.
public sealed partial class GameServicesManager
{
    private const string MergeLog = "GSM->MergeSlotsFromCloud() ";

    /// <summary>
    /// Offers the local save to the cloud once a synchronisation has succeeded this run: it is uploaded, unless more
    /// slots are ahead in the cloud copy, which then replaces the local save (keeping the local slots that are ahead
    /// of theirs or that the cloud lacks). A forced upload skips the comparison; a manual one says when it is done.
    /// </summary>
    public void SaveToCloud(bool forceUpload, bool isManualSave)
    {
        if (!IsInitialized || !hasSyncedFromCloud || Services is not { } services || DataManager.Me is not { } data)
            return;
        var localJson = data.GetDataJson();
        if (string.IsNullOrEmpty(localJson))
        {
            Log.Error("GSM->SaveToCloud() Local save data is null or empty.");
            return;
        }
        if (forceUpload)
        {
            Log.Info("GSM->SaveToCloud() Force upload - skipping comparison.");
            Upload(services, localJson, isManualSave);
            return;
        }
        var cloudJson = ReadCloudText();
        if (
            !string.IsNullOrEmpty(cloudJson)
            && !CompareAllSlots(localJson, cloudJson)
            && ReplacementFromCloud(localJson, cloudJson) is { } replacement
        )
        {
            Log.Warning("GSM->SaveToCloud() Cloud save has more progress. Restoring from cloud instead.");
            if (!data.SetGameDataFromJson(replacement))
                return;
            ScheduleLocalSave(data);
            ShowMessage(CloudAheadMessage, large: true);
            GameManager.RefreshCoinsUI();
            return;
        }
        Upload(services, localJson, isManualSave);
        Log.Info($"GSM->SaveToCloud() Saved successfully. Json length: {localJson.Length}");
    }

    /// <summary>Stores an empty record under the cloud key; a developer's hook.</summary>
    public void DeleteLocalCloudSaveCache()
    {
        Services?.SetString(CloudSaveKey, "");
        Log.Info("GSM->DeleteLocalCloudSaveCache() Deleted local cache.");
    }

    /// <summary>Compares two saves of the older format and logs which has come further; a developer's hook.</summary>
    public static void Test_CheckSaveDataFromCloud(string cloudText, string localText)
    {
        var (compared, cloudHasMore) = SaveFile.CheckSaveDataFromCloud(
            Encoding.UTF8.GetBytes(cloudText),
            Encoding.UTF8.GetBytes(localText)
        );
        Log.Info($"GSM->Test_CheckSaveDataFromCloud() Compared: {compared}, cloud has more progress: {cloudHasMore}");
    }

    /// <summary>
    /// Merges the cloud slot by slot into the live container. Every slot copied resets the caches, the game
    /// manager's balances with them, so that the next level end cannot write the old balances back.
    /// </summary>
    private void MergeFromCloud()
    {
        if (DataManager.Me is not { } data)
            return;
        var cloudJson = ReadCloudText();
        if (string.IsNullOrEmpty(cloudJson))
        {
            Log.Info("GSM->LoadFromCloud() No cloud save found.");
            return;
        }
        var localJson = data.GetDataJson();
        if (string.IsNullOrEmpty(localJson))
        {
            if (!data.SetGameDataFromJson(cloudJson))
                return;
        }
        else if (!MergeSlotsFromCloud(localJson, cloudJson))
        {
            Log.Info("GSM->LoadFromCloud() Local save is up to date.");
            return;
        }
        ScheduleLocalSave(data);
        ShowMessage(RestoredMessage, large: false);
        GameManager.RefreshCoinsUI();
    }

    /// <summary>
    /// Copies into the live container each cloud slot that is ahead of its local twin, or that exists only in the
    /// cloud and was not deleted here; whether any was copied.
    /// </summary>
    public bool MergeSlotsFromCloud(string? localJson, string? cloudJson)
    {
        if (string.IsNullOrEmpty(localJson) || string.IsNullOrEmpty(cloudJson))
            return false;
        var local = CloudSaveUtility.ParseToContainer(localJson);
        var cloud = CloudSaveUtility.ParseToContainer(cloudJson);
        var live = DataManager.Me?.GetContainer();
        if (local is null || cloud is null || live is null)
        {
            Log.Error("GSM->MergeSlotsFromCloud() Failed to parse containers");
            return false;
        }
        var changed = false;
        for (var slot = 0; slot < GameDataContainer.NumSlots; slot++)
        {
            var localHas = local.SlotHasData(slot);
            var cloudHas = cloud.SlotHasData(slot);
            if (!cloudHas)
                continue;
            if (!localHas)
            {
                if (local.DeletedSlots?.Contains(slot) == true)
                {
                    Log.Info(
                        MergeLog + $"Slot {slot}: Intentionally deleted locally (tombstone). Skipping cloud restore."
                    );
                    continue;
                }
                Log.Info(MergeLog + $"Slot {slot}: Cloud has data, local empty. Using cloud slot.");
                CopySlotData(cloud.GetSlotData(slot), live.GetSlotData(slot));
                changed = true;
                continue;
            }
            var comparison = GameData.CompareProgress(local.GetSlotData(slot), cloud.GetSlotData(slot));
            if (comparison < 0)
            {
                Log.Info(MergeLog + $"Slot {slot}: Cloud has more progress. Updating local slot.");
                CopySlotData(cloud.GetSlotData(slot), live.GetSlotData(slot));
                changed = true;
            }
            else
                Log.Info(
                    MergeLog
                        + $"Slot {slot}: "
                        + (
                            comparison > 0
                                ? "Local has more progress. Keeping local."
                                : "Equal progress. Keeping local."
                        )
                );
        }
        if (changed)
            DataManager.Me?.ResetCachesAndUnlockSkins();
        Log.Info(MergeLog + $"Merge complete. Changes made: {changed}");
        return changed;
    }

    /// <summary>Makes the destination slot a copy of the source, list by list; nothing when either is missing.</summary>
    public static void CopySlotData(GameData? source, GameData? destination)
    {
        if (source is null || destination is null)
            return;
        destination.BoolKeyValPairs = source.BoolKeyValPairs is { } bools ? [.. bools] : null;
        destination.IntKeyValPairs = source.IntKeyValPairs is { } ints ? [.. ints] : null;
        destination.FloatKeyValPairs = source.FloatKeyValPairs is { } floats ? [.. floats] : null;
        destination.StringKeyValPairs = source.StringKeyValPairs is { } strings ? [.. strings] : null;
        destination.Vector2KeyValPairs = source.Vector2KeyValPairs is { } vectors ? [.. vectors] : null;
        destination.Ver = source.Ver;
        destination.ResetCachedValues();
    }

    /// <summary>Whether the local save is to be kept: it wins at least as many slots as the cloud copy.</summary>
    public static bool CompareAllSlots(string? localJson, string? cloudJson)
    {
        var local = CloudSaveUtility.ParseToContainer(localJson);
        var cloud = CloudSaveUtility.ParseToContainer(cloudJson);
        if (local is null || cloud is null)
        {
            Log.Error("GSM->CompareAllSlots() Failed to parse containers");
            return true;
        }
        var (localWins, cloudWins) = (0, 0);
        for (var slot = 0; slot < GameDataContainer.NumSlots; slot++)
        {
            var comparison = GameData.CompareProgress(local.GetSlotData(slot), cloud.GetSlotData(slot));
            if (comparison > 0)
                localWins++;
            else if (comparison < 0)
                cloudWins++;
        }
        var useLocal = localWins >= cloudWins;
        Log.Info($"GSM->CompareAllSlots() Local wins: {localWins}, Cloud wins: {cloudWins}. Use local: {useLocal}");
        return useLocal;
    }

    /// <summary>
    /// The cloud copy that replaces the local save, except that each local slot ahead of its cloud twin, or holding
    /// data where the cloud's slot is empty, stays, and so does a slot deleted here with its tombstone: a
    /// replacement must cost no progress made only here, nor bring back what the player deleted. None when no
    /// slot would gain by it, so that the local save is uploaded instead.
    /// </summary>
    public static string? ReplacementFromCloud(string localJson, string cloudJson)
    {
        var local = CloudSaveUtility.ParseToContainer(localJson);
        var cloud = CloudSaveUtility.ParseToContainer(cloudJson);
        if (local?.Slots is not { } localSlots || cloud?.Slots is not { } cloudSlots)
            return cloudJson;
        var fromCloud = false;
        for (var slot = 0; slot < GameDataContainer.NumSlots; slot++)
        {
            var deletedHere = local.DeletedSlots?.Contains(slot) == true && !local.SlotHasData(slot);
            var keep =
                deletedHere
                || (
                    local.SlotHasData(slot)
                    && (
                        !cloud.SlotHasData(slot)
                        || GameData.CompareProgress(local.GetSlotData(slot), cloud.GetSlotData(slot)) > 0
                    )
                );
            if (keep)
            {
                Log.Info($"GSM->SaveToCloud() Slot {slot}: ahead here, only here or deleted here. Keeping local slot.");
                cloudSlots[slot] = localSlots[slot];
                if (deletedHere && cloud.DeletedSlots?.Contains(slot) == false)
                    cloud.DeletedSlots.Add(slot);
            }
            else if (
                cloud.SlotHasData(slot)
                && (
                    !local.SlotHasData(slot)
                    || GameData.CompareProgress(local.GetSlotData(slot), cloud.GetSlotData(slot)) < 0
                )
            )
                fromCloud = true;
        }
        return fromCloud ? cloud.ToJson() : null;
    }

    /// <summary>The cloud record as save text: container text as it is, otherwise older text, decoded from Base64
    /// when it is that; empty when there is none.</summary>
    private string ReadCloudText()
    {
        var stored = Services?.GetString(CloudSaveKey) ?? "";
        return DecodeCloudRecord(stored);
    }

    public static string DecodeCloudRecord(string stored)
    {
        if (string.IsNullOrEmpty(stored) || CloudSaveUtility.IsContainerFormat(stored))
            return stored;
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Convert.FromBase64String(stored));
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return stored;
        }
    }

    private void Upload(Engine.Services.Games.IGameServices services, string localJson, bool isManualSave)
    {
        services.SetString(CloudSaveKey, localJson);
        Log.Info($"GSM->SaveToCloud() Stored {localJson.Length} characters under {CloudSaveKey}.");
        manualSavePending |= isManualSave;
        SynchronizeCloudSave(SynchronizeMode.Save);
    }

    private static void ScheduleLocalSave(DataManager data)
    {
        if (!data.IsSavePending)
            data.Save(false);
    }
}
