using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Definitions;

/// <summary>The names of stats, and the groups of stats that behave alike.</summary>
public static partial class StatTypeExtensions
{
    public static string GetNameKey(this StatType stat) => "stat_" + stat.ToSnakeCase();

    public static string GetSubName(this StatType stat) =>
        stat switch
        {
            HealthPoint => "HP",
            FixedDamageReduction => "DEF",
            AttackDamage => "ATK",
            _ => stat.ToString(),
        };

    /// <summary>Whether the stat changes a battle's drops, cards or rules, and not a character.</summary>
    public static bool IsBattleStat(this StatType stat) =>
        IsDropOrCardStat(stat) || stat is >= IgnoreHealNextFloor and <= EliteBossBonus;

    /// <summary>The drop and card stats, ascending.</summary>
    public static List<StatType> GetBattleStats() => [.. Enum.GetValues<StatType>().Where(IsDropOrCardStat)];

    /// <summary>Whether the stat acts outside battle.</summary>
    public static bool IsSystemStat(this StatType stat) =>
        stat is >= BonusGoldLudwigTreasure and <= EnergyCountDownReduction;

    public static bool IsMoreDetailStatType(this StatType stat) => stat is >= BattleGoldGain and <= DigTreasureGoldGain;

    public static bool IsHealthPoint(this StatType stat) => stat is GlobalHealthPoint or HealthPoint;

    /// <summary>The value as shown: idle time is kept in seconds and shown in minutes.</summary>
    public static float FilterStatValueUI(this float value, StatType stat, StatModifyType modify) =>
        stat == BonusAfkTime && !modify.IsPercentValue() ? MathF.Ceiling(value / TimeSpan.SecondsPerMinute) : value;

    private static bool IsDropOrCardStat(StatType stat) =>
        stat is (>= Coins and <= DesignsDrop) or (>= CardDiscount and <= BonusEnemyExp);
}
