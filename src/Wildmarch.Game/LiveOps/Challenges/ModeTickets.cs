namespace Wildmarch.LiveOps;

/// <summary>What a challenge mode's battle or sweep costs in its own tickets.</summary>
public static class ModeTickets
{
    public static bool Has(ResourceData cost) =>
        DataManager.Local.GetResource(cost.ResourceType) >= cost.ResourceNumber;

    /// <summary>Takes the tickets; short of them, takes nothing.</summary>
    /// <param name="sourceName">The source's name in the reports, where its number carries two names.</param>
    public static bool Pay(ResourceData cost, ResourceSpendSourceType source, string? sourceName = null)
    {
        if (!Has(cost))
            return false;
        var name = sourceName ?? source.ToString();
        DataManager.Local.RemoveResource(
            cost.ResourceType,
            source,
            0,
            cost.ResourceNumber,
            name.ToTrackingFormat(),
            name
        );
        return true;
    }
}
