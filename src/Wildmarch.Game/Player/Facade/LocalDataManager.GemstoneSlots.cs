namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public List<UserGemstoneSlotData> UserGemstoneSlotData => Player.Gemstone.UserGemstoneSlotData;

    private IEnumerable<UserGemstoneData> SlottedGemstones =>
        UserGemstoneSlotData
            .Where(slot => slot.IsActive)
            .Select(slot => slot.CurrentUserGemstoneData)
            .OfType<UserGemstoneData>();

    /// <summary>A slot without a record gets one, locked and empty.</summary>
    public UserGemstoneSlotData GetGemstoneSlotData(int slotId) =>
        UserGemstoneSlotData.FindOrAdd(
            slot => slot.SlotId == slotId,
            () =>
            {
                Log.Info($"wtf {slotId}");
                return new(slotId);
            }
        );

    /// <summary>New open and empty slots, one for each slot that every player has from the start.</summary>
    public static List<UserGemstoneSlotData> GetDefaultGemstoneSlots() =>
        [.. Constant.GEMSTONE_SLOT_DEFAULT_IDS.Select(slotId => new UserGemstoneSlotData(slotId) { IsActive = true })];

    /// <summary>Opens the slots that every player has from the start.</summary>
    public void CheckDefaultGemstoneSlots()
    {
        foreach (var slot in GetDefaultGemstoneSlots())
        {
            var held = UserGemstoneSlotData.FindAll(held => held.SlotId == slot.SlotId);
            held.ForEach(held => held.IsActive = true);
            if (held.Count == 0)
                UserGemstoneSlotData.Add(slot);
        }
        Save();
        Log.Info($"[GEMSTONE SLOT COUNT]: {UserGemstoneSlotData.Count}");
    }

    public bool CanActiveGemstoneSlot(int slotId)
    {
        var row = Config.GetGemstoneSlotConfigItem(GetGemstoneSlotData(slotId).SlotId);
        return row.UnlockRequiredType switch
        {
            GemstoneSlotUnlockRequiredType.None => true,
            GemstoneSlotUnlockRequiredType.UnlockSlotId => GetGemstoneSlotData(
                (int)MathF.Round(row.UnlockRequiredValue)
            ).IsActive,
            _ => false,
        };
    }

    public void ActiveGemstoneSlot(int slotId)
    {
        Store(() => GetGemstoneSlotData(slotId).IsActive = true);
        Messenger.Publish(new GemstoneSlotMessage());
    }

    /// <summary>Whether the slot is free and the player has a stone of its class whose stat is not in use.</summary>
    public bool CanEquipGemstoneOnSlot(int slotId)
    {
        var slotClass = Config.GetGemstoneSlotConfigItem(slotId).ClassType;
        return IsFree(GetGemstoneSlotData(slotId))
            && UserGemstoneData.Exists(stone =>
                stone.ClassType == slotClass && !AnySlotHaveSameStatIdAndSameClass(stone.GemstoneStatId, out _)
            );
    }

    /// <summary>The first open and empty slot of a class.</summary>
    public UserGemstoneSlotData? GetGemstoneSlotReadyEquip(GemstoneClassType classType) =>
        Config
            .GetGemstoneSlotConfigItems()
            .Where(row => row.ClassType == classType)
            .Select(row => GetGemstoneSlotData(row.Id))
            .FirstOrDefault(IsFree);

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
