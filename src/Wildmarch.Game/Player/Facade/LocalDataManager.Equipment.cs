namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public List<EquipmentData> EquipmentItems => Player.Equipment.EquipmentItems;

    /// <summary>Adds one piece. Null when the tables do not know its id.</summary>
    public EquipmentData? AddEquipmentData(ResourceData resource)
    {
        if (Config.GetEquipmentConfigItem(resource.ResourceId) is not null)
        {
            // The grant itself shows the piece it gave, so it takes the floor too.
            if (resource.RarityLevel < 1)
                resource.RarityLevel = 1;
            return AddEquipmentData(new EquipmentData(resource.ResourceId, resource.Level, resource.RarityLevel));
        }
        Player.Equipment.LastUidEquipment++;
        return null;
    }

    /// <summary>Adds a copy of the piece under a new unique id, and gives the copy.</summary>
    public EquipmentData AddEquipmentData(EquipmentData equipmentData)
    {
        var item = new EquipmentData(equipmentData) { UId = ++Player.Equipment.LastUidEquipment, IsEquipped = false };
        EquipmentItems.Add(item);
        SaveAndAnnounce(DataUpdatedType.EquipmentAdd);
        FirebaseManager.Instance.FirebaseEquipmentEvent(
            item.EquipmentType.ToString(),
            item.EquipmentSetType.ToString(),
            item.EquipmentRarity.ToString()
        );
        if (item.EquipmentRarity == RarityType.Epic)
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.EquipmentObtained, "", 1));
        AchievementMessage.Reached(Achievement.EquipmentRarity, (long)item.EquipmentRarity);
        return item;
    }

    public void RemoveEquipmentData(params IEnumerable<EquipmentData> items)
    {
        EquipmentItems.RemoveAll(items.ToHashSet().Contains);
        ValidateEquipmentSlot();
        SaveAndAnnounce(DataUpdatedType.EquipmentRemove);
    }

    /// <summary>
    /// Raises each piece by one rarity level, and then saves and tells of the change once: told piece by piece, a
    /// merge of everything held up the game for a second before the smith's work began. The caller removes the
    /// material.
    /// </summary>
    public void MergeEquipmentData(params IEnumerable<EquipmentData> items)
    {
        foreach (var item in items)
        {
            if (Config.GetEquipmentRatityConfig(item.EquipmentRarityLevel + 1, false) is not null)
                item.EquipmentRarityLevel++;
        }
        Changed(DataUpdatedType.EquipmentLevelUp);
        SaveAndAnnounce(DataUpdatedType.EquipmentMerged);
    }

    public EquipmentData? GetEquipmentDataByUId(long uId) => Player.Equipment.Find(uId);

    public EquipmentData? GetEquipmentDataBestById(int id) =>
        EquipmentItems
            .Where(item => item.Id == id)
            .Min(Comparer<EquipmentData>.Create((a, b) => a.CompareTo(b, EquipmentSortType.RARITY)));

    public List<EquipmentData> GetEquipmentDatasByType(EquipmentType type) =>
        EquipmentItems.FindAll(item => item.EquipmentType == type);

    /// <summary>The owned pieces, or those of one type, grouped in ascending order of set.</summary>
    public Dictionary<EquipmentSetType, List<EquipmentData>> GetEquipmentDatasBySet(EquipmentType? type = null) =>
        (type is null ? EquipmentItems : GetEquipmentDatasByType(type.Value))
            .GroupBy(item => item.EquipmentSetType)
            .OrderBy(set => set.Key)
            .ToDictionary(set => set.Key, set => set.ToList());

    public List<EquipmentData> GetEquipmentDataToMerge(
        EquipmentType equipmentType,
        int rarityLevel,
        EquipmentData? ignoreData
    ) => [.. GetSparePieces(rarityLevel, ignoreData).Where(item => item.EquipmentType == equipmentType)];

    public List<EquipmentData> GetEquipmentDataToMerge(int equipmentId, int rarityLevel, EquipmentData? ignoreData) =>
        [.. GetSparePieces(rarityLevel, ignoreData).Where(item => item.Id == equipmentId)];

    /// <summary>Equipped pieces included.</summary>
    public List<EquipmentData> GetEquipmentDataResourceToMerge(
        EquipmentSetType setType,
        EquipmentType equipmentType,
        RarityType rarity
    ) =>
        EquipmentItems.FindAll(item =>
            item.EquipmentSetType == setType && item.EquipmentType == equipmentType && item.EquipmentRarity == rarity
        );

    public int CountEquipment(EquipmentSetType setType, EquipmentType equipmentType, RarityType rarity) =>
        GetEquipmentDataResourceToMerge(setType, equipmentType, rarity).Count;

    public bool ContainEquipmentSlotNoti(EquipmentType equipmentType) =>
        Player.Equipment.ListSlotEquipmentTypeNoti.Contains(equipmentType);

    private IEnumerable<EquipmentData> GetSparePieces(int rarityLevel, EquipmentData? except) =>
        EquipmentItems.Where(item => item != except && !item.IsEquipped && item.EquipmentRarityLevel == rarityLevel);
}
