namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    public List<EquipmentData> EquipmentItems => Player.Equipment.EquipmentItems;

    public void RemoveEquipmentData(params IEnumerable<EquipmentData> items)
    {
        EquipmentItems.RemoveAll(items.ToHashSet().Contains);
        ValidateEquipmentSlot();
        SaveAndAnnounce(DataUpdatedType.EquipmentRemove);
    }

    public EquipmentData? GetEquipmentDataByUId(long uId) => Player.Equipment.Find(uId);

    public List<EquipmentData> GetEquipmentDataToMerge(int equipmentId, int rarityLevel, EquipmentData? ignoreData) =>
        [.. GetSparePieces(rarityLevel, ignoreData).Where(item => item.Id == equipmentId)];

    public bool ContainEquipmentSlotNoti(EquipmentType equipmentType) =>
        Player.Equipment.ListSlotEquipmentTypeNoti.Contains(equipmentType);

    private IEnumerable<EquipmentData> GetSparePieces(int rarityLevel, EquipmentData? except) =>
        EquipmentItems.Where(item => item != except && !item.IsEquipped && item.EquipmentRarityLevel == rarityLevel);
}
