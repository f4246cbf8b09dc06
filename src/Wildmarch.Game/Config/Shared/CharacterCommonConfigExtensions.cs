namespace Wildmarch.Config;

/// <summary>Reads single stats out of a list of buffs.</summary>
public static class CharacterCommonConfigExtensions
{
    /// <summary>The value of the first flat buff of that stat, or 0.</summary>
    public static float GetStat(this IEnumerable<BuffStatItem> stats, StatType type) =>
        stats
            .FirstOrDefault(stat => stat.StatType == type && stat.StatModifyType == StatModifyType.BaseBonus)
            ?.StatValue
        ?? 0;
}
