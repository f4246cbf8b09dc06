namespace Wildmarch.LiveOps;

/// <summary>
/// Travel pays again, for energy and without a battle, what winning the last completed chapter paid, scaled by a
/// multiplier that the player picks.
/// </summary>
public static class TravelPayout
{
    /// <summary>The multipliers offered, in order.</summary>
    public static readonly IReadOnlyList<int> Multipliers = [1, 3, 5, 10, 20];

    /// <summary>Each event point drawn comes twice with this chance.</summary>
    private const float DOUBLE_CHANCE = 0.5f;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>The chapter travelled: the last one completed.</summary>
    public static int ChapterIndex => Local.GetChapterCompletedHighest() - 1;

    public static async Task<long> PriceAsync(int chapterIndex, int multiplier) =>
        (long)await DataManager.Config.GetEnergyRequiredInChapter(chapterIndex) * multiplier;

    /// <summary>
    /// Pays and grants one travel, in one step once the chapter is read, so that nothing is spent without its rewards.
    /// Null, with nothing spent, when the energy is short or the chapter has no map.
    /// </summary>
    public static async Task<TravelOutcome> TravelAsync(int multiplier, CancellationToken token)
    {
        var chapterIndex = ChapterIndex;
        var price = await PriceAsync(chapterIndex, multiplier);
        if (!Local.EnoughResource(ResourceType.Energy, 0, price))
            return TravelOutcome.ShortOfEnergy;
        var map = await DataManager.Config.GetChapter(chapterIndex, token);
        token.ThrowIfCancellationRequested();
        if (map is null)
            return TravelOutcome.NoMap;
        // Asked again: another window may have spent energy while the chapter was read.
        if (!Local.EnoughResource(ResourceType.Energy, 0, price))
            return TravelOutcome.ShortOfEnergy;

        var battleGold = Local.GetSystemStat(StatType.BattleGoldGain);
        var won = MapUltis.GetCampaignResourceEndGame(
            isWin: true,
            chapterIndex,
            battleSeconds: 0,
            new CampaignRewardBonus(Gold: battleGold),
            map,
            DrawEventPoints()
        );
        var goldScale = DataManager.Config.GetMapTravelConfigItem(chapterIndex).GoldScale;
        var rewards = Scale(won, goldScale, multiplier, Local.GetTravelBonusFromSubscriptions());

        Local.RemoveResource(ResourceType.Energy, ResourceSpendSourceType.Travel, 0, price);
        Local.AddResource(
            rewards,
            ResourceEarnSourceType.Travel,
            earnSourceId: ResourceEarnSourceType.Travel.ToTrackingFormat()
        );
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.TravelCompleted, "", 1));
        return new TravelOutcome(rewards);
    }

    /// <summary>
    /// Multiplies every amount, rounding up; gold is first scaled by the chapter and afterwards raised by the travel
    /// subscription, cut toward zero. A piece of equipment keeps its level and rarity.
    /// </summary>
    public static List<ResourceData> Scale(
        IEnumerable<ResourceData> rewards,
        float goldScale,
        int multiplier,
        float subscriptionBonus
    ) =>
        [
            .. rewards.Select(reward =>
            {
                var isGold = reward.ResourceType == ResourceType.Gold;
                var amount = isGold
                    ? MathF.Ceiling(goldScale * reward.ResourceNumber * multiplier)
                    : MathF.Ceiling((float)multiplier * reward.ResourceNumber);
                if (isGold && subscriptionBonus > 0)
                    amount = (int)((1 + subscriptionBonus) * amount);
                return new ResourceData(reward) { ResourceNumber = (long)amount };
            }),
        ];

    /// <summary>
    /// The points that a trip brings now, one kind for each running event that travel feeds, in the order they are
    /// drawn. A player who is not signed in gets none.
    /// </summary>
    public static List<(ResourceType Type, int Id)> EventPointKinds()
    {
        List<(ResourceType, int)> kinds = [];
        if (!Local.IsLogon || EventPointPool().Length == 0)
            return kinds;
        if (FeatureUnlockChecker.IsEventTreasureRankingUnlocked())
            kinds.Add(
                (
                    ResourceType.TreasureRankingPoint,
                    EventManager.Instance.EventRankingTreasureRemoteConfig.GetCurrentResourceId()
                )
            );
        if (FeatureUnlockChecker.IsJackPotEventUnlocked())
            kinds.Add((ResourceType.EventJackPotResource, 0));
        if (FeatureUnlockChecker.IsBattlePassJackPotActive())
            kinds.Add((ResourceType.BattlePassJackPotPoint, BattlePassJackPotUtil.Instance.GetCurrentDataId()));
        return kinds;
    }

    /// <summary>The points of the running events that travel feeds: an amount of the pool each, half the time twice.</summary>
    public static List<ResourceData> DrawEventPoints()
    {
        List<ResourceData> points = [];
        var kinds = EventPointKinds();
        if (kinds.Count == 0)
            return points;
        var pool = EventPointPool();
        foreach (var (type, id) in kinds)
        {
            var amount = pool[Rng.Range(0, pool.Length)];
            var twice = DOUBLE_CHANCE.IsRandomChance();
            points.Add(new ResourceData(type, id, amount));
            if (twice)
                points.Add(new ResourceData(type, id, amount));
        }
        return points;
    }

    private static int[] EventPointPool() =>
        DataManager.Config.GetEventRankingTreasurePointConfig().GetEventData(StageType.LuckyTreasure).NumberPointEvent;
}

/// <summary>What a travel came to: its rewards, or why there were none.</summary>
public sealed record TravelOutcome(List<ResourceData>? Rewards, string? RefusalKey = null)
{
    public static readonly TravelOutcome ShortOfEnergy = new(Rewards: null);
    public static readonly TravelOutcome NoMap = new(null, "coming_soon");
}
