/*
 * Reads the gemstone tables by id and gives each gemstone class its colour.
 */
namespace Wildmarch.Config;

// Gemstones. An unknown id gives an empty row.
public sealed partial class ConfigDataManager
{
    public GemstoneCommonConfigItem GetGemstoneCommonConfigItem() => GetGemstoneConfig().CommonConfig;

    public GemstoneSlotConfigItem[] GetGemstoneSlotConfigItems() => GetGemstoneConfig().SlotConfigItems;

    public GemstoneStatConfigItem[] GetGemstoneStatConfigItems() => GetGemstoneConfig().StatConfigItem;

    /// <summary>
    /// An unknown slot gives the one shared Default object, whereas an unknown stat gets a new
    /// object on each call.
    /// </summary>
    public GemstoneSlotConfigItem GetGemstoneSlotConfigItem(int slotId) =>
        Array.Find(GetGemstoneSlotConfigItems(), row => row.Id == slotId) ?? GemstoneSlotConfigItem.Default;

    public GemstoneStatConfigItem GetGemstoneStatConfigItem(int statId) =>
        Array.Find(GetGemstoneStatConfigItems(), row => row.Id == statId) ?? new();

    /// <summary>
    /// Attack has no case of its own, so it shares the last colour with None and any value not
    /// listed.
    /// </summary>
    public Color GetColorClass(GemstoneClassType gemstoneClassType) =>
        Color.Hex(
            gemstoneClassType switch
            {
                GemstoneClassType.Defense => 0x4FB2F7u,
                GemstoneClassType.Support => 0x6FD65Au,
                GemstoneClassType.Utilities => 0xFFC83Du,
                _ => 0xFF5D6Cu,
            }
        );
}
