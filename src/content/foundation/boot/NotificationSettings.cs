/*
 * Sets up a NotificationsManager with retention steps after 4, 24 and 48 hours and one army
 * notification, each letter's title and message strings being made from its short name.
 */
using static Valdrenn.Foundation.NotificationsManager;

namespace Valdrenn.Content;

/// <summary>The letters that follow a king who has left his camp.</summary>
public static class NotificationSettings
{
    public static NotificationsManager Create() => new()
    {
        RetentionNotifications =
        [
            new(DelayHours: 4, DelayMinutes: 0, Letter("Stacks"), Letter("Builders")),
            new(DelayHours: 24, DelayMinutes: 0, Letter("Blight"), Letter("Throne")),
            new(DelayHours: 48, DelayMinutes: 0, Letter("Goat")),
        ],
        ArmyNotification = Letter("Army"),
    };

    /// <summary>
    /// "Goat" gives Notification.Goat.Title and Notification.Goat.Message.
    /// </summary>
    static NotificationContentOption Letter(string name) => new($"Notification.{name}.Title", $"Notification.{name}.Message");
}
