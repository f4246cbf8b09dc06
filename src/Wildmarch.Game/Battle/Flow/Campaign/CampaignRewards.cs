namespace Wildmarch.Battle.Flow;

/// <summary>
/// What a campaign battle pays, and the doubling of a won battle's rewards by a video, which comes once. Made by the
/// rule that grants the payout and handed to the result's window, so that the window's Double grants again only what
/// the rule granted, never a list that the window was handed.
/// </summary>
public sealed class CampaignRewards
{
    private readonly List<ResourceData> _rewards;

    private CampaignRewards(List<ResourceData> rewards, bool canDouble)
    {
        _rewards = rewards;
        CanDouble = canDouble;
        Paid = [.. rewards.Select(reward => new ResourceData(reward.AsReceived()))];
    }

    /// <summary>Rewards that have been granted already; a won campaign battle's may be doubled.</summary>
    internal static CampaignRewards Granted(List<ResourceData> rewards, bool canDouble = false) =>
        new(rewards, canDouble);

    /// <summary>
    /// A result that pays nothing: a lost level of the tower or of a dungeon, or a result painted ahead of its payout,
    /// with Double where the payout will offer it.
    /// </summary>
    public static CampaignRewards Nothing(bool canDouble = false) => new([], canDouble);

    /// <summary>Pays a won level of the tower or of a dungeon (<see cref="LevelWins.Settle"/>), which no video doubles.</summary>
    public static CampaignRewards SettleLevel(TowerMode mode, LevelMapConfigItem level) =>
        new(LevelWins.Settle(mode, level), canDouble: false);

    public bool CanDouble { get; private set; }

    /// <summary>
    /// The rewards as they were paid, read as soon as they were granted: gold with the subscription's bonus, a share
    /// as plain gold. A doubling adds what the second grant paid of each.
    /// </summary>
    public List<ResourceData> Paid { get; }

    /// <summary>
    /// Ends a campaign battle's payout: grants what a win or a loss at its time pays, with what the battle gathered and
    /// the bonuses that its stats give, and answers it, for the result; a win's may be doubled.
    /// </summary>
    public static CampaignRewards GrantEnd(
        bool isWin,
        BattleMapManager map,
        BattleGameResourceManager resources,
        GameplayDataManager stats
    )
    {
        var bonus = new CampaignRewardBonus(
            stats.GetBattleTotalStatValue(StatType.BattleGoldGain),
            stats.GetBattleTotalStatValue(StatType.RateKeyDropChance),
            stats.GetBattleTotalStatValue(StatType.EpicKeyDropChance),
            stats.GetBattleTotalStatValue(StatType.DesignsDrop)
        );
        var rewards = MapUltis.GetCampaignResourceEndGame(
            isWin,
            map.ChapterIndex,
            map.BattleTime,
            bonus,
            map.MapConfigItem,
            resources.ResourcesCollected
        );
        Grant(rewards);
        return new(rewards, canDouble: isWin);
    }

    /// <summary>Grants a campaign's rewards and counts their gold for the quests.</summary>
    public static void Grant(List<ResourceData> rewards)
    {
        const ResourceEarnSourceType SOURCE = ResourceEarnSourceType.Campaign;
        DataManager.Local.AddResource(rewards, SOURCE, earnSourceId: SOURCE.ToTrackingFormat());
        if (
            rewards.Where(reward => reward.ResourceType == ResourceType.Gold).Sum(gold => gold.ResourceNumber)
            is > 0
                and var total
        )
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.GoldGainBattle, "", total));
    }

    /// <summary>
    /// Ends an interrupted run as a lost battle: pays what a loss at that time pays, with what it had gathered, and
    /// gives what it paid.
    /// </summary>
    public static async Task<List<ResourceData>> SettleAbandoned(UserSaveCampaignData run)
    {
        var chapter =
            await DataManager.Config.GetChapter(run.ChapterIndex)
            ?? throw new InvalidOperationException($"There is no chapter {run.ChapterIndex}.");
        var rewards = MapUltis.GetCampaignResourceEndGame(
            isWin: false,
            run.ChapterIndex,
            run.BattleTime,
            default,
            chapter,
            run.Resources
        );
        // The battle is over before the rewards are shown, so a crash in between cannot pay it twice.
        DataManager.Local.SaveCampaignData(null);
        DataManager.Local.AddNumberLose(1);
        Grant(rewards);
        return rewards;
    }

    /// <summary>
    /// Grants the rewards a second time, and doubles the list of them and the list of what they paid. A second call
    /// grants nothing.
    /// </summary>
    public bool Double()
    {
        if (!CanDouble)
            return false;
        CanDouble = false;
        // The second grant pays gold with the bonus of its own moment, not that of the first: the charter may have
        // been bought on the result, before the video. What was paid adds what each grant gave.
        var first = Paid.Select(reward => reward.ResourceNumber).ToArray();
        var second = _rewards.AsReceived().Select(reward => reward.ResourceNumber).ToArray();
        Grant(_rewards);
        _rewards.DoubleResources();
        Paid.DoubleResources();
        for (var i = 0; i < first.Length; i++)
            if (Paid[i].ResourceType.IsResourceOnly())
                Paid[i].ResourceNumber = first[i] + second[i];
        return true;
    }
}
