using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>
/// A track of chests that quest points open: completed once the points reach a chest's requirement, then claimed.
/// The daily, weekly and festival tracks are three of these.
/// </summary>
public sealed class QuestMilestones(
    Func<QuestMilestoneConfigItem[]> rows,
    Func<List<UserQuestMilestoneData>> saved,
    Action<List<UserQuestMilestoneData>> store,
    ResourceType points,
    ResourceEarnSourceType source,
    string earnSourceId
)
{
    /// <summary>The fragments that a chest's hero comes to when the player has that hero already.</summary>
    public const int OWNED_HERO_FRAGMENTS = 60;

    /// <summary>The full bar stands for this share of the last chest's requirement.</summary>
    public const float BAR_HEADROOM = 1.1f;

    private static LocalDataManager Local => DataManager.Local;

    public static QuestMilestones Daily { get; } =
        new(
            () => DataManager.Config.GetDailyQuestRewardConfig().Items,
            () => Local.DailyQuestMilestones,
            list => Local.SetDailyQuestMilestones(list),
            ResourceType.QuestPointDaily,
            ResourceEarnSourceType.Quest,
            GroupQuestType.DailyQuest.ToTrackingFormat()
        );

    // Both quest tracks name the daily group when they grant.
    public static QuestMilestones Weekly { get; } =
        new(
            () => DataManager.Config.GetWeeklyQuestRewardConfig().Items,
            () => Local.WeeklyQuestMilestones,
            list => Local.SetWeeklyQuestMilestones(list),
            ResourceType.QuestPointWeekly,
            ResourceEarnSourceType.Quest,
            GroupQuestType.DailyQuest.ToTrackingFormat()
        );

    /// <summary>The festival's track, which lives and ends with the festival's record.</summary>
    public static QuestMilestones Festival { get; } =
        new(
            () => DataManager.Config.GetFestivalWeekQuestRewardConfig().Items,
            () => Local.UserFestivalData?.FestivalWeekQuestMilestones ?? [],
            list => Local.SetFestivalWeekQuestMilestones(list),
            ResourceType.QuestPointFestival,
            ResourceEarnSourceType.FestivalWeek,
            ResourceEarnSourceType.FestivalWeek.ToTrackingFormat()
        );

    public QuestMilestoneConfigItem[] Rows => rows();

    public long Points => Local.GetResource(points);

    public ResourceType PointType => points;

    /// <summary>The saved records, one a row in row order; rebuilt, open and unclaimed, when the rows changed.</summary>
    public List<UserQuestMilestoneData> Records
    {
        get
        {
            var list = saved();
            if (list.Count == Rows.Length)
                return list;
            list = [.. Rows.Select(row => new UserQuestMilestoneData(row.Id))];
            store(list);
            return list;
        }
    }

    public float Fill(long shown) => Rows.Length == 0 ? 0 : Math.Min(1, shown / (Rows[^1].Required * BAR_HEADROOM));

    /// <summary>
    /// Marks every chest that the points held reach as completed, and tells the quests' dots if one was. The rules that
    /// grant the points call it, so a chest is reached whether or not a window shows the bar.
    /// </summary>
    public void Complete()
    {
        var (records, reached, completed) = (Records, Points, false);
        for (var i = 0; i < records.Count; i++)
            if (Rows[i].Required <= reached && !records[i].HasCompleted)
                records[i].HasCompleted = completed = true;
        if (!completed)
            return;
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.RewardQuest));
    }

    public bool CanClaim(int index) => Records[index] is { HasCompleted: true, HasClaimed: false };

    public bool HasClaimable() => Enumerable.Range(0, Records.Count).Any(CanClaim);

    /// <summary>Whether the last chest is claimed, so the track's button reads "claimed" once nothing is left.</summary>
    public bool IsFinished => Records is [.., { HasClaimed: true }];

    /// <summary>The chest's rewards as they are granted: a hero the player has comes as fragments.</summary>
    public static ResourceData[] RewardsOf(QuestMilestoneConfigItem row) => [.. row.FreeResourceData.Select(AsGranted)];

    /// <summary>
    /// The chest's first reward as its cell shows it: what granting it gives, or once claimed, what the claim paid.
    /// </summary>
    public static ResourceData? FirstShown(QuestMilestoneConfigItem row, UserQuestMilestoneData record)
    {
        if (RewardsOf(row) is not [var first, ..])
            return null;
        var shown = first.AsReceived();
        return record is { HasClaimed: true, Paid: > 0 }
            ? new ResourceData(shown) { ResourceNumber = record.Paid }
            : shown;
    }

    /// <summary>Claims one completed chest. Empty when it cannot be claimed.</summary>
    public List<ResourceData> Claim(int index)
    {
        if (!CanClaim(index))
            return [];
        var granted = Grant(index);
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.RewardQuest));
        return granted;
    }

    /// <summary>Claims every completed chest at once.</summary>
    public List<ResourceData> ClaimAll()
    {
        List<ResourceData> granted = [];
        var claimed = false;
        for (var i = 0; i < Records.Count; i++)
            if (CanClaim(i))
            {
                granted.AddRange(Grant(i));
                claimed = true;
            }
        if (claimed)
            Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.RewardQuest));
        return granted;
    }

    private List<ResourceData> Grant(int index)
    {
        var record = Records[index];
        record.HasClaimed = true;
        var row = Array.Find(Rows, row => row.Id == record.Id);
        var rewards = row is null ? [] : RewardsOf(row);
        if (rewards is [var first, ..])
            record.Paid = first.AsReceived().ResourceNumber;
        Local.AddResource(rewards, source, isDelayAdd: true, earnSourceId: earnSourceId);
        Local.Save();
        return [.. rewards];
    }

    private static ResourceData AsGranted(ResourceData reward)
    {
        if (reward.ResourceType != ResourceType.Hero)
            return reward;
        var id = reward.ResourceId.ToString(CultureInfo.InvariantCulture);
        return Local.GetHeroDataById(id) is { IsActived: true }
            ? new ResourceData(ResourceType.HeroFragment, reward.ResourceId, OWNED_HERO_FRAGMENTS)
            : reward;
    }
}
