/*
 * Builds the translated name and description of a card, falling back to its id when the table or
 * the translation has no text. GetDesc chooses its numbers from the first buff of the level's row,
 * and ValueOf decides whether a single number reads as a rate or a plain amount.
 */
namespace Wildmarch.Battle.Flow;

/// <summary>Battle cards in the player's words.</summary>
public static class CardTexts
{
    public static string GetName(this CardBuffConfigItem card, int level = 1)
    {
        var name = Tr(card.Name) is { Length: > 0 } text ? text : $"Card name: {card.DataId}";
        return level > 1 ? $"{name} {Tr("cell_level", level)}" : name;
    }

    public static string GetDesc(this CardBuffConfigItem card, int level)
    {
        if (card.GetData(level) is not { } row || Tr(row.Description) is not { Length: > 0 } format)
            return $"Card data: {card.DataId}";
        if (row.BuffTargets is not [{ BuffStatItem: var stat }, ..] || !format.Contains("{0}"))
            return format;
        // A text with a second placeholder gets both value and condition as rates.
        return format.Contains("{1}")
            ? Tr(row.Description, BuffTexts.Rate(stat.StatValue), BuffTexts.Rate(stat.ConditionValue))
            : Tr(row.Description, ValueOf(stat));
    }

    private static string ValueOf(BuffStatItem stat)
    {
        if (stat.StatType.IsSpecialStat())
            return BuffTexts.Rate(stat.ConditionValue > 0 ? stat.ConditionValue : stat.StatValue);

        // A share of base defense is shown as the amount it gives, at least 1: 200 at 0.05 reads
        // 10.
        if (stat is { StatType: StatType.FixedDamageReduction, StatModifyType: StatModifyType.BaseMultiply })
            return $"{Math.Max(1, StatAssembly.BaseDefenseCache * stat.StatValue):F0}";

        var isPlain =
            stat.StatType == StatType.FixedDamageReduction
            || (!stat.StatType.IsPercentValue() && stat.StatModifyType == StatModifyType.BaseBonus);
        return isPlain ? $"{stat.StatValue:F0}" : BuffTexts.Rate(stat.StatValue);
    }
}
