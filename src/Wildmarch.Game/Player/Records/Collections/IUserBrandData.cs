namespace Wildmarch.Players;

/// <summary>A brand of either kind, owned or only on show.</summary>
public interface IUserBrandData
{
    int Id { get; set; }

    int Quantity { get; set; }

    /// <summary>The saved level, which means nothing while the brand is locked. Read <see cref="RarityLevel"/>.</summary>
    int SavedRarityLevel { get; set; }

    bool IsActived { get; set; }

    /// <summary>The slot that the brand sits in, from 1; 0 for none.</summary>
    int Equiped { get; set; }

    bool IsEquipped { get; }

    bool IsSpecial { get; }

    RarityType Rarity { get; }

    int LevelVisual { get; }

    /// <summary>The level reached; for a locked brand, the level that it would start at.</summary>
    int RarityLevel { get; }

    BrandType BrandType { get; }

    BrandPetConfigItem? BrandConfig { get; }
}
