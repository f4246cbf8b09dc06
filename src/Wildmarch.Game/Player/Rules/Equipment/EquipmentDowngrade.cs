namespace Wildmarch.Players;

/// <summary>Takes a piece back to level 1, and perhaps down in rarity, for what was put into it.</summary>
public static class EquipmentDowngrade
{
    public static bool IsOffered(EquipmentData item) =>
        item.EquipmentLevel > 1 || item.EquipmentRarityConfig.DowngradeToLevel > 0;

    /// <summary>Answers what the player is to be shown. That is nothing, and nothing happens, without a refund.</summary>
    public static List<ResourceData> Apply(EquipmentData item, bool isDowngradeRarity)
    {
        var refund = EquipmentUltis.GetRewardDowngrade(item, isDowngradeRarity);
        if (refund.Count == 0)
            return [];

        List<ResourceData> shown = [.. refund.Select(resource => new ResourceData(resource))];
        if (
            refund.Find(resource =>
                resource.ResourceType == ResourceType.Equipment && resource.ResourceId == item.Id
            ) is
            { } copies
        )
        {
            shown.RemoveAll(copies.Matches);
            for (int copy = 0; copy < copies.ResourceNumber; copy++)
                shown.Insert(0, new(copies) { ResourceNumber = 1 });

            // The piece itself is one of the copies.
            if (--copies.ResourceNumber < 1)
                refund.Remove(copies);
        }

        DataManager.Local.AddResource(refund, ResourceEarnSourceType.DowngradeEquipment);
        Reset(item, isDowngradeRarity);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.DowngradeEquipment, $"{item.UId}", 1));
        return shown;
    }

    /// <summary>Takes the piece back to level 1 and its first cap, and with its rarity, to the rarity it falls to.</summary>
    public static void Reset(EquipmentData item, bool isDowngradeRarity)
    {
        item.EquipmentLevel = 1;
        item.EquipmentLevelMax = DataManager.Config.GetEquipmentLevelMaxByLevel(1).LevelMax;
        if (isDowngradeRarity && item.EquipmentRarityConfig.DowngradeToLevel >= 1)
            item.EquipmentRarityLevel = item.EquipmentRarityConfig.DowngradeToLevel;
        DataManager.Local.SaveAndAnnounce(DataUpdatedType.EquipmentLevelUp);
    }
}
