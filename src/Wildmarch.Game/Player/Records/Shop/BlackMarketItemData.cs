namespace Wildmarch.Players;

/// <summary>One of today's black-market offers.</summary>
public sealed class BlackMarketItemData
{
    public BlackMarketItemData() { }

    public BlackMarketItemData(ResourceData returnResourceData, ResourceData? requiredResourceData)
    {
        ReturnResourceData = new ResourceData(returnResourceData);
        RequiredResourceData = requiredResourceData is null ? null : new ResourceData(requiredResourceData);
    }

    [Saved("0", "c_purchased")]
    public int CountPurchased { get; set; }

    [Saved("1", "b_m_return_res")]
    public ResourceData ReturnResourceData { get; set; } = new();

    /// <summary>The price before the day's discount; null for a free offer.</summary>
    [Saved("2", "b_m_req_res")]
    public ResourceData? RequiredResourceData { get; set; }

    public bool HasPurchased => CountPurchased > 0;
}
