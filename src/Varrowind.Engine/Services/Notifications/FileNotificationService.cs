using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Storage;

namespace Varrowind.Engine.Services.Notifications;

/// <summary>
/// Local notifications kept in one JSON file in the data folder, so that what is scheduled outlives the run; no
/// file keeps them in memory. Permission is the player's own device's, so it is always granted. A file that is
/// missing starts empty; one that is unreadable or holds rubbish starts empty too, and the log says why.
/// </summary>
public sealed class FileNotificationService : INotificationService
{
    public const string FileName = "reminders.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string? file;
    private readonly Func<DateTime> utcNow;
    private readonly GameLog log;
    private readonly List<Entry> entries;

    /// <param name="file">The file of scheduled notifications; none keeps them in memory.</param>
    public FileNotificationService(string? file, Func<DateTime> utcNow, GameLog log)
    {
        this.file = string.IsNullOrWhiteSpace(file) ? null : file;
        this.utcNow = utcNow;
        this.log = log;
        entries = Read();
    }

    public bool IsAvailable => true;

    /// <summary>The notifications waiting, with the time each falls due next.</summary>
    public IReadOnlyList<(LocalNotification Notification, DateTime DueUtc)> Scheduled =>
        entries.Select(e => (e.ToNotification(), e.DueUtc)).ToList();

    public void RequestPermission(int options, Action<NotificationPermission, string?> answer) =>
        answer(NotificationPermission.Granted, null);

    public void Schedule(LocalNotification notification, Action<string?> answer)
    {
        if (notification.Interval <= TimeSpan.Zero)
        {
            answer("the interval must be longer than zero");
            return;
        }
        entries.RemoveAll(e => e.Id == notification.Identifier);
        entries.Add(Entry.Of(notification, utcNow() + notification.Interval));
        answer(Write());
    }

    public void CancelAll()
    {
        entries.Clear();
        Write();
    }

    /// <summary>Asked every second while the game runs, so a look that finds nothing due allocates nothing.</summary>
    public IReadOnlyList<LocalNotification> TakeDue(DateTime utcNow)
    {
        List<LocalNotification>? due = null;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.DueUtc > utcNow)
                continue;
            (due ??= []).Add(entry.ToNotification());
            if (!entry.Repeats)
            {
                entries.RemoveAt(i);
                continue;
            }
            // A device asleep past several intervals shows the reminder once, not once for each.
            var interval = TimeSpan.FromSeconds(entry.IntervalSeconds);
            var missed = (long)((utcNow - entry.DueUtc) / interval) + 1;
            entry.DueUtc += interval * missed;
        }
        if (due is null)
            return [];
        Write();
        due.Reverse();
        return due;
    }

    private List<Entry> Read()
    {
        if (file is null || !File.Exists(file))
            return [];
        try
        {
            var read = JsonSerializer.Deserialize<List<Entry>>(File.ReadAllText(file), Json) ?? [];
            var good = read.Where(e => e is not null && e.IsValid).ToList();
            if (good.Count < read.Count)
                log.Warning(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Notifications: {0} entries of {1} were unusable and are dropped",
                        read.Count - good.Count,
                        file
                    )
                );
            return good;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Notifications: {file} could not be read ({e.Message}); none are scheduled");
            return [];
        }
    }

    private string? Write()
    {
        if (file is null)
            return null;
        try
        {
            AtomicFile.WriteAllText(file, JsonSerializer.Serialize(entries, Json));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Notifications: {file} could not be written ({e.Message})");
            return e.Message;
        }
    }

    private sealed class Entry
    {
        public string Id { get; set; } = "";
        public string Title { get; set; } = "";
        public string Body { get; set; } = "";
        public int Badge { get; set; }
        public Dictionary<string, string>? UserInfo { get; set; }
        public DateTime DueUtc { get; set; }
        public double IntervalSeconds { get; set; }
        public bool Repeats { get; set; }

        [JsonIgnore]
        public bool IsValid => Id.Length > 0 && IntervalSeconds > 0 && double.IsFinite(IntervalSeconds);

        public static Entry Of(LocalNotification n, DateTime due) =>
            new()
            {
                Id = n.Identifier,
                Title = n.Title,
                Body = n.Body,
                Badge = n.Badge,
                UserInfo = new Dictionary<string, string>(n.UserInfo),
                DueUtc = due,
                IntervalSeconds = n.Interval.TotalSeconds,
                Repeats = n.Repeats,
            };

        public LocalNotification ToNotification() =>
            new(Id, Title, Body, Badge, UserInfo ?? [], TimeSpan.FromSeconds(IntervalSeconds), Repeats);
    }
}
