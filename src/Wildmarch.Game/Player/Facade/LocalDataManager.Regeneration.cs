namespace Wildmarch.Players;

/// <summary>The energy cap, and the seconds that one point takes to come back.</summary>
public readonly record struct EnergyStat(int LimitEnergy, int CountDownEnergy);

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    /// <summary>The time to the next point, as of the last calculation. The counters on screen count it down.</summary>
    public TimeSpan EnergyRemainTime { get; set; }

    public TimeSpan GoldTicketRemainTime { get; set; }

    /// <summary>When the running interval began, or now when none runs.</summary>
    public DateTime GetEnergyRegenTime() => GetRegenTime(ResourceType.Energy);

    public void SetEnergyRegenTime(DateTime date) => SetRegenTime(ResourceType.Energy, date);

    public DateTime GetGoldTicketRegenTime() => GetRegenTime(ResourceType.GoldTicket);

    public void SetGoldTicketRegenTime(DateTime date) => SetRegenTime(ResourceType.GoldTicket, date);

    private void StopRegeneration(ResourceType type)
    {
        if (GetMilestone(type) > DateTime.UnixEpoch)
            SetRegenTime(type, DateTime.UnixEpoch);
    }

    private static DateTime GetMilestone(ResourceType type) =>
        type == ResourceType.Energy ? Player.BasicInfo.EnergyRegenMilestone : Player.BasicInfo.GoldTicketRegenMilestone;

    private static DateTime GetRegenTime(ResourceType type) =>
        GetMilestone(type) > DateTime.UnixEpoch ? GetMilestone(type) : TimeManager.Time;

    private void SetRegenTime(ResourceType type, DateTime date)
    {
        var milestone = date > DateTime.UnixEpoch ? date : DateTime.UnixEpoch;
        if (type == ResourceType.Energy)
            Player.BasicInfo.EnergyRegenMilestone = milestone;
        else
            Player.BasicInfo.GoldTicketRegenMilestone = milestone;
        Save();
    }
}
