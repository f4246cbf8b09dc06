namespace Wildmarch.Screens.Collectibles;

/// <summary>What every collectible window writes the same way.</summary>
public static class CollectibleLook
{
    public static string Name(CollectibleFragmentConfigItem row) =>
        Tr($"collectible_{row.FragmentId}")
            .ToStringColor(Constant.GetHexColorRarity(row.RarityType, RarityColorType.CollectibleName));

    public static string RarityName(RarityType rarity) => Tr($"rarity_{rarity.ToString().ToSnakeCase()}");

    public static string SetName(CollectibleSetType set) => Tr($"collectible_set_{set.ToString().ToSnakeCase()}");

    /// <summary>The record of a collectible, activated or not; none in a preview.</summary>
    public static UserCollectibleFragmentData? RecordOf(string fragmentId) =>
        DataManager.Local.GetCollectibleFragmentData(fragmentId);

    /// <summary>A plate in the rarity's colours that names it.</summary>
    public static Label RarityPlate(RarityType rarity) =>
        Kit.Badge(RarityName(rarity), Theme.Of(rarity)).Padding(30, 6);
}
