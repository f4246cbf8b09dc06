namespace Wildmarch.LiveOps;

/// <summary>A kind of reminder. <c>FireTime</c> takes the device's local time, and gives none when it is not due.</summary>
public sealed record Reminder(LocalNotificationType Type, string TextName, Func<DateTime, DateTime?> FireTime)
    : IReminder
{
    private static readonly TimeSpan Morning = new(10, 30, 0);
    private static readonly TimeSpan Noon = new(12, 0, 0);
    private static readonly TimeSpan Evening = new(20, 30, 0);

    /// <summary>In the order of scheduling. The two offline reminders come an hour before the time they name.</summary>
    public static IReadOnlyList<Reminder> All { get; } =
    [
        new(LocalNotificationType.DailyQuestRemind, "daily_quest_remind", now => DailyQuestDeadline(now)),
        new(LocalNotificationType.DailyQuestStart, "daily_quest_start", now => now.Date.AddDays(1) + Morning),
        new(LocalNotificationType.Offline24h, "24h_off", now => now.AddHours(23)),
        new(LocalNotificationType.Offline48h, "48h_off", now => now.AddHours(47)),
        new(LocalNotificationType.MondayWeekly, "monday", now => NoonOfNext(DayOfWeek.Monday, now)),
        new(LocalNotificationType.SaturdayWeekly, "saturday", now => NoonOfNext(DayOfWeek.Saturday, now)),
        new(LocalNotificationType.NewSeasonPass, "new_season_pass", NextSeasonPass),
        new(LocalNotificationType.MaxAfk, "max_afk", IdleIncomeFull),
    ];

    DateTime? IReminder.FireTime(DateTime now) => FireTime(now);

    public string GetTitle() => LocalizationUtils.GetLocalized($"noti_{TextName}_title");

    public string GetDescription() => LocalizationUtils.GetLocalized($"noti_{TextName}_content");

    private static DateTime DailyQuestDeadline(DateTime now) =>
        now.Date.AddDays(now.TimeOfDay <= Evening && !DataManager.Local.IsCompleteAllDailyQuest() ? 0 : 1) + Evening;

    private static DateTime NoonOfNext(DayOfWeek day, DateTime now)
    {
        var date = now.Date.AddDays(1);
        while (date.DayOfWeek != day)
            date = date.AddDays(1);
        return date + Noon;
    }

    // The season's start is on the game clock, so it is the time left until then that counts.
    private static DateTime? NextSeasonPass(DateTime now) =>
        TimeManager.HasServerTime
        && FeatureUnlockChecker.IsSeasonPassUnlocked()
        && SeasonPassUtil.Instance.StartTime() - TimeManager.Time is { Ticks: > 0 } left
            ? now + left
            : null;

    private static DateTime? IdleIncomeFull(DateTime now) =>
        FeatureUnlockChecker.IsTravelUnlocked()
            ? now.AddSeconds(DataManager.Local.GetTimeAfkMax() - DataManager.Local.GetTotalTimeAfkCalculateReward())
            : null;
}
