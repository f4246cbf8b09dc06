namespace Wildmarch.LiveOps;

/// <summary>The table of red dots. Each family adds its rows from a static method marked <see cref="RegistrationAttribute"/>.</summary>
public static class NotificationCheckerFactory
{
    private static readonly Dictionary<NotificationType, Func<NotificationChecker>> Rows = [];

    public static void Add(
        NotificationType type,
        Func<bool>? gate,
        DataUpdatedType[] data,
        NotificationResourceCheckData[] resources,
        Func<bool> check
    ) =>
        Add(
            type,
            () =>
                new(check)
                {
                    Gate = gate,
                    DateUpdatedTypes = data,
                    ResourcesCheckData = resources,
                }
        );

    /// <summary>For a row that has to wait, or whose watch lists depend on the tables or the season.</summary>
    public static void Add(NotificationType type, Func<NotificationChecker> make) => Rows[type] = make;

    /// <summary>Null for a kind that has no row.</summary>
    public static NotificationChecker? GetNotificationChecker(NotificationType notificationType) =>
        Rows.GetValueOrDefault(notificationType)?.Invoke();
}
