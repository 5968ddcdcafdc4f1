namespace Varrowind.Engine.Services.Remote;

/// <summary>Where the values that a fetch delivered came from.</summary>
public enum ConfigOrigin
{
    /// <summary>Nothing arrived: the game's own defaults stand.</summary>
    Default,

    /// <summary>The values of an earlier run's fetch, kept on the device.</summary>
    Cached,

    /// <summary>Fresh values from the source.</summary>
    Remote,
}

/// <summary>What the game tells the remote configuration about the player and the application; nothing, so far.</summary>
public sealed record RemoteAttributes;

/// <summary>
/// The remote configuration: initialised and signed in to, anonymously, before a fetch, which reports where its
/// values came from; they are then read by key and type, with the caller's value as the fallback.
/// </summary>
public interface IRemoteConfigService
{
    bool IsInitialized { get; }

    Task InitializeAsync();

    bool IsSignedIn { get; }

    Task SignInAnonymouslyAsync();

    /// <summary>Raised once a fetch is over, with the origin of the values now read.</summary>
    event Action<ConfigOrigin>? FetchCompleted;

    Task FetchConfigsAsync(RemoteAttributes user, RemoteAttributes app);

    bool GetBool(string key, bool fallback);

    int GetInt(string key, int fallback);

    float GetFloat(string key, float fallback);
}
