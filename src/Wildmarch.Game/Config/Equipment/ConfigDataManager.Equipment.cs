/*
 * Answers questions about equipment from the config tables: which pieces exist, what levels and
 * rarities cost or give, and which set or attack belongs to a piece. Pieces and rarities are
 * looked up by key through two RowIndex fields, while the other tables are scanned. Misses are
 * handled method by method: some return null and some fall back to a first or an empty row, so
 * check which before using a result.
 */
namespace Wildmarch.Config;

// Equipment: its pieces, rarity ladder, level bands and sets.
public sealed partial class ConfigDataManager
{
    private readonly RowIndex<int, EquipmentConfigItem> _equipment = new(row => row.Id);
    private readonly RowIndex<int, EquipmentRarityConfigItem> _equipmentRarities = new(row => row.Level);

    private EquipmentRarityConfigItem[] RarityLadder => GetEquipmentUpgradeConfig().EquipmentRarityConfigItems;

    private EquipmentUpgradeMaxConfigItem[] LevelBands => GetEquipmentUpgradeConfig().EquipmentUpgradeMaxConfigItems;

    public EquipmentConfigItem[] GetEquipmentConfigItems() => GetEquipmentConfigInfo().Items;

    public List<EquipmentConfigItem> GetEquipmentConfigItems(EquipmentSetType setType) =>
        [.. GetEquipmentConfigItems().Where(row => row.EquipmentSetType == setType)];

    public EquipmentConfigItem? GetEquipmentConfigItem(int id) => _equipment.Find(GetEquipmentConfigItems(), id);

    public EquipmentConfigItem? GetEquipmentConfigItem(EquipmentSetType setType, EquipmentType type) =>
        Array.Find(GetEquipmentConfigItems(), row => row.EquipmentSetType == setType && row.EquipmentType == type);

    public EquipmentUpgradeConfigItem? GetEquipmentUpgradeRequireConfig(int level) =>
        Array.Find(GetEquipmentUpgradeConfig().EquipmentUpgradeConfigItems, row => row.LevelUpgrade == level);

    public EquipmentUpgradeStatConfigItem GetEquipmentUpgradeStatConfig(int statBaseId) =>
        GetEquipmentUpgradeConfig().EquipmentUpgradeStatConfigItems.FindOrFirst(row => row.Id == statBaseId);

    /// <summary>The row of a rarity level; the first row for a level without one.</summary>
    public EquipmentRarityConfigItem GetEquipmentRatityConfig(int rarityLevel) =>
        _equipmentRarities.Find(RarityLadder, rarityLevel) ?? RarityLadder[0];

    /// <summary>
    /// Pass false to tell a missing level from the first one: the result is then null.
    /// </summary>
    public EquipmentRarityConfigItem? GetEquipmentRatityConfig(int rarityLevel, bool allowDefault) =>
        allowDefault ? GetEquipmentRatityConfig(rarityLevel) : _equipmentRarities.Find(RarityLadder, rarityLevel);

    /// <summary>
    /// Counts the rows, so the result is the top level only while levels run from 1 without a gap.
    /// </summary>
    public int GetEquipmentRatityLevelMax() => RarityLadder.Length;

    /// <summary>
    /// Several levels can share a rarity; the lowest wins, and a rarity without a row gives null.
    /// </summary>
    public EquipmentRarityConfigItem? GetEquipmentRatityLevelMin(RarityType rarity) =>
        RarityLadder.Where(row => row.RarityType == rarity).MinBy(row => row.Level);

    /// <summary>
    /// The lower bound is exclusive. With bands 0-10 and 10-20, level 10 is still in the first and
    /// level 11 in the second, while GetEquipmentBreakLevelMaxByLevel(10) gives the second.
    /// </summary>
    public EquipmentUpgradeMaxConfigItem GetEquipmentLevelMaxByLevel(int level) =>
        LevelBands.FindOrFirst(band => band.LevelMin < level && level <= band.LevelMax);

    /// <summary>The band that opens by breaking the cap at this level.</summary>
    public EquipmentUpgradeMaxConfigItem? GetEquipmentBreakLevelMaxByLevel(int level) =>
        Array.Find(LevelBands, row => row.LevelMin == level);

    public EquipmentSetConfigItem[] GetEquipmentSetConfigItems() => GetEquipmentSetConfig().Items;

    public EquipmentSetConfigItem? GetEquipmentSetConfigItem(EquipmentSetType setType) =>
        Array.Find(GetEquipmentSetConfigItems(), row => row.EquipmentSetType == setType);

    public EquipmentSetType GetEquipmentSetGacha()
    {
        var sets = GetEquipmentSetConfigItems();
        // The draw gives a position in the rate list, which has the order of the sets; a position
        // outside the table gives None.
        return sets.ElementAtOrDefault(InlineDraw.AtMost([.. sets.Select(set => set.GachaRate)]))?.EquipmentSetType
            ?? EquipmentSetType.None;
    }

    /// <summary>For a piece that gives no attack, an empty row.</summary>
    public EquipmentAttackConfigItem GetEquipmentAttackConfigItem(int equipmentId) =>
        Array.Find(GetEquipmentAttackConfig().Items, row => row.EquipmentId == equipmentId) ?? new();
}
