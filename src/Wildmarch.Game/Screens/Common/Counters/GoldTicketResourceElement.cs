namespace Wildmarch.Screens.Common;

/// <summary>The counter of tower tickets.</summary>
public sealed class GoldTicketResourceElement(bool openShop = true)
    : RegeneratingResourceElement(ResourceType.GoldTicket, openShop)
{
    private const int BaseLimit = 10;

    protected override void Refresh()
    {
        var local = DataManager.Local;
        Show(
            (long)(local.GetTowerPassTicketBonusFromSubscriptions() + BaseLimit),
            local.IsFullGoldTicket(),
            local.GoldTicketRemainTime
        );
    }

    protected override Task Regenerate() => DataManager.Local.CalculateGoldTicket();
}
