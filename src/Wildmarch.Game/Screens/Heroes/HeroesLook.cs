using System.Globalization;

namespace Wildmarch.Screens.Heroes;

/// <summary>The pictures of the hero windows, and how they name what they show.</summary>
public static class HeroesLook
{
    public const string Hall = "heroes/hall";
    public const string Synergy = "heroes/synergy";

    /// <summary>Pale art that a rarity's colour tints: the label of the rarity's name, and the flourish under the hero's.</summary>
    public const string RarityTitle = "heroes/rarity_title";
    public const string RarityLine = "heroes/rarity_line";

    public static string NameOf(string heroId) => Tr($"hero_name_{heroId}");

    /// <summary>The mark of a hero's group, such as "heroes/group_strength".</summary>
    public static string GroupOf(HeroGroupType group) => $"heroes/group_{group.ToString().ToLowerInvariant()}";

    /// <summary>A number as the tables hold it, such as 1.15.</summary>
    public static string Plain(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
