using System.Globalization;

namespace Wildmarch.Screens.Pets;

/// <summary>How a build line reads: the stat, its value, and how near the top of its range it came.</summary>
public static class PetBuildText
{
    /// <summary>
    /// "+12.50% (83.00%)" for a share, "+40% (83.00%)" for a flat value as it is stored, the bracket in the rarity's
    /// colour.
    /// </summary>
    public static string Value(PetBuildStatItemData line)
    {
        var stat = line.BuffStatItem ?? new BuffStatItem();
        bool isShare = stat.StatModifyType == StatModifyType.BaseMultiply || stat.StatType.IsPercentValue();
        string value = isShare
            ? (stat.StatValue * 100).ToString("F2", CultureInfo.InvariantCulture)
            : stat.StatValue.ToString("F0", CultureInfo.InvariantCulture);
        string apply = (line.ApplyPercent * 100).ToString("F2", CultureInfo.InvariantCulture);
        return $"+{value}% (<color={Constant.GetHexColorRarity(line.Rarity)}>{apply}%</color>)";
    }

    public static string StatName(PetBuildStatItemData line) =>
        Tr((line.BuffStatItem?.StatType ?? StatType.None).GetNameKey());

    public static string Line(PetBuildStatItemData line) => $"{StatName(line)} {Value(line)}";

    public static string RarityName(RarityType rarity) => Tr($"rarity_{$"{rarity}".ToLowerInvariant()}");
}
