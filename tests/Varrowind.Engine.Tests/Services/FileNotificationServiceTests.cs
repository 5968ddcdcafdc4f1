/*
 * Checks a notification service that keeps its schedule in a file and takes the time from a clock
 * it is given. The tests set the clock by changing a field, and play a restart of the program by
 * making a second service on the same file. They cover repeating and one-off reminders, unreadable
 * files, and a service with no file.
 */
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Services.Notifications;
using Varrowind.Engine.Tests.Storage;

namespace Varrowind.Engine.Tests.Services;

public sealed class FileNotificationServiceTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly TemporaryFolder folder = new();
    private readonly GameLog log = new();
    /// <summary>
    /// Services read this through a delegate, so changing it moves the time for those already made.
    /// </summary>
    private DateTime now = Start;

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// This name hides the System.IO class of the same name inside this class, so that one has to
    /// be written in full.
    /// </summary>
    private string File => folder.File(FileNotificationService.FileName);

    private FileNotificationService Service() => new(File, () => now, log);

    private static LocalNotification Daily(string title = "Come back") =>
        new(
            "daily",
            title,
            "Body",
            1,
            new Dictionary<string, string> { ["type"] = "daily" },
            TimeSpan.FromDays(1),
            true
        );

    /// <summary>
    /// A null answer means success. The starting text makes a callback that never came fail a check
    /// for null, and the callback must have come before Schedule returns.
    /// </summary>
    private static string? Schedule(FileNotificationService service, LocalNotification notification)
    {
        string? answer = "no answer";
        service.Schedule(notification, error => answer = error);
        return answer;
    }

    [Fact]
    public void A_scheduled_reminder_outlives_the_run_and_falls_due_once_per_interval_even_after_a_long_sleep()
    {
        Assert.Null(Schedule(Service(), Daily()));

        now = Start.AddHours(23);
        var later = Service();
        Assert.Empty(later.TakeDue(now));

        // At 73 hours the reminder has fallen due at 24, 48 and 72. The three make one
        // notification, and the next is set for 96 hours, not for a day after now.
        now = Start.AddDays(3).AddHours(1);
        var due = Assert.Single(later.TakeDue(now));
        Assert.Equal("Come back", due.Title);
        Assert.Equal("daily", due.UserInfo["type"]);
        Assert.Empty(later.TakeDue(now));
        // The next time is a whole interval after the last one missed, and it is kept so.
        Assert.Equal(Start.AddDays(4), Assert.Single(Service().Scheduled).DueUtc);
    }

    [Fact]
    public void Rescheduling_replaces_the_reminder_and_pushes_it_ahead_so_a_daily_player_never_sees_it()
    {
        var service = Service();
        for (var day = 0; day < 5; day++)
        {
            // Each visit comes 23 hours after the last, an hour before the reminder is due. The
            // fifth is at hour 92, so what is left falls due at hour 116.
            now = Start.AddHours(23 * day);
            Assert.Empty(service.TakeDue(now));
            service.CancelAll();
            Schedule(service, Daily("Day " + day));
        }

        var kept = Assert.Single(Service().Scheduled);
        Assert.Equal("Day 4", kept.Notification.Title);
        Assert.Equal(now.AddDays(1), kept.DueUtc);
    }

    [Fact]
    public void A_one_off_notification_goes_once_shown_and_cancel_all_empties_the_file()
    {
        var service = Service();
        Schedule(
            service,
            new("test", "Test", "Soon", 1, new Dictionary<string, string>(), TimeSpan.FromSeconds(10), false)
        );
        Schedule(service, Daily());

        // The clock stands exactly on the due time, which already counts as due.
        now = Start.AddSeconds(10);
        Assert.Equal("test", Assert.Single(service.TakeDue(now)).Identifier);
        Assert.Equal("daily", Assert.Single(Service().Scheduled).Notification.Identifier);

        service.CancelAll();
        Assert.Empty(Service().Scheduled);
    }

    /// <summary>
    /// The last case is a proper array, but its entries are an empty identifier, a negative
    /// interval and a null, and none of them may be taken up.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"an\": \"object\"}")]
    [InlineData("[{\"Id\": \"\", \"IntervalSeconds\": 86400}, {\"Id\": \"x\", \"IntervalSeconds\": -1}, null]")]
    public void A_file_of_rubbish_starts_empty_says_why_and_takes_new_reminders(string contents)
    {
        System.IO.File.WriteAllText(File, contents);

        var service = Service();

        Assert.Empty(service.Scheduled);
        Assert.Contains(log.Recent, line => line.Contains(File, StringComparison.Ordinal));
        Assert.Null(Schedule(service, Daily()));
        Assert.Single(Service().Scheduled);
    }

    [Fact]
    public void A_missing_file_or_none_at_all_starts_empty_and_a_zero_interval_is_refused()
    {
        Assert.Empty(Service().Scheduled);
        var inMemory = new FileNotificationService(null, () => now, log);
        Assert.Null(Schedule(inMemory, Daily()));
        Assert.Single(inMemory.Scheduled);
        // The refusal comes back through the callback. Neither it nor the missing file writes to
        // the log.
        Assert.NotNull(Schedule(inMemory, Daily() with { Interval = TimeSpan.Zero }));
        Assert.Empty(log.Recent);
    }
}
