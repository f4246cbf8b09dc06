namespace Wildmarch.Players;

/// <summary>Pieces that each rise by one rarity level, and the pieces that are given up for it.</summary>
public sealed record MergePlan(IReadOnlyList<EquipmentData> Bases, IReadOnlyList<EquipmentData> Sacrifices)
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Every whole group of identical pieces up to Rare. The first piece of each is its base.</summary>
    public static MergePlan ForAll()
    {
        var groups = Local
            .EquipmentItems.Where(item => !item.IsMaterial() && item.EquipmentRarity <= RarityType.Rare)
            .Where(item => item.EquipmentRarityConfig.CanMergeUp())
            .GroupBy(item => (item.Id, item.EquipmentRarityLevel))
            .SelectMany(WholeGroups)
            .ToList();
        return new([.. groups.Select(group => group[0])], [.. groups.SelectMany(group => group.Skip(1))]);
    }

    /// <summary>Offers the sale that goes with a rare enough result.</summary>
    public static void CheckFlashSaleAfterMerge(IEnumerable<ResourceData> gains)
    {
        foreach (var piece in gains.Where(gain => gain.ResourceType == ResourceType.Equipment))
        {
            if (DataManager.Config.CanTriggerFlashSaleEquipmentLegendTwoRarity(piece.RarityLevel))
                Local.AddFlashSalePacks(FlashSaleType.FlashSaleEquipmentLegendTwoRarity, $"{piece.ResourceId}");
        }
    }

    /// <summary>Answers the raised pieces, followed by the refund.</summary>
    public List<ResourceData> Apply()
    {
        if (Bases.Count == 0)
            return [];

        // A base keeps its levels, so only those of the sacrifices are paid back.
        var refund = Sacrifices.SelectMany(item => EquipmentUltis.GetRewardDowngrade(item, false)).Collapse();
        Local.MergeEquipmentData(Bases);
        Local.RemoveEquipmentData(Sacrifices);
        if (refund.Count > 0)
            Local.AddResource(refund, ResourceEarnSourceType.DowngradeInMergeEquipment, isShowCommon: false);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.MergeEquipment, "", Bases.Count));
        return [.. Bases.ConvertToResourceData(), .. refund];
    }

    private static IEnumerable<EquipmentData[]> WholeGroups(IEnumerable<EquipmentData> identical)
    {
        int size = identical.First().EquipmentRarityConfig.GetRequireNumber() + 1;
        return identical.Chunk(size).Where(group => group.Length == size);
    }
}
