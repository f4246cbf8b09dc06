namespace Wildmarch.Config;

/// <summary>
/// What each hero level asks for on the road of the hero info window: a number of the hero's own fragments held, and
/// a price. Loaded when first asked for, not at start-up.
/// </summary>
public sealed class ResourceUpgradeHeroConfig : BaseConfig<ResourceUpgradeHeroItem>;

public sealed class ResourceUpgradeHeroItem
{
    /// <summary>The level that the row leads to; 0 in the empty row that stands for no next level.</summary>
    public int Level { get; init; }

    /// <summary>The hero's fragments that must be held to reach the level.</summary>
    public int NumberFragment { get; init; }

    /// <summary>What reaching the level costs; only the first entry is asked for.</summary>
    public ResourceData[] RequiredResourceData { get; init; } = [];

    public static ResourceUpgradeHeroItem None { get; } = new();
}

public sealed partial class ConfigDataManager
{
    public ResourceUpgradeHeroItem[] GetResourceUpgradeHeroItems() => Table<ResourceUpgradeHeroConfig>().Items;

    /// <summary>The first row that leads to <paramref name="level"/>, or the empty row.</summary>
    public ResourceUpgradeHeroItem GetResourceUpgradeHeroItem(int level) =>
        Array.Find(GetResourceUpgradeHeroItems(), row => row.Level == level) ?? ResourceUpgradeHeroItem.None;
}
