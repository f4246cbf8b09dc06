/*
 * Describes one piece by its saved ids, rarity, level and cap, and answers whether it can be
 * upgraded, merged or used as material, and where it sorts. Type, set and rarity facts are not
 * saved: each read looks them up in the config tables by Id or rarity level. UId tells apart two
 * pieces that share an Id. CanMerge searches the player's present holdings through DataManager, so
 * its answer can change as pieces come and go.
 */
namespace Wildmarch.Players;

/// <summary>One owned piece of equipment. A piece whose id has left the tables is kept, and has no type.</summary>
public sealed class EquipmentData
{
    public const int DEFAULT_WEAPON_ID = 1110;

    public EquipmentData() { }

    public EquipmentData(int id, int level, int rarityLevel)
    {
        // The piece starts without a unique id of its own; slots use the same value to mean that
        // they are empty.
        UId = SlotEquipmentData.EMPTY;
        Id = id;
        EquipmentLevel = level;
        EquipmentRarityLevel = rarityLevel;
        EquipmentLevelMax = Config.GetEquipmentLevelMaxByLevel(level).LevelMax;
    }

    /// <summary>
    /// The copy keeps the unique id, so it stands for the same piece and not for a second one.
    /// </summary>
    public EquipmentData(EquipmentData other)
    {
        UId = other.UId;
        Id = other.Id;
        EquipmentRarityLevel = other.EquipmentRarityLevel;
        EquipmentLevel = other.EquipmentLevel;
        EquipmentLevelMax = other.EquipmentLevelMax;
        IsEquipped = other.IsEquipped;
    }

    [Saved("0", "uid")]
    public long UId { get; set; }

    [Saved("1", "id")]
    public int Id { get; set; }

    [Saved("2", "rarity")]
    public int EquipmentRarityLevel { get; set; }

    [Saved("3", "level")]
    public int EquipmentLevel { get; set; }

    /// <summary>The present level cap, which a level break raises.</summary>
    [Saved("4", "level_max")]
    public int EquipmentLevelMax { get; set; }

    [Saved("7", "equipped")]
    public bool IsEquipped { get; set; }

    public int EquipmentId => Id;
    public EquipmentConfigItem? EquipmentConfig => Config.GetEquipmentConfigItem(Id);
    /// <summary>
    /// Falls back to None for an id without a config row, so SortKey and the merge checks need no
    /// null test.
    /// </summary>
    public EquipmentType EquipmentType => EquipmentConfig?.EquipmentType ?? EquipmentType.None;
    public EquipmentSetType EquipmentSetType => EquipmentConfig?.EquipmentSetType ?? EquipmentSetType.None;
    public bool IsSpecial => EquipmentConfig?.Special ?? false;
    public EquipmentRarityConfigItem EquipmentRarityConfig =>
        Config.GetEquipmentRatityConfig(EquipmentRarityLevel, true)!;
    public RarityType EquipmentRarity => EquipmentRarityConfig.RarityType;

    /// <summary>The key of the piece's picture.</summary>
    public string EquipmentVisualId => $"{Id}{EquipmentRarityLevel}";

    private static ConfigDataManager Config => DataManager.Config;

    public ResourceData ToResourceData() =>
        new(ResourceType.Equipment, EquipmentLevel, EquipmentRarityLevel, UId, Id, 1);

    /// <summary>Whether the next level, or the break at the cap, can be paid now.</summary>
    public bool HasNotifyUpgrade()
    {
        // Below the cap the cost is that of the next level; at the cap, say level 20 of 20, it is
        // that of the break. A level above the cap, or a missing row, gives null and so false.
        IEnumerable<ResourceData>? cost = EquipmentLevel.CompareTo(EquipmentLevelMax) switch
        {
            < 0 => Config.GetEquipmentUpgradeRequireConfig(EquipmentLevel)?.RequiredResource,
            0 => Config.GetEquipmentBreakLevelMaxByLevel(EquipmentLevel)?.RequiredResource,
            _ => null,
        };
        return cost is not null && cost.IsEnough((int)EquipmentType);
    }

    /// <summary>Whether enough spare pieces are owned to merge this one up.</summary>
    public bool CanMerge()
    {
        var row = EquipmentRarityConfig;
        // RequireSame sets the count when it is at least 1, otherwise RequireResource does. The
        // kind of material is chosen separately below: by type if RequireResource is positive,
        // else by Id. With RequireSame 2 and RequireResource 0, two pieces found by this Id are
        // needed.
        int required = row.RequireSame >= 1 ? row.RequireSame : row.RequireResource;
        if (EquipmentSetType == EquipmentSetType.MergeResourceSet || required < 1)
            return false;
        var material =
            row.RequireResource > 0
                ? DataManager.Local.GetEquipmentDataToMerge(EquipmentType, row.RequireLevel, this)
                : DataManager.Local.GetEquipmentDataToMerge(Id, row.RequireLevel, this);
        return material.Count >= required;
    }

    /// <summary>Whether this piece can serve as material for merging <paramref name="raw"/> up.</summary>
    public bool ValidateMerge(EquipmentData raw, EquipmentRarityConfigItem? mergeConfig = null)
    {
        // The row is that of the raw piece's rarity, and its RequireLevel is compared with this
        // piece's rarity level, not its equipment level. Without a row nothing can merge.
        var row = mergeConfig ?? Config.GetEquipmentRatityConfig(raw.EquipmentRarityLevel, false);
        return row is not null
            && EquipmentType == raw.EquipmentType
            && EquipmentRarityLevel == row.RequireLevel
            && (row.RequireResource > 0 || (row.RequireSame > 0 && Id == raw.Id));
    }

    /// <summary>Negative when this piece is listed first.</summary>
    public int CompareTo(EquipmentData other, EquipmentSortType sortType) =>
        SortKey(sortType).CompareTo(other.SortKey(sortType));

    /// <summary>
    /// Tuples compare from left to right, so a later field counts only when all earlier ones tie.
    /// Unique id comes last and negated: of two pieces otherwise alike, number 9 is listed before
    /// number 7.
    /// </summary>
    private (int, int, int, int, int, long) SortKey(EquipmentSortType sortType)
    {
        // Negated where the higher value comes first.
        int rarity = -EquipmentRarityLevel;
        int level = -EquipmentLevel;
        int special = IsSpecial ? 0 : 1;
        int type = (int)EquipmentType;
        return sortType switch
        {
            EquipmentSortType.RARITY => (rarity, level, special, type, -Id, -UId),
            EquipmentSortType.LEVEL => (level, rarity, special, type, -Id, -UId),
            EquipmentSortType.SLOT => (type, rarity, level, special, -Id, -UId),
            _ => (0, 0, 0, 0, -Id, -UId),
        };
    }
}
