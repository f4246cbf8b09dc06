namespace Wildmarch.Definitions;

/// <summary>Which table of rarity colours to read.</summary>
public enum RarityColorType
{
    Normal = 0,
    CollectibleName = 1,
    CardName = 2,
    RarityName = 3,
    Unknown = 4,
    PlantHarvestPriceTag = 5,
    PetBuildTitle = 6,
    PetBuildText = 7,
}
