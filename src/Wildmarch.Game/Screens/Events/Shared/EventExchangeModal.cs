namespace Wildmarch.Screens.Events;

/// <summary>
/// An exchange shop, one window under each event's address and the growth shop's: the event's currency traded for
/// fixed offers, a tab for each currency where there are two, the balances held, and the season's time left. Each
/// press trades one offer once; the rewards are shown in the common reward window. The window is as tall as its tab's
/// offers up to a tall window, past which they scroll, with its top where its longest tab puts it.
/// </summary>
[Template(ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT)]
[Template(ModalId.BingoEventShopExchangeModal)]
[Template(ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL)]
[Template(ModalId.SHOP_EXCHANGE_SLOT_MACHINE_EVENT)]
[Template(ModalId.PlantHarvestEventShopExchangeModal)]
[Template(ModalId.FishingEventShopExchangeModal)]
[Template(ModalId.MiningAreaEventShopExchangeModal)]
[Template(ModalId.GROWTH_SHOP)]
public sealed class EventExchangeModal : Modal<ModalData>
{
    private readonly SeasonClock _clock = new();
    private readonly Row _balances = Row().Gap(16);
    private readonly Widget _tabsHolder = Stack();
    private readonly Column _cells = Column().Gap(14);
    private readonly ScrollView _scroll;
    private WindowFrame _window = null!;
    private EventExchange _rule = null!;
    private int _tab;
    private float _tallest;

    public EventExchangeModal() => _scroll = Scroll(_cells);

    public int CurrentTabIndex => _tab;

    protected override Widget Build() =>
        _window = Kit.Window("exchange_title", _clock, _tabsHolder, _balances, _scroll.Grow())
            .OnClose(() => Close(playAnimation: !_rule.Shop.ClosesAtOnce));

    protected override void Initialize(ModalData data)
    {
        var shop = EventExchangeShops.ByWindow[Address!];
        if (!shop.MayOpen)
        {
            Close(playAnimation: false);
            return;
        }
        _rule = new EventExchange(shop);
        _window.Title.Text = Tr(shop.TitleKey);
        _clock.Active = shop.Season is not null;
        if (shop.Season is { } season)
            _clock.Show(season().EndTimeToSecond(), shop.ClosesAtEnd ? () => OnSeasonEnded(shop) : null);
        _tabsHolder.Active = shop.Tabs.Length > 1;
        if (shop.Tabs.Length > 1)
            _tabsHolder.SetChildren([Kit.Tabs(OnClickSwitchButton, shop.Tabs.Select(tab => tab.Key))]);
        _tallest = LongestTabHeight();
        OnClickSwitchButton(0);
    }

    /// <summary>The window's own height with its longest tab's offers in it, up to the tall window's.</summary>
    private float LongestTabHeight()
    {
        float longest = 0;
        for (var tab = 0; tab < Math.Max(1, _rule.Shop.Tabs.Length); tab++)
        {
            OnClickSwitchButton(tab);
            longest = Math.Max(longest, _window.HeightOfContent());
        }
        return longest;
    }

    private void OnClickSwitchButton(int tab)
    {
        _tab = tab;
        var prices =
            _rule.Shop.Tabs.Length > 0
                ? _rule.Shop.Tabs[tab].Prices
                : [.. _rule.Offers().Select(offer => _rule.PriceOf(offer).ResourceType).Distinct()];
        // Each balance over its name, as the event pages label theirs: an event's cards and stamps say little by icon.
        _balances.SetChildren(
            prices.Select(type => EventBalance.Labelled(new ResourceElement(type).Named($"balance_{type}"), type))
        );
        Refresh(keepScroll: false);
        if (_tallest > 0)
            TabbedWindow.FitTab(_window, _tallest);
    }

    private void Refresh(bool keepScroll = true)
    {
        var offset = _scroll.ScrollOffset;
        _cells.ShowItems(
            _rule.Offers(_tab),
            () => new EventExchangeCell(OnClickExchange),
            (cell, offer) => cell.Show(offer, _rule, _rule.Shop.DescriptionKey)
        );
        _scroll.ScrollOffset = keepScroll ? offset : 0;
    }

    private void OnClickExchange(EventShopExchangeConfigItem offer, EventExchangeCell cell)
    {
        switch (_rule.Exchange(offer, out var granted))
        {
            case ExchangeOutcome.SoldOut:
                if (_rule.Shop.Limits.SoldOutToast is { } key)
                    ToastManager.ShowKey(key);
                return;
            case ExchangeOutcome.Short:
                Shortfall.Toast(_rule.PriceOf(offer).ResourceType);
                return;
        }
        AudioController.Play(AudioConstants.UI_CLAIM);
        Refresh();
        ToastManager.Instance.ShowPopupRewardCommon([.. granted]);
    }

    private void OnSeasonEnded(EventExchangeShop shop)
    {
        if (shop.EndToast is { } key)
            ToastManager.ShowKey(key);
        Close(true);
    }
}
