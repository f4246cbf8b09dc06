/*
 * Holds the level stats and rarity multipliers of one kind of equipment and looks them up with a
 * fallback for a missing row.
 */
namespace Wildmarch.Config;

/// <summary>The stats of a kind of equipment, by level and rarity level.</summary>
public sealed class EquipmentUpgradeStatConfigItem
{
    public int Id { get; init; }
    public EquipmentUpgradeStatConfigRarityMultiplyItem[] Multiplies { get; init; } = [];
    public EquipmentUpgradeStatConfigLevelItem[] Levels { get; init; } = [];

    /// <summary>
    /// A level without a row gets the first row's stats, so Levels must hold at least one row.
    /// </summary>
    public EquipmentUpgradeStatConfigLevelItem GetStatByLevel(int level) =>
        Array.Find(Levels, row => row.Level == level) ?? Levels[0];

    /// <summary>
    /// Without a matching row the result is 1, which leaves a stat unchanged when multiplied.
    /// </summary>
    public float GetMultiplyByRarity(int rarity, StatType statType) =>
        Array.Find(Multiplies, row => row.Rarity == rarity && row.RarityStatType == statType)?.Multiply ?? 1;
}

public sealed class EquipmentUpgradeStatConfigRarityMultiplyItem
{
    public int Rarity { get; init; }
    public StatType RarityStatType { get; init; }
    public float Multiply { get; init; }
}

public sealed class EquipmentUpgradeStatConfigLevelItem
{
    public int Level { get; init; }
    public BuffStatItem[] Stats { get; init; } = [];

    /// <summary>At a level cap: the stats once the cap is broken.</summary>
    public BuffStatItem[] AdvanceStats { get; init; } = [];

    /// <summary>
    /// A row without AdvanceStats keeps its normal stats even when isAdvance is true.
    /// </summary>
    public BuffStatItem[] GetStats(bool isAdvance) => isAdvance && AdvanceStats.Length > 0 ? AdvanceStats : Stats;
}
