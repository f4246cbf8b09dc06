namespace Wildmarch.Screens.Challenges;

/// <summary>Sells tower tickets for gems, a limited number a day.</summary>
[Template(ModalId.BuyTowerTicketModal)]
public sealed class BuyTowerTicketModal : Modal<ModalData>
{
    private PurchasePanel _panel = null!;
    private int _count = 1;

    private static LocalDataManager Local => DataManager.Local;

    private static int Left => TowerTicketSale.Left;

    private long Price => TowerTicketSale.PriceOf(_count);

    private bool CanPay => TowerTicketSale.CanPay(_count);

    protected override Widget Build()
    {
        var held = new ResourceData(ResourceType.GoldTicket, 0, Local.GetResource(ResourceType.GoldTicket));
        _panel = new(
            held,
            ResourceType.Gem,
            () => Step(-1, _count > 1, "buy_ticket_min"),
            () => Step(1, _count < Left, "buy_ticket_max"),
            Buy
        );
        return Kit.Window("buy_ticket_title", _panel, Kit.Caption(Tr("buy_ticket_left", Math.Max(0, Left))));
    }

    protected override void Initialize(ModalData data) => _panel.Show(_count, Price, CanPay);

    private void Step(int step, bool isAllowed, string refusalKey)
    {
        if (isAllowed)
            _count += step;
        else
            ToastManager.ShowKey(refusalKey);
        _panel.Show(_count, Price, CanPay);
    }

    private void Buy()
    {
        if (IsClosing)
            return;
        switch (TowerTicketSale.Buy(_count))
        {
            case SaleOutcome.OverLimit:
                ToastManager.ShowKey("buy_ticket_limit_reached");
                break;
            case SaleOutcome.Short:
                Shortfall.Toast(ResourceType.Gem);
                break;
            default:
                Close();
                break;
        }
    }
}
