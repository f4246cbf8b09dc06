namespace Wildmarch.Screens.Offers;

/// <summary>
/// The card of every offer: a sale, a starter pack with its days, a subscription with its daily rewards. A coloured
/// head with the pack's name, picture, badge and time left; rows of rewards; and below them a buy or a claim button.
/// A claim that cannot be made looks inactive, and still answers a tap with the reason.
/// </summary>
public sealed class PackCard : Column
{
    private const float CELL = 110;
    private const float BANNER_HEIGHT = 230;

    /// <summary>The right of a banner holds its kind's emblem, which the name keeps clear of.</summary>
    private const float BANNER_EMBLEM_ROOM = 190;

    private readonly Label _title = Kit.Text(size: Theme.LargeText).Left().Wrapped();
    private readonly Image _art = Kit.Icon(size: 120);
    private readonly Image _banner = new() { Fit = ImageFit.Cover };
    private readonly Widget _bannerLayer;
    private readonly Column _head;
    private readonly Column _titles;
    private readonly Image _beside = Kit.Icon(size: 64);

    /// <summary>A sale's percent, on the badge that the shop's deals wear for their worth.</summary>
    private readonly Label _badge = ShopKit.Worth();

    /// <summary>The badge's corner, which on a banner is as wide as its emblem: the name keeps clear of both.</summary>
    private readonly Widget _badgeCorner;
    private readonly TimeRemainElement _time = new();
    private readonly Widget _timePill;
    private readonly Column _sections = Column().Gap(10);
    private readonly Label _status = Kit.Caption().Left();
    private readonly KitButton _buy;
    private readonly KitButton _claim;
    private Action? _onBuy;
    private Action? _onClaim;

    public PackCard(string name, Palette? palette = null)
    {
        _timePill = _time.InPill();
        _badgeCorner = Stack(_badge.Aligned(Anchor.TopRight));
        _bannerLayer = Stack(_banner.Fill()).Fill().Clip(Theme.Radius).Hidden();
        _buy = Kit.PrimaryButton("pack_buy").Named("buy").OnPurchase(() => _onBuy?.Invoke());
        _claim = Kit.ConfirmButton("claim").OnPurchase(() => _onClaim?.Invoke());
        this.Named(name)
            .Gap(14)
            .Padding(18)
            .Background(Theme.Card)
            .With(
                Stack(
                    _bannerLayer,
                    _head = Kit.Tile(
                            palette ?? Theme.Purple,
                            Row(
                                    Stack(_art, _beside.Hidden().Pin(Anchor.BottomRight, -8, -8)),
                                    _titles = Column(_title, _timePill.Aligned(Anchor.Left)).Gap(8).Grow(),
                                    _badgeCorner.Aligned(Anchor.TopRight)
                                )
                                .Gap(16)
                                .Grow()
                        )
                        .Padding(18, 12)
                ),
                _sections,
                Row(_status.Grow(), Stack(_buy.Small(), _claim.Small())).Gap(Theme.Gap)
            );
    }

    /// <param name="badge">Such as a sale's percent; none hides the badge.</param>
    public PackCard Head(string title, Sprite? art, string? badge = null)
    {
        _title.Text = title;
        _art.Sprite = art;
        _art.Active = art is not null;
        _badge.Text = badge ?? "";
        _badge.Active = badge is not null;
        return this;
    }

    /// <summary>A picture of its own behind the head in place of its colour, such as a sale's by its kind.</summary>
    public PackCard Banner(string address)
    {
        _banner.Sprite = Sprites.Get(address);
        _bannerLayer.Active = true;
        _head.Background(
            new Box(Color.Clear, Theme.Radius) { Outline = Theme.Outline, OutlineWidth = Theme.OutlineWidth }
        );
        _head.MinHeight(BANNER_HEIGHT);
        _badgeCorner.MinWidth(BANNER_EMBLEM_ROOM);
        return this;
    }

    /// <summary>A small picture at the foot of the head's, such as what comes with a brand pet; none hides it.</summary>
    public PackCard Beside(Sprite? picture)
    {
        _beside.Sprite = picture;
        _beside.Active = picture is not null;
        return this;
    }

    /// <summary>Counts down to the end given, in seconds of the game's clock; none hides the countdown.</summary>
    public PackCard Countdown(long? endSeconds, TimeFormatType format = TimeFormatType.AutoDetect, Action? onEnd = null)
    {
        _timePill.Active = endSeconds is not null;
        if (endSeconds is { } end)
            _time.SetTimeRemain(end, format, onEnd);
        return this;
    }

    public PackCard ClearSections()
    {
        _sections.SetChildren([]);
        return this;
    }

    /// <summary>A row of rewards under its caption, each marked when it has been taken.</summary>
    public PackCard Section(string caption, IEnumerable<ResourceData> rewards, bool taken)
    {
        var cells = rewards.Select(reward => new ReturnResourcesObj(reward.AsReceived(), CELL)).ToArray();
        foreach (var cell in cells)
            cell.SetStatusResource(taken);
        _sections.Add(
            Row(Kit.Body(caption, Theme.SmallText).Width(150).Left(), Row(cells).Gap(8).Justify(Align.Start).Grow())
                .Gap(12)
                .MinHeight(CELL)
        );
        return this;
    }

    /// <summary>Lines of what the pack does besides its rewards, under their caption; nothing when there are none.</summary>
    public PackCard Notes(string caption, IReadOnlyList<string> lines)
    {
        if (lines.Count > 0)
            _sections.Add(
                Row(
                        Kit.Body(caption, Theme.SmallText).Width(150).Left(),
                        Kit.Paragraph(string.Join("\n", lines), Theme.SmallText).Left().Grow()
                    )
                    .Gap(12)
            );
        return this;
    }

    public PackCard Status(string? text)
    {
        _status.Text = text ?? "";
        return this;
    }

    /// <summary>Sells the pack at the price text given.</summary>
    public PackCard Buy(string price, Action onBuy)
    {
        (_buy.Active, _claim.Active) = (true, false);
        _buy.Text = price;
        _onBuy = onBuy;
        return this;
    }

    /// <summary>
    /// Offers a claim; one that cannot be made says it was claimed, as every card's claim is once a day, and is
    /// inactive in look only.
    /// </summary>
    public PackCard Claim(bool canClaim, Action onClaim)
    {
        (_buy.Active, _claim.Active) = (false, true);
        _claim.Grey = !canClaim;
        _claim.Text = Tr(canClaim ? "claim" : "claimed");
        _onClaim = onClaim;
        return this;
    }

    /// <summary>Neither buys nor claims, such as a pack already paid out in full.</summary>
    public PackCard NoAction()
    {
        _buy.Active = _claim.Active = false;
        return this;
    }
}
