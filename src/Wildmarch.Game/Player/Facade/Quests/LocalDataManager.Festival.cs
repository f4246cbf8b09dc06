namespace Wildmarch.Players;

// The festival week comes once. Its days open at midnight, whenever in the day it began. It goes by the time service's
// clock alone: a week begun on the device's clock, or kept from a clock that ran ahead, would end days too late.
public sealed partial class LocalDataManager
{
    /// <summary>Null until the festival has begun.</summary>
    public UserFestivalData? UserFestivalData => Player.Quest.UserFestivalData;

    public void SetupNewFestivalData(int season)
    {
        if (!TimeManager.HasServerTime || !FeatureUnlockChecker.IsFestivalWeekUnlocked())
            return;
        Player.Quest.UserFestivalData = new UserFestivalData(
            season,
            Config.GetFestivalWeekQuestConfig().NumberOfDays,
            TimeManager.NowInSeconds
        );
        QuestManager.Instance.FillQuests(GroupQuestType.FestivalWeekQuest);
        QuestManager.Instance.InitUserQuestData(GroupQuestType.FestivalWeekQuest);
        Save();
    }

    /// <summary>In seconds; negative once the festival is over.</summary>
    public long GetFestivalRemainingTime() =>
        UserFestivalData is { } festival
            ? Config.GetFestivalWeekQuestConfig().FestivalInfo.IntervalDuration
                + festival.StartTime
                - TimeManager.NowInSeconds
            : 0;

    public bool IsFestivalWeekAvailable() => GetFestivalRemainingTime() > 0;

    /// <summary>Opens every day up to today.</summary>
    public void AddDayFestivalQuest()
    {
        if (UserFestivalData is not { } festival)
            return;
        var lastDay = Config.GetFestivalWeekQuestConfig().NumberOfDays - 1;
        if (festival.CurrentUnlockedDayIndex >= lastDay)
            return;
        var daysPassed = TimeManager.NowInDays - festival.StartTime / Constant.TIME_OF_A_DAY_IN_SECONDS;
        festival.CurrentUnlockedDayIndex = (int)Math.Clamp(daysPassed, 0, lastDay);
        Save();
    }

    public int GetCurrentDayFestivalQuest() => UserFestivalData?.CurrentUnlockedDayIndex ?? -1;

    public List<UserQuestData>? GetFestivalQuestsByDay(int dayIndex) =>
        UserFestivalData?.QuestDays.Find(day => day.DayIndex == dayIndex)?.Quests;

    public UserQuestData? GetFestivalQuestValue(long uId)
    {
        var days = UserFestivalData?.QuestDays;
        for (var i = 0; i < days?.Count; i++)
        {
            if (FindQuestIn(days[i].Quests, uId) is { } quest)
                return quest;
        }
        return null;
    }

    public void SetFestivalWeekQuestMilestones(List<UserQuestMilestoneData> milestones) =>
        Store(() => UserFestivalData?.FestivalWeekQuestMilestones = milestones);

    public void FestivalWeek_SetPackPurchasedId(int packId) =>
        Store(() => UserFestivalData?.PackPurchasedIds.Add(packId));

    public bool FestivalWeek_IsPurchased(int packId) => FestivalWeek_GetCountBuyPackPurchasedId(packId) > 0;

    public int FestivalWeek_GetCountBuyPackPurchasedId(int packId) =>
        UserFestivalData?.PackPurchasedIds.CountOf(packId) ?? 0;
}
