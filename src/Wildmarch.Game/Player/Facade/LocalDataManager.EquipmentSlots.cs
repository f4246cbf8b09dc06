namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public List<SlotEquipmentData> SlotsEquipmentData => Player.Equipment.SlotsEquipmentData;

    public List<EquipmentData> GetEquippedEquipments() => Player.Equipment.GetEquippedItems();

    public SlotEquipmentData? GetSlotEquipmentDataBySlotId(int slotId) =>
        SlotsEquipmentData.Find(slot => slot.SlotId == slotId);

    public List<SlotEquipmentData> GetSlotEquipmentDataByType(EquipmentType slotEquipmentType) =>
        SlotsEquipmentData.FindAll(slot => slot.SlotEquipmentType == slotEquipmentType);

    public List<SlotEquipmentData> GetSlotEquipmentDataEmptyByType(EquipmentType slotEquipmentType) =>
        GetSlotEquipmentDataByType(slotEquipmentType).FindAll(slot => slot.IsEmpty);

    public EquipmentData? GetEquipmentDataBySlotId(int slotId) =>
        GetSlotEquipmentDataBySlotId(slotId) is { } slot ? GetEquipmentDataByUId(slot.UId) : null;

    /// <summary>The pieces in the slots of one type.</summary>
    public List<EquipmentData> GetEquipmentDataBySlotType(EquipmentType slotEquipmentType) =>
        [
            .. GetSlotEquipmentDataByType(slotEquipmentType)
                .Select(slot => GetEquipmentDataByUId(slot.UId))
                .OfType<EquipmentData>()
                .Where(item => item.EquipmentType == slotEquipmentType),
        ];

    /// <summary>Puts a piece into an empty slot of its type, or else in place of the least rare piece there.</summary>
    public void EquipmentEquipped(EquipmentData equipmentData)
    {
        if (GetEquipmentDataByUId(equipmentData.UId) is { } item && ChooseSlot(item) is { } slot)
        {
            if (GetEquipmentDataByUId(slot.UId) is { } old)
                EquipmentChangeLevel(old, item);
            EmptySlot(slot);
            slot.UId = item.UId;
            // With one slot for the type, no other piece of it can be worn: a stale flag from an old save goes too.
            if (GetSlotEquipmentDataByType(item.EquipmentType).Count == 1)
                GetEquipmentDatasByType(item.EquipmentType).ForEach(piece => piece.IsEquipped = false);
            item.IsEquipped = true;
            SaveAndAnnounce(DataUpdatedType.EquipmentEquiped);
        }
        AnnounceIfWeapon(equipmentData);
        CheckAchievementEquipmentSlot();
    }

    /// <summary>Upgrades follow the slot: the piece that goes in takes the higher level and its cap.</summary>
    public void EquipmentChangeLevel(EquipmentData old, EquipmentData next)
    {
        if (next.EquipmentLevel >= old.EquipmentLevel)
            return;
        (old.EquipmentLevel, next.EquipmentLevel) = (next.EquipmentLevel, old.EquipmentLevel);
        (old.EquipmentLevelMax, next.EquipmentLevelMax) = (next.EquipmentLevelMax, old.EquipmentLevelMax);
    }

    public void EquipmentUnEquipped(EquipmentData equipmentData)
    {
        SlotsEquipmentData.Find(slot => slot.UId == equipmentData.UId)?.UId = SlotEquipmentData.EMPTY;
        GetEquipmentDataByUId(equipmentData.UId)?.IsEquipped = false;
        SaveAndAnnounce(DataUpdatedType.EquipmentEquiped);
        AnnounceIfWeapon(equipmentData);
    }

    public void EquipmentUnEquippedAll()
    {
        SlotsEquipmentData.ForEach(slot => slot.UId = SlotEquipmentData.EMPTY);
        EquipmentItems.ForEach(item => item.IsEquipped = false);
        SaveAndAnnounce(DataUpdatedType.EquipmentEquiped);
    }

    /// <summary>Empties the slots whose piece is no longer owned, or is of another type than the slot.</summary>
    public void ValidateEquipmentSlot()
    {
        var stale = SlotsEquipmentData.Where(slot =>
            !slot.IsEmpty
            && (GetEquipmentDataByUId(slot.UId) is not { } item || item.EquipmentType != slot.SlotEquipmentType)
        );
        foreach (var slot in stale)
            Store(() => EmptySlot(slot));
    }

    public void CheckAchievementEquipmentSlot() => AchievementMessage.Reached(Achievement.GearWorn);

    private SlotEquipmentData? ChooseSlot(EquipmentData item)
    {
        var slots = GetSlotEquipmentDataByType(item.EquipmentType);
        // A ring that is worn already keeps its slot, or it would fill both and count twice.
        return slots.Find(slot => slot.UId == item.UId)
            ?? slots.Find(slot => GetEquipmentDataByUId(slot.UId) is null)
            ?? slots.MinBy(slot => (GetEquipmentDataByUId(slot.UId)!.EquipmentRarityLevel, slot.SlotId));
    }

    private void EmptySlot(SlotEquipmentData slot)
    {
        GetEquipmentDataByUId(slot.UId)?.IsEquipped = false;
        slot.UId = SlotEquipmentData.EMPTY;
    }

    private static void AnnounceIfWeapon(EquipmentData item)
    {
        if (item.EquipmentType == EquipmentType.Weapon)
            Messenger.Publish(new HeroSelectedMessage());
    }
}
