/*
 * Describes the black market: how many offers it shows, how many of them may be free, and the
 * items with their prices and returns. ConfigDataManager takes the counts from the first info
 * entry and draws the free count by Rate.
 */
namespace Wildmarch.Config;

/// <summary>The pool from which the black market's daily offers are drawn.</summary>
public sealed class ShopBlackMarketConfig
{
    /// <summary>
    /// Needs at least one entry, since the first is read by position.
    /// </summary>
    public ShopBlackMarketInfo[] ShopBlackMarketInfos { get; init; } = [];
    public ShopBlackMarketConfigItem[] ShopBlackMarketConfigItems { get; init; } = [];
}

public sealed class ShopBlackMarketInfo
{
    public int TotalNumberOfItems { get; init; }
    public RateFreeBlackMarket[] NumberOfItemsFrees { get; init; } = [];
}

public sealed class RateFreeBlackMarket
{
    public int NumberItemFree { get; init; }
    public float Rate { get; init; }
}

public sealed class ShopBlackMarketConfigItem
{
    public BlackMarketItemType BlackMarketItemType { get; init; }

    /// <summary>The amounts to choose from.</summary>
    public long[] ReturnResourceNumbers { get; init; } = [];

    /// <summary>The price is for one unit.</summary>
    public bool IsBaseRequired { get; init; }
    public ResourceData RequiredResourceData { get; init; } = new();
    public ResourceData ReturnResourceData { get; init; } = new();

    /// <summary>
    /// Call it once the returned amount is settled, because a unit price is multiplied by it: 20
    /// for one unit makes 100 for 5. Without IsBaseRequired the configured price is returned
    /// unchanged, whatever the amount.
    /// </summary>
    public ResourceData GetFinalRequiredResourceData(ResourceData finalReturnResourceData) =>
        IsBaseRequired
            ? new(
                RequiredResourceData.ResourceType,
                RequiredResourceData.ResourceId,
                RequiredResourceData.ResourceNumber * finalReturnResourceData.ResourceNumber
            )
            : RequiredResourceData;
}

public enum BlackMarketItemType
{
    None = 0,
    Gold = 1,
    Design = 2,
    Equipment = 3,
    HeroPoint = 4,
    HeroFragment = 5,
    RandomHeroFragment = 6,
    OnlyResource = 7,
}
