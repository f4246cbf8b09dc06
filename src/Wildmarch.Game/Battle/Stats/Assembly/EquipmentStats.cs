namespace Wildmarch.Battle.Stats;

/// <summary>What a piece gives its wearer.</summary>
public static class EquipmentStats
{
    /// <summary>The share by which each stat would grow at another rarity level.</summary>
    public static IEnumerable<(StatType Stat, float Gain)> GainsAt(EquipmentData item, int rarityLevel)
    {
        var table = TableOf(item);
        return from stat in StatAssembly.LevelStatsOf(item)
            let now = table.GetMultiplyByRarity(item.EquipmentRarityLevel, stat.StatType)
            let gain = (table.GetMultiplyByRarity(rarityLevel, stat.StatType) - now) / now
            where gain > 0
            select (stat.StatType, gain);
    }

    /// <summary>The skill that the piece has at a rarity, if any.</summary>
    public static SkillIdentity? SkillAt(EquipmentData item, RarityType rarity) =>
        item
            .EquipmentConfig?.Opts.FirstOrDefault(option =>
                option.Rarity == rarity && option.Skill.SkillType != SkillType.None
            )
            ?.Skill;

    /// <summary>The options that are listed as bonuses, the commonest first.</summary>
    public static IEnumerable<EquipmentOptConfigItem> Bonuses(EquipmentData item) =>
        (item.EquipmentConfig?.Opts ?? [])
            .Where(option => option.Rarity != RarityType.Common && option.Buffs.Length > 0)
            .OrderBy(option => option.Rarity);

    /// <summary>Whether any set has a bonus that the slots have room to complete.</summary>
    public static bool HasWearableSet() =>
        DataManager
            .Config.GetEquipmentSetConfigItems()
            .Any(set => set.BuffStats.Length > 0 && set.ActiveRequire <= DataManager.Local.SlotsEquipmentData.Count);

    /// <summary>The first set, in the order of the slots, of which enough is worn.</summary>
    public static EquipmentSetConfigItem? ActiveSet() =>
        DataManager
            .Local.SlotsEquipmentData.Select(slot => DataManager.Local.GetEquipmentDataByUId(slot.UId))
            .OfType<EquipmentData>()
            .CountBy(item => item.EquipmentSetType)
            .Select(worn =>
                DataManager.Config.GetEquipmentSetConfigItem(worn.Key) is { } set && worn.Value >= set.ActiveRequire
                    ? set
                    : null
            )
            .FirstOrDefault(set => set is not null);

    private static EquipmentUpgradeStatConfigItem TableOf(EquipmentData item) =>
        DataManager.Config.GetEquipmentUpgradeStatConfig(item.EquipmentConfig?.StatBaseId ?? 0);
}
