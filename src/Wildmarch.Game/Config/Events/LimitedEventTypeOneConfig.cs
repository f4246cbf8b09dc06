/*
 * Keeps the rounds, rank rewards and packs of the limited-time events in separate tables, each row
 * tagged with its EventLimitedTimeType. The lookups filter a table by that tag and return null
 * when nothing matches. The growth shop's offers carry no tag and are read directly.
 */
namespace Wildmarch.Config;

/// <summary>The four limited-time events, which reward points for spending.</summary>
public sealed class LimitedEventTypeOneConfig
{
    public LimitedEventTypeOneData[] AllLimitedEventTypeOneRoundData { get; init; } = [];
    public LimitedEventTypeOneTopReward[] AllLimitedEventTypeOneTopRewards { get; init; } = [];
    public LimitedEventTypeOnePack[] AllLimitedEventTypeOnePacks { get; init; } = [];
    public EventShopExchangeConfigItem[] AllGrowthShopConfigItemsData { get; init; } = [];

    /// <summary>
    /// Joins the rewards of all rows of the event in table order, then takes the first that holds
    /// the rank. An event may thus spread its ranks over several rows. Null means that the rank
    /// earns nothing or the event has no row.
    /// </summary>
    public TopReward? GetTopReward(EventLimitedTimeType eventType, long rank) =>
        AllLimitedEventTypeOneTopRewards
            .Where(row => row.EventType == eventType)
            .SelectMany(row => row.TopRewards)
            .FirstOrDefault(reward => reward.Holds(rank));

    /// <summary>
    /// Returns the first matching row alone, unlike GetTopReward, which searches through all of the
    /// event's rows.
    /// </summary>
    public LimitedEventTypeOneTopReward? GetTotalTopReward(EventLimitedTimeType eventType) =>
        Array.Find(AllLimitedEventTypeOneTopRewards, row => row.EventType == eventType);

    public LimitedEventTypeOnePack? GetPackData(EventLimitedTimeType eventType) =>
        Array.Find(AllLimitedEventTypeOnePacks, row => row.EventType == eventType);

    public LimitedEventTypeOneData? GetRoundTaskData(EventLimitedTimeType eventType) =>
        Array.Find(AllLimitedEventTypeOneRoundData, row => row.EventType == eventType);
}

public sealed class LimitedEventTypeOneData
{
    public EventLimitedTimeType EventType { get; init; }
    public string TaskFormat { get; init; } = "";
    public LimitedEventTypeOneTaskData[] Rounds { get; init; } = [];
    public ResourceData[] RoundRewards { get; init; } = [];
    public int MaxRound { get; init; }

    /// <summary>
    /// The highest threshold among the tasks, in whatever order they stand: 100, 300 and 200 give
    /// 300. The check for an empty list is needed because Max throws on one.
    /// </summary>
    public long PointPerRound => Rounds.Length == 0 ? 0 : Rounds.Max(task => task.PointRequired);
}

public sealed class LimitedEventTypeOneTaskData
{
    public int PointRequired { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}

public sealed class LimitedEventTypeOneTopReward
{
    public EventLimitedTimeType EventType { get; init; }
    public TopReward[] TopRewards { get; init; } = [];
}

public sealed class LimitedEventTypeOnePack
{
    public EventLimitedTimeType EventType { get; init; }
    public IAPShopConfigItem[] Packs { get; init; } = [];

    public IAPShopConfigItem? GetPackByID(string storeID) => Packs.FindProduct(storeID);
}

/// <summary>
/// The values are written out, so reordering the members does not change their numbers.
/// </summary>
public enum EventLimitedTimeType
{
    PetEgg = 0,
    PetBuild = 1,
    CollectibleChest = 2,
    GlowGrowth = 3,
}
