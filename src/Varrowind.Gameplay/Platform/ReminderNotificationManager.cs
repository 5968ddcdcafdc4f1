using System.Globalization;
using Varrowind.Engine;
using Varrowind.Engine.Diagnostics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Services.Notifications;
using Varrowind.Engine.Timing;
using Varrowind.Gameplay.Game.Data;
using Varrowind.Gameplay.UI.Messages;

namespace Varrowind.Gameplay.Platform;

/// <summary>
/// Keeps one daily reminder scheduled, 24 hours after the player last came back to the game: each return from the
/// background cancels what waits and schedules it afresh, so a player who plays every day never sees it. A reminder
/// that falls due while the game runs is shown on the message bar.
/// </summary>
public sealed class ReminderNotificationManager : Component
{
    public const string NOTIFICATION_ID = "daily_reminder";
    public const string TestNotificationId = "test_notification_10s";

    /// <summary>The kinds of notification asked for: alert, badge and sound.</summary>
    public const int PermissionOptions = 7;

    public static readonly TimeSpan ReminderInterval = TimeSpan.FromHours(24);
    public static readonly TimeSpan TestDelay = TimeSpan.FromSeconds(10);

    /// <summary>Real seconds between looks for a notification that has fallen due.</summary>
    public const float DueCheckSeconds = 1;

    public const float DueMessageSeconds = 5;

    public static readonly string[] notificationTitles =
    [
        "Come back to Varrowind!",
        "Your Kingdom Awaits!",
        "The Adventure Continues!",
        "Varrowind Needs You!",
        "Ready for More Adventure?",
    ];

    public static readonly string[] notificationBodies =
    [
        "Continue your adventure! The kingdom needs you!",
        "New challenges and treasures are waiting for you!",
        "Got some time? Jump back in!",
        "Your heroic journey must continue. Come back and play!",
        "Epic battles and rewards are calling your name!",
    ];

    private const string Prefix = "ReminderNotificationManager: ";

    private float dueCheckLeft;
    private bool isDuplicate;

    public static ReminderNotificationManager? Me => Runtime.Current.Singletons.Get<ReminderNotificationManager>();

    /// <summary>The device's notifications; none means that this build has no such service.</summary>
    public INotificationService? Service { get; init; }

    /// <summary>The calendar clock; the save's, unless one is given.</summary>
    public Func<DateTime> UtcNow { get; init; } = static () => DataManager.Me?.UtcNow() ?? DateTime.MinValue;

    public bool enableNotifications = true;

    /// <summary>The time of the next reminder after the last successful scheduling, local.</summary>
    public DateTime? lastScheduledTime;

    private bool IsServiceAvailable => Service is { IsAvailable: true };

    /// <summary>A return from the background reschedules the reminder; going to the background does nothing.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused || !enableNotifications)
            return;
        Log.Info(Prefix + "App opened. Canceling existing notifications and rescheduling.");
        CancelAll();
        ScheduleNotification();
    }

    public void DisableNotifications()
    {
        enableNotifications = false;
        CancelAll();
    }

    public void EnableNotifications()
    {
        enableNotifications = true;
        Initialize();
    }

    /// <summary>The developers' test: a one-off notification ten seconds from now.</summary>
    public void TestSendNotificationIn10Seconds()
    {
        if (Service is not { IsAvailable: true } service)
        {
            Log.Warning("Notification services not available.");
            return;
        }
        Log.Info("Scheduling test notification for 10 seconds from now...");
        var notification = new LocalNotification(
            TestNotificationId,
            "Test Notification",
            "This is a test notification sent 10 seconds ago!",
            1,
            new Dictionary<string, string> { ["type"] = "test" },
            TestDelay,
            Repeats: false
        );
        service.Schedule(
            notification,
            error =>
            {
                if (error is not null)
                {
                    Log.Error("Failed to schedule test notification: " + error);
                    return;
                }
                Log.Info(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Test notification scheduled successfully for {0:HH:mm:ss}",
                        (UtcNow() + TestDelay).ToLocalTime()
                    )
                );
                Log.Info("Close the app to receive the notification!");
            }
        );
    }

    /// <summary>The daily reminder with a title and a body drawn apart from each other.</summary>
    public static LocalNotification BuildReminder(Engine.Randomness.RandomStream random) =>
        new(
            NOTIFICATION_ID,
            notificationTitles[random.Range(0, notificationTitles.Length)],
            notificationBodies[random.Range(0, notificationBodies.Length)],
            1,
            new Dictionary<string, string> { ["type"] = NOTIFICATION_ID },
            ReminderInterval,
            Repeats: true
        );

    protected override void Awake()
    {
        if (Me is { } other && other != this)
        {
            Log.Info(Prefix + "Duplicate instance found. Destroying.");
            isDuplicate = true;
            SceneObject.Destroy(SceneObject);
            return;
        }
        Runtime.Current.Singletons.Set(this);
        SceneObject.Persistent = true;
    }

    protected override void Start()
    {
        // A duplicate is on its way out and asks nothing.
        if (isDuplicate)
            return;
        if (enableNotifications)
            Initialize();
        else
            Log.Info(Prefix + "Notifications are disabled.");
    }

    protected override void Update()
    {
        if (isDuplicate)
            return;
        dueCheckLeft -= Time.UnscaledDeltaTime;
        if (dueCheckLeft > 0 || Service is not { IsAvailable: true } service)
            return;
        dueCheckLeft = DueCheckSeconds;
        var due = service.TakeDue(UtcNow());
        for (var i = 0; i < due.Count; i++)
            UIMessagePopupBar.Me?.ShowMessageText(due[i].Title + "\n" + due[i].Body, DueMessageSeconds, large: true);
    }

    protected override void OnDestroy()
    {
        if (Me == this)
            Runtime.Current.Singletons.Clear(this);
    }

    private void Initialize()
    {
        if (Service is not { IsAvailable: true } service)
        {
            Log.Warning(Prefix + "Notification services not available.");
            return;
        }
        service.RequestPermission(
            PermissionOptions,
            (status, error) =>
            {
                if (error is not null)
                    Log.Error(Prefix + "Permission request failed: " + error);
                else if (status == NotificationPermission.Granted)
                {
                    Log.Info(Prefix + "Permission granted. Scheduling notifications.");
                    ScheduleNotification();
                }
                else
                    Log.Warning(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            Prefix + "Permission not granted. Status: {0}",
                            (int)status
                        )
                    );
            }
        );
    }

    private void CancelAll()
    {
        if (!IsServiceAvailable)
            return;
        Service!.CancelAll();
        Log.Info(Prefix + "All notifications cancelled.");
    }

    private void ScheduleNotification()
    {
        if (Service is not { } service)
            return;
        service.Schedule(
            BuildReminder(Runtime.Current.CosmeticRandom),
            error =>
            {
                if (error is not null)
                {
                    Log.Error(Prefix + "Failed to schedule notification: " + error);
                    return;
                }
                lastScheduledTime = (UtcNow() + ReminderInterval).ToLocalTime();
                Log.Info(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        Prefix + "Notification scheduled to repeat every 24 hours starting at {0:yyyy-MM-dd HH:mm:ss}",
                        lastScheduledTime
                    )
                );
            }
        );
    }
}
