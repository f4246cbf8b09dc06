namespace Wildmarch.LiveOps;

/// <summary>
/// The slot machine's board: a draw of one or ten pays a lucky coin for each prize it wins, picks each prize by weight
/// from the player's saved slot-machine stream among the cells still in the pool, and grants them all and saves before
/// the light runs round the board. Two pity counts force a prize: so many plain draws in a row turn the next into a
/// pick among the limited prizes, and so many draws without the grand prize turn the next into the grand prize, which
/// also puts every used-up limited prize back. Check-points pay once the draws of the season reach them.
/// </summary>
/// <param name="table">The board and its thresholds: the shipped table unless a test gives another.</param>
public sealed class SlotMachineBoard(SlotMachineEventConfig? table = null)
{
    public const ResourceType COIN = ResourceType.SlotMachineEventLuckyCoin;

    private static LocalDataManager Local => DataManager.Local;

    public SlotMachineEventConfig Table { get; } = table ?? DataManager.Config.GetSlotMachineEventConfig();

    /// <summary>The cells in board order; a cell's place is its <c>index</c>.</summary>
    public IReadOnlyList<SlotMachineEventRewardConfigItem> Cells => Table.SlotRewardsData;

    public static long Coins => Local.GetResource(COIN);

    public static int Draws => Local.CountDraw;

    public static bool CanPay(int count) => Local.EnoughResource(COIN, 0, count);

    /// <summary>How many more times a limited cell can be won before the grand prize restocks it; unlimited cells say -1.</summary>
    public static int Left(SlotMachineEventRewardConfigItem cell) =>
        cell.IsLimitReward ? Math.Max(0, cell.Limit - Local.SlotMachine_GetCountBuySlotClaimedId(cell.Index)) : -1;

    /// <summary>Plain draws still to go before one is forced among the limited prizes; 0 when that pity is off.</summary>
    public int DrawsToBonus => Math.Max(0, Table.CommonConfig.CountBonus - Local.CountBonusSlotMachine);

    /// <summary>Draws still to go before the grand prize is forced; 0 when that pity is off.</summary>
    public int DrawsToGrandPrize => Math.Max(0, Table.CommonConfig.ExtraCountBonus - Local.CountExtraBonusSlotMachine);

    /// <summary>
    /// Draws <paramref name="count"/> prizes, grants them, pays a coin for each, and saves; null, with nothing drawn or
    /// spent, when the coins are short. A forced grand prize while the pool holds none wins nothing and costs nothing.
    /// </summary>
    public List<SlotMachineEventRewardConfigItem>? Draw(int count)
    {
        if (count < 1 || Cells.Count == 0 || !CanPay(count))
            return null;
        Local.SlotMachine_AddCountDraw(count);
        var pool = Pool();
        var won = new List<SlotMachineEventRewardConfigItem>(count);
        for (var i = 0; i < count; i++)
        {
            var (cell, best, limited) = Pick(pool);
            if (cell is not null)
            {
                won.Add(cell);
                Local.SlotMachine_AddCountBuySlotClaimedId(cell.Index);
                Filter(pool, cell);
            }
            if (best)
            {
                Local.SlotMachine_ResetOnBestLimitReward();
                pool = [.. Cells];
            }
            else if (limited)
                Local.SlotMachine_ResetOnNormalLimitReward();
        }
        foreach (var cell in won)
            Local.AddResource(cell.SlotResourceData, ResourceEarnSourceType.SlotMachineEventDraw);
        if (won.Count > 0)
            Local.RemoveResource(
                COIN,
                ResourceSpendSourceType.SlotMachineEvent,
                0,
                won.Count,
                nameof(ResourceSpendSourceType.SlotMachineEvent)
            );
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PlayerEventSlotMachine));
        return won;
    }

    public bool IsCheckPointReached(int index) =>
        index >= 0
        && index < Table.CheckPointRewardsData.Length
        && Draws >= Table.CheckPointRewardsData[index].RequiredDrawNumber;

    public static bool IsCheckPointClaimed(int index) => Local.IsClaimedCheckPointReward_SlotMachine(index);

    public bool CanClaimCheckPoint(int index) => IsCheckPointReached(index) && !IsCheckPointClaimed(index);

    /// <summary>Claims a check-point by its place and grants its reward; null when it is not reached or already claimed.</summary>
    public ResourceData? ClaimCheckPoint(int index)
    {
        if (!CanClaimCheckPoint(index))
            return null;
        var reward = Table.CheckPointRewardsData[index].CheckPointResourceData;
        Local.ClaimCheckPointReward_SlotMachine(index);
        Local.AddResource(reward, ResourceEarnSourceType.SlotMachineCheckPoint);
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.SlotMachineCheckPoint));
        return reward;
    }

    /// <summary>The cells that can be won now: all but the limited ones won as often as their limit.</summary>
    private List<SlotMachineEventRewardConfigItem> Pool()
    {
        List<SlotMachineEventRewardConfigItem> pool = [.. Cells];
        foreach (var cell in Cells)
            Filter(pool, cell);
        return pool;
    }

    private static void Filter(List<SlotMachineEventRewardConfigItem> pool, SlotMachineEventRewardConfigItem cell)
    {
        if (cell.IsLimitReward && Left(cell) == 0)
            pool.Remove(cell);
    }

    /// <summary>One pick with both pities: the counts are raised first, so the draw that reaches a threshold is forced.</summary>
    private (SlotMachineEventRewardConfigItem? Cell, bool Best, bool Limited) Pick(
        List<SlotMachineEventRewardConfigItem> pool
    )
    {
        var picked = ByRate(pool);
        if (picked is null)
            return (null, false, false);
        if (picked.IsBestLimitReward)
            return (picked, true, true);
        if (picked.IsLimitReward)
        {
            Local.SlotMachine_AddCountExtraBonus();
            return GrandPrizeDue() ? (GrandPrize(pool), true, true) : (picked, false, true);
        }
        Local.SlotMachine_AddCountBonus();
        Local.SlotMachine_AddCountExtraBonus();
        if (GrandPrizeDue())
            return (GrandPrize(pool), true, true);
        if (!IsDue(Local.CountBonusSlotMachine, Table.CommonConfig.CountBonus))
            return (picked, false, false);
        // No limited cell left to force: the plain pick stands.
        var forced = ByRate(pool.Where(cell => cell.IsLimitReward).ToList()) ?? picked;
        return (forced, forced.IsBestLimitReward, forced.IsLimitReward);
    }

    private bool GrandPrizeDue() => IsDue(Local.CountExtraBonusSlotMachine, Table.CommonConfig.ExtraCountBonus);

    private static SlotMachineEventRewardConfigItem? GrandPrize(List<SlotMachineEventRewardConfigItem> pool) =>
        pool.FirstOrDefault(cell => cell.IsBestLimitReward);

    /// <summary>A threshold below 1 turns its pity off.</summary>
    private static bool IsDue(int count, int threshold) => threshold >= 1 && count >= threshold;

    private static SlotMachineEventRewardConfigItem? ByRate(List<SlotMachineEventRewardConfigItem> cells)
    {
        var index = cells.Select(cell => cell.Rate).ToArray().ChooseRandomItem(RandomType.WeekendSlotMachine);
        return index < 0 ? null : cells[index];
    }
}
