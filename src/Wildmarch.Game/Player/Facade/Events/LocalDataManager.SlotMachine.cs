/*
 * Keeps the slot machine event's state in the player's own record: the season's spins, two bonus
 * counters, claimed slots and quests. The record is looked up again on each access, so nothing
 * here holds on to an old one. The bonus counters are measured against thresholds from the event
 * config, and stay due until a reset puts them back to zero.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>Spins of the slot machine this season.</summary>
    public int CountDraw => SlotMachineRecord.CountDraw;
    public int CountBonusSlotMachine => SlotMachineRecord.CountBonus;
    public int CountExtraBonusSlotMachine => SlotMachineRecord.CountExtraBonus;
    public List<UserQuestData> UserSlotMachineEventQuest => SlotMachineRecord.Quests;

    private static PlayerEventSlotMachine SlotMachineRecord => Player.Event.PlayerEventSlotMachine;

    public void SlotMachine_AddCountDraw(int value)
    {
        // Zero and negative values are ignored, so the spin count can go down only through its
        // reset.
        if (value < 1)
            return;
        SlotMachineRecord.CountDraw += value;
        Save();
    }

    public void SlotMachine_ResetCountDraw() => Store(() => SlotMachineRecord.CountDraw = 0);

    public void SlotMachine_AddCountBonus() => Store(() => SlotMachineRecord.CountBonus++);

    public void SlotMachine_ResetCountBonus() => Store(() => SlotMachineRecord.CountBonus = 0);

    public void SlotMachine_AddCountExtraBonus() => Store(() => SlotMachineRecord.CountExtraBonus++);

    public void SlotMachine_ResetCountExtraBonus() => Store(() => SlotMachineRecord.CountExtraBonus = 0);

    /// <summary>
    /// With a threshold of 10, a count of 9 gives false, and 10 or more gives true.
    /// </summary>
    public bool SlotMachine_CanGetBonus() =>
        IsPityDue(CountBonusSlotMachine, Config.GetSlotMachineEventConfig().CommonConfig.CountBonus);

    public bool SlotMachine_CanGetBonusExtra() =>
        IsPityDue(CountExtraBonusSlotMachine, Config.GetSlotMachineEventConfig().CommonConfig.ExtraCountBonus);

    public void SlotMachine_ResetOnNormalLimitReward() => SlotMachine_ResetCountBonus();

    /// <summary>Winning the best prize restocks the limited ones.</summary>
    public void SlotMachine_ResetOnBestLimitReward()
    {
        // Assigned directly, ahead of the two resets, whose Store calls follow the change.
        SlotMachineRecord.SlotClaimedIds = [];
        SlotMachine_ResetCountBonus();
        SlotMachine_ResetCountExtraBonus();
    }

    /// <summary>
    /// Adds without looking for the index first, so buying a slot again leaves another entry to
    /// count.
    /// </summary>
    public void SlotMachine_AddCountBuySlotClaimedId(int slotIndex) =>
        Store(() => SlotMachineRecord.SlotClaimedIds.Add(slotIndex));

    public bool SlotMachine_IsSlotClaimedId(int slotIndex) => SlotMachineRecord.SlotClaimedIds.Contains(slotIndex);

    public int SlotMachine_GetCountBuySlotClaimedId(int slotIndex) =>
        SlotMachineRecord.SlotClaimedIds.CountOf(slotIndex);

    /// <summary>A threshold below 1 means that the draw has no pity.</summary>
    private static bool IsPityDue(int count, int threshold) => threshold >= 1 && count >= threshold;
}
