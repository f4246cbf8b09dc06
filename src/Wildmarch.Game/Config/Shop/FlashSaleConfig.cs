/*
 * Holds the limits and lists that ConfigDataManager's flash sale checks compare the player's
 * progress with.
 */
namespace Wildmarch.Config;

/// <summary>The thresholds at which flash sales appear.</summary>
public sealed class FlashSaleConfig : BaseConfig<FlashSaleData>;

public sealed class FlashSaleData
{
    public int ThresholdTriggerEnergyPack { get; init; }
    /// <summary>
    /// Left empty, it lets no chapter pass the defeat check.
    /// </summary>
    public int[] TriggerDefeatPackChapters { get; init; } = [];
    /// <summary>
    /// Inclusive, like the other level and rarity limits: with 10 here, level 10 passes and level 9
    /// does not.
    /// </summary>
    public int TriggerSkillTreePackLevel { get; init; }
    public int TriggerEquipmentPackLevel { get; init; }
    public int TriggerPetPackLevel { get; init; }
    public int TriggerPetPackSpecificLevel { get; init; }
    public int TriggerEquipmentLegendTwoRarityLevel { get; init; }
    public int TriggerBrandSPlusRarityLevel { get; init; }
    public int TriggerBrandNormalEpicRarityLevel { get; init; }
    public FlashSaleType[] OnlyOnceTriggerPacks { get; init; } = [];
}
