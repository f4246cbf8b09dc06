using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>
/// One pack of an event's shop: its name, what it holds, how many of the season's are left, and its price, which is
/// money, a video or a resource that turns red while the player can't pay it. A video pack wears the video's mark
/// only for a player who would watch one: with the charter that skips them it is simply free.
/// </summary>
public sealed class EventPackCell : Widget
{
    private const float REWARD_CELL = 110;

    private readonly Label _name = Kit.Body(size: Theme.LargeText).Left();
    private readonly Label _limit = Kit.Caption().Left();
    private readonly Row _rewards = Row().Gap(8);
    private readonly KitButton _buy;
    private readonly ResourceElementRequire _price = new() { ColorEnough = Theme.Ink, ColorNotEnough = Theme.BadInk };
    private readonly Image _video = Kit.Icon(Icons.Video, 56);
    private readonly RedDot _dot = Kit.RedDot();
    private readonly Widget _claimMark;
    private readonly Action<EventPackIapData, EventPackCell> _onBuy;
    private EventPackIapData? _pack;

    public EventPackCell(Action<EventPackIapData, EventPackCell> onBuy)
    {
        _onBuy = onBuy;
        // Printed on the card's paper as its name is, where an outline meant for dark ground smudged the ink.
        _price.ValueText.Style = Theme.Printed;
        _buy = Kit.PrimaryButton("pack_buy")
            .Named("buy")
            .Small()
            .OnPurchase(() =>
            {
                if (_pack is { } pack)
                    _onBuy(pack, this);
            });
        _buy.Add(_dot);
        var light = Kit.Selection();
        light.Active = true;
        _claimMark = Stack(
                light,
                Row(Kit.Icon(Icons.Check, 64), Kit.Badge(Tr("claimed"), Theme.Green)).Gap(8).Centered()
            )
            .Fill()
            .PassThrough()
            .Hidden();
        this.With(
            Kit.ListRow(
                null,
                Column(_name, _limit, ScrollSideways(_rewards).Height(REWARD_CELL)).Gap(8),
                Column(Row(_video, _price).Gap(8).Height(64), _buy.Width(250)).Gap(6).AlignItems(Align.Center)
            ),
            _claimMark
        );
    }

    /// <summary>Whether the cell wears the claim's highlight and stamp, which only the stand-in of a purchase does.</summary>
    public bool ShowsClaimMark => _claimMark.Active;

    /// <summary>Marks the cell as the stand-in that grows and fades from a pack just had: lit round, and stamped claimed.</summary>
    public void ShowClaimMark() => _claimMark.Active = true;

    public EventPackIapData? Pack => _pack;

    /// <summary>Where a granted pack's rewards fly from.</summary>
    public Widget Button => _buy;

    public void Show(EventPackIapData pack, EventPackSale sale)
    {
        _pack = pack;
        Name = $"pack_{pack.UniquePackId}";
        _name.Text = Tr(pack.LocalizationKey);
        var count = sale.Count(pack);
        var soldOut = sale.IsSoldOut(pack);
        _limit.Active = !EventPackSale.IsUnlimited(pack);
        _limit.Text = EventStock.Text(Math.Max(0, pack.Limit - count));
        _limit.Color = soldOut ? Theme.Bad : Theme.FaintInk;
        _rewards.ShowItems(
            pack.Rewards,
            () => new ReturnResourcesObj(REWARD_CELL),
            (cell, reward) => cell.Init(reward.AsReceived())
        );

        var payment = EventPackSale.PaymentOf(pack);
        _video.Active = payment == PackPayment.Video && !DataManager.Local.HasApplySkipAds;
        _price.Active = payment == PackPayment.Resource;
        if (payment == PackPayment.Resource)
            _price.LoadResource(pack.RequiredResourceData);
        _dot.Active = payment == PackPayment.Video && !soldOut;
        (_buy.Text, _buy.Palette) = soldOut
            ? (Tr(pack.IsAds ? "claimed" : "sold_out"), Theme.Yellow)
            : payment switch
            {
                PackPayment.Video => (Tr("free"), Theme.Green),
                PackPayment.Resource => (Tr("pack_buy"), Theme.Yellow),
                _ => (Common.PassPremium.PriceOf(pack), Theme.Yellow),
            };
        _buy.Grey = soldOut;
        Opacity = soldOut ? 0.7f : 1;
    }

    public override string ToString() =>
        _pack is null ? "pack" : _pack.UniquePackId.ToString(CultureInfo.InvariantCulture);
}
