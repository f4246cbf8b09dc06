namespace Wildmarch.Screens.Events;

/// <param name="resource">What is bought; its amount is what the player holds.</param>
/// <param name="cost">The price of one.</param>
/// <param name="maxBuy">How many may still be bought this season.</param>
/// <param name="limit">The season's whole allowance, shown beside what is left.</param>
/// <param name="bought">Receives the count chosen, and buys it.</param>
public sealed class BuyTicketModalData(
    ResourceData resource,
    ResourceData cost,
    int maxBuy,
    int limit,
    Func<long, bool> bought,
    bool enable10 = true
) : ModalData
{
    public ResourceData ResourceData { get; } = resource;

    public ResourceData CostResourceData { get; } = cost;

    public int MaxBuy { get; } = maxBuy;

    public int Limit { get; } = limit;

    /// <summary>Buys the count; answers whether it was bought, and the window closes only then.</summary>
    public Func<long, bool> CallbackBought { get; } = bought;

    public bool Enable10 { get; } = enable10;
}

/// <summary>
/// Chooses how many of something to buy at a price of one, within what the season still allows and the balance pays
/// for. The window buys nothing itself: it hands the count to its opener, which checks, pays and grants.
/// </summary>
[Template(ModalId.BuyTicketModal)]
public sealed class BuyTicketModal : Modal<BuyTicketModalData>
{
    private readonly ReturnResourcesObj _item = new(Theme.CellSize);
    private readonly Label _line = Kit.Body(size: Theme.LargeText).Centered();
    private readonly Label _owned = Kit.Caption().Centered();
    private CountPicker _picker = null!;
    private KitButton _buy = null!;

    protected override Widget Build()
    {
        _picker = new CountPicker(_ => Redraw()).Stepping(StepPolicy.PaidInFull, Say);
        _buy = Kit.PrimaryButton("fishing_bait_buy").OnPurchase(Buy).Named("fishing_bait_buy");
        return Kit.Window(
            "fishing_bait_title",
            Column(_item.Centered(), _line, _owned).Gap(8),
            _picker,
            _buy.Centered()
        );
    }

    protected override void Initialize(BuyTicketModalData data)
    {
        var cost = data.CostResourceData;
        var balance = DataManager.Local.GetResource(cost.ResourceType, cost.ResourceId);
        _item.Init(data.ResourceData);
        _item.HideResourceText();
        _owned.Text = Tr("fishing_bait_owned", Amounts.Short(data.ResourceData.ResourceNumber));
        _picker
            .SetRange(1, Math.Max(1, data.MaxBuy))
            .SetLimit(data.MaxBuy, data.Limit, LimitPeriod.Season)
            .SetPrice($"{SpriteAtlasKey.SPRITE_ICON_ATLAS}/{cost.ResourceType}", cost.ResourceNumber, balance);
        if (!data.Enable10)
            foreach (var name in (string[])["minus_ten", "plus_ten"])
                if (_picker.Find(name) is Widget button)
                    button.Active = false;
        Redraw();
    }

    private void Redraw()
    {
        _line.Text = $"{LocalizationUtils.GetResourcesLocalized(Data.ResourceData.ResourceType)} x{_picker.Value}";
        _buy.Text = $"{Tr("fishing_bait_buy")} x{_picker.Value}";
        _buy.Grey = !_picker.Allowed;
    }

    private void Say(CountRefusal refusal)
    {
        if (refusal == CountRefusal.Lacking)
            Shortfall.Toast(Data.CostResourceData.ResourceType, Data.CostResourceData.ResourceId);
        else
            ToastManager.ShowKey("exceeds_usage_limit");
    }

    private void Buy()
    {
        if (IsClosing)
            return;
        if (_picker.Refusal is { } refusal)
        {
            Say(refusal);
            return;
        }
        if (Data.CallbackBought(_picker.Value))
            Close();
    }
}
