/*
 * Distinguishes the occasions, such as a defeat or an unlocked feature, that can bring up a flash
 * sale. The numbers are fixed by hand from 0 to 20, and with no empty member an unset value reads
 * as FlashSaleLevel.
 */
namespace Wildmarch.Definitions;

/// <summary>What triggers a flash sale.</summary>
public enum FlashSaleType
{
    FlashSaleLevel = 0,
    FlashSaleChapter = 1,
    FlashSaleDayLogin = 2,
    FlashSaleNewHero = 3,
    FlashSaleEnergy = 4,
    FlashSaleDefeat = 5,
    FlashSalePetMythic = 6,
    FlashSaleUpgradeSkillTree = 7,
    FlashSaleUpgradeEquipment = 8,
    FlashSaleUpgradePet = 9,
    FlashSaleUpgradeSpecificLevelPet = 10,
    FlashSaleDeforest = 11,
    FlashSaleEquipmentLegendTwoRarity = 12,
    FlashSaleBrandSActive = 13,
    FlashSaleBrandSPlusActive = 14,
    FlashSaleBrandNormalActive = 15,
    FlashSaleBrandNormalEpicActive = 16,
    FlashSaleUnlockFeatureHero = 17,
    FlashSaleUnlockFeatureArtifact = 18,
    FlashSaleUnlockFeatureGlow = 19,
    FlashSaleUnlockFeatureBrand = 20,
}
