namespace Wildmarch.Battle.Stats;

/// <summary>
/// The stat table a character is built from: a level row, raised by upgrades before the battle starts.
/// </summary>
public class CharacterStats
{
    /// <summary>The stats every character has, in table order, each with its column of a level row.</summary>
    private static readonly (StatType Stat, Func<CharacterLevelStats, float> Column)[] Common =
    [
        (StatType.HealthPoint, row => row.Hp),
        (StatType.AttackDamage, row => row.AttackDamage),
        (StatType.FixedDamageReduction, row => row.FixedDamageReduction),
        (StatType.DamageReduction, row => row.DamageReduction),
        (StatType.AttackRange, row => row.AttackRange),
        (StatType.AttackSpeed, row => row.AttackSpeed),
        (StatType.MoveSpeed, row => row.MoveSpeed),
        (StatType.CritChance, row => row.CritChance),
        (StatType.CritDamage, row => row.CritDamage),
        (StatType.Evasion, row => row.Evasion),
        (StatType.LifeSteal, row => row.LifeSteal),
        (StatType.ArmorPenetration, row => row.ArmorPenetration),
        (StatType.MultiAttackChance, row => row.MultiActionChance),
        (StatType.MultiAttackDemonicChance, _ => 0),
        (StatType.CounterAttackChance, row => row.CounterAttackChance),
        (StatType.MoveRange, row => row.MoveRange),
        (StatType.RagePoint, row => row.RagePoint),
        (StatType.RageBasicRestore, row => row.RageBasicRestore),
        (StatType.ControlImmunityRate, row => row.ControlImmunityRate),
        (StatType.DamageBonus, row => row.DamageBonus),
    ];

    private readonly OrderedDictionary<StatType, EntityStat> _stats = [];

    public CharacterStats() { }

    /// <summary>
    /// A second table over the same entries: changing one shows in both, adding or replacing one does not. The
    /// scaler is copied (an unscaled one when there is none), so that scaling one table's spawns leaves the other's.
    /// </summary>
    public CharacterStats(CharacterStats other)
    {
        _stats = new OrderedDictionary<StatType, EntityStat>(other._stats);
        CharacterStatScaler = new CharacterStatScaler(other.CharacterStatScaler);
    }

    public CharacterStats(CharacterLevelStats row)
    {
        foreach (var (stat, column) in Common)
            UpdateNewStatsValue(stat, column(row));
    }

    /// <summary>Freezes a live character's totals, buffs included: the common stats, then <paramref name="extraStats"/>.</summary>
    public CharacterStats(CharacterModel model, params ReadOnlySpan<StatType> extraStats)
    {
        foreach (var (stat, _) in Common)
            UpdateNewStatsValue(stat, model.GetTotalStatValue(stat));
        foreach (var stat in extraStats)
            UpdateNewStatsValue(stat, model.GetTotalStatValue(stat));
    }

    /// <summary>What an enemy's or boss's row was scaled by; other characters have none.</summary>
    public CharacterStatScaler? CharacterStatScaler { get; protected init; }

    public List<StatType> StatTypes => [.. _stats.Keys];

    public float GetStatTotalValue(StatType stat) => _stats.GetValueOrDefault(stat)?.TotalValue ?? 0;

    public float GetStatBaseValue(StatType stat) => _stats.GetValueOrDefault(stat)?.BaseValue ?? 0;

    public void AddBaseValue(StatType stat, float value) => Entry(stat)?.BaseValue += value;

    public void SetScaleBaseValue(StatType stat, float factor) => Entry(stat)?.BaseValue *= factor;

    public void AddBonusValue(StatType stat, float value, StatModifyType type) => Entry(stat)?.BuffValue(value, type);

    public void AddBonusValue(StatType stat, BuffStat buff) => Entry(stat)?.BuffValue(buff);

    public void AddBonusValues(IEnumerable<BuffStatItem> items)
    {
        foreach (var item in items)
            AddBonusValue(item.StatType, new BuffStat(item));
    }

    public void UpdateNewStatsValue(StatType stat, float value)
    {
        if (stat != StatType.None)
            _stats[stat] = new EntityStat(value);
    }

    public void ForceSetCleanBaseStatByStatType(StatType stat, float value) =>
        _stats.GetValueOrDefault(stat)?.ForceSetCleanBaseValue(value);

    public void SetStatsScaleFactor(float factor)
    {
        foreach (var entry in _stats.Values)
            entry.BaseValue *= factor;
    }

    public void SetStatsScaleFactorByStatType(StatType stat, float factor) =>
        _stats.GetValueOrDefault(stat)?.BaseValue *= factor;

    private EntityStat? Entry(StatType stat)
    {
        if (stat == StatType.None)
            return null;
        if (!_stats.TryGetValue(stat, out var entry))
            _stats[stat] = entry = new EntityStat(0);
        return entry;
    }
}
