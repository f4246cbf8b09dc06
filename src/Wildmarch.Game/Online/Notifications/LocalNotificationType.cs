namespace Wildmarch.Online;

/// <summary>The kinds of reminder; the values are their ids on the device.</summary>
public enum LocalNotificationType
{
    NoneTest = 0,
    Offline24h = 1,
    Offline48h = 2,
    DailyQuestStart = 3,
    DailyQuestRemind = 4,
    MondayWeekly = 5,
    SaturdayWeekly = 9,
    NewSeasonPass = 10,
    MaxAfk = 11,
}
