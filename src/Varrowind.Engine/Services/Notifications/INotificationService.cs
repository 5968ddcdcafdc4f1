namespace Varrowind.Engine.Services.Notifications;

/// <summary>What the player answered when asked to allow notifications.</summary>
public enum NotificationPermission
{
    NotDetermined = 0,
    Denied = 1,
    Granted = 2,
}

/// <summary>
/// A local notification: shown after its interval from the moment it was scheduled, and again after each further
/// interval when it repeats.
/// </summary>
public sealed record LocalNotification(
    string Identifier,
    string Title,
    string Body,
    int Badge,
    IReadOnlyDictionary<string, string> UserInfo,
    TimeSpan Interval,
    bool Repeats
);

/// <summary>
/// The device's local notifications: asked for permission once, then given notifications to show later, each
/// answered with an error text or none. What falls due while the game runs is taken by the game to show itself.
/// </summary>
public interface INotificationService
{
    bool IsAvailable { get; }

    /// <summary>Asks for the kinds of notification in <paramref name="options"/>; the answer has the status, or an error.</summary>
    void RequestPermission(int options, Action<NotificationPermission, string?> answer);

    /// <summary>Keeps the notification, replacing one of the same identifier; the answer is null on success.</summary>
    void Schedule(LocalNotification notification, Action<string?> answer);

    void CancelAll();

    /// <summary>The notifications due by <paramref name="utcNow"/>; a repeating one moves on to its next time.</summary>
    IReadOnlyList<LocalNotification> TakeDue(DateTime utcNow);
}
