namespace Varrowind.Engine.Services.Games;

/// <summary>Where the player stands with the game services.</summary>
public enum SignInStatus
{
    SignedOut,
    SignedIn,
}

/// <summary>An achievement as the services keep it: unlocked once its progress reached 100 percent.</summary>
public sealed record AchievementState(string Id, double Progress, DateTime? UnlockedUtc)
{
    public bool IsUnlocked => Progress >= 100;
}

/// <summary>One player's best score on a leaderboard; <see cref="IsLocalPlayer"/> marks this device's player.</summary>
public sealed record LeaderboardEntry(string PlayerId, string PlayerName, long Score, DateTime ReportedUtc)
{
    public bool IsLocalPlayer { get; init; }
}

/// <summary>
/// The platform's game services: signing the player in, a cloud key-value store of strings that is synchronised on
/// request, achievements reported by percent of progress, and leaderboards of best scores. Every event and callback
/// may arrive on a worker thread; the game takes them over to its own thread.
/// </summary>
public interface IGameServices
{
    /// <summary>Whether the services can be had on this device at all.</summary>
    bool IsAvailable { get; }

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's name; empty while signed out.</summary>
    string PlayerName { get; }

    /// <summary>Starts a sign-in; <see cref="SignInStatusChanged"/> tells how it went.</summary>
    void Authenticate();

    /// <summary>The new status, and the error when the change is a failed sign-in.</summary>
    event Action<SignInStatus, string?>? SignInStatusChanged;

    /// <summary>The cloud's user changed: another account's store now stands behind the keys.</summary>
    event Action? CloudUserChanged;

    /// <summary>A synchronisation brought values that another device wrote: the reason and the keys.</summary>
    event Action<string, IReadOnlyList<string>>? CloudDataChanged;

    /// <summary>A synchronisation ended: whether it reached the cloud.</summary>
    event Action<bool>? SynchronizeCompleted;

    /// <summary>The value last read from or written to the cloud under the key; empty when none.</summary>
    string GetString(string key);

    /// <summary>Keeps the value for the key; the next synchronisation carries it to the cloud.</summary>
    void SetString(string key, string value);

    /// <summary>Sends what was set since the last synchronisation and takes in what the cloud holds.</summary>
    void Synchronize();

    /// <summary>Reports progress in percent; the callback gets the error, or none on success.</summary>
    void ReportAchievementProgress(string achievementId, double percent, Action<string?> completed);

    /// <summary>Reports a score; a leaderboard keeps each player's best. The callback gets the error, or none.</summary>
    void ReportScore(string leaderboardId, long score, Action<string?> completed);

    /// <summary>The achievements that have progress, as the cloud holds them.</summary>
    Task<IReadOnlyList<AchievementState>> LoadAchievementsAsync();

    /// <summary>The leaderboard's entries, best first.</summary>
    Task<IReadOnlyList<LeaderboardEntry>> LoadScoresAsync(string leaderboardId);
}
