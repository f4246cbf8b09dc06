namespace Wildmarch.Battle.Stats;

/// <summary>A hero's stat table: the common stats, cooldown reduction and the gathering stats.</summary>
public sealed class HeroStats : CharacterStats
{
    public HeroStats(HeroLevelStats row)
        : base(row)
    {
        UpdateNewStatsValue(StatType.CooldownReduction, row.CooldownReduction);
        UpdateNewStatsValue(StatType.ChopDamage, row.ChopDamage);
        UpdateNewStatsValue(StatType.ChopSpeed, row.ChopSpeed);
        UpdateNewStatsValue(StatType.MiningDamage, row.MiningDamage);
        UpdateNewStatsValue(StatType.MiningSpeed, row.MiningSpeed);
    }

    public HeroStats(HeroModel hero)
        : base(
            hero,
            StatType.CooldownReduction,
            StatType.ChopDamage,
            StatType.ChopSpeed,
            StatType.MiningDamage,
            StatType.MiningSpeed
        ) { }

    /// <summary>The hero's power without its equipment.</summary>
    public long PowerIgnoreEquipmentValue { get; set; }
}
