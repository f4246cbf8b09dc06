namespace Wildmarch.Screens.Events;

/// <summary>
/// The prize at the end of one line of the bingo card: its reward, or on a multiplier line its multiplier, locked
/// until the line is complete and then claimable by a tap.
/// </summary>
public sealed class BingoLineCell : Widget
{
    private const float PULSE_SCALE = 1.25f;
    private const float PULSE_SECONDS = 0.1f;

    private readonly Widget _card;
    private readonly ReturnResourcesObj _reward = new(BingoTile.SIZE - 26);
    private readonly Label _multiple = Kit.Text("", Theme.LargeText).Colored(Theme.Yellow.Light);
    private readonly Widget _boost;
    private readonly Widget _lock;
    private readonly Label _claimBadge = Kit.Badge("", Theme.Green);
    private readonly Widget _selected = Kit.Selection();

    private readonly Func<int, bool> _claim;

    /// <param name="claim">Claims the line; false when it could not be claimed.</param>
    public BingoLineCell(int line, Func<int, bool> claim)
    {
        (Line, _claim) = (line, claim);
        _boost = Stack(new Image("events/bingo_multiplier").Fill(), _multiple.Centered()).Size(BingoTile.SIZE - 24);
        // The lock hangs on the top corner, so that the prize's count and the multiplier stay in sight.
        _lock = Kit.Icon(Icons.Lock, 40).Pin(Anchor.TopRight, 6, -6);
        _claimBadge.Text = Tr("claim");
        _card = Stack(
                new Widget().Background(Theme.Well with { Radius = 22 }).Fill(),
                _selected,
                _reward.Centered(),
                _boost.Centered(),
                _lock,
                _claimBadge.Pin(Anchor.Top, 0, -4)
            )
            .Size(BingoTile.SIZE);
        this.Size(BingoTile.SIZE).Named($"bingo_line_{line}");
        Add(Kit.Tappable(_card).OnPurchase(() => claim(Line)).Fill());
    }

    public int Line { get; }

    public void Show(UserRewardBingoData line)
    {
        _card.KillTweens();
        _card.Scale = Vector2.One;
        var boosted = line.Multiple > 1;
        // A tap on a claimable prize claims it; otherwise the reward explains itself.
        _reward.Init(line.ResourceData, () => _claim(Line));
        _reward.Active = !boosted;
        _boost.Active = boosted;
        _multiple.Text = $"x{line.Multiple}";
        _lock.Active = !line.SlotBingoUnlock;
        ShowClaimable(line.SlotBingoUnlock && !line.IsClaim && !boosted);
        _reward.SetStatusResource(line.IsClaim && !boosted);
    }

    /// <summary>The line is complete: the lock goes and the cell swells twice.</summary>
    public void Unlock(bool claimable)
    {
        _lock.Active = false;
        _card.Scale = Vector2.One;
        _card.ScaleTo(PULSE_SCALE, PULSE_SECONDS).SetLoops(2, yoyo: true).OnComplete(() => ShowClaimable(claimable));
        AudioController.Play(BingoSounds.LINE);
    }

    public void ShowClaimable(bool claimable)
    {
        _claimBadge.Active = claimable;
        _selected.Active = claimable;
    }
}
