namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public int CountDrawAdventure => AdventureRecord.CountDraw;
    public int CountBonusAdventure => AdventureRecord.CountBonus;
    public int CountBonusSecondAdventure => AdventureRecord.CountBonus1;

    private static PlayerEventAdventure AdventureRecord => Player.Event.PlayerEventAdventure;

    private static int AdventureDataId => EventManager.Instance.EventAdventureRemoteConfig.GetDataId();

    public void Adventure_AddCountDraw(int value)
    {
        if (value < 1)
            return;
        AdventureRecord.CountDraw += value;
        Save();
    }

    public void Adventure_ResetCountDraw() => Store(() => AdventureRecord.CountDraw = 0);

    /// <summary>The pity counter of the running season's variant.</summary>
    public int Adventure_GetCountBonus() => AdventureRecord.GetCountBonus(AdventureDataId);

    public void Adventure_AddCountBonus() =>
        Store(() => AdventureRecord.SetCountBonus(AdventureDataId, Adventure_GetCountBonus() + 1));

    public void Adventure_ResetCountBonus() => Store(() => AdventureRecord.SetCountBonus(AdventureDataId, 0));

    public void Adventure_ResetOnLimitReward() => Adventure_ResetCountBonus();

    public void Adventure_ResetOnBestLimitReward()
    {
        var record = AdventureRecord;
        record.AdventureClaimedIds = [];
        record.CountBonus = record.CountBonus1 = record.CountBonus2 = 0;
        Save();
    }

    public bool Adventure_CanGetBonus() =>
        IsPityDue(Adventure_GetCountBonus(), Config.AdventureEvent_GetCommonConfig().CountBonus);

    public void Adventure_AddCountBuySlotClaimedId(int slotIndex) =>
        Store(() => AdventureRecord.AdventureClaimedIds.Add(slotIndex));

    public bool Adventure_IsSlotClaimedId(int slotIndex) => AdventureRecord.AdventureClaimedIds.Contains(slotIndex);

    public int Adventure_GetCountBuySlotClaimedId(int slotIndex) =>
        AdventureRecord.AdventureClaimedIds.CountOf(slotIndex);
}
