/*
 * Supplies the pet config that the base class derives rarity and order from.
 */
namespace Wildmarch.Players;

/// <summary>A brand pet.</summary>
public sealed class UserBrandPetData : UserBrandData
{
    public UserBrandPetData() { }

    public UserBrandPetData(int id, int rarityLevel = 0) => (Id, SavedRarityLevel) = (id, rarityLevel);

    public override BrandType BrandType => BrandType.BrandPet;

    public BrandPetConfigItem? BrandPetConfig => DataManager.Config.GetBrandPetConfigItem(Id);

    public override BrandPetConfigItem? BrandConfig => BrandPetConfig;

    /// <summary>
    /// A locked pet never counts as worn, even with a slot saved.
    /// </summary>
    public override bool IsEquipped => IsActived && Equiped > 0;
}
