/*
 * Keeps a list of the notifications that were sent and logs each one. Send adds to the list and
 * CancelAll empties it; an entry stays after its due time has passed. Send depends on neither
 * Initialize nor the permission.
 */
namespace Valdrenn.Platform;

public sealed record PendingNotification(
    string Title, string Message, DateTime Due, string SmallIcon, string LargeIcon, string CustomData);

/// <summary>Notifications are recorded and logged; none is ever shown.</summary>
public static class LocalNotifications
{
    static readonly List<PendingNotification> PendingList = [];

    public static bool IsInitialized { get; private set; }
    public static bool IsPermissionGranted => !Conditions.NotificationsDenied;
    public static IReadOnlyList<PendingNotification> Pending => PendingList;

    /// <inheritdoc cref="Conditions.OpenedByNotification"/>
    public static string? OpenedBy => Conditions.OpenedByNotification;

    public static void Initialize() => IsInitialized = true;

    /// <summary>
    /// Only logs the request; the answer in IsPermissionGranted comes from Conditions alone.
    /// </summary>
    public static void RequestPermission() => Log.Info("Asked for the permission to send notifications.");

    public static void CancelAll() => PendingList.Clear();

    public static void Send(string title, string message, TimeSpan delay, string smallIcon, string largeIcon, string customData)
    {
        // The delay counts from the moment of sending, and entries stay in the order of sending,
        // not of their due times.
        var due = Time.Now + delay;
        PendingList.Add(new(title, message, due, smallIcon, largeIcon, customData));
        Log.Info($"Notification due {due:s}: {title} {message}");
    }
}
