/*
 * Decides whether each kind of flash sale may appear. The level, rarity and chapter checks compare
 * the caller's number with the thresholds read through FlashSales, the unlock checks ask the
 * player's hard tutorial progress instead, and two checks have no condition. The checks record
 * nothing and do not consult CanReTriggerFlashSalePack, so a caller that must not repeat a pack
 * has to ask that method as well.
 */
namespace Wildmarch.Config;

// When flash sales may appear.
public sealed partial class ConfigDataManager
{
    private FlashSaleData FlashSales => GetFlashSaleConfig().FirstOnlyConfig;

    public int GetThresholdTriggerFlashSaleEnergy() => FlashSales.ThresholdTriggerEnergyPack;

    /// <summary>
    /// The config lists the packs that may not come back, so a type that is missing from the list
    /// counts as repeatable.
    /// </summary>
    public bool CanReTriggerFlashSalePack(FlashSaleType flashSaleType) =>
        !FlashSales.OnlyOnceTriggerPacks.Contains(flashSaleType);

    /// <summary>
    /// Matches the listed chapters exactly, not from a chapter on: with 5 and 10 listed, chapter 7
    /// gives false.
    /// </summary>
    public bool CanTriggerFlashSaleDefeat(int currentChapter) =>
        FlashSales.TriggerDefeatPackChapters.Contains(currentChapter);

    public bool CanTriggerFlashSaleEquipment(int currentLevel) => currentLevel >= FlashSales.TriggerEquipmentPackLevel;

    public bool CanTriggerFlashSalePet(int currentLevel) => currentLevel >= FlashSales.TriggerPetPackLevel;

    public bool CanTriggerFlashSaleSpecificLevelPet(int currentLevel) =>
        currentLevel >= FlashSales.TriggerPetPackSpecificLevel;

    public bool CanTriggerFlashSaleSkillTree(int currentLevel) => currentLevel >= FlashSales.TriggerSkillTreePackLevel;

    public bool CanTriggerFlashSaleEquipmentLegendTwoRarity(int rarityLevel) =>
        rarityLevel >= FlashSales.TriggerEquipmentLegendTwoRarityLevel;

    public bool CanTriggerFlashSaleBrandSActive() => true;

    public bool CanTriggerFlashSaleBrandSPlusActive(int rarityLevel) =>
        rarityLevel >= FlashSales.TriggerBrandSPlusRarityLevel;

    public bool CanTriggerFlashSaleBrandNormalActive() => true;

    public bool CanTriggerFlashSaleBrandNormalEpicActive(int rarityLevel) =>
        rarityLevel >= FlashSales.TriggerBrandNormalEpicRarityLevel;

    public bool CanTriggerFlashSaleUnlockFeatureHero() => Player.IsCompleteHardTutorial(HardTutorialStep.Hero);

    public bool CanTriggerFlashSaleUnlockFeatureArtifact() =>
        Player.IsCompleteHardTutorial(HardTutorialStep.OpenArtifactFeature);

    public bool CanTriggerFlashSaleUnlockFeatureGlow() =>
        Player.IsCompleteHardTutorial(HardTutorialStep.OpenGlowFeature);

    public bool CanTriggerFlashSaleUnlockFeatureBrand() =>
        Player.IsCompleteHardTutorial(HardTutorialStep.OpenBrandFeature);
}
