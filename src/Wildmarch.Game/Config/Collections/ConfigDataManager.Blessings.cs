/*
 * Serves the blessing rows and their shared settings, replacing a setting that is not positive
 * with the constant below.
 */
namespace Wildmarch.Config;

// Blessings, whose settings have defaults for what the table leaves unset.
public sealed partial class ConfigDataManager
{
    private const int DEFAULT_BLESSING_MAX_LEVEL = 30;
    private const int DEFAULT_BLESSING_EXP_PER_LEVEL = 5;
    /// <summary>
    /// Twenty minutes, in the same unit as the table's ResetInterval, which it stands in for.
    /// </summary>
    private const long DEFAULT_BLESSING_SECONDS = 1200;
    private const float DEFAULT_BLESSING_VALUE_PER_LEVEL = 0.05f;

    public BlessingsConfigItem[] GetBlessingsConfigItems() => GetBlessingsConfig().BlessingsConfigItems;

    /// <summary>
    /// Only the first settings row is used, so the table must have one even if its fields are
    /// unset.
    /// </summary>
    public BlessingsInfoConfigItem GetBlessingsInfoConfigItem() => GetBlessingsConfig().BlessingsInfoConfigItems[0];

    public BlessingsConfigItem? GetBlessingsConfigItem(int id) =>
        Array.Find(GetBlessingsConfigItems(), row => row.Id == id);

    /// <summary>
    /// A MaxLevel missing from the table stays 0, the default of an int, and so becomes 30; a table
    /// value of 12 is kept.
    /// </summary>
    public int GetMaxLevelBlessing() => PositiveOr(GetBlessingsInfoConfigItem().MaxLevel, DEFAULT_BLESSING_MAX_LEVEL);

    public int GetRequiredExpPerLevelBlessing() =>
        PositiveOr(GetBlessingsInfoConfigItem().RequiredExpPerLevel, DEFAULT_BLESSING_EXP_PER_LEVEL);

    public long GetResetIntervalBlessing() =>
        PositiveOr(GetBlessingsInfoConfigItem().ResetInterval, DEFAULT_BLESSING_SECONDS);

    public float GetAddValuePerLevelBlessing() =>
        PositiveOr(GetBlessingsInfoConfigItem().AddValuePerLevel, DEFAULT_BLESSING_VALUE_PER_LEVEL);
}
