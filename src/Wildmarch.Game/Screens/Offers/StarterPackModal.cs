namespace Wildmarch.Screens.Offers;

/// <summary>
/// The starter packs, a tab each: a pack is bought once and pays out over three days, one a day. The window opens on
/// the last pack bought. The chosen tab stands raised above the others.
/// </summary>
[Template(ModalId.STARTER_PACK_MODAL)]
public sealed class StarterPackModal : Modal<ModalData>, IPassesPressesWhileClosing
{
    /// <summary>How far the chosen tab stands above the others, and how long it takes to get there.</summary>
    public const float TAB_RAISE = 16;
    private const float TAB_RAISE_SECONDS = 0.15f;

    private readonly PackCard _card = new("starter_pack_card", Theme.Orange);
    private TabBar _tabs = null!;
    private Grid _prices = null!;
    private int _currentIndex;
    private Tween?[]? _raises;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// From the moment it closes, a press on the hub beside the tap that closed it reaches its button: the window
    /// opens by itself over the hub, and a player puts it away on the way to something else.
    /// </summary>
    public override void Close(bool playAnimation)
    {
        var closing = !IsClosing && ActiveInTree && playAnimation;
        base.Close(playAnimation);
        if (closing)
            LetPressesThrough();
    }

    protected override Widget Build()
    {
        var packs = StarterPackOffer.Packs;
        _tabs = Kit.Tabs(OnSelectTab, packs.Select(pack => $"iap_pack_{pack.PackId}"));
        _prices = Grid(packs.Count, packs.Select(_ => Kit.Caption()));
        return Kit.Window("starter_pack_title", Column(_tabs, _prices).Gap(4), _card);
    }

    protected override void Initialize(ModalData data)
    {
        // Opened from its button it has been seen in this run as well: buying and claiming refresh the button, which
        // would otherwise bring the window back by itself the moment the player closed it.
        DataManager.Transitioned.DidShowStarterPack = true;
        _currentIndex = StarterPackOffer.FirstTab();
        _tabs.Select(_currentIndex);
        ShowPrices();
        Subscribe<DataUpdatedMessage>(message =>
        {
            if (message.DataUpdatedType == DataUpdatedType.StarterPack)
                ShowCard();
        });
        ShowCard();
    }

    /// <summary>Each tab's price, under it.</summary>
    private void ShowPrices()
    {
        foreach (var (label, pack) in _prices.Children.OfType<Label>().Zip(StarterPackOffer.Packs))
            label.Text = StarterPackOffer.ProductOf(pack.PackId) is { } product ? PriceOf(product) : "";
    }

    private static string PriceOf(IAPShopConfigItem product) =>
        IAPManager.Instance.GetLocalizedPriceString(product.AndroidId, $"{product.Cost}$");

    private void OnSelectTab(int index)
    {
        _currentIndex = index;
        RaiseTab();
        ShowCard();
    }

    /// <summary>Every tab back to its rest, and the chosen one raised.</summary>
    private void RaiseTab()
    {
        _raises ??= new Tween?[_tabs.Tabs.Count];
        for (var i = 0; i < _raises.Length; i++)
        {
            _raises[i]?.Kill();
            _raises[i] = _tabs[i].MoveYTo(i == _currentIndex ? -TAB_RAISE : 0, TAB_RAISE_SECONDS);
        }
    }

    private void ShowCard()
    {
        if (StarterPackOffer.Packs.ElementAtOrDefault(_currentIndex) is not { } pack)
            return;
        var packId = pack.PackId;
        var product = StarterPackOffer.ProductOf(packId);
        var bought = Local.StarterPack_IsPurchased(packId);
        var nextDay = StarterPackOffer.NextDay(packId);
        long? end = Local.TryGetEndTimeStarterPack(out var endTime) ? TimeManager.GetTimeInSeconds(endTime) : null;
        _card
            .Head(
                Tr($"iap_pack_{packId}"),
                ResourceLook.IconOf(pack.RewardsConfig.FirstOrDefault()?.Rewards.FirstOrDefault() ?? new()),
                product is { SalePercent: >= 1 } ? Tr("offer_percent_off", (int)product.SalePercent) : null
            )
            .Countdown(bought ? null : end, TimeFormatType.Ddhhmm)
            .ClearSections();
        for (var day = 1; day <= pack.RewardsConfig.Length; day++)
            _card.Section($"{Tr("day")} {day}", pack.RewardsConfig[day - 1].Rewards, bought && day < nextDay);
        if (!bought && product is not null)
            _card.Status(null).Buy(PriceOf(product), () => Buy(product));
        else if (nextDay > Constant.STARTER_PACK_DAY_RECEIVE)
            _card.Status(Tr("starter_pack_all_claimed")).Claim(canClaim: false, () => Claim(packId));
        else
        {
            var canClaim = Local.StarterPack_CanClaim(packId);
            _card
                .Status(Tr(canClaim ? "starter_pack_day_ready" : "starter_pack_day_tomorrow", nextDay))
                .Claim(canClaim, () => Claim(packId));
        }
    }

    private void Buy(IAPShopConfigItem product)
    {
        IAPManager.Instance.BuyProduct(
            product.AndroidId,
            (status, message, _) =>
            {
                if (status == IAPOperationStatus.Fail)
                {
                    ToastManager.Instance.Show(message);
                    return;
                }
                StarterPackOffer.OnBought();
                ShowCard();
            }
        );
    }

    private void Claim(int packId)
    {
        var (granted, refusalKey) = StarterPackOffer.Claim(packId);
        if (granted is null)
        {
            ToastManager.ShowKey(refusalKey!);
            return;
        }
        ToastManager.Instance.ShowToastWithVisualResource(granted);
        ShowCard();
    }
}
