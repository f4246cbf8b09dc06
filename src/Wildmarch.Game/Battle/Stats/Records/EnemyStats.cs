namespace Wildmarch.Battle.Stats;

/// <summary>An enemy's stat table: its level row with health, attack and defence scaled for its wave.</summary>
public class EnemyStats : CharacterStats
{
    public EnemyStats(CharacterLevelStats row, CharacterStatScaler scaler)
        : base(row)
    {
        CharacterStatScaler = scaler;
        Scale(StatType.HealthPoint, scaler.HpScaler);
        Scale(StatType.AttackDamage, scaler.AttackScaler);
        Scale(StatType.FixedDamageReduction, scaler.FixedDamageReductionScaler);
    }

    private void Scale(StatType stat, float factor) => SetScaleBaseValue(stat, factor > 0 ? factor : 1);
}

/// <summary>A boss's stat table: an enemy's, with an entry for cooldown reduction.</summary>
public sealed class BossStats : EnemyStats
{
    public BossStats(CharacterLevelStats row, CharacterStatScaler scaler)
        : base(row, scaler) => UpdateNewStatsValue(StatType.CooldownReduction, 0);
}
