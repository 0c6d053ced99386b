namespace Valdrenn.Foundation;

/// <summary>Invites an absent player back, though never in the middle of the night.</summary>
public sealed class NotificationsManager
{
    const string PermissionAskedKey = "notif_req_permission";

    bool isInitialized;

    /// <summary>Scheduled whenever the player leaves.</summary>
    public required LocalNotification[] RetentionNotifications { get; init; }

    public required NotificationContentOption ArmyNotification { get; init; }
    public int QuietHourStart { get; init; } = 23;
    public int QuietHourEnd { get; init; } = 8;

    bool MayNotify => isInitialized && LocalNotifications.IsPermissionGranted;

    /// <param name="analytics">Whether to report the notification that opened the game.</param>
    public void InitLocal(bool analytics)
    {
        if (!DVR.EnableLocalNotifications)
            return;
        LocalNotifications.Initialize();
        isInitialized = true;
        ResetLocal();
        if (analytics && LocalNotifications.OpenedBy is { } customData)
            Analytics.LocalNotificationTapped(customData);
    }

    public void ResetLocal()
    {
        if (MayNotify)
            LocalNotifications.CancelAll();
    }

    /// <summary>Asks at most once per save.</summary>
    public void RequestPermission()
    {
        if (!isInitialized || LocalNotifications.IsPermissionGranted || Database.Instance.GetData(PermissionAskedKey, false))
            return;
        LocalNotifications.RequestPermission();
        Database.Instance.SetData(PermissionAskedKey, true, save: true);
    }

    public void OnPauseScheduleLocal()
    {
        if (!MayNotify)
            return;
        foreach (var entry in RetentionNotifications)
        {
            if (entry.TryGetRandom(out var title, out var message))
                ClampTimeAndSend(title, message, new(entry.DelayHours, entry.DelayMinutes, 0), $"retention_{entry.DelayHours}");
        }
    }

    public void ScheduleCustomLocal(string title, string message, TimeSpan delay, string customData)
    {
        if (MayNotify)
            ClampTimeAndSend(title, message, delay, customData);
    }

    void ClampTimeAndSend(string title, string message, TimeSpan delay, string customData)
    {
        var now = Time.Now;
        // Whole hours alone count, those of the clock and those of the delay, so minutes never carry it past the night.
        if (IsQuiet((now.Hour + delay.Hours) % 24))
        {
            // The morning that ends the night it falls in; whole days of the delay are kept.
            var planned = now.Date.AddHours(now.Hour + Math.Floor(delay.TotalHours));
            delay = planned.Date.AddDays(planned.Hour < QuietHourEnd ? 0 : 1).AddHours(QuietHourEnd) - now;
        }
        LocalNotifications.Send(title, message, delay, "icon_small", "icon_large", customData);
    }

    bool IsQuiet(int hour) => hour < QuietHourEnd || hour >= QuietHourStart;

    /// <summary>Both are text keys.</summary>
    public sealed record NotificationContentOption(
        [property: LocalizedString] string Title, [property: LocalizedString] string Message);

    public sealed record LocalNotification(int DelayHours, int DelayMinutes, params NotificationContentOption[] ContentOptions)
    {
        public bool TryGetRandom(out string title, out string message)
        {
            title = message = "";
            if (ContentOptions.Length == 0)
                return false;
            var option = Rng.Pick(ContentOptions);
            title = DataLoader.Instance.GetLocalized(option.Title);
            message = DataLoader.Instance.GetLocalized(option.Message);
            return true;
        }
    }
}
