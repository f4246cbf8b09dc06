namespace Wildmarch.Screens.Passes;

/// <summary>
/// One row of any pass: its badge, the free lane and the premium lane, each with its claim button. The row grants
/// nothing itself: its buttons, and taps on a claimable reward, go to the owner, which asks the pass's rule.
/// </summary>
public sealed class PassRow : Widget
{
    public const float HEIGHT = 266;

    /// <summary>Where the free lane begins in a row, its width and the gap after it: the header follows them.</summary>
    public const float FREE_LANE_LEFT = PADDING_X + BADGE + LANE_GAP;
    public const float FREE_LANE_WIDTH = 240;
    public const float LANE_GAP = 16;

    private const float PADDING_X = 12;
    private const float BADGE = 124;

    /// <summary>Enough for every premium set of our tables; more rewards are granted and not shown.</summary>
    private const int PREMIUM_CELLS = 3;

    private const float CELL = 128;
    private const float POINT_ICON = 56;

    private readonly Action<PassRewardData, PassRow, PassLane> _onClaim;
    private readonly Label _levelText = Kit.Text(size: Theme.LargeText);
    private readonly Widget _badge;
    private readonly Image _pointIcon = Kit.Icon(size: POINT_ICON);
    private readonly Label _caption = Kit.Text(size: Theme.SmallText).Named("pass_row_caption");
    private readonly ReturnResourcesObj _itemFree = new(CELL);
    private readonly ReturnResourcesObj[] _itemPremium =
    [
        .. Enumerable.Range(0, PREMIUM_CELLS).Select(_ => new ReturnResourcesObj(CELL)),
    ];

    /// <summary>The shade over each cell of a row not reached yet: over the cells only, so the lanes keep their colour.</summary>
    private readonly Widget[] _fades;
    private readonly Widget _reached = Kit.Icon(Icons.Check, 44).Pin(Anchor.BottomRight, 6, 6);

    public PassRow(Action<PassRewardData, PassRow, PassLane> onClaim)
    {
        _onClaim = onClaim;
        _fades = [.. _itemPremium.Prepend(_itemFree).Select(cell => ShadeOver(cell))];
        FreeButton = Kit.ConfirmButton("claim").Small().OnPurchase(() => Claim(PassLane.Free));
        FreeButton.Name = "claim_free";
        PremiumButton = Kit.PrimaryButton("claim").Small().OnPurchase(() => Claim(PassLane.Premium));
        PremiumButton.Name = "claim_premium";
        _badge = Stack(
                Column(_pointIcon.Hidden(), _caption.Hidden(), _levelText).Gap(-10).Justify(Align.Center),
                _reached
            )
            .Size(BADGE);
        this.Height(HEIGHT)
            .With(
                Row(
                        _badge,
                        Lane(Theme.Card, Row(_itemFree), FreeButton).Width(FREE_LANE_WIDTH),
                        Lane(
                                Theme.Yellow.Flat with
                                {
                                    Fill = Theme.Yellow.Light,
                                },
                                Row(_itemPremium).Gap(10),
                                PremiumButton
                            )
                            .Grow()
                    )
                    .Gap(LANE_GAP)
                    .Padding(PADDING_X, 8)
                    .Fill()
            );
    }

    public PassRewardData? Data { get; private set; }

    /// <summary>What the badge reads: the level, or the measure that reaches it.</summary>
    public string Label => _levelText.Text;

    /// <summary>The icon of what the badge counts, beside its number; none where it reads a level.</summary>
    public Sprite? CountIcon => _pointIcon.Active ? _pointIcon.Sprite : null;

    /// <summary>The word over the badge's number, as "Floor"; none where the badge reads a level or wears an icon.</summary>
    public string? Caption => _caption.Active ? _caption.Text : null;

    public KitButton FreeButton { get; }

    public KitButton PremiumButton { get; }

    /// <summary>The row is reached, claimed or not: where a list first scrolls to.</summary>
    public bool CanClaim { get; private set; }

    private PassTrack? _track;
    private double _claimedAt = double.NegativeInfinity;

    /// <summary>Fills the row with its rewards, then shows its state.</summary>
    /// <param name="pointIcon">The icon of what the pass counts, for a badge that reads an amount of it.</param>
    /// <param name="caption">The word that names what the badge reads, for a badge that reads a floor or a level.</param>
    public void Show(PassTrack track, PassRewardData data, Sprite? pointIcon = null, string? caption = null)
    {
        _caption.Active = caption is not null;
        _caption.Text = caption ?? "";
        _pointIcon.Active = pointIcon is not null;
        _pointIcon.Sprite = pointIcon;
        (_track, Data) = (track, data);
        // What a claim pays, or once claimed what it paid; like rewards stand in one cell with their sum.
        _itemFree.Init(track.Shown(data, PassLane.Free)[0], () => OnItemClick(PassLane.Free));
        var premium = track.Shown(data, PassLane.Premium);
        for (var i = 0; i < _itemPremium.Length; i++)
        {
            _itemPremium[i].Active = i < premium.Count;
            if (_itemPremium[i].Active)
                _itemPremium[i].Init(premium[i], () => OnItemClick(PassLane.Premium));
        }
        _levelText.Text = Amounts.Short(track.RowLabel(data));
        Refresh();
    }

    /// <summary>Shows what the rule says of the row now. A premium lane without premium still takes a tap: it sells.</summary>
    public void Refresh()
    {
        if (_track is not { } track || Data is not { } data)
            return;
        var reached = CanClaim = track.IsReached(data);
        var (freeClaimed, premiumClaimed) = (
            track.IsClaimed(data, PassLane.Free),
            track.IsClaimed(data, PassLane.Premium)
        );
        var premium = track.IsActivePremium;
        foreach (var fade in _fades)
            fade.Active = !reached;
        _reached.Active = reached;
        _badge.Background = (reached ? Theme.Yellow : Theme.Grey).Flat with { Radius = Box.Round };
        FreeButton.Active = reached && !freeClaimed;
        PremiumButton.Active = reached && !premiumClaimed;
        PremiumButton.Text = Tr(premium ? "claim" : "unlock");
        _itemFree.SetStatusResource(freeClaimed);
        _itemFree.SetLockResource(!reached);
        _itemFree.SetNotiResource(FreeButton.Active);
        foreach (var cell in _itemPremium)
        {
            cell.SetStatusResource(premiumClaimed);
            cell.SetLockResource(!premium || !reached);
            cell.SetNotiResource(premium && PremiumButton.Active);
        }
    }

    private void Claim(PassLane lane)
    {
        if (Data is not { } data)
            return;
        _claimedAt = Time.RealNow;
        _onClaim(data, this, lane);
    }

    /// <summary>
    /// A tap on a claimable reward claims it; any other tap explains the reward, but for the second half of the double
    /// click that claimed it.
    /// </summary>
    private bool OnItemClick(PassLane lane)
    {
        var button = lane == PassLane.Free ? FreeButton : PremiumButton;
        if (!button.Active)
            return Time.RealNow < _claimedAt + Purchases.DOUBLE_CLICK_SECONDS;
        Claim(lane);
        return true;
    }

    private static Widget ShadeOver(Widget cell)
    {
        var shade = new Widget().Background(Theme.Shadow).Fill();
        cell.With(shade);
        return shade;
    }

    private static Column Lane(Box surface, Widget cells, Widget button) =>
        Column(cells.Centered(), button.Centered())
            .Gap(4)
            .Padding(6)
            .Height(HEIGHT - 16)
            .Justify(Align.Center)
            .Background(surface);
}
