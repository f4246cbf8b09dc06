namespace Wildmarch.LiveOps;

/// <param name="RateElement">In percent.</param>
public sealed record ResourceDataWithRate(ResourceData ResourceData, float RateElement);

/// <summary>The equipment of one rarity in a chest, or, without a rarity, all that is not equipment.</summary>
/// <param name="Rate">In percent.</param>
public sealed record OddsGroup(RarityType? Rarity, bool IsSpecial, float Rate, List<ResourceDataWithRate> Items);

/// <summary>What one opening of a shop chest can give, guarantees aside.</summary>
public static class ChestOdds
{
    private const float PERCENT = 100;

    private static ConfigDataManager Config => DataManager.Config;

    public static List<OddsGroup> Of(int chestId) =>
        Of(
            Config.GetShopChestRates(
                chestId == ShopChestConstant.CHEST_SECRET_LEGEND_ID ? SecretChest.Season.GetDataId() : chestId
            ) ?? []
        );

    public static List<OddsGroup> Of(ShopChestRate[] drops)
    {
        float percentPerWeight = PERCENT / drops.Sum(drop => drop.Rate);
        var byKind = drops.ToLookup(drop => drop.ResourceData.ResourceType == ResourceType.Equipment);
        List<OddsGroup> groups =
        [
            .. byKind[true]
                .GroupBy(drop => drop.GroupEquipmentIndex)
                .Reverse()
                .Select(rows => Group(rows, RarityOf(rows.First()), rows.First().IsSpecial, PiecesOf)),
        ];
        if (byKind[false].Any())
            groups.Add(Group(byKind[false], null, false, drop => [drop.ResourceData]));
        return groups;

        OddsGroup Group(
            IEnumerable<ShopChestRate> rows,
            RarityType? rarity,
            bool isSpecial,
            Func<ShopChestRate, List<ResourceData>> outcomes
        ) =>
            new(
                rarity,
                isSpecial,
                rows.Sum(drop => drop.Rate) * percentPerWeight,
                [
                    .. from drop in rows
                    let items = outcomes(drop)
                    from item in items
                    select new ResourceDataWithRate(item, drop.Rate * percentPerWeight / items.Count),
                ]
            );
    }

    /// <summary>A new piece at the lowest level of the drop's rarity.</summary>
    public static ResourceData Piece(ShopChestRate drop, int equipmentId) =>
        new(
            drop.ResourceData.ResourceType,
            1,
            Config.GetEquipmentRatityLevelMin(RarityOf(drop))?.Level ?? 1,
            0,
            equipmentId,
            drop.ResourceData.ResourceNumber
        );

    private static RarityType RarityOf(ShopChestRate drop) => (RarityType)drop.ResourceData.RarityLevel;

    /// <summary>As in the draw, a drop that names a piece gives that one, and any other gives one of its slot.</summary>
    private static List<ResourceData> PiecesOf(ShopChestRate drop) =>
        [
            .. Config
                .GetEquipmentConfigItems()
                .Where(row => row.EquipmentSetType != EquipmentSetType.MergeResourceSet)
                .Where(row =>
                    drop.ResourceData.ResourceId >= 1
                        ? row.Id == drop.ResourceData.ResourceId
                        : row.Special == drop.IsSpecial && row.EquipmentType == drop.EquipmentType
                )
                .Select(row => Piece(drop, row.Id)),
        ];
}
