namespace Wildmarch.LiveOps;

/// <summary>
/// A track of rewarded steps that an event's points climb: the jackpot's and the treasure ranking's. A step is claimed
/// once the points reach it, one at a time or, when five or more wait, all at once; each claim grants, saves and says
/// so. The event gives its table, its points, where the last step claimed is kept, and whether claims are open.
/// </summary>
/// <param name="table">The event's table of steps.</param>
/// <param name="points">The points that the player holds.</param>
/// <param name="record">The saved record that keeps the last step claimed.</param>
/// <param name="source">What the grants are booked as.</param>
/// <param name="changed">The update that a claim publishes.</param>
/// <param name="open">Whether claims are taken now; always when not given.</param>
public sealed class PointTrack(
    Func<PointTrackConfig> table,
    Func<long> points,
    Func<IClaimedLevel> record,
    ResourceEarnSourceType source,
    DataUpdatedType changed,
    Func<bool>? open = null
)
{
    /// <summary>Five or more claimable steps are offered in one go.</summary>
    public const int QUICK_CLAIM_STEPS = 5;

    public PointTrackConfig Table => table();

    public long Points => points();

    /// <summary>The last step claimed, 0 before the first.</summary>
    public int LevelClaimed => Math.Max(0, record().LevelClaimed);

    public int StepCount => Table.DataRewards.Length;

    /// <summary>The next step to claim, or the last when all are claimed.</summary>
    public ProgressPointReward NextStep => Table.GetRewardDataLevelNext(LevelClaimed);

    /// <summary>The highest level that the points reach, by the table's own rule.</summary>
    public int ReachedLevel => Table.GetLevelRewardCurrentByPoint(Points);

    /// <summary>Every step of the track is claimed.</summary>
    public bool IsDone => LevelClaimed >= NextStep.Level;

    /// <summary>The next step's points are reached and it is not claimed.</summary>
    public bool CanClaim => (open?.Invoke() ?? true) && !IsDone && Points >= NextStep.Point;

    /// <summary>So many steps can be claimed that the player is offered all of them at once.</summary>
    public bool OffersQuickClaim => CanClaim && ReachedLevel >= LevelClaimed + QUICK_CLAIM_STEPS;

    /// <summary>Claims the next step and grants its rewards; empty when it cannot be claimed.</summary>
    public ResourceData[] ClaimNext()
    {
        if (!CanClaim)
            return [];
        var step = NextStep;
        // The step's own level, so that a record that has not seen a claim yet cannot pay the first step twice.
        record().LevelClaimed = step.Level;
        Granted(step.Rewards);
        return step.Rewards;
    }

    /// <summary>Claims every step that the points reach, in one grant; empty when none is reached past the claimed.</summary>
    public List<ResourceData> ClaimAll()
    {
        var reached = ReachedLevel;
        var claimed = LevelClaimed;
        if (!CanClaim || reached <= claimed)
            return [];
        var rewards = Table
            .DataRewards.Where(step => step.Level > claimed && step.Level <= reached)
            .SelectMany(step => step.Rewards)
            .ToList();
        record().LevelClaimed = reached;
        Granted(rewards);
        return rewards;
    }

    /// <summary>Points within the current step, and the step's span; the span is 0 once every step is claimed.</summary>
    public (long Within, long Span) Progress()
    {
        if (IsDone)
            return (0, 0);
        var claimed = LevelClaimed;
        var floor = claimed < 1 ? 0 : Table.GetRewardDataLevel(claimed).Point;
        return (Points - floor, NextStep.Point - floor);
    }

    private void Granted(IReadOnlyList<ResourceData> rewards)
    {
        DataManager.Local.AddResource(rewards, source);
        DataManager.Local.Save();
        Messenger.Publish(new DataUpdatedMessage(changed));
    }
}
