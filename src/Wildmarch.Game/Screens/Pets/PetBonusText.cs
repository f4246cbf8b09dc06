using System.Globalization;

namespace Wildmarch.Screens.Pets;

/// <summary>How a pet's level bonus reads: whom it helps, which stat, by how much; or a step of its skill.</summary>
public static class PetBonusText
{
    private const string BONUS_GREEN = "#31F73B";

    /// <summary>The word for whom a bonus helps: everyone, the pet itself, or the hero.</summary>
    public static string TargetKey(BuffTargetType target) =>
        target switch
        {
            BuffTargetType.All => "allhero",
            BuffTargetType.Self => "selfhero",
            _ => "hero",
        };

    public static bool IsPercent(BuffStatItem stat) =>
        stat.StatModifyType.IsPercentValue() || stat.StatType.IsPercentValue();

    /// <summary>"+12%" for a share, "+40" for a flat amount.</summary>
    public static string Value(BuffStatItem stat) =>
        IsPercent(stat)
            // Rounded to hundredths: a float's share times a hundred comes back with noise (0.15 reads 15.000001).
            ? $"+{MathF.Round(stat.StatValue * 100, 2).ToString(CultureInfo.InvariantCulture)}%"
            : $"+{stat.StatValue.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The bonus in words; the panel's line colours the amount.</summary>
    public static string Describe(UpgradeLevelBonusItem bonus, bool colourValue = false)
    {
        if (bonus.SkillIdentity.IsAllowSkill)
            return $"{Tr("pet_level_skill")} +1";
        var target = bonus.BuffTargetStatItem;
        string value = Value(target.BuffStatItem);
        return $"{Tr(TargetKey(target.BuffTargetType))} {Tr(target.BuffStatItem.StatType.GetNameKey())} "
            + (colourValue ? $"<color={BONUS_GREEN}>{value}</color>" : value);
    }

    /// <summary>The first bonus above a level, in table order.</summary>
    public static UpgradeLevelBonusItem? NextAbove(IReadOnlyList<UpgradeLevelBonusItem>? table, int level) =>
        table?.FirstOrDefault(bonus => bonus.UpgradedLevel > level);
}
