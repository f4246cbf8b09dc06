namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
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

    /// <summary>Upgrades follow the slot: the piece that goes in takes the higher level and its cap.</summary>
    public void EquipmentChangeLevel(EquipmentData old, EquipmentData next)
    {
        if (next.EquipmentLevel >= old.EquipmentLevel)
            return;
        (old.EquipmentLevel, next.EquipmentLevel) = (next.EquipmentLevel, old.EquipmentLevel);
        (old.EquipmentLevelMax, next.EquipmentLevelMax) = (next.EquipmentLevelMax, old.EquipmentLevelMax);
    }

    public void EquipmentUnEquippedAll()
    {
        SlotsEquipmentData.ForEach(slot => slot.UId = SlotEquipmentData.EMPTY);
        EquipmentItems.ForEach(item => item.IsEquipped = false);
        SaveAndAnnounce(DataUpdatedType.EquipmentEquiped);
    }

    /// <summary>Empties the slots whose piece is no longer owned.</summary>
    public void ValidateEquipmentSlot()
    {
        foreach (var slot in SlotsEquipmentData.Where(slot => !slot.IsEmpty && GetEquipmentDataByUId(slot.UId) is null))
            Store(() => EmptySlot(slot));
    }

    private void EmptySlot(SlotEquipmentData slot)
    {
        GetEquipmentDataByUId(slot.UId)?.IsEquipped = false;
        slot.UId = SlotEquipmentData.EMPTY;
    }
}
