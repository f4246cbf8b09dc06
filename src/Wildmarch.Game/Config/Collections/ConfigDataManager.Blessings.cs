namespace Wildmarch.Config;

// Blessings, whose settings have defaults for what the table leaves unset.
public sealed partial class ConfigDataManager
{
    private const int DefaultBlessingMaxLevel = 30;
    private const int DefaultBlessingExpPerLevel = 5;
    private const long DefaultBlessingSeconds = 1200;
    private const float DefaultBlessingValuePerLevel = 0.05f;

    public BlessingsConfigItem[] GetBlessingsConfigItems() => GetBlessingsConfig().BlessingsConfigItems;

    public BlessingsInfoConfigItem GetBlessingsInfoConfigItem() => GetBlessingsConfig().BlessingsInfoConfigItems[0];

    public BlessingsConfigItem? GetBlessingsConfigItem(int id) =>
        Array.Find(GetBlessingsConfigItems(), row => row.Id == id);

    public int GetMaxLevelBlessing() => PositiveOr(GetBlessingsInfoConfigItem().MaxLevel, DefaultBlessingMaxLevel);

    public int GetRequiredExpPerLevelBlessing() =>
        PositiveOr(GetBlessingsInfoConfigItem().RequiredExpPerLevel, DefaultBlessingExpPerLevel);

    public long GetResetIntervalBlessing() =>
        PositiveOr(GetBlessingsInfoConfigItem().ResetInterval, DefaultBlessingSeconds);

    public float GetAddValuePerLevelBlessing() =>
        PositiveOr(GetBlessingsInfoConfigItem().AddValuePerLevel, DefaultBlessingValuePerLevel);
}
