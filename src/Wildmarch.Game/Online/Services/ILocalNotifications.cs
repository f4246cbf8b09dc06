namespace Wildmarch.Online;

/// <summary>A reminder for the device to show at a time of its own local clock.</summary>
public sealed record LocalNotification(
    int Id,
    string Channel,
    string Title,
    string Text,
    DateTime FireTime,
    string SmallIcon,
    string LargeIcon
);

/// <summary>The device's reminders. Scheduling an id again replaces its earlier schedule.</summary>
public interface ILocalNotifications
{
    /// <summary>The id of the notification that last opened the game.</summary>
    int? LastTappedId { get; }

    /// <summary>Registers a channel of high importance.</summary>
    void RegisterChannel(string id, string name, string description);

    Task RequestPermissionAsync();

    void Schedule(LocalNotification notification);

    bool WasDelivered(int id);

    void CancelDisplayed();

    void CancelScheduled();
}
