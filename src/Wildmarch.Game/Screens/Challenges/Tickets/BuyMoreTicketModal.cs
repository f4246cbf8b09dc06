namespace Wildmarch.Screens.Challenges;

/// <param name="onBuy">Runs once the ticket is granted.</param>
public sealed class BuyMoreTicketModalData(AdTicketOffer offer, Action? onBuy = null, Action? onClosed = null)
    : ModalData(onClosed)
{
    public AdTicketOffer Offer { get; } = offer;

    public Action? OnBuyCallbackAction { get; } = onBuy;

    public static BuyMoreTicketModalData ForEnergyDungeon(Action? onBuy = null) =>
        new(DungeonKind.Of(DungeonType.EnergyDungeon).AdTickets, onBuy);

    public static BuyMoreTicketModalData ForTower(Action? onBuy = null) =>
        new(AdTicketOffer.Tower with { Placement = "dungeon_gold_buy_ticket" }, onBuy);
}

/// <summary>Offers one ticket for a video, out of the same daily allowance as the mode's own selector.</summary>
[Template(ADDRESS)]
public sealed class BuyMoreTicketModal : Modal<BuyMoreTicketModalData>
{
    public const string ADDRESS = "prefab_modal_buy_more_ticket";

    protected override Widget Build()
    {
        var (offer, cost) = (Data.Offer, Data.Offer.Mode.RequiredResourceData);
        var held = DataManager.Local.GetResource(cost.ResourceType, cost.ResourceId);
        var watch = Kit.AdButton("free", Watch);
        watch.Text = $"{Tr("free")} ({offer.Remaining}/{offer.Limit})";
        watch.SetDisable(offer.Remaining == 0);
        return Kit.Window(
            "mode_free_ticket",
            Kit.Card(
                new ReturnResourcesObj(cost, 220).Centered(),
                Kit.ValueRow(Tr("mode_ticket_cost"), Kit.Body($"{cost.ResourceNumber}")),
                Kit.ValueRow(Tr("mode_tickets_held"), Kit.Body($"x{held}"))
            ),
            Kit.Paragraph(Tr("mode_free_ticket_desc")),
            Row(Kit.DangerButton("give_up", Close), watch).Justify(Align.Center)
        );
    }

    private void Watch()
    {
        if (!IsClosing)
            Data.Offer.Watch(OnGranted, Close);
    }

    private void OnGranted()
    {
        Data.OnBuyCallbackAction?.Invoke();
        Close();
    }
}
