namespace Wildmarch.Online;

/// <summary>Schedules the reminders when the game loses the focus, and withdraws them when it comes back.</summary>
public sealed class PushNotificationService : PersistentMonoSingleton<PushNotificationService>
{
    public const string CHANNEL_ID = "channel_id";
    public const string DEFAULT_CHANNEL = "Default Game Channel";
    public const string DESCRIPTION = "Generic notifications";
    public const string DEFAULT_SMALL_ICON = "icon_0";
    public const string DEFAULT_LARGE_ICON = "icon_1";

    /// <summary>Until the start-up check has run, a change of focus does nothing.</summary>
    public bool CanPush { get; private set; }

    private IReadOnlyList<IReminder> _reminders = [];

    private static ILocalNotifications? Platform => OnlineServices.Current?.Notifications;

    /// <summary>
    /// The start-up check: reports what became of the last run's reminders, and clears them. From then on, losing the
    /// focus schedules <paramref name="reminders"/>.
    /// </summary>
    public void CheckNotification(IReadOnlyList<IReminder> reminders)
    {
        _reminders = reminders;
        foreach (var type in Enum.GetValues<LocalNotificationType>())
        {
            if (Platform?.WasDelivered((int)type) == true)
                FirebaseManager.Instance.TrackNotificationDeliveredEvent(type.ToString());
        }
        ReportTapAndClear();
        CanPush = true;
    }

    public void SendNotification(int id, string title, string body, DateTime deliveryTime) =>
        Platform?.Schedule(
            new LocalNotification(id, CHANNEL_ID, title, body, deliveryTime, DEFAULT_SMALL_ICON, DEFAULT_LARGE_ICON)
        );

    protected override void OnStarted()
    {
        Platform?.RegisterChannel(CHANNEL_ID, DEFAULT_CHANNEL, DESCRIPTION);
        Platform?.RequestPermissionAsync().Forget();
    }

    protected override void OnAppPaused(bool paused)
    {
        if (!CanPush)
            return;
        if (paused)
            ScheduleAll();
        else
            ReportTapAndClear();
    }

    private void ScheduleAll()
    {
        var now = Device.Clock.GetLocalNow().DateTime;
        foreach (var reminder in _reminders)
        {
            if (reminder.FireTime(now) is { } time)
                SendNotification((int)reminder.Type, reminder.GetTitle(), reminder.GetDescription(), time);
        }
    }

    private static void ReportTapAndClear()
    {
        if (Platform?.LastTappedId is { } id)
            FirebaseManager.Instance.TrackNotificationClickEvent(((LocalNotificationType)id).ToString());
        Platform?.CancelDisplayed();
        Platform?.CancelScheduled();
    }
}
