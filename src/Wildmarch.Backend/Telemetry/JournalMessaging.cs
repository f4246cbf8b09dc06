/*
 * Turns each topic or notification request into one journal entry, under two service names so that
 * the two kinds can be told apart. No schedule is kept in memory: the questions about taps and
 * deliveries have fixed answers, and cancelling only adds another entry without touching earlier
 * ones.
 */
using System.Globalization;
using Wildmarch.Online;

namespace Wildmarch.Backend.Telemetry;

/// <summary>Writes push topics and scheduled reminders to the journal. Nothing is ever shown, so nothing is tapped.</summary>
internal sealed class JournalMessaging(Journal journal) : IPushTopics, ILocalNotifications
{
    private const string TOPICS = "push_topics";
    private const string NOTIFICATIONS = "notifications";

    public int? LastTappedId => null;

    public void Subscribe(string topic) => journal.Write(TOPICS, "subscribe", ("topic", topic));

    public void Unsubscribe(string topic) => journal.Write(TOPICS, "unsubscribe", ("topic", topic));

    public void RegisterChannel(string id, string name, string description) =>
        journal.Write(NOTIFICATIONS, "register_channel", ("id", id), ("name", name), ("description", description));

    /// <summary>
    /// Completes at once without asking the player, so a caller that awaits it goes straight on.
    /// </summary>
    public Task RequestPermissionAsync() => Task.CompletedTask;

    /// <summary>
    /// The time is written as yyyy-MM-ddTHH:mm:ss whatever the player's culture, without fractions
    /// or an offset.
    /// </summary>
    public void Schedule(LocalNotification notification) =>
        journal.Write(
            NOTIFICATIONS,
            "schedule",
            ("id", notification.Id),
            ("channel", notification.Channel),
            ("title", notification.Title),
            ("text", notification.Text),
            ("fire_time", notification.FireTime.ToString("s", CultureInfo.InvariantCulture)),
            ("small_icon", notification.SmallIcon),
            ("large_icon", notification.LargeIcon)
        );

    public bool WasDelivered(int id) => false;

    public void CancelDisplayed() => journal.Write(NOTIFICATIONS, "cancel_displayed");

    public void CancelScheduled() => journal.Write(NOTIFICATIONS, "cancel_scheduled");
}
