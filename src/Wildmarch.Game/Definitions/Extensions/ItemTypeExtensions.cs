namespace Wildmarch.Definitions;

/// <summary>The text keys of equipment kinds and sets.</summary>
public static class EquipmentTypeExtensions
{
    public static string GetNameKey(this EquipmentType type) => "equipment_" + type.ToString().ToLowerInvariant();

    public static string GetNameKey(this EquipmentSetType set) => set.ToSnakeCase();
}

/// <summary>The text keys of rarities, and of the options that an item gains at each.</summary>
public static class RarityTypeExtensions
{
    public static string GetNameKey(this RarityType rarity) => "rarity_" + rarity.ToSnakeCase();

    public static string GetEquipmentOptNameKey(this RarityType rarity, int equipmentId) =>
        $"equipment_{equipmentId}_opt_{rarity.ToSnakeCase()}";

    public static string GetBrandOptNameKey(this RarityType rarity, int brandId) =>
        $"brand_{brandId}_opt_{rarity.ToSnakeCase()}";
}

/// <summary>The text keys of resources and of the things they stand for.</summary>
public static class ResourceTypeExtensions
{
    public static string GetNameKey(this ResourceType type) => type.ToSnakeCase();

    /// <summary>Whether the type is a plain amount, and not something with a record of its own.</summary>
    public static bool IsResourceOnly(this ResourceType type) =>
        type
            is not (
                ResourceType.Equipment
                or ResourceType.Hero
                or ResourceType.Skill
                or ResourceType.Tallent
                or ResourceType.CardPerma
                or ResourceType.CardUltimate
                or ResourceType.Collectible
            );

    public static string GetHeroNameKey(int id) => $"hero_name_{id}";

    public static string GetHeroNameKey(string id) => $"hero_name_{id}";

    public static string GetHeroDescriptionKey(string id) => $"hero_desc_{id}";

    public static string GetPetNameKey(int id) => $"pet_name_{id}";

    public static string GetPetNameKey(string id) => $"pet_name_{id}";

    public static string GetStatNameKey(string stat) => $"stat_{stat}";

    public static string GetCollectibleNameKey(string id) => $"collectible_{id}";

    public static string GetSetCollectibleNameKey(string id) => $"collectible_set_{id}";
}
