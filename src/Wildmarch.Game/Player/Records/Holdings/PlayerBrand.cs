namespace Wildmarch.Players;

/// <summary>The owned brand heroes and pets, and the orb counters of their draws.</summary>
public sealed class PlayerBrand : PlayerBase
{
    // TODO: the members that need the tables, the online services or the live-operations records.

    [Saved("2", "brand_orbs")]
    public int BrandOrbs { get; set; }

    [Saved("3", "brand_orbs_order")]
    public int BrandOrbsOrder { get; set; }
}
