namespace Wildmarch.Battle.Stats;

/// <summary>The stat table of a pet or a glow: the common stats and cooldown reduction.</summary>
public sealed class CompanionStats : CharacterStats
{
    public CompanionStats(PetLevelStats row)
        : base(row) => UpdateNewStatsValue(StatType.CooldownReduction, row.CooldownReduction);

    public CompanionStats(GlowLevelStats row)
        : base(row) => UpdateNewStatsValue(StatType.CooldownReduction, row.CooldownReduction);

    public CompanionStats(HeroModel hero)
        : base(hero, StatType.CooldownReduction) { }
}
