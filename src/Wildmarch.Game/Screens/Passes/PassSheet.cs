namespace Wildmarch.Screens.Passes;

/// <summary>
/// Any pass on a page: its season's time, its bar or progress, the premium purchase, one row a level, the purchase
/// of a level between rows, and the extra rewards past the last level. What it may do it asks the pass's rule.
/// </summary>
public sealed class PassSheet : Column
{
    private const float ROW_GAP = 60;
    private const float ROWS_PADDING = 20;
    private const float FLY_SPREAD = 0.2f;
    private const float FILL_SECONDS = 0.2f;
    private const float BANNER_VEIL = 0.25f;
    private const float HEADER_PADDING = 24;

    private readonly PassTrack _track;
    private readonly Func<string> _title;
    private readonly string? _progressKey;
    private readonly Label _titleText = Kit.Text(size: Theme.LargeText).Left();

    // The lanes' names; over a picture each stands on a pill, as the time left does.
    private readonly Row[] _laneNames = [LaneName("pass_free"), LaneName("pass_premium")];
    private readonly TimeRemainElement _timer = new();
    private readonly Widget _timerPill;
    private readonly Label _levelText = Kit.Text(size: Theme.TitleText).Named("pass_level");

    // Where the rows' badges read points or floors, the header's badge says that it reads a level.
    private readonly Label _levelCaption = Kit.Text(Tr("level_short"), Theme.SmallText).Named("pass_level_caption");
    private readonly NumberCounter _counter = new(Theme.Outlined with { Size = Theme.SmallText });
    private readonly ProgressBar _bar;
    private readonly Label _nextText = Kit.Text(size: Theme.SmallText).Named("pass_next_level");
    private readonly Label _note = Kit.Text(size: Theme.SmallText).Left().Named("pass_note");
    private readonly Label _progressText = Kit.Text(size: Theme.LargeText).Left().Named("pass_progress");
    private readonly KitButton _premiumButton;
    private readonly Widget _lock = Kit.Icon(Icons.Lock, 56);
    private readonly Column _rows = Column().Gap(ROW_GAP).Padding(0, ROWS_PADDING);
    private readonly ScrollView _scroll;
    private readonly KitButton _buyLevel;
    private readonly ResourceElementRequire _levelPrice = new(Theme.SmallText) { ColorEnough = Color.White };
    private readonly PassExtraPanel? _extra;
    private readonly Action? _onSeasonEnd;
    private readonly bool _hasGauge;
    private Widget? _banner;
    private long _shownProgress = -1;
    private long _shownCount = -1;

    /// <param name="progressKey">For a pass that counts levels of a feature, the text that names the count.</param>
    /// <param name="seasonEnd">For a seasonal pass, when its season ends.</param>
    /// <param name="gauge">A progress display of the pass's own in place of the level and bar.</param>
    public PassSheet(
        PassTrack track,
        Func<string> title,
        string? progressKey = null,
        Func<DateTime>? seasonEnd = null,
        Action? onSeasonEnd = null,
        Widget? gauge = null
    )
    {
        _bar = new ProgressBar(Theme.Blue, _counter);
        _counter.Name = "pass_experience";
        _hasGauge = gauge is not null;
        (_track, _title, _progressKey, _onSeasonEnd) = (track, title, progressKey, onSeasonEnd);
        SeasonEnd = seasonEnd;
        _premiumButton = Kit.PrimaryButton("").Small().OnPurchase(OpenPremium);
        _premiumButton.Name = "pass_premium";
        _premiumButton.Add(_lock.Pin(Anchor.TopLeft, -18, -18));
        _buyLevel = Kit.Button("buy_level", Theme.Blue)
            .Small()
            .ActsWhen(() => track.CanPayLevel)
            .OnPurchase(PayLevelOnClick);
        // As on every button that can't pay, the price keeps its gem's colour and turns red while the gems fall short.
        var price = Kit.Pill(_levelPrice);
        price.KeepsColour = true;
        _buyLevel.WithDetail(price);
        _buyLevel.Hidden();
        _timerPill = _timer.InPill();
        _extra = track.HasExtra ? new PassExtraPanel(track, OpenPremium) : null;
        var bar = Column(_bar.Height(48), Row(_note.Grow(), _nextText.Right()).Gap(12).Justify(Align.End))
            .Gap(6)
            .Grow();
        // Every pass shows the level it stands at beside its bar toward the next.
        var progress =
            gauge
            ?? Row(
                    Stack(Column(_levelCaption.Hidden(), _levelText).Gap(-10).Justify(Align.Center))
                        .Size(120)
                        .Background(Theme.Yellow.Flat with { Radius = Box.Round }),
                    bar
                )
                .Gap(20);
        HeaderPanel = Kit.Panel(
                // The premium purchase stands by the time left, so that the lanes' names below have their lanes. A pass
                // reached by a count of levels or floors names that count where a season's pass names itself.
                Row((track.LevelsByRows ? _progressText : _titleText).Grow(), _premiumButton, _timerPill).Gap(24),
                progress,
                // Each lane's name stands over its lane of the rows below.
                Row(
                        Stack(_laneNames[0])
                            .Width(PassRow.FREE_LANE_WIDTH)
                            .Margin(PassRow.FREE_LANE_LEFT - HEADER_PADDING, 0, 0, 0),
                        Stack(_laneNames[1]).Grow()
                    )
                    .Gap(PassRow.LANE_GAP)
            )
            .Gap(14)
            .Padding(HEADER_PADDING);
        this.Gap(16)
            .With(
                HeaderPanel,
                _scroll = Scroll(Column(_rows, _extra is null ? null : new DockedHeader(_extra.Header, _extra))).Grow()
            );
        this.Listen<ResourceUpdatedMessage>(_ =>
        {
            if (_track.Progress() != _shownProgress)
                ShowProgress();
        });
    }

    public Func<DateTime>? SeasonEnd { get; }

    /// <summary>A word under the first level's bar on the points the pass opens on, where it opens on some.</summary>
    public string Note
    {
        set => _note.Text = value;
    }

    /// <summary>The panel of the title, time, progress and premium, which a pass may dress in its own colours.</summary>
    public Widget HeaderPanel { get; }

    /// <summary>Lays a picture behind the header panel, cut to its corners.</summary>
    public void SetBanner(string sprite)
    {
        _banner?.Destroy();
        // A veil keeps the header's words clear of the picture.
        var veil = new Widget().Background(Theme.Outline.WithAlpha(BANNER_VEIL)).Fill();
        _banner = Stack(new Image(sprite) { Fit = ImageFit.Cover }.Fill(), veil)
            .Fill()
            .Clip(Theme.Radius)
            .PassThrough();
        HeaderPanel.Add(_banner);
        _banner.SiblingIndex = 0;
        foreach (var name in _laneNames)
            name.Background(Theme.Pill);
    }

    /// <summary>A lane's name, centred over its lane, with no pill until the header wears a picture.</summary>
    private static Row LaneName(string key) => Kit.Pill(Kit.Text(Tr(key))).Background(null);

    /// <summary>The rows made so far, in order; they are reused by every refresh.</summary>
    public IReadOnlyList<PassRow> Rows => _rows.Children.OfType<PassRow>().Where(row => row.Active).ToList();

    /// <summary>What the premium button does: by default it requests the pass's pack.</summary>
    public Action? OnPremium { get; set; }

    /// <summary>The colour of the pass's name, for a pass that dresses in its own.</summary>
    public Color TitleColor
    {
        set => _titleText.Color = value;
    }

    /// <summary>The icon of the points that the rows' badges count, for a pass that shows it.</summary>
    public Func<Sprite>? RowIcon { get; init; }

    /// <summary>Run after every claim of a row, granted or refused.</summary>
    public Action? AfterClaim { get; set; }

    /// <summary>Stops the rows from scrolling, while a lesson points at one.</summary>
    public bool HoldsStill
    {
        get => !_scroll.AllowsScrolling;
        set => _scroll.AllowsScrolling = !value;
    }

    /// <summary>Writes an amount of the pass's measure on its extra rewards' bar, for a pass that names it.</summary>
    public Func<long, string>? Amount
    {
        init
        {
            if (_extra is not null)
                _extra.Amount = value;
        }
    }

    /// <summary>Whether a lock marks the premium button until premium is bought.</summary>
    public bool ShowsPremiumLock { get; init; } = true;

    /// <summary>Markup set before the premium price, not before "activated".</summary>
    public string PricePrefix { get; init; } = "";

    /// <summary>The toast of a failed premium request, for the passes that tell it.</summary>
    public string? PremiumFailKey { get; init; }

    /// <summary>Builds the sheet: time, bar and every row, then the premium controls.</summary>
    public void Show()
    {
        _track.CheckStage(afterClaim: false);
        _titleText.Text = _title();
        _timerPill.Active = SeasonEnd is not null;
        if (SeasonEnd is { } end)
            _timer.SetTimeRemain(
                TimeManager.NowInSeconds + (long)(end() - TimeManager.Time).TotalSeconds,
                onFinishTimeRemain: _onSeasonEnd
            );
        ShowProgress(immediate: true);
        Refresh();
    }

    /// <summary>Redraws every row, moves the level purchase under the current level, and scrolls to the first reached row.</summary>
    public void Refresh()
    {
        var level = _track.Level;
        var rows = _rows.ShowItems(
            _track.Rows,
            () => new PassRow(OnClaim),
            (row, data) => row.Show(_track, data, RowIcon?.Invoke(), RowCaption)
        );
        PlaceBuyLevel(rows, level);
        var first = rows.ToList().FindIndex(row => row.CanClaim);
        if (_scroll.ScrollOffset == 0 && first > 1)
            _scroll.ScrollOffset = first * (PassRow.HEIGHT + ROW_GAP);
        _extra?.SetPointIcon(RowIcon?.Invoke());
        _extra?.Show();
        ShowPremium();
        if (_track.LevelsByRows)
            ShowProgress(immediate: true);
    }

    /// <summary>Follows the measure on the bar; the rows wait for the next refresh.</summary>
    public void ShowProgress(bool immediate = false)
    {
        if (_hasGauge)
            return;
        var bar = _track.LevelsByRows ? RowsBar() : _track.Bar();
        _levelText.Text = bar.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _levelCaption.Active = BadgesReadCount;
        // Under the bar, which holds the count, stands only what comes next, in the words of the rows: the next level,
        // or the floor or training level on the next row's badge. The bar's own count is not said again, and no part
        // of a level's count stands there to read as a next level nearer than the one before it.
        _nextText.Text =
            bar.IsTop ? ""
            : bar.IsLastLevel ? Tr("max")
            : Tr(NextLevelKey, bar.Level + 1, Amounts.Short(bar.Target));
        // The first level's bar counts from nothing, so the points the pass opened on are still part of its count.
        _note.Active = _note.Text.Length > 0 && bar.Level <= 1;
        if (_track.LevelsByRows)
            _progressText.Text = Tr(_progressKey ?? "pass_progress", _track.Progress());
        ShowCount(bar, immediate);
        if (immediate)
            _bar.Value = bar.Fill;
        else
            _ = _bar.FillTo(bar.Fill, FILL_SECONDS);
        _shownProgress = _track.Progress();
    }

    /// <summary>
    /// A pass that counts a feature's levels names the count that opens its next level in the words of its rows (a
    /// floor, a training level), so that the level beside the bar is not read as another measure.
    /// </summary>
    private string NextLevelKey =>
        _track.LevelsByRows && _progressKey is { } count && count.StartsWith(PROGRESS_PREFIX, StringComparison.Ordinal)
            ? NEXT_LEVEL + count[PROGRESS_PREFIX.Length..]
            : NEXT_LEVEL;

    private const string NEXT_LEVEL = "pass_next_level";
    private const string PROGRESS_PREFIX = "pass_progress";
    private const string ROW_PREFIX = "pass_row";

    /// <summary>The word over a row's badge that reads a floor or a training level, as the header names the next.</summary>
    private string? RowCaption =>
        _track.LevelsByRows && _progressKey is { } count && count.StartsWith(PROGRESS_PREFIX, StringComparison.Ordinal)
            ? Tr(ROW_PREFIX + count[PROGRESS_PREFIX.Length..])
            : null;

    /// <summary>
    /// Whether the premium purchase stands in the header; a window that sells premium in a place of its own hides it
    /// there, so that the price is shown once.
    /// </summary>
    public bool ShowsPremium
    {
        get => _premiumButton.Active;
        set => _premiumButton.Active = value;
    }

    /// <summary>The rows' badges read the count that reaches them, not a level.</summary>
    private bool BadgesReadCount => RowIcon is not null || _track.LevelsByRows;

    /// <summary>
    /// The bar of a pass whose rows are reached by the count itself: from the row below the count to the first above
    /// it, which is named by its place among the pass's rows, the count read whole against its badge's number; full
    /// at the last row. A first stage wholly reached still heads for the second stage's next row, which the count
    /// reaches whether or not that stage is open yet.
    /// </summary>
    private PassBar RowsBar()
    {
        var rows = _track.Season?.Rewards ?? [];
        if (rows.Length == 0)
            return new PassBar(0, 0, 0, 0, IsTop: true, IsLastLevel: true);
        var progress = _track.Progress();
        var next = Array.FindIndex(rows, row => progress < row.LevelRequired);
        var index = next < 0 ? rows.Length - 1 : next;
        var from = index > 0 ? rows[index - 1].LevelRequired : 0;
        return new PassBar(
            Math.Max(0, progress - from),
            Math.Max(1, rows[index].LevelRequired - from),
            index,
            rows[index].LevelRequired,
            IsTop: next < 0,
            IsLastLevel: next < 0
        );
    }

    // The experience counts from what it last showed to what it shows now, and reads "max" at the top. A count that
    // the rows' badges read, as the trail's points, reads whole, against the next badge's number.
    private void ShowCount(PassBar bar, bool immediate)
    {
        if (bar.IsTop)
        {
            _counter.UpdateText(0, 0);
            _counter.Text = Tr("max");
            _shownCount = -1;
            return;
        }
        var (shown, whole) = BadgesReadCount ? (_track.Progress(), bar.Target) : (bar.Shown, bar.Span);
        var last = immediate || _shownCount < 0 ? shown : _shownCount;
        _counter.UpdateText(last, shown, lastString: $"/{whole}");
        _shownCount = shown;
    }

    private void ShowPremium()
    {
        var active = _track.IsActivePremium;
        _premiumButton.Text = (active ? "" : PricePrefix) + PassPremium.PriceText(_track);
        _premiumButton.Grey = active;
        _premiumButton.Interactable = !active;
        _lock.Active = !active && ShowsPremiumLock;
    }

    /// <summary>
    /// The level purchase stands over the row after the current level's, or over the first row before level 1. That
    /// row moves down by the button's height, so that the button has the usual gap on either side and covers no row.
    /// </summary>
    private void PlaceBuyLevel(IReadOnlyList<PassRow> rows, int level)
    {
        _buyLevel.Active = false;
        foreach (var row in rows)
            row.Margin(0);
        if (_track.BuyLevelWith is null || _track.NextThreshold is null)
            return;
        var index = level == 0 ? 0 : rows.ToList().FindIndex(row => row.Data?.LevelRequired == level) + 1;
        if (index < 0 || index >= rows.Count || index == 0 && level != 0)
            return;
        _buyLevel.Active = true;
        _levelPrice.LoadResource(new ResourceData(ResourceType.Gem, 0, _track.LevelPrice));
        var height = _buyLevel.Measure(new(float.PositiveInfinity)).Y;
        var room = height + ROW_GAP - (index == 0 ? ROWS_PADDING : ROW_GAP);
        rows[index].Margin(0, room, 0, 0).Add(_buyLevel);
        _buyLevel.Pin(Anchor.Top, 0, -ROW_GAP / 2 - height);
    }

    private void OnClaim(PassRewardData data, PassRow row, PassLane lane)
    {
        Claim(data, row, lane);
        AfterClaim?.Invoke();
    }

    private void Claim(PassRewardData data, PassRow row, PassLane lane)
    {
        var stage = _track.IsSecondStage;
        var result = _track.Claim(data, lane, out var granted);
        if (result == PassResult.NeedsPremium)
        {
            OpenPremium();
            return;
        }
        if (result.ToastKey() is { } key)
        {
            ToastManager.ShowKey(key);
            return;
        }
        AudioController.Play(AudioConstants.UI_CLAIM);
        var from = (lane == PassLane.Free ? row.FreeButton : row.PremiumButton).CanvasCenter;
        // The amounts paid, gold with the charter's purse, as the counter shows them; like rewards in one toast.
        ToastManager.Instance.ShowToastWithVisualResource(granted.Collapse().AsReceived(), from, FLY_SPREAD);
        if (stage != _track.IsSecondStage)
            Show();
        else
            row.Refresh();
    }

    private void OpenPremium()
    {
        if (OnPremium is { } open)
            open();
        else
            PassPremium.Buy(_track, null, Show, PremiumFailKey);
    }

    // The question names the price that the button behind it shows.
    // The price is the same however near the next level stands, so the question says how far it lifts.
    private void PayLevelOnClick()
    {
        if (_track.NextThreshold is not { } next)
        {
            BuyLevel();
            return;
        }
        var missing = Amounts.Short(next.Exp - _track.Progress());
        ToastManager.Confirm(Tr("buy_with_gem", Amounts.Short(_track.LevelPrice), next.Level, missing), BuyLevel);
    }

    private void BuyLevel()
    {
        var result = _track.BuyLevel();
        // A shortfall names what runs short, in the words of the other shortfalls ("Not enough eggs.").
        if (result == PassResult.NotEnoughGems)
        {
            ToastManager.ShowKey("pass_not_enough_gems");
            return;
        }
        if (result.ToastKey() is { } key)
        {
            ToastManager.ShowKey(key);
            return;
        }
        if (result != PassResult.Done)
            return;
        // The purchase says what it gave: the level that it reached.
        ToastManager.ShowKey("pass_level_bought", _track.Level);
        Refresh();
        ShowProgress();
    }
}
