using static Wildmarch.LiveOps.NotificationCheckerFactory;
using Dot = Wildmarch.Definitions.NotificationType;

namespace Wildmarch.LiveOps;

/// <summary>
/// The red dots of the events that count points: each limited-time event's free pack and task, the jackpot's reward
/// and spin, the jackpot pass, and the treasure ranking's reward.
/// </summary>
public static class PointEventDots
{
    /// <summary>What one spin of the jackpot's wheel costs.</summary>
    public const int JACKPOT_SPIN_COST = 20;

    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;
    private static PlayerEvent Records => PlayerService.Instance.Player.Event;

    [Registration]
    public static void Register()
    {
        foreach (var type in Enum.GetValues<EventLimitedTimeType>())
            LimitedTime(type);

        Add(
            Dot.CanClaimJackPotReward,
            null,
            [DataUpdatedType.PlayerEventJackpot],
            [ResourceType.EventJackPotPoint],
            () =>
                Config
                    .GetEventJackPotConfig()
                    .GetLevelRewardCurrentByPoint(Local.GetResource(ResourceType.EventJackPotPoint))
                    is var level
                && level >= 1
                && Records.PlayerEventJackPot.LevelClaimed < level
        );
        Add(
            Dot.CanSpinJackPotEvent,
            null,
            [DataUpdatedType.PlayerEventJackpot],
            [ResourceType.EventJackPotResource],
            () =>
                Local.GetResource(ResourceType.EventJackPotResource) >= JACKPOT_SPIN_COST
                && Config
                    .GetEventJackPotConfig()
                    .GetLevelRewardCurrentByPoint(Local.GetResource(ResourceType.EventJackPotPoint))
                    < Config.GetEventJackPotConfig().LevelMax
        );
        // The pass's points are kept under the season's data id, read when the dot is made.
        Add(
            Dot.CanClaimBattlePassJackPotReward,
            () =>
                new(PassTracks.JackPot.HasClaimable)
                {
                    Gate = FeatureUnlockChecker.IsBattlePassJackPotActive,
                    DateUpdatedTypes = [DataUpdatedType.BattlePassJackPot],
                    ResourcesCheckData =
                    [
                        new(ResourceType.BattlePassJackPotPoint, BattlePassJackPotUtil.Instance.GetCurrentDataId()),
                    ],
                }
        );
        Add(
            Dot.CanClaimEventTreasureRanking,
            null,
            [DataUpdatedType.PlayerEventTreasure],
            [ResourceType.TreasureRankingPoint],
            TreasureRewardWaits
        );
    }

    /// <summary>A task reached in the round and not claimed, or the round's reward once every task is claimed.</summary>
    public static bool TaskWaits(EventLimitedTimeType type) => new LimitedTimeRounds(type).HasClaimable;

    private static void LimitedTime(EventLimitedTimeType type)
    {
        var clock = EventLimitedTimeUnlockDefinition.ClockOf(type);
        var packs = new LimitedTimePacks(type);
        Add(
            clock.GetNotificationPack(),
            clock.IsInTimeAndResetted,
            [DataUpdatedType.PlayerEventLimitedTime],
            [],
            packs.HasFreePack
        );
        Add(
            clock.GetNotificationTask(),
            () =>
                new(() => TaskWaits(type))
                {
                    Gate = clock.IsInTimeAndResetted,
                    DateUpdatedTypes = [DataUpdatedType.PlayerEventLimitedTime],
                    ResourcesCheckData = [new(ResourceType.EventLimitedTimePoint, clock.GetResourceId())],
                }
        );
    }

    /// <summary>The treasure's points must pass a step's, not only reach it.</summary>
    private static bool TreasureRewardWaits()
    {
        var id = EventManager.Instance.EventRankingTreasureRemoteConfig.GetCurrentResourceId();
        if (id < 0)
            return false;
        var level = Config
            .GetEventRankingTreasurePointConfig()
            .GetLevelRewardCurrentByPoint(Local.GetResource(ResourceType.TreasureRankingPoint, id));
        return level >= 1 && Records.PlayerEventRankingTreasure.LevelClaimed < level;
    }
}
