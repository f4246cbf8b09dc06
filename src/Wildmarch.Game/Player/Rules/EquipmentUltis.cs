/*
 * Works out a piece's refund from the config tables, changing neither the piece nor the player's
 * resources; the caller pays it out. GetRewardDowngrade joins an optional rarity part to a level
 * part that retraces the levels and band breaks. MergePlan asks for the level part alone.
 */
namespace Wildmarch.Players;

/// <summary>The first pieces of equipment, and what downgrading a piece gives back.</summary>
public static class EquipmentUltis
{
    public const int EQUIPMENT_ID_WEAPON_FIRST = EquipmentData.DEFAULT_WEAPON_ID;
    public const int EQUIPMENT_ID_GACHA_FIRST_RARE = 1306;
    public const int EQUIPMENT_ID_GACHA_FIRST_EPIC = 1306;

    private static ConfigDataManager Config => DataManager.Config;

    public static int GetDefaultEquipmentId() => EQUIPMENT_ID_WEAPON_FIRST;

    /// <summary>A merge material, which stands for all of its slot and rarity.</summary>
    public static bool IsMaterial(this EquipmentData item) =>
        item.EquipmentSetType == EquipmentSetType.MergeResourceSet;

    /// <summary>All that was paid for the piece's levels, and for its rarity if asked; smallest amount first.</summary>
    public static List<ResourceData> GetRewardDowngrade(EquipmentData equipment, bool downgradeRarity)
    {
        var rarityRefund = downgradeRarity ? RarityRefund(equipment) : [];
        return [.. rarityRefund.Concat(LevelRefund(equipment)).Collapse().OrderBy(refund => refund.ResourceNumber)];
    }

    private static IEnumerable<ResourceData> RarityRefund(EquipmentData equipment)
    {
        // No row, or a DowngradeToLevel below 1, means the rarity gives nothing back.
        if (
            Config.GetEquipmentRatityConfig(equipment.EquipmentRarityLevel, false) is not { DowngradeToLevel: >= 1 } row
        )
            yield break;
        if (row.DowngradeRawNumber >= 1)
            yield return Pieces(equipment.EquipmentId, row.DowngradeRawNumber);
        if (Config.GetEquipmentConfigItem(EquipmentSetType.MergeResourceSet, equipment.EquipmentType) is { } material)
            yield return Pieces(material.Id, row.DowngradeResourceNumber);

        ResourceData Pieces(int id, int number) =>
            new(ResourceType.Equipment, 1, row.DowngradeResourceRarity, 0, id, number);
    }

    private static List<ResourceData> LevelRefund(EquipmentData equipment)
    {
        List<ResourceData> refund = [];
        int level = equipment.EquipmentLevel;
        if (level <= 1)
            return refund;

        var band = Config.GetEquipmentLevelMaxByLevel(level);
        // At its band's top but with a higher maximum, the piece counts as having paid for the
        // next band, which the loop below never visits.
        if (equipment.EquipmentLevelMax > level && level == band.LevelMax)
            refund.AddRange(BreakCost(Config.GetEquipmentLevelMaxByLevel(level + 1)));
        // Row "from" prices the step up to from + 1, so a level 3 piece gets back rows 2 and 1.
        for (int from = level - 1; from >= 1; from--)
        {
            // With a band of 10 to 20, a level 12 piece meets 10 here, gets that band's break cost
            // back and goes on in the band that the lookup gives for 10.
            if (from == band.LevelMin)
            {
                refund.AddRange(BreakCost(band));
                band = Config.GetEquipmentLevelMaxByLevel(from);
            }
            refund.AddRange(Config.GetEquipmentUpgradeRequireConfig(from)?.RequiredResource ?? []);
        }
        return refund;
    }

    /// <summary>
    /// The first entry decides: if it is missing or below 1 the break was free, otherwise the whole
    /// array counts.
    /// </summary>
    private static ResourceData[] BreakCost(EquipmentUpgradeMaxConfigItem band) =>
        band.RequiredResource is [{ ResourceNumber: >= 1 }, ..] ? band.RequiredResource : [];
}
