/*
 * Keeps the adventure event's draws, bonuses and claimed slots in the player's record. The
 * properties read that record on every call, so nothing is cached here, and the methods that
 * change it call Save or go through Store.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public int CountDrawAdventure => AdventureRecord.CountDraw;
    public int CountBonusAdventure => AdventureRecord.CountBonus;
    public int CountBonusSecondAdventure => AdventureRecord.CountBonus1;

    private static PlayerEventAdventure AdventureRecord => Player.Event.PlayerEventAdventure;

    public void Adventure_AddCountDraw(int value)
    {
        // Zero and negative values leave without a save, so the count cannot fall here.
        if (value < 1)
            return;
        AdventureRecord.CountDraw += value;
        Save();
    }

    public void Adventure_ResetCountDraw() => Store(() => AdventureRecord.CountDraw = 0);

    /// <summary>
    /// Starts the slots and the three bonus counters over, but leaves CountDraw and the check-point
    /// claims standing.
    /// </summary>
    public void Adventure_ResetOnBestLimitReward()
    {
        var record = AdventureRecord;
        record.AdventureClaimedIds = [];
        record.CountBonus = record.CountBonus1 = record.CountBonus2 = 0;
        Save();
    }

    /// <summary>
    /// Adds without AddOnce, so a slot bought again is recorded again and raises its count.
    /// </summary>
    public void Adventure_AddCountBuySlotClaimedId(int slotIndex) =>
        Store(() => AdventureRecord.AdventureClaimedIds.Add(slotIndex));

    public bool Adventure_IsSlotClaimedId(int slotIndex) => AdventureRecord.AdventureClaimedIds.Contains(slotIndex);

    public int Adventure_GetCountBuySlotClaimedId(int slotIndex) =>
        AdventureRecord.AdventureClaimedIds.CountOf(slotIndex);
}
