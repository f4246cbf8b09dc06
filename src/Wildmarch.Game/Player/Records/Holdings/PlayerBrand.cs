namespace Wildmarch.Players;

/// <summary>The owned brand heroes and pets, and the orb counters of their draws.</summary>
public sealed class PlayerBrand : PlayerBase
{
    [Saved("0", "brand_pets")]
    public List<UserBrandPetData> BrandPets { get; set; } = [];

    [Saved("1", "brand_heroes")]
    public List<UserBrandHeroData> BrandHeroes { get; set; } = [];

    [Saved("2", "brand_orbs")]
    public int BrandOrbs { get; set; }

    [Saved("3", "brand_orbs_order")]
    public int BrandOrbsOrder { get; set; }
}
