/*
 * Supplies the hero config that the base class derives rarity and order from.
 */
namespace Wildmarch.Players;

/// <summary>A brand hero.</summary>
public sealed class UserBrandHeroData : UserBrandData
{
    public UserBrandHeroData() { }

    public UserBrandHeroData(int id, int rarityLevel = 0) => (Id, SavedRarityLevel) = (id, rarityLevel);

    public override BrandType BrandType => BrandType.BrandHero;

    public BrandHeroConfigItem? BrandHeroConfig => DataManager.Config.GetBrandHeroConfigItem(Id);

    public override BrandPetConfigItem? BrandConfig => BrandHeroConfig;

    /// <summary>
    /// The slot alone decides, whereas a pet must also be unlocked.
    /// </summary>
    public override bool IsEquipped => Equiped > 0;
}
