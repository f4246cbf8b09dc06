namespace Wildmarch.Screens.Events;

/// <summary>
/// One offer of an exchange shop: what it gives, what is left of it for the season, and its price, red while the
/// player can't pay it, when its button looks unable around a price still in colour and a tap still says why. A used-up offer is greyed, or in a shop that says so has its button taken off and is marked
/// claimed. A shop may mark an offer whose rewards hold a chest as its best.
/// </summary>
public sealed class EventExchangeCell : Widget
{
    private const float REWARD_CELL = 120;

    private readonly Row _rewards = Row().Gap(8);
    private readonly Label _name = Kit.Body(size: Theme.LargeText).Left().Wrapped();
    private readonly Label _limit = Kit.Caption().Left();
    private readonly Label _tier = Kit.Badge("", Theme.Orange);
    private readonly ResourceElementRequire _price = new() { ColorEnough = Color.White };
    private readonly KitButton _button;
    private readonly Label _claimed = Kit.Badge(Tr("claimed"), Theme.Green);
    private readonly RedDot _dot = Kit.RedDot();
    private readonly Action<EventShopExchangeConfigItem, EventExchangeCell> _onExchange;
    private EventShopExchangeConfigItem? _offer;
    private EventExchange? _rule;

    public EventExchangeCell(Action<EventShopExchangeConfigItem, EventExchangeCell> onExchange)
    {
        _onExchange = onExchange;
        _button = Kit.PrimaryButton("exchange")
            .Small()
            .OnPurchase(() =>
            {
                if (_offer is { } offer)
                    _onExchange(offer, this);
            })
            .ActsWhen(() => _offer is not { } offer || _rule?.CanAfford(offer) != false);
        _button.Caption.Active = false;
        _button.WithDetail(_price);
        _button.Add(_dot);
        Add(
            Kit.ListRow(
                ScrollSideways(_rewards).Width(REWARD_CELL).Height(REWARD_CELL),
                Column(Row(_name.Grow(), _tier).Gap(8), _limit).Gap(8),
                Stack(_button.Width(230), _claimed).Width(230)
            )
        );
    }

    public Widget Button => _button;

    /// <summary>The offer's name as the cell writes it.</summary>
    public string Title => _name.Text;

    public void Show(EventShopExchangeConfigItem offer, EventExchange rule, string? descriptionKey)
    {
        (_offer, _rule) = (offer, rule);
        Name = $"offer_{offer.Id}";
        _rewards.ShowItems(
            rule.RewardsShown(offer),
            () => new ReturnResourcesObj(REWARD_CELL),
            (cell, reward) => cell.Init(reward)
        );
        _name.Text = descriptionKey is { } key
            ? Tr(string.Format(System.Globalization.CultureInfo.InvariantCulture, key, offer.Id))
            : ResourceLook.NameOf(offer.ReturnResource);
        var best = rule.IsBest(offer);
        _tier.Active = best && rule.Shop.BestMark == BestOfferMark.Badge;
        _tier.Text = $"{Tr("tier")} S";
        _name.Color = best ? Theme.GoodInk : Theme.Ink;
        var soldOut = rule.IsSoldOut(offer);
        var limits = rule.Shop.Limits;
        _limit.Active = rule.IsLimited(offer);
        _limit.Text = EventStock.Text(rule.Left(offer) ?? 0);
        _limit.Color = soldOut ? Theme.BadInk : Theme.FaintInk;
        _price.LoadResource(rule.PriceOf(offer));
        _dot.Active = rule.CanExchange(offer);
        var claimed = soldOut && limits.SoldOutToast is null;
        _button.Active = !claimed;
        _claimed.Active = claimed;
        _button.Grey = soldOut;
        // On a button that looks unable for want of it, the price keeps its currency's colours and its red, so that
        // which of the shop's tickets it takes can still be told; a used-up offer greys it with the rest.
        _price.KeepsColour = !soldOut;
        Opacity = soldOut && !claimed ? 0.7f : 1;
    }
}
