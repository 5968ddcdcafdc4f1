/*
 * Checks when the daily reminder is scheduled, moved, shown inside the game or left alone. Start
 * puts a manager in the scene with a fake device and runs one frame, in which permission is asked
 * and, if granted, the reminder scheduled. After that the tests call OnApplicationPause or step
 * the runtime, and read what happened from the device's lists and the log. Tests move the date
 * through the clock field, while the steps drive the once-a-second look for due reminders.
 */
using Varrowind.Engine;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services.Notifications;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Platform;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Gameplay.Tests.Platform;

public sealed class ReminderNotificationManagerTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly Runtime runtime = new(GameLayers.Table());
    private readonly Runtime.Scope scope;
    private DateTime clock = Noon;

    public ReminderNotificationManagerTests() => scope = runtime.Enter();

    public void Dispose() => scope.Dispose();

    /// <summary>A device whose player answered the permission question as given.</summary>
    private sealed class Device(NotificationPermission answer, string? scheduleError = null) : INotificationService
    {
        /// <summary>
        /// Holds requests in the order they came, including refused ones, whereas Scheduled holds
        /// only what was accepted.
        /// </summary>
        public List<string> Calls { get; } = [];

        public List<LocalNotification> Scheduled { get; } = [];

        public bool IsAvailable => true;

        public void RequestPermission(int options, Action<NotificationPermission, string?> reply)
        {
            Calls.Add("permission " + options);
            // The answer comes before this method returns, so a test need not wait for it.
            reply(answer, null);
        }

        public void Schedule(LocalNotification notification, Action<string?> reply)
        {
            Calls.Add("schedule " + notification.Identifier);
            if (answer == NotificationPermission.Granted && scheduleError is null)
                Scheduled.Add(notification);
            // A null reply means success. Without permission the text is "not permitted" whatever
            // scheduleError says.
            reply(answer == NotificationPermission.Granted ? scheduleError : "not permitted");
        }

        public void CancelAll()
        {
            Calls.Add("cancel");
            Scheduled.Clear();
        }

        /// <summary>What falls due at the next look, and only then.</summary>
        public List<LocalNotification> Due { get; } = [];

        public int Looks { get; private set; }

        public IReadOnlyList<LocalNotification> TakeDue(DateTime utcNow)
        {
            Looks++;
            // Copied before the clear, since returning Due itself would hand over an emptied list.
            // The given time is ignored: the test decides what is due.
            var due = Due.ToList();
            Due.Clear();
            return due;
        }
    }

    /// <summary>
    /// A null service stands for a platform without notifications.
    /// </summary>
    private ReminderNotificationManager Start(INotificationService? service)
    {
        new SceneObject("Reminders").With(
            new ReminderNotificationManager { Service = service, UtcNow = () => clock },
            out var manager
        );
        runtime.Step(1 / 60.0);
        return manager;
    }

    [Fact]
    public void Granted_permission_schedules_one_daily_reminder_and_each_return_pushes_it_a_day_ahead()
    {
        var device = new Device(NotificationPermission.Granted);
        var manager = Start(device);

        var reminder = Assert.Single(device.Scheduled);
        Assert.Equal(ReminderNotificationManager.NOTIFICATION_ID, reminder.Identifier);
        Assert.Equal((TimeSpan.FromHours(24), true, 1), (reminder.Interval, reminder.Repeats, reminder.Badge));
        Assert.Equal("daily_reminder", reminder.UserInfo["type"]);
        Assert.Contains(reminder.Title, ReminderNotificationManager.notificationTitles);
        Assert.Contains(reminder.Body, ReminderNotificationManager.notificationBodies);
        Assert.Equal(Noon.AddDays(1).ToLocalTime(), manager.lastScheduledTime);

        // Twenty hours on, the reminder moves from noon the next day to 24 hours after the return.
        clock = Noon.AddHours(20);
        manager.OnApplicationPause(true);
        manager.OnApplicationPause(false);

        // The fake device does not replace an entry with the same identifier, so a single entry
        // shows that the old one was cancelled first.
        Assert.Single(device.Scheduled);
        // Leaving the game adds no call, and the return does not ask for permission again.
        Assert.Equal(["permission 7", "schedule daily_reminder", "cancel", "schedule daily_reminder"], device.Calls);
        Assert.Equal(clock.AddDays(1).ToLocalTime(), manager.lastScheduledTime);
    }

    [Fact]
    public void A_reminder_that_falls_due_while_the_game_runs_shows_on_the_message_bar_looked_for_each_second()
    {
        var text = new Label();
        var rect = new RectTransform();
        new SceneObject("MessagePopupBar")
            .With(rect, new CanvasGroup(), new UIMessagePopupBar { RectTransform = rect, MessageText = text })
            .WithChildren(new SceneObject("MessageText").With(text));
        var device = new Device(NotificationPermission.Granted);
        Start(device);
        for (var i = 0; i < 120; i++)
            runtime.Step(1 / 60.0);
        // Start ran one frame and the loop 120, about two seconds in all. Looking every frame
        // would give 121 looks.
        Assert.InRange(device.Looks, 2, 3);

        device.Due.Add(device.Scheduled[0]);
        // 61 frames last just over a second, so at least one look falls within them.
        for (var i = 0; i < 61; i++)
            runtime.Step(1 / 60.0);

        Assert.Equal(device.Scheduled[0].Title + "\n" + device.Scheduled[0].Body, text.Text);
    }

    [Fact]
    public void Refused_permission_schedules_nothing_at_start_yet_a_return_still_cancels_and_tries()
    {
        var device = new Device(NotificationPermission.Denied);
        var manager = Start(device);

        Assert.Equal(["permission 7"], device.Calls);
        Assert.Contains(
            runtime.Log.Recent,
            l => l.Contains("Permission not granted. Status: 1", StringComparison.Ordinal)
        );

        // The return does not check the earlier refusal: it cancels and schedules anyway, and the
        // device turns it down.
        manager.OnApplicationPause(false);

        Assert.Equal(["permission 7", "cancel", "schedule daily_reminder"], device.Calls);
        Assert.Empty(device.Scheduled);
        // A failed attempt leaves no time behind, because only a successful one records it.
        Assert.Null(manager.lastScheduledTime);
        Assert.Contains(
            runtime.Log.Recent,
            l => l.Contains("Failed to schedule notification: not permitted", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Without_a_service_or_while_disabled_nothing_is_asked_and_a_second_manager_goes()
    {
        var manager = Start(null);
        Assert.Contains(
            runtime.Log.Recent,
            l => l.EndsWith("Notification services not available.", StringComparison.Ordinal)
        );
        // Neither call may throw when there is no service.
        manager.OnApplicationPause(false);
        manager.TestSendNotificationIn10Seconds();

        // This device would grant everything, so its empty call list at the end shows that the
        // second manager was destroyed before it asked for permission.
        var device = new Device(NotificationPermission.Granted);
        var second = Start(device);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(manager, ReminderNotificationManager.Me);

        manager.DisableNotifications();
        manager.OnApplicationPause(false);
        Assert.Empty(device.Calls);
    }
}
