using System.Collections;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services.Remote;

namespace Varrowind.Gameplay.Platform;

/// <summary>
/// Fetches the remote configuration once a run, as soon as it wakes, and raises a flag once values other than the
/// built-in defaults can be read: fresh ones, or those kept from an earlier run. The platform manager looks at the
/// flag and applies them. Each step waits off the main thread and goes on from the main thread.
/// </summary>
public sealed class RemoteSettingsManager : Component
{
    public static readonly RemoteAttributes userAttributes = new();
    public static readonly RemoteAttributes appAttributes = new();

    private volatile bool isRemoteSettingsUpdated;
    private GameLog? log;
    private Task? step;

    public static RemoteSettingsManager? Me => Runtime.Current.Singletons.Get<RemoteSettingsManager>();

    /// <summary>The remote configuration; without one the defaults stand for the run.</summary>
    public IRemoteConfigService? Service { get; init; }

    /// <summary>Values of the server, fresh or kept, can be read; it never clears.</summary>
    public bool IsRemoteSettingsUpdated => isRemoteSettingsUpdated;

    protected override void Awake()
    {
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
        // Kept, since the fetch ends on a worker, where no runtime is current.
        log = Runtime.Current.Log;
        if (Service is not null)
            StartRoutine(Fetch(Service));
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Clear(this);

    private IEnumerator Fetch(IRemoteConfigService service)
    {
        if (!service.IsInitialized)
            if (!Completed(service.InitializeAsync(), out var initializing))
                yield return initializing;
        if (Failed("initialising"))
            yield break;
        if (!service.IsSignedIn)
            if (!Completed(service.SignInAnonymouslyAsync(), out var signingIn))
                yield return signingIn;
        if (Failed("signing in"))
            yield break;
        service.FetchCompleted -= OnFetchCompleted;
        service.FetchCompleted += OnFetchCompleted;
        if (!Completed(service.FetchConfigsAsync(userAttributes, appAttributes), out var fetching))
            yield return fetching;
        Failed("fetching");
    }

    /// <summary>Whether the task is over already; otherwise a wait for it.</summary>
    private bool Completed(Task task, out IWait wait)
    {
        step = task;
        wait = Wait.Until(() => task.IsCompleted);
        return task.IsCompleted;
    }

    /// <summary>A step that threw is logged once, and nothing is tried again.</summary>
    private bool Failed(string what)
    {
        if (step is not { IsFaulted: true } failed)
            return false;
        log?.Warning("Remote settings failed while " + what + ": " + failed.Exception?.GetBaseException().Message);
        return true;
    }

    /// <summary>Called where the fetch ends, on a worker; it only logs and raises the flag.</summary>
    private void OnFetchCompleted(ConfigOrigin origin)
    {
        switch (origin)
        {
            case ConfigOrigin.Default:
                log?.Warning("Remote settings: none arrived, so the built-in defaults stay.");
                break;
            case ConfigOrigin.Cached:
                log?.Warning("Remote settings: none arrived, so those kept from an earlier start are used.");
                isRemoteSettingsUpdated = true;
                break;
            case ConfigOrigin.Remote:
                log?.Warning("Remote settings: new values arrived.");
                isRemoteSettingsUpdated = true;
                break;
        }
    }
}
