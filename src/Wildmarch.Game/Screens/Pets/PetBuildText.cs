using System.Globalization;

namespace Wildmarch.Screens.Pets;

/// <summary>How a build line reads: the stat, its value, and how near the top of its range it came.</summary>
public static class PetBuildText
{
    /// <summary>"+12.50%" for a share, "+40%" for a flat value as it is stored.</summary>
    public static string Value(PetBuildStatItemData line)
    {
        var stat = line.BuffStatItem ?? new BuffStatItem();
        bool isShare = stat.StatModifyType == StatModifyType.BaseMultiply || stat.StatType.IsPercentValue();
        string value = isShare
            ? (stat.StatValue * 100).ToString("F2", CultureInfo.InvariantCulture)
            : stat.StatValue.ToString("F0", CultureInfo.InvariantCulture);
        return $"+{value}%";
    }

    /// <summary>
    /// How near the value came to the best that a line of its rarity can roll, said in words and in the rarity's
    /// colour: "93% of the best roll". It is rounded down, so that only the best roll itself reads 100%.
    /// </summary>
    public static string Roll(PetBuildStatItemData line)
    {
        var share = (int)Math.Floor(line.ApplyPercent * 100 + 1e-3);
        return $"<color={Constant.GetHexColorRarity(line.Rarity)}>{Tr("pet_build_roll", share)}</color>";
    }

    public static string StatName(PetBuildStatItemData line) =>
        Tr((line.BuffStatItem?.StatType ?? StatType.None).GetNameKey());

    public static string Line(PetBuildStatItemData line) => $"{StatName(line)} {Value(line)}";

    public static string RarityName(RarityType rarity) => Tr($"rarity_{$"{rarity}".ToLowerInvariant()}");
}
