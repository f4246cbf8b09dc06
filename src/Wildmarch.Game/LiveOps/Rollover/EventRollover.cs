namespace Wildmarch.LiveOps;

/// <summary>How one event's season ends for the player.</summary>
/// <param name="Clear">Empties the record and the balances that belong to a season.</param>
internal sealed record EventRollover(AbstractEventLoopTimeConfig Clock, EventRecord Record, Action Clear)
{
    public GroupQuestType? Quests { get; init; }

    /// <summary>For an event whose final rank is rewarded.</summary>
    public FinalStanding? Standing { get; init; }

    private bool IsBehind => Clock.IsReset(Record.LastSeason);

    public async Task CheckAndReset()
    {
        if (!IsBehind)
            RestoreQuests();
        else if (Standing is not { IsRanked: true })
            Reset();
        // Without an answer the record stays behind until the next entry. Another entry may have settled it meanwhile.
        else if (await Standing.AskRank(Record.LastSeason) is { } rank && IsBehind)
        {
            Standing.Reward(rank);
            Reset();
        }
        if (Clock.IsInTime())
            Standing?.Server.InitAsync().Forget();
    }

    private void RestoreQuests()
    {
        if (Quests is not { } group)
            return;
        if (DataManager.Local.GetQuests(group) is not { Count: > 0 })
            QuestManager.Instance.FillQuests(group);
        QuestManager.Instance.InitUserQuestData(group);
    }

    private void Reset()
    {
        Clear();
        Record.LastSeason = Clock.CurrentSeason();
        if (Quests is { } group)
            DataManager.Local.ClearQuests(group);
        RestoreQuests();
        Standing?.Server.ClearCacheRank();
        SeasonRollover.AnnounceReset();
    }
}
