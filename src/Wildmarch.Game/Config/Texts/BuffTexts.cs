/*
 * Turns stat bonuses into translated, coloured text for the player. GetDesc and GetStatDescription
 * build whole sentences from GetStringValue, which decides whether a number is written as a rate
 * or as an amount. Every rate goes through Rate, so its format is set in one place.
 */
namespace Wildmarch.Config;

/// <summary>Stat bonuses in the player's words.</summary>
public static class BuffTexts
{
    private static readonly Color ValueColor = new(0, 1, 0);

    public static string GetName(this BuffStatItem stat) => Tr(stat.StatType.GetNameKey());

    public static string GetStringValue(this BuffStatItem stat, float multiply = 1, bool allowPlus = true) =>
        stat.GetStringValue(stat.StatValue, multiply, allowPlus);

    /// <summary>
    /// Takes only the kinds of stat and modifier from the bonus; the number is the caller's, so
    /// another value can be shown in the same style.
    /// </summary>
    public static string GetStringValue(this BuffStatItem stat, float value, float multiply, bool allowPlus)
    {
        var (type, amount, plus) = (stat.StatType, value * multiply, allowPlus ? "+" : "");
        // A special stat is judged by the stat it stands for. If that is no percent value, the
        // modifier type decides in the last line.
        if (type.IsSpecialStat() && type.StatTypeByBuff().IsPercentValue())
            return plus + Rate(amount);
        if (!type.IsSpecialStat() && type.IsPercentValue())
            return "+" + Rate(amount);
        return plus + (stat.StatModifyType.IsPercentValue() ? Rate(amount) : amount.ToLetter(isRounded: false));
    }

    /// <summary>A condition below one is a fraction, and is written in percent.</summary>
    public static string GetStringCondition(this BuffStatItem stat) =>
        $"{(stat.ConditionValue < 1 ? stat.ConditionValue * 100 : stat.ConditionValue):0.###}";

    public static string GetDesc(this BuffStatItem stat)
    {
        var isRate = stat.StatType.IsPercentValue() || stat.StatModifyType.IsPercentValue();
        // A condition that is no rate is rounded to a whole number: 2.7 is written as 3.
        var condition = isRate ? Rate(stat.ConditionValue) : $"{stat.ConditionValue:F0}";
        return Tr(
            $"{stat.StatType.GetNameKey()}_desc",
            stat.GetStringValue().ToStringColor(ValueColor),
            $"+{condition}".ToStringColor(ValueColor)
        );
    }

    public static string GetStatDescription(this GemstoneStatConfigItem row, RarityType rarity)
    {
        // Falls back to the first entry when none has the asked rarity.
        var data = row.StatDatas.FirstOrDefault(each => each.Rarity == rarity) ?? row.StatDatas.FirstOrDefault();
        // Describes the first buff only; no entry, or one without buffs, gives an empty text.
        return data?.Buffs is [{ BuffStatItem: var stat }, ..]
            ? Tr($"gem_stat_desc_{row.Id}", stat.GetStringValue(), stat.GetStringCondition())
            : "";
    }

    internal static string Rate(float value) => value.ToStringRate(true, "0.#");
}
