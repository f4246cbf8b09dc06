/*
 * Lets the player pick a number of bingo tickets and buy them in one go. Initialize gives the
 * picker its range, limit and price from BingoTickets, and each change of the count rewrites the
 * button's caption. A tap on the button checks the count again, explains a refusal in a toast, and
 * closes the window only when the purchase succeeds.
 */
namespace Wildmarch.Screens.Events;

/// <summary>
/// Sells bingo tickets, as many as the player chooses within the season's limit and what the price's balance pays
/// for. <see cref="BingoTickets"/> checks, counts, spends and grants; the window only asks how many.
/// </summary>
[Template(ModalId.BingoEventBuyTicketModal)]
public sealed class BingoEventBuyTicketModal : Modal<ModalData>
{
    private readonly CountPicker _picker;
    private readonly KitButton _buy = Kit.PrimaryButton("purchase");

    public BingoEventBuyTicketModal()
    {
        _picker = new CountPicker(_ => ShowQuantity());
        _picker.Stepping(StepPolicy.PaidInFull, refusal => ShowToast(Tr(ToastOf(refusal))));
    }

    protected override Widget Build()
    {
        _buy.OnPurchase(BuyOnClick).Named("bingo_ticket_buy");
        return Kit.Window(
            "bingo_ticket_title",
            new ReturnResourcesObj(new ResourceData(ResourceType.BingoEvent, 0, 1)).Centered(),
            Kit.Paragraph(Tr("bingo_ticket_description")).Centered(),
            _picker,
            _buy.Centered()
        );
    }

    protected override void Initialize(ModalData data)
    {
        var price = BingoTickets.Price;
        // The upper end is held at 1 or more so that the range stays valid: with 7 left it runs
        // from 1 to 7, with 0 left from 1 to 1, and the check on purchase decides.
        _picker
            .SetRange(1, Math.Max(1, BingoTickets.Left))
            .SetLimit(BingoTickets.Left, BingoTickets.Limit, LimitPeriod.Season)
            .SetPrice(
                SpriteAssetsLoader.GetResourceIcon(price.ResourceType).Name,
                price.ResourceNumber,
                BingoTickets.Balance
            );
        _picker.Value = 1;
        // Called directly, so the first caption doesn't depend on the assignment above raising a
        // change.
        ShowQuantity();
    }

    /// <summary>
    /// Any refusal other than Lacking gets the limit message.
    /// </summary>
    private static string ToastOf(CountRefusal refusal) =>
        refusal == CountRefusal.Lacking ? "not_enough_resource_description" : "exceeds_usage_limit";

    private void ShowQuantity()
    {
        _buy.Text = $"{Tr("purchase")} x{_picker.Value}";
    }

    private void BuyOnClick()
    {
        // A second tap while the window closes after a purchase must not buy again.
        if (IsClosing)
            return;
        var quantity = (int)_picker.Value;
        switch (BingoTickets.Check(quantity))
        {
            case TicketRefusal.Lacking:
                ShowToast(Tr("not_enough_resource_description"));
                return;
            case TicketRefusal.OverLimit:
                ShowToast(Tr("exceeds_usage_limit"));
                return;
        }
        // If Buy returns false, the window stays open with the chosen count.
        if (BingoTickets.Buy(quantity))
            Close();
    }
}
