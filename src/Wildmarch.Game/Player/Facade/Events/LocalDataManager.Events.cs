/*
 * Gives the played events their purchase ledgers and the helpers they share. A ledger is built
 * once but receives functions instead of a record, so each call reads the record of that moment.
 * Check-point claims add an index to the event's list and save only when it was new.
 * AdvanceOnTrack is the common path for the bingo and dice tokens.
 */
namespace Wildmarch.Players;

// What the played events have in common: a ledger each, and check-point claims.
public sealed partial class LocalDataManager
{
    public EventLedger Adventure { get; } = new(() => AdventureRecord);

    public EventLedger SlotMachine { get; } = new(() => SlotMachineRecord);

    /// <summary>
    /// The second function gives the progress that the pass is measured by, here the draws.
    /// </summary>
    public PassEventLedger Bingo { get; } =
        new(() => BingoRecord, () => BingoRecord.CountDraw, PassExtraTrack.Describe);

    public PassEventLedger Dice { get; } = new(() => DiceRecord, () => DiceRecord.CountDraw, PassExtraTrack.Describe);

    public PassEventLedger Fishing { get; } =
        new(() => FishingRecord, () => FishingRecord.TotalFishingWeight, PassExtraTrack.Describe);

    /// <summary>
    /// RowDepth counts from 0, so the surface is passed on as depth 1, as in
    /// MiningArea_ClaimAllProgressRewards.
    /// </summary>
    public PassEventLedger MiningArea { get; } =
        new(() => MiningRecord, () => MiningRecord.RowDepth + 1, PassExtraTrack.DescribeByDepth);

    /// <summary>
    /// Goes through DataManager.Local because a property initializer cannot use its own instance,
    /// and PlantCount is not static.
    /// </summary>
    public PassEventLedger PlantHarvest { get; } =
        new(() => FarmRecord, () => DataManager.Local.PlantCount, PassExtraTrack.Describe);

    /// <summary>
    /// Records the claim and grants nothing. A repeated index changes nothing and skips the save.
    /// </summary>
    public void ClaimCheckPointReward_Adventure(int index) => SaveIf(AdventureRecord.CheckPointClaimed.AddOnce(index));

    public void ClaimCheckPointReward_SlotMachine(int index) =>
        SaveIf(SlotMachineRecord.CheckPointClaimed.AddOnce(index));

    public void ClaimCheckPointReward_Bingo(int checkpoint) =>
        SaveIf(BingoRecord.CheckPointClaimed.AddOnce(checkpoint));

    public void ClaimCheckPointReward_Dice(int checkpoint) => SaveIf(DiceRecord.CheckPointClaimed.AddOnce(checkpoint));

    public void ClaimCheckPointReward_MiningArea(int checkpoint) =>
        SaveIf(MiningRecord.CheckPointClaimed.AddOnce(checkpoint));

    public bool IsClaimedCheckPointReward_Adventure(int index) => AdventureRecord.CheckPointClaimed.Contains(index);

    public bool IsClaimedCheckPointReward_SlotMachine(int index) => SlotMachineRecord.CheckPointClaimed.Contains(index);

    public bool IsClaimedCheckPointReward_Bingo(int checkpoint) => BingoRecord.CheckPointClaimed.Contains(checkpoint);

    public bool IsClaimedCheckPointReward_Dice(int checkpoint) => DiceRecord.CheckPointClaimed.Contains(checkpoint);

    public bool IsClaimedCheckPointReward_MiningArea(int checkpoint) =>
        MiningRecord.CheckPointClaimed.Contains(checkpoint);

    private void AdvanceOnTrack(TrackEventRecord record, int points, int trackLength, DataUpdatedType onLap)
    {
        if (points < 1)
            return;
        // The update is announced only when Advance returns true; the save follows either way.
        if (record.Advance(points, trackLength))
            Changed(onLap);
        Save();
    }

    /// <summary>
    /// The argument is evaluated before the call, so the change is already made and only the save
    /// depends on it.
    /// </summary>
    private void SaveIf(bool changed)
    {
        if (changed)
            Save();
    }
}
