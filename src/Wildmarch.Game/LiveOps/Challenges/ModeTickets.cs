namespace Wildmarch.LiveOps;

/// <summary>What a challenge mode's battle or sweep costs in its own tickets.</summary>
public static class ModeTickets
{
    public static bool Has(ResourceData cost) =>
        DataManager.Local.GetResource(cost.ResourceType) >= cost.ResourceNumber;

    /// <summary>Takes the tickets; short of them, takes nothing.</summary>
    public static bool Pay(ResourceData cost, ResourceSpendSourceType source)
    {
        if (!Has(cost))
            return false;
        DataManager.Local.RemoveResource(cost.ResourceType, source, 0, cost.ResourceNumber, source.ToTrackingFormat());
        return true;
    }
}
