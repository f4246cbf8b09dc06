namespace Wildmarch.Players;

public static class EquipmentDataExtensions
{
    /// <summary>The first piece of each pair of type and rarity, the rarest first.</summary>
    public static List<EquipmentData> Collapse(this IEnumerable<EquipmentData> items) =>
        [
            .. items
                .GroupBy(item => item.EquipmentType)
                .SelectMany(ofType => ofType.DistinctBy(item => item.EquipmentRarity))
                .OrderByDescending(item => item.EquipmentRarity),
        ];
}
