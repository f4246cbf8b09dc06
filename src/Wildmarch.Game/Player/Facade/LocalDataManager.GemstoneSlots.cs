namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    public List<UserGemstoneSlotData> UserGemstoneSlotData => Player.Gemstone.UserGemstoneSlotData;

    private IEnumerable<UserGemstoneData> SlottedGemstones =>
        UserGemstoneSlotData.Select(slot => slot.CurrentUserGemstoneData).OfType<UserGemstoneData>();

    /// <summary>A slot without a record gets one, locked and empty.</summary>
    public UserGemstoneSlotData GetGemstoneSlotData(int slotId) =>
        UserGemstoneSlotData.FindOrAdd(slot => slot.SlotId == slotId, () => new(slotId));

    /// <summary>Opens the slots that every player has from the start.</summary>
    public void CheckDefaultGemstoneSlots()
    {
        foreach (int slotId in Constant.GEMSTONE_SLOT_DEFAULT_IDS)
            GetGemstoneSlotData(slotId).IsActive = true;
        Save();
        Log.Info($"[GEMSTONE SLOT COUNT]: {UserGemstoneSlotData.Count}");
    }

    public void ActiveGemstoneSlot(int slotId)
    {
        Store(() => GetGemstoneSlotData(slotId).IsActive = true);
        Messenger.Publish(new GemstoneSlotMessage());
    }

    /// <param name="slotId">The slot that holds a stone of that stat, or -1.</param>
    public bool AnySlotHaveSameStatIdAndSameClass(int statId, out int slotId)
    {
        var holder = UserGemstoneSlotData.Find(slot => slot.CurrentUserGemstoneData?.GemstoneStatId == statId);
        slotId = holder?.SlotId ?? -1;
        return holder is not null;
    }

    public bool IsGemstoneEquipped(UserGemstoneData stone) =>
        FindSlotOf(stone) is not null && UserGemstoneData.Contains(stone);

    /// <summary>Replaces what the slot held. The caller checks the class and that the stat is not in use.</summary>
    public void EquipGemstone(int slotId, UserGemstoneData stone)
    {
        if (UserGemstoneData.Contains(stone) && GetGemstoneSlotData(slotId) is { IsActive: true } slot)
            SetGemstone(slot, stone);
    }

    public bool UnequipGemstone(UserGemstoneData stone)
    {
        if (FindSlotOf(stone) is not { } slot)
            return false;
        SetGemstone(slot, null);
        return true;
    }

    private static bool IsFree(UserGemstoneSlotData slot) => slot is { IsActive: true, CurrentUserGemstoneData: null };

    private UserGemstoneSlotData? FindSlotOf(UserGemstoneData stone) =>
        UserGemstoneSlotData.Find(slot => slot.CurrentUserGemstoneData?.UId == stone.UId);

    private void SetGemstone(UserGemstoneSlotData slot, UserGemstoneData? stone)
    {
        Store(() => slot.CurrentUserGemstoneData = stone);
        Messenger.Publish(new GemstoneSlotMessage());
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
    }
}
