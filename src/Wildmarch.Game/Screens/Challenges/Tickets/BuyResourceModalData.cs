namespace Wildmarch.Screens.Challenges;

/// <summary>What a purchase window sells, and for what.</summary>
public sealed class BuyResourceModalData(
    ResourceType returnResourceType,
    ResourceData? requiredResourceData,
    Action? onClosed = null
) : ModalData(onClosed)
{
    /// <summary>A limit this high is none, though no more can be bought at once.</summary>
    public const int NO_LIMIT = ResourceSale.NO_LIMIT;

    public ResourceType ReturnResourceType { get; } = returnResourceType;

    public int ReturnResourceId { get; init; }

    /// <summary>The price of one.</summary>
    public ResourceData? RequiredResourceData { get; } = requiredResourceData;

    public required ResourceSpendSourceType SpendSourceType { get; init; }

    public required ResourceEarnSourceType EarnSourceType { get; init; }

    /// <summary>Without it the window has no info button.</summary>
    public string InfoTitleKey { get; init; } = "";

    public string InfoContentKey { get; init; } = "";

    /// <summary>The most in a day.</summary>
    public int MaxBuyCount { get; init; } = NO_LIMIT;
}
