using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>A task of the current round as the task list shows it.</summary>
public sealed record LimitedTimeTask(LimitedEventTypeOneTaskData Data, bool IsClaimed, bool CanClaim)
{
    public int PointRequired => Data.PointRequired;
}

/// <summary>
/// The rounds of one limited-time event. The event's points pile up in one balance for the whole season; each round
/// lists the same tasks, which pay once the round's share of the points reaches their threshold, and once every task
/// of a round is claimed the round's own reward is claimed and the next round begins. A completed round takes its
/// share off what the tasks see, up to the last round, from which on nothing more is taken off.
/// </summary>
public sealed class LimitedTimeRounds(EventLimitedTimeType type)
{
    private static LocalDataManager Local => DataManager.Local;

    public EventLimitedTimeType Type => type;

    public EventLimitedTimeRemoteConfig Clock => EventLimitedTimeUnlockDefinition.ClockOf(type);

    public PlayerEventLimitedTime Record => Clock.Record;

    public LimitedEventTypeOneData? Table =>
        DataManager.Config.GetEventLimitedTimeTypeOneConfig().GetRoundTaskData(type);

    public IReadOnlyList<LimitedEventTypeOneTaskData> Tasks => Table?.Rounds ?? [];

    public IReadOnlyList<ResourceData> RoundRewards => Table?.RoundRewards ?? [];

    public int MaxRound => Table?.MaxRound ?? 0;

    public int RoundClaimed => Record.RoundClaimed;

    /// <summary>The event's points of the whole season.</summary>
    public long Balance => Local.GetResource(ResourceType.EventLimitedTimePoint, Clock.GetResourceId());

    /// <summary>The points that the current round's tasks see. They may fall below 0.</summary>
    public long CurrentPoint =>
        Balance - (Table?.PointPerRound ?? 0) * Math.Min(RoundClaimed, Math.Max(MaxRound - 1, 0));

    /// <summary>The round shown, from 1, and never past the last.</summary>
    public int RoundShown => Math.Min(RoundClaimed + 1, MaxRound);

    public bool IsClaimed(LimitedEventTypeOneTaskData task) => Record.IdsClaimed.Contains(task.PointRequired);

    public bool CanClaim(LimitedEventTypeOneTaskData task) =>
        Clock.IsInTimeAndResetted() && !IsClaimed(task) && CurrentPoint >= task.PointRequired;

    /// <summary>Every task of the round is claimed.</summary>
    public bool IsRoundComplete => Record.IdsClaimed.Count == Tasks.Count;

    public bool AreAllRoundsClaimed => RoundClaimed >= MaxRound;

    public bool CanClaimRound => Clock.IsInTimeAndResetted() && IsRoundComplete && RoundClaimed < MaxRound;

    /// <summary>A task to claim, or the round's reward, as the event's red dot says.</summary>
    public bool HasClaimable => Tasks.Any(CanClaim) || CanClaimRound;

    /// <summary>The tasks still to claim first, then the claimed ones, each in table order.</summary>
    public List<LimitedTimeTask> Listing()
    {
        List<LimitedTimeTask> open = [];
        List<LimitedTimeTask> claimed = [];
        foreach (var task in Tasks)
            (IsClaimed(task) ? claimed : open).Add(new(task, IsClaimed(task), CanClaim(task)));
        return [.. open, .. claimed];
    }

    /// <summary>Claims a task reached in the round and grants its rewards; empty when it cannot be claimed.</summary>
    public ResourceData[] ClaimTask(LimitedEventTypeOneTaskData task)
    {
        if (!CanClaim(task))
            return [];
        Record.IdsClaimed.Add(task.PointRequired);
        Local.AddResource(
            task.Rewards,
            Clock.GetResourceSource(),
            earnSourceId: task.PointRequired.ToString(CultureInfo.InvariantCulture)
        );
        Saved();
        return task.Rewards;
    }

    /// <summary>
    /// Claims the round's reward once every task is claimed, and starts the next round with its tasks unclaimed. The
    /// last round keeps its tasks claimed. Empty when the round cannot be claimed.
    /// </summary>
    public ResourceData[] ClaimRound()
    {
        if (!CanClaimRound)
            return [];
        var record = Record;
        record.RoundClaimed++;
        if (record.RoundClaimed < MaxRound)
            record.IdsClaimed.Clear();
        var rewards = RoundRewards.ToArray();
        Local.AddResource(rewards, Clock.GetResourceSource());
        Saved();
        return rewards;
    }

    private static void Saved()
    {
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PlayerEventLimitedTime));
    }
}
