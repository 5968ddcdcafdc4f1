namespace Varrowind.Engine.Services.Ads;

public enum AdKind
{
    Interstitial,
    Rewarded,
}

/// <summary>
/// An ad network: initialised once with the application's key, told the player's consent and the child flags by
/// metadata, and asked for ad units by their identifiers. Its events come on the main thread.
/// </summary>
public interface IAdNetwork
{
    void SetMetaData(string key, string value);

    void SetConsent(bool consent);

    /// <summary>Whether the network pauses the game while its ad shows.</summary>
    void SetPauseGame(bool pause);

    void Initialize(string applicationKey, Action onSuccess, Action<string> onFailure);

    IAdUnit CreateAd(AdKind kind, string unitId);
}

/// <summary>One ad of a unit: loaded, shown, and telling what happens to it.</summary>
public interface IAdUnit
{
    bool IsReady { get; }

    void Load();

    void Show();

    event Action? LoadFailed;
    event Action? Displayed;
    event Action? DisplayFailed;
    event Action? Closed;

    /// <summary>A rewarded ad's reward is earned: it ran to its end.</summary>
    event Action? Rewarded;
}
