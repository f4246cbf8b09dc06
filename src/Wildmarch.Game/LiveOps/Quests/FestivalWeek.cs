namespace Wildmarch.LiveOps;

/// <summary>The festival week's days: which are open, their quests in the order shown, and their packs.</summary>
public static class FestivalWeek
{
    private static LocalDataManager Local => DataManager.Local;

    private static FestivalWeekQuestConfig Config => DataManager.Config.GetFestivalWeekQuestConfig();

    public static int NumberOfDays => Config.NumberOfDays;

    public static int CurrentDay => Local.GetCurrentDayFestivalQuest();

    public static bool IsLocked(int day) => day > CurrentDay;

    /// <summary>The game second at which a day opens: the midnight that many days after the one the festival began on.</summary>
    public static long OpensAt(int day) =>
        (Local.UserFestivalData is { } festival ? festival.StartTime / Constant.TIME_OF_A_DAY_IN_SECONDS + day : 0)
        * Constant.TIME_OF_A_DAY_IN_SECONDS;

    /// <summary>Claimable first, then the rest unclaimed, then the claimed; saved order within each.</summary>
    public static List<(UserQuestData Quest, QuestConfigItem Row)> Quests(int day)
    {
        var rows = DataManager.Config.GetFestivalWeekQuestItems(day) ?? [];
        return
        [
            .. (Local.GetFestivalQuestsByDay(day) ?? [])
                .OrderBy(quest =>
                    quest.HasClaimed ? 2
                    : quest.HasCompleted ? 0
                    : 1
                )
                .Select(quest => (quest, row: Array.Find(rows, row => row.Id == quest.QuestId)))
                .Where(pair => pair.row is not null)
                .Select(pair => (pair.quest, pair.row!)),
        ];
    }

    /// <summary>
    /// Grants a completed quest's rewards, completes the festival's chests that its points reach, marks it claimed and
    /// tells its dots. Empty for any other quest.
    /// </summary>
    public static ResourceData[] ClaimQuest(int day, long uId)
    {
        var quest = Local.GetFestivalQuestsByDay(day)?.Find(quest => quest.UId == uId);
        var row = quest is null ? null : DataManager.Config.GetFestivalWeekQuestItem(day, quest.QuestId);
        if (quest is not { HasCompleted: true, HasClaimed: false } || row is null)
            return [];
        Local.AddResource(
            row.GainResourceData,
            ResourceEarnSourceType.FestivalWeek,
            isDelayAdd: true,
            earnSourceId: row.GroupQuestType.ToTrackingFormat()
        );
        Local.SetQuestHasClaimed(GroupQuestType.FestivalWeekQuest, uId);
        QuestMilestones.Festival.Complete();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.FestivalWeekQuest));
        return row.GainResourceData;
    }

    /// <summary>
    /// Once the festival is over, sends by mail what it left reached and unclaimed, which would otherwise be lost for good
    /// since it comes once: the finished quests' rewards, and the chests that the points held reach with those the
    /// finished quests would add. They are marked claimed, so they come once. The festival's points are worth nothing
    /// once it has closed and are not sent.
    /// </summary>
    public static void MailWhatWasLeft()
    {
        const int MAIL_DAYS = 30;
        if (!TimeManager.HasServerTime || Local.UserFestivalData is not { } festival || Local.IsFestivalWeekAvailable())
            return;
        var track = QuestMilestones.Festival;
        List<ResourceData> rewards = [];
        var points = track.Points;
        foreach (var day in festival.QuestDays)
        foreach (var quest in day.Quests.Where(quest => quest is { HasCompleted: true, HasClaimed: false }).ToList())
        {
            var row = DataManager.Config.GetFestivalWeekQuestItem(day.DayIndex, quest.QuestId);
            quest.HasClaimed = true;
            foreach (var reward in row?.GainResourceData ?? [])
                if (reward.ResourceType == track.PointType)
                    points += reward.ResourceNumber;
                else
                    rewards.Add(reward);
        }
        var records = track.Records;
        for (var i = 0; i < records.Count; i++)
            if (!records[i].HasClaimed && track.Rows[i].Required <= points)
            {
                (records[i].HasCompleted, records[i].HasClaimed) = (true, true);
                rewards.AddRange(QuestMilestones.RewardsOf(track.Rows[i]));
            }
        if (rewards.Collapse() is { Count: > 0 } sent)
            Local.AddNewMail("festival_week_mail_title", "festival_week_mail_desc", MAIL_DAYS, sent);
        else
            Local.Save();
    }

    /// <summary>The day's packs, those sold out last.</summary>
    public static List<FestivalPackIapData> Packs(int day) =>
        [.. Config.FestivalInfo.IapConfig.Where(pack => pack.DayIndex == day).OrderBy(IsSoldOut)];

    public static int Remaining(FestivalPackIapData pack) =>
        Math.Max(0, pack.Limit - Local.FestivalWeek_GetCountBuyPackPurchasedId(pack.UniquePackId));

    public static bool IsSoldOut(FestivalPackIapData pack) => Remaining(pack) == 0;

    /// <summary>Hands over a free pack at once, within its limit; its rewards name the campaign as their source.</summary>
    public static ResourceData[] ClaimFree(FestivalPackIapData pack)
    {
        if (!pack.IsAds || IsSoldOut(pack))
            return [];
        Local.FestivalWeek_SetPackPurchasedId(pack.UniquePackId);
        var rewards = pack.Rewards.Select(reward => reward.Filter()).ToArray();
        Local.AddResource(
            rewards,
            ResourceEarnSourceType.Campaign,
            isDelayAdd: true,
            earnSourceId: pack.UniquePackId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            forceShowToast: true
        );
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.FestivalWeekPack));
        return rewards;
    }

    /// <summary>A day's red dot on a tab: a free pack left, or a quest to claim.</summary>
    public static bool HasFreePack(int day) =>
        !IsLocked(day) && DataManager.Config.FestivalWeek_GetAdsConfigItemBaseByDay(day).Any(pack => !IsSoldOut(pack));

    public static bool HasQuestToClaim(int day) =>
        !IsLocked(day)
        && (Local.GetFestivalQuestsByDay(day) ?? []).Exists(quest =>
            quest is { HasCompleted: true, HasClaimed: false }
        );
}
