/*
 * Prices each leftover balance through the caller's function, empties it, and sends the grouped
 * proceeds in a single mail, or none if nothing was refunded.
 */
namespace Wildmarch.Players;

/// <summary>Buys back the event items that a season leaves over, and posts the proceeds.</summary>
internal static class LeftoverRefund
{
    private const float MAIL_LIFE_IN_DAYS = 365;

    public static void Send(
        IEnumerable<(ResourceType Type, int Id)> items,
        Func<ResourceData, ResourceData?> priceOf,
        string titleKey,
        string descriptionKey
    )
    {
        var local = DataManager.Local;
        var refunds = new List<ResourceData>();
        foreach (var (type, id) in items)
        {
            // The balance must be priced before it is zeroed; a null price adds no refund, yet the
            // balance is still cleared.
            if (priceOf(new ResourceData(type, id, local.GetResource(type, id))) is { } refund)
                refunds.AddAndGroupResources(refund);
            local.SetResource(type, id, 0);
        }
        if (refunds.Count > 0)
            local.AddNewMail(titleKey, descriptionKey, MAIL_LIFE_IN_DAYS, refunds);
    }
}
