namespace Wildmarch.LiveOps;

/// <summary>
/// The treasure ranking's track of steps and its table. Each season has a theme of its own (the season number modulo
/// three), whose point resource the player earns while playing; a step is claimed once the points reach it, one at a
/// time or, when five or more wait, all at once. The player joins the table at five points.
/// </summary>
public static class TreasureTrack
{
    /// <summary>Five or more claimable steps are offered in one go.</summary>
    public const int QUICK_CLAIM_STEPS = 5;

    private static LocalDataManager Local => DataManager.Local;

    private static PlayerEventRankingTreasure Record => PlayerService.Instance.Player.Event.PlayerEventRankingTreasure;

    public static EventRankingTreasurePointRemoteConfig Season =>
        EventManager.Instance.EventRankingTreasureRemoteConfig;

    public static EventTreasureRankingServer Server => EventManager.Instance.EventTreasureRankingServer;

    public static EventRankingTreasurePointConfig Table => DataManager.Config.GetEventRankingTreasurePointConfig();

    /// <summary>The running season's theme, 0 to 2; 0 outside a season.</summary>
    public static int Theme => Math.Max(0, Season.GetCurrentResourceId());

    public static long Points => Local.GetResource(ResourceType.TreasureRankingPoint, Theme);

    public static bool HasJoined => Points >= EventConstant.MIN_POINT_TO_JOIN_TREASURE_RANKING;

    /// <summary>The last step claimed, 0 before the first.</summary>
    public static int LevelClaimed => Math.Max(0, Record.LevelClaimed);

    /// <summary>The next step to claim, or the last when all are claimed.</summary>
    public static ProgressPointReward NextStep => Table.GetRewardDataLevelNext(LevelClaimed);

    /// <summary>The highest level that the points pass.</summary>
    public static int ReachedLevel => Table.GetLevelRewardCurrentByPoint(Points);

    public static bool IsDone => LevelClaimed >= NextStep.Level;

    /// <summary>The next step's points are reached and it is not claimed.</summary>
    public static bool CanClaim => Season.IsInTime() && !IsDone && Points >= NextStep.Point;

    /// <summary>So many steps can be claimed that the player is offered all of them at once.</summary>
    public static bool OffersQuickClaim => CanClaim && ReachedLevel >= LevelClaimed + QUICK_CLAIM_STEPS;

    /// <summary>Claims the next step and grants its rewards; empty when it cannot be claimed.</summary>
    public static ResourceData[] ClaimNext()
    {
        if (!CanClaim)
            return [];
        var step = NextStep;
        // The step's own level, so that a record that has not seen a claim yet cannot pay the first step twice.
        Record.LevelClaimed = step.Level;
        Local.AddResource(step.Rewards, ResourceEarnSourceType.EventTreasureRanking);
        Saved();
        return step.Rewards;
    }

    /// <summary>Claims every step that the points pass, in one grant; empty when none is reached past the claimed.</summary>
    public static List<ResourceData> ClaimAll()
    {
        var reached = ReachedLevel;
        if (!CanClaim || reached <= LevelClaimed)
            return [];
        List<ResourceData> rewards = [];
        for (var level = LevelClaimed; level < reached; level++)
            rewards.AddRange(Table.GetRewardDataLevelNext(level).Rewards);
        Record.LevelClaimed = reached;
        Local.AddResource(rewards, ResourceEarnSourceType.EventTreasureRanking);
        Saved();
        return rewards;
    }

    /// <summary>Points within the current step, and the step's span; the span is 0 once every step is claimed.</summary>
    public static (long Within, long Span) Progress()
    {
        if (IsDone)
            return (0, 0);
        var claimed = LevelClaimed;
        var floor = claimed < 1 ? 0 : Table.GetRewardDataLevel(claimed).Point;
        return (Points - floor, NextStep.Point - floor);
    }

    /// <summary>The reward of a place in the table: the range that holds it, else the last range.</summary>
    public static TopReward RewardOf(int rank) => Table.GetTopReward(rank);

    private static void Saved()
    {
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PlayerEventTreasure));
    }
}
