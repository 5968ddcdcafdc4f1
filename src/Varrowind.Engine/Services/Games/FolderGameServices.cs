using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Storage;

namespace Varrowind.Engine.Services.Games;

/// <summary>
/// Game services kept in a folder that stands for the cloud: every install that is given the same folder shares
/// one key-value store, one set of achievements and one set of leaderboards. Each file is replaced whole
/// (<see cref="AtomicFile"/>) under a lock file, so that two installs never mix their writes. All disk work runs on
/// one worker, in the order asked; a folder that is missing is made, and one that cannot be written or holds rubbish
/// fails the operation (logged) and changes nothing, so the caller's data stays as it is.
/// </summary>
public sealed class FolderGameServices : IGameServices
{
    public const string KeyValueFile = "keyvalue.json";
    public const string AchievementsFile = "achievements.json";
    public const string LeaderboardsFile = "leaderboards.json";
    public const string LockFile = ".lock";

    /// <summary>How long an operation waits for another install to release the lock before it fails.</summary>
    public static readonly TimeSpan LockTimeout = TimeSpan.FromSeconds(2);

    private readonly string folder;
    private readonly GameLog log;
    private readonly object gate = new();
    private readonly Dictionary<string, string> cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> unsent = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> unsentProgress = new(StringComparer.Ordinal);
    private Task queue = Task.CompletedTask;
    private volatile bool authenticated;
    private Timer? pulling;
    private DateTime lastPulled;

    /// <param name="folder">The shared folder that stands for the cloud.</param>
    /// <param name="playerId">This install's player, the same from start to start.</param>
    /// <param name="playerName">The name that the leaderboards show for this player.</param>
    public FolderGameServices(string folder, string playerId, string playerName, GameLog log)
    {
        this.folder = Path.GetFullPath(folder);
        PlayerId = playerId;
        this.playerName = string.IsNullOrWhiteSpace(playerName) ? "Player" : playerName;
        this.log = log;
    }

    private readonly string playerName;

    public string PlayerId { get; }

    public string Folder => folder;

    public bool IsAvailable => true;

    public bool IsAuthenticated => authenticated;

    public string PlayerName => authenticated ? playerName : "";

    public event Action<SignInStatus, string?>? SignInStatusChanged;
    public event Action? CloudUserChanged;
    public event Action<string, IReadOnlyList<string>>? CloudDataChanged;
    public event Action<bool>? SynchronizeCompleted;

    /// <summary>
    /// Takes in, this often while signed in, what other installs wrote, as a cloud pushes its changes: the values not
    /// set here since the last synchronisation are replaced, and <see cref="CloudDataChanged"/> names them. A folder
    /// that is missing or cannot be read is skipped without a word; the next synchronisation says why.
    /// </summary>
    public void PullEvery(TimeSpan interval)
    {
        // The timer holds the services weakly, so that services nobody uses any more stop it.
        var self = new WeakReference<FolderGameServices>(this);
        var holder = new Timer?[1];
        pulling?.Dispose();
        pulling = holder[0] = new Timer(
            static state =>
            {
                var (owner, timer) = ((WeakReference<FolderGameServices>, Timer?[]))state!;
                if (owner.TryGetTarget(out var services))
                    services.Enqueue(services.PullNow);
                else
                    timer[0]?.Dispose();
            },
            (self, holder),
            interval,
            interval
        );
    }

    private void PullNow()
    {
        var path = Path.Combine(folder, KeyValueFile);
        try
        {
            if (
                !authenticated
                || !File.Exists(path)
                || File.GetLastWriteTimeUtc(path) is var written && written == lastPulled
            )
                return;
            lastPulled = written;
            if (ReadObject(KeyValueFile) is { } store)
                TakeIn(store, []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tried again at the next pull, or said at the next synchronisation.
            lastPulled = default;
        }
    }

    /// <summary>The local player needs no account: the sign-in succeeds at once, on the worker.</summary>
    public void Authenticate() =>
        Enqueue(() =>
        {
            var first = !authenticated;
            authenticated = true;
            SignInStatusChanged?.Invoke(SignInStatus.SignedIn, null);
            if (first)
                CloudUserChanged?.Invoke();
        });

    public string GetString(string key)
    {
        lock (gate)
            return cache.TryGetValue(key, out var value) ? value : "";
    }

    public void SetString(string key, string value)
    {
        lock (gate)
        {
            cache[key] = value;
            unsent[key] = value;
        }
    }

    public void Synchronize() => Enqueue(SynchronizeNow);

    public void ReportAchievementProgress(string achievementId, double percent, Action<string?> completed)
    {
        lock (gate)
            unsentProgress[achievementId] = Math.Max(percent, unsentProgress.GetValueOrDefault(achievementId));
        Enqueue(() => completed(SendProgress()));
    }

    public void ReportScore(string leaderboardId, long score, Action<string?> completed) =>
        Enqueue(() => completed(SendScore(leaderboardId, score)));

    public Task<IReadOnlyList<AchievementState>> LoadAchievementsAsync() =>
        Run<IReadOnlyList<AchievementState>>(() =>
        {
            SendProgress();
            var read = Locked(() => ReadObject(AchievementsFile));
            var states = new List<AchievementState>();
            foreach (var (id, node) in read ?? [])
                if (node is JsonObject entry && ReadProgress(entry) is { } progress)
                    states.Add(new AchievementState(id, progress, ReadTime(entry["unlocked"])));
            return states;
        });

    public Task<IReadOnlyList<LeaderboardEntry>> LoadScoresAsync(string leaderboardId) =>
        Run<IReadOnlyList<LeaderboardEntry>>(() =>
        {
            var read = Locked(() => ReadObject(LeaderboardsFile));
            var entries = new List<LeaderboardEntry>();
            if (read?[leaderboardId] is JsonObject board)
                foreach (var (id, node) in board)
                    if (
                        node is JsonObject entry
                        && entry["score"] is JsonValue score
                        && score.TryGetValue(out long value)
                    )
                        entries.Add(
                            new LeaderboardEntry(
                                id,
                                (string?)entry["name"] ?? "Player",
                                value,
                                ReadTime(entry["time"]) ?? DateTime.MinValue
                            )
                            {
                                IsLocalPlayer = id == PlayerId,
                            }
                        );
            entries.Sort(
                (a, b) => b.Score != a.Score ? b.Score.CompareTo(a.Score) : a.ReportedUtc.CompareTo(b.ReportedUtc)
            );
            return entries;
        });

    /// <summary>Waits until every operation asked so far has ended, or the time is up; for a clean quit and for tests.</summary>
    public bool WaitForPending(TimeSpan? atMost = null)
    {
        Task last;
        lock (gate)
            last = queue;
        return last.Wait(atMost ?? Timeout.InfiniteTimeSpan);
    }

    private void SynchronizeNow()
    {
        Dictionary<string, string> sending;
        lock (gate)
            sending = new Dictionary<string, string>(unsent, StringComparer.Ordinal);
        var stored = Locked(() =>
        {
            var store = ReadObject(KeyValueFile) ?? throw new StoreUnreadable(KeyValueFile);
            if (sending.Count > 0)
            {
                foreach (var (key, value) in sending)
                    store[key] = value;
                Write(KeyValueFile, store);
            }
            return store;
        });
        if (stored is null)
        {
            SynchronizeCompleted?.Invoke(false);
            return;
        }
        TakeIn(stored, sending);
        SynchronizeCompleted?.Invoke(true);
    }

    /// <summary>Takes the store's values over the cache, except those set here and not sent yet; raises the change.</summary>
    private void TakeIn(JsonObject store, Dictionary<string, string> sent)
    {
        var changed = new List<string>();
        lock (gate)
        {
            foreach (var (key, value) in sent)
                if (unsent.TryGetValue(key, out var still) && still == value)
                    unsent.Remove(key);
            foreach (var (key, node) in store)
            {
                if (node is not JsonValue element || !element.TryGetValue(out string? value))
                    continue;
                if (unsent.ContainsKey(key) || (cache.TryGetValue(key, out var known) && known == value))
                    continue;
                cache[key] = value;
                changed.Add(key);
            }
        }
        if (changed.Count > 0)
            CloudDataChanged?.Invoke("ServerChange", changed);
    }

    /// <summary>Sends the progress not yet in the cloud; the error, or none.</summary>
    private string? SendProgress()
    {
        Dictionary<string, double> sending;
        lock (gate)
            sending = new Dictionary<string, double>(unsentProgress, StringComparer.Ordinal);
        if (sending.Count == 0)
            return null;
        var done = Locked(() =>
        {
            var store = ReadObject(AchievementsFile) ?? throw new StoreUnreadable(AchievementsFile);
            var now = DateTime.UtcNow;
            var changed = false;
            foreach (var (id, percent) in sending)
            {
                var entry = store[id] as JsonObject;
                var known = entry is null ? null : ReadProgress(entry);
                if (known >= percent)
                    continue;
                var progress = Math.Clamp(percent, 0, 100);
                var updated = new JsonObject { ["progress"] = progress };
                if (progress >= 100)
                    updated["unlocked"] = now.ToString("O", CultureInfo.InvariantCulture);
                store[id] = updated;
                changed = true;
            }
            if (changed)
                Write(AchievementsFile, store);
            return true;
        });
        if (!done)
            return "the cloud folder " + folder + " cannot be used";
        lock (gate)
            foreach (var (id, percent) in sending)
                if (unsentProgress.TryGetValue(id, out var still) && still <= percent)
                    unsentProgress.Remove(id);
        return null;
    }

    private string? SendScore(string leaderboardId, long score)
    {
        var done = Locked(() =>
        {
            var store = ReadObject(LeaderboardsFile) ?? throw new StoreUnreadable(LeaderboardsFile);
            if (store[leaderboardId] is not JsonObject board)
                store[leaderboardId] = board = [];
            if (
                board[PlayerId] is JsonObject mine
                && mine["score"] is JsonValue best
                && best.TryGetValue(out long old)
                && old >= score
            )
                return true;
            board[PlayerId] = new JsonObject
            {
                ["name"] = playerName,
                ["score"] = score,
                ["time"] = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            };
            Write(LeaderboardsFile, store);
            return true;
        });
        return done ? null : "the cloud folder " + folder + " cannot be used";
    }

    private static double? ReadProgress(JsonObject entry) =>
        entry["progress"] is JsonValue value && value.TryGetValue(out double progress) && double.IsFinite(progress)
            ? progress
            : null;

    private static DateTime? ReadTime(JsonNode? node) =>
        node is JsonValue value
        && value.TryGetValue(out string? text)
        && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            ? time
            : null;

    /// <summary>The file's object; an empty one when the file is missing, none when it holds anything else.</summary>
    private JsonObject? ReadObject(string file)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Write(string file, JsonObject store) =>
        AtomicFile.WriteAllText(Path.Combine(folder, file), store.ToJsonString());

    /// <summary>Runs the work under the folder's lock file; default (logged) when the folder cannot be used.</summary>
    private T? Locked<T>(Func<T> work)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var held = TakeLock();
            return work();
        }
        catch (StoreUnreadable e)
        {
            log.Warning(
                "Game services: "
                    + Path.Combine(folder, e.Message)
                    + " holds no store that can be read; it is left as it is"
            );
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning("Game services: the cloud folder " + folder + " cannot be used: " + e.Message);
        }
        return default;
    }

    private FileStream TakeLock()
    {
        var path = Path.Combine(folder, LockFile);
        var deadline = DateTime.UtcNow + LockTimeout;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline && !IsNotWritable(path))
            {
                Thread.Sleep(20);
            }
        }
    }

    /// <summary>Sharing violations are worth a retry; a folder that refuses files is not.</summary>
    private static bool IsNotWritable(string path) =>
        !File.Exists(path) && !Directory.Exists(Path.GetDirectoryName(path));

    private void Enqueue(Action work)
    {
        lock (gate)
            queue = queue.ContinueWith(_ => Guarded(work), TaskScheduler.Default);
    }

    private Task<T> Run<T>(Func<T> work)
    {
        lock (gate)
        {
            var next = queue.ContinueWith(_ => work(), TaskScheduler.Default);
            queue = next;
            return next;
        }
    }

    private void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            log.Error("Game services: an operation failed: " + e.Message);
        }
    }

    private sealed class StoreUnreadable(string file) : Exception(file);
}
