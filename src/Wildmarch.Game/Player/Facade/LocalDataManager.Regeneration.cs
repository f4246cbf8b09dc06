namespace Wildmarch.Players;

/// <summary>The energy cap, and the seconds that one point takes to come back.</summary>
public readonly record struct EnergyStat(int LimitEnergy, int CountDownEnergy);

public sealed partial class LocalDataManager
{
    /// <summary>The time to the next point, as of the last calculation. The counters on screen count it down.</summary>
    public TimeSpan EnergyRemainTime { get; set; }

    public TimeSpan GoldTicketRemainTime { get; set; }

    /// <summary>A stat of the whole account (the skill tree's, say), for the rules that live outside the battle.</summary>
    public float GetSystemStat(StatType stat) => SystemStatManager.Instance.GetSystemStats().GetStatTotalValue(stat);

    /// <summary>The part of an account stat that the skill tree's titles give, the rest coming from subscriptions and collectibles.</summary>
    public float GetSkillTreeSystemStat(StatType stat) => SystemStatManager.Instance.SkillTreeStat(stat);

    public EnergyStat GetEnergyStat()
    {
        var stats = SystemStatManager.Instance.GetSystemStats();
        float bonusLimit = stats.GetStatTotalValue(StatType.BonusLimitEnergy);
        float reduction = stats.GetStatTotalValue(StatType.EnergyCountDownReduction);
        int limit = Config.GetBaseLimitEnergy() + (int)MathF.Ceiling(bonusLimit);
        int interval = (int)MathF.Ceiling(Config.GetBaseCountDownSecondEnergy() * Math.Clamp(1 - reduction, 0, 1));
        return new EnergyStat(Math.Max(1, limit), Math.Max(1, interval));
    }

    public bool IsFullEnergy() => GetResource(ResourceType.Energy) >= GetEnergyStat().LimitEnergy;

    public async Task<bool> IsEnoughEnergy(int chapterIndex) =>
        EnoughResource(ResourceType.Energy, 0, await Config.GetEnergyRequiredInChapter(chapterIndex));

    /// <summary>Pays out the energy that is due, and gives the seconds already spent on the next point.</summary>
    public async Task<double> CalculateEnergy(CancellationToken token = default)
    {
        var (limit, interval) = GetEnergyStat();
        return await Regenerate(
            ResourceType.Energy,
            limit,
            interval,
            token,
            onPaid: () =>
            {
                EnergyRemainTime = TimeSpan.FromSeconds(interval);
                Messenger.Publish(new IncreasedEnergyMessage());
            }
        );
    }

    public async Task InitializeEnergy(CancellationToken token = default)
    {
        double elapsed = await CalculateEnergy(token);
        EnergyRemainTime = TimeSpan.FromSeconds(GetEnergyStat().CountDownEnergy - elapsed);
    }

    public float GetTowerPassTicketBonusFromSubscriptions() =>
        Subscriptions_IsPurchasedPack(MONTHLY_PACK_ID)
            ? Config.Subscriptions_GetData(MONTHLY_PACK_ID)?.TowerPassTicketBonus ?? 0
            : 0;

    public long GetLimitTowerChallengeTicket() =>
        (long)(Constant.DEFAULT_TOWER_CHALLENGE_TICKET + GetTowerPassTicketBonusFromSubscriptions());

    public bool IsFullGoldTicket() => GetResource(ResourceType.GoldTicket) >= GetLimitTowerChallengeTicket();

    /// <summary>Pays out the gold tickets that are due, and gives the seconds already spent on the next one.</summary>
    public Task<double> CalculateGoldTicket() =>
        Regenerate(
            ResourceType.GoldTicket,
            GetLimitTowerChallengeTicket(),
            Constant.COUNTDOWN_GOLD_TICKET,
            DestroyToken,
            onPaid: () =>
            {
                GoldTicketRemainTime = TimeSpan.FromSeconds(Constant.COUNTDOWN_GOLD_TICKET);
                Messenger.Publish(new IncreasedGoldTicketMessage());
            }
        );

    public async Task InitializeGoldTicket() =>
        GoldTicketRemainTime = TimeSpan.FromSeconds(Constant.COUNTDOWN_GOLD_TICKET - await CalculateGoldTicket());

    /// <summary>When the running interval began, or now when none runs.</summary>
    public DateTime GetEnergyRegenTime() => GetRegenTime(ResourceType.Energy);

    public void SetEnergyRegenTime(DateTime date) => SetRegenTime(ResourceType.Energy, date);

    public DateTime GetGoldTicketRegenTime() => GetRegenTime(ResourceType.GoldTicket);

    public void SetGoldTicketRegenTime(DateTime date) => SetRegenTime(ResourceType.GoldTicket, date);

    private async Task<double> Regenerate(
        ResourceType type,
        long limit,
        int interval,
        CancellationToken token,
        Action onPaid
    )
    {
        // The device's clock is the player's to set, so nothing regenerates on it alone.
        if (GetResource(type) < limit && !TimeManager.HasServerTime)
            await NetworkChecker.WaitForConnectionAsync(token);

        // No wait from here on, so neither a spend nor a second calculation can come between reading and writing.
        long balance = GetResource(type);
        if (balance >= limit)
        {
            StopRegeneration(type);
            return 0;
        }

        var now = TimeManager.Time;
        double elapsed = Math.Max(0, (now - GetRegenTime(type)).TotalSeconds);
        double rest = elapsed % interval;
        long due = Math.Min(limit - balance, (long)(elapsed / interval));
        balance += due;
        SetRegenTime(type, balance >= limit ? DateTime.UnixEpoch : now.AddSeconds(-rest));
        if (due > 0)
        {
            SetResource(type, 0, balance);
            onPaid();
            Messenger.Publish(new ResourceUpdatedMessage(type, 0, balance, false, false));
        }
        return rest;
    }

    /// <summary>Otherwise the time spent full would be paid out after the next spend.</summary>
    private void StopRegenerationIfFilled(ResourceType type)
    {
        if ((type == ResourceType.Energy && IsFullEnergy()) || (type == ResourceType.GoldTicket && IsFullGoldTicket()))
            StopRegeneration(type);
    }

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
