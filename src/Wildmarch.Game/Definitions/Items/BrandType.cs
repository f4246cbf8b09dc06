namespace Wildmarch.Definitions;

/// <summary>Whether a brand is a pet or a hero.</summary>
public enum BrandType
{
    None = 0,
    BrandPet = 1,
    BrandHero = 2,
}
