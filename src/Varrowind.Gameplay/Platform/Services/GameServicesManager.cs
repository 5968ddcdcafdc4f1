using System.Collections.Concurrent;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services.Games;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game;
using Varrowind.Gameplay.Game.Data;

namespace Varrowind.Gameplay.Platform;

/// <summary>
/// The platform's game services: it signs the player in, keeps one cloud copy of the whole save and merges it into
/// the local save slot by slot after each synchronisation, offers every later save to the cloud, and reports the
/// achievements and the endless leaderboard's score. The services answer on their own threads; their answers are
/// taken over here and acted on in the next frame.
/// </summary>
public sealed partial class GameServicesManager : Component
{
    public const string CloudSaveKey = "Varrowind_Saved_Game_V1";
    public const string NotAvailableMessage = "Not Available.";
    public const string RestoringMessage = "Restoring from cloud...";
    public const string RestoredMessage = "Restored from cloud!";
    public const string CloudAheadMessage = "Cloud save has more progress. Restored from cloud!";
    public const string SavedMessage = "Saved to cloud!";

    /// <summary>Real seconds before a failed synchronisation is tried again.</summary>
    public const float SyncRetrySeconds = 30;

    public enum SynchronizeMode
    {
        SyncOnly = 0,
        Load = 1,
        Save = 2,
    }

    private readonly ConcurrentQueue<Action> answers = new();
    private SynchronizeMode synchronizeMode;
    private bool hasSyncedFromCloud;
    private float nextSyncFromCloud;

    /// <summary>A manual upload waits for its synchronisation before it says that it is saved.</summary>
    private bool manualSavePending;

    private bool subscribed;

    /// <summary>The desktop macOS and television editions sign in as the device's local user, whose answer only
    /// produces a developer's message.</summary>
    private bool isStandaloneAuthentication;
    private GameLog? log;

    public static GameServicesManager? Me => Runtime.Current.Singletons.Get<GameServicesManager>();

    /// <summary>The services; without them the player is never signed in.</summary>
    public IGameServices? Services { get; init; }

    /// <summary>Signed in to the game services.</summary>
    public bool IsInitialized => IsAvailableAndAuthenticated;

    /// <summary>Whether a synchronisation has succeeded this run; uploads wait for it.</summary>
    public bool HasSyncedFromCloud => hasSyncedFromCloud;

    private bool IsAvailableAndAuthenticated
    {
        get
        {
            try
            {
                return Services is { IsAvailable: true, IsAuthenticated: true };
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warning("GameServicesManager: " + e.Message);
                return false;
            }
        }
    }

    /// <summary>Starts the sign-in; the answer comes later.</summary>
    public void Initialize()
    {
        try
        {
            isStandaloneAuthentication =
                PlatformManager.Me is { IsStandaloneOSXVersion: true } or { IsTvOSVersion: true };
            if (Services is { IsAvailable: true } services)
                services.Authenticate();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("GameServicesManager.Initalize: " + e.Message);
            GameManager.ShowGlobalMessage(null, "GameServicesManager.Initalize: " + e.Message);
        }
    }

    /// <summary>Asks the cloud store to synchronise, remembering what to do once it has.</summary>
    public void SynchronizeCloudSave(SynchronizeMode mode)
    {
        if (!IsInitialized || Services is not { } services)
            return;
        synchronizeMode = mode;
        Log.Info($"GSM->SynchronizeCloudSave() called. Sync mode: {mode}");
        services.Synchronize();
    }

    /// <summary>Merges the cloud copy now when a synchronisation has succeeded this run, otherwise after one.</summary>
    public void LoadFromCloud()
    {
        if (!IsInitialized)
            return;
        if (hasSyncedFromCloud)
            MergeFromCloud();
        else
            SynchronizeCloudSave(SynchronizeMode.Load);
    }

    /// <summary>The options screen's restore.</summary>
    public void RestoreGame()
    {
        try
        {
            GameManager.ShowGlobalMessage(RestoringMessage, large: false);
            LoadFromCloud();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameManager.ShowGlobalMessage("Restore exception: " + e.Message, large: false);
        }
    }

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
        // Kept, since the services answer on a worker, where no runtime is current.
        log = Runtime.Current.Log;
    }

    protected override void OnEnable() => Subscribe(true);

    protected override void OnDisable() => Subscribe(false);

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    protected override void Update()
    {
        while (answers.TryDequeue(out var answer))
            answer();
        if (nextSyncFromCloud > 0)
        {
            nextSyncFromCloud -= Time.UnscaledDeltaTime;
            if (nextSyncFromCloud <= 0)
                SynchronizeCloudSave(SynchronizeMode.SyncOnly);
        }
    }

    private void Subscribe(bool on)
    {
        if (Services is not { } services || subscribed == on)
            return;
        subscribed = on;
        Guard(() =>
        {
            if (on)
                services.SignInStatusChanged += OnAuthStatusChange;
            else
                services.SignInStatusChanged -= OnAuthStatusChange;
        });
        Guard(() =>
        {
            if (on)
                services.CloudUserChanged += OnCloudUserChanged;
            else
                services.CloudUserChanged -= OnCloudUserChanged;
        });
        Guard(() =>
        {
            if (on)
                services.CloudDataChanged += OnCloudDataChanged;
            else
                services.CloudDataChanged -= OnCloudDataChanged;
        });
        Guard(() =>
        {
            if (on)
                services.SynchronizeCompleted += OnSynchronizeComplete;
            else
                services.SynchronizeCompleted -= OnSynchronizeComplete;
        });
    }

    private static void Guard(Action subscription)
    {
        try
        {
            subscription();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("GameServicesManager: " + e.Message);
        }
    }

    // The services' events arrive on their threads: each is queued for the next frame.
    private void OnAuthStatusChange(SignInStatus status, string? error) =>
        answers.Enqueue(() =>
        {
            if (!string.IsNullOrEmpty(error))
            {
                Log.Warning("GSM->OnAuthStatusChange() Failed login with error : " + error);
                return;
            }
            if (isStandaloneAuthentication)
            {
                GameManager.ShowGlobalMessage(
                    null,
                    $"Standalone authentication succeeded: {status == SignInStatus.SignedIn}"
                );
                return;
            }
            if (status != SignInStatus.SignedIn)
                return;
            SynchronizeCloudSave(SynchronizeMode.SyncOnly);
            Log.Info("GSM->OnAuthStatusChange() Local player: " + Services?.PlayerName);
        });

    private void OnCloudUserChanged() => log?.Info("GSM->OnCloudUserChanged()");

    private void OnCloudDataChanged(string reason, IReadOnlyList<string> keys) =>
        log?.Info($"GSM->OnCloudDataChanged() Reason: {reason}, keys: {string.Join(", ", keys)}");

    private void OnSynchronizeComplete(bool success) => answers.Enqueue(() => SynchronizeCompleted(success));

    private void SynchronizeCompleted(bool success)
    {
        Log.Info($"GSM->OnSynchronizeComplete() status: {success}. Sync mode: {synchronizeMode}");
        if (!success)
        {
            Log.Warning("GSM->OnSynchronizeComplete() Synchronize failed.");
            nextSyncFromCloud = SyncRetrySeconds;
            return;
        }
        hasSyncedFromCloud = true;
        // A synchronisation sends whatever was stored since the last one that succeeded, a manual upload with it.
        if (manualSavePending)
        {
            manualSavePending = false;
            ShowMessage(SavedMessage, large: false);
        }
        switch (synchronizeMode)
        {
            case SynchronizeMode.Save:
                if (DataManager.Me?.GetContainer() is { DeletedSlots.Count: > 0 } container)
                {
                    Log.Info(
                        $"GSM->OnSynchronizeComplete() Clearing {container.DeletedSlots.Count} deletion tombstones after successful upload."
                    );
                    container.DeletedSlots.Clear();
                }
                break;
            case SynchronizeMode.Load:
                Log.Info("GSM->OnSynchronizeComplete() Loading from cloud.");
                MergeFromCloud();
                break;
            default:
                MergeFromCloud();
                break;
        }
    }

    private static void ShowMessage(string text, bool large) => GameManager.ShowGlobalMessage(text, large);
}
