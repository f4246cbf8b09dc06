namespace Wildmarch.Screens;

/// <summary>How often a limit on a count starts again.</summary>
public enum LimitPeriod
{
    Day,
    Season,
}

/// <summary>How a step that would pass what may be had is answered.</summary>
public enum StepPolicy
{
    /// <summary>The step stops at the most that the range, the limit and the balance allow.</summary>
    Clamp,

    /// <summary>
    /// A step is refused unless the balance pays for the count plus the whole step, even where the limit would cut the
    /// step short; a paid step stops at the limit, and at the limit it is refused.
    /// </summary>
    PaidInFull,
}

/// <summary>Why a step, or the count shown, cannot be had.</summary>
public enum CountRefusal
{
    /// <summary>The balance does not pay for it.</summary>
    Lacking,

    /// <summary>It is more than the range or what is left of the limit.</summary>
    OverLimit,
}

/// <summary>
/// Chooses how many: minus and plus (which repeat while held), ten less and ten more, and the most. The count stays
/// within the range given, what is left of a limit, and what the balance pays for; below it the limit and the price
/// of the count are shown. It decides nothing: the window reads <see cref="Value"/> and <see cref="Allowed"/>.
/// </summary>
public sealed class CountPicker : Column
{
    public const int BigStep = 10;

    private readonly Label _number = Kit.Text(size: Theme.LargeText)
        .Size(200, Theme.ControlSize)
        .Padding(16, 0)
        .Background(Theme.BarTrack with { Radius = 24 });
    private readonly Button _minusTen;
    private readonly Button _minus;
    private readonly Button _plus;
    private readonly Button _plusTen;
    private readonly KitButton _maxButton;
    private readonly Label _limit = Kit.Body(size: Theme.SmallText + 4).Left();
    private readonly Image _priceIcon = Kit.Icon(size: 48);
    private readonly Label _price = Kit.Body(size: Theme.NormalText);
    private readonly Row _priceTag;
    private long _value = 1;
    private long _most = 1;
    private (long Left, long Total, LimitPeriod Period)? _limitLeft;
    private (long Each, long? Balance)? _cost;
    private Action? _onPastMost;
    private StepPolicy _policy = StepPolicy.Clamp;
    private Action<CountRefusal>? _onRefused;

    public CountPicker(Action<long>? onChange = null)
    {
        Changed = onChange;
        _priceTag = Row(_priceIcon, _price).Gap(8).Hidden();
        this.Gap(12)
            .With(
                Row(
                        _minusTen = StepButton("minus_ten", Text("-10"), -BigStep),
                        _minus = StepButton("minus", new Image(Icons.Minus), -1),
                        _number,
                        _plus = StepButton("plus", new Image(Icons.Plus), 1),
                        _plusTen = StepButton("plus_ten", Text("+10"), BigStep),
                        _maxButton = Kit.NeutralButton("max", () => Value = Max).Small().MinSize(150, Theme.ControlSize)
                    )
                    .Gap(14)
                    .Justify(Align.Center),
                Row(_limit.Hidden(), Spacer(), _priceTag).Padding(12, 0)
            );
        Refresh();
    }

    /// <summary>Runs whenever the count changes, by a button or by code.</summary>
    public event Action<long>? Changed;

    public long Min { get; private set; } = 1;

    /// <summary>The highest count the buttons reach: the most given, what is left of the limit, what is paid for.</summary>
    public long Max => Math.Max(Min, Top);

    /// <summary>Whether the count shown can be had: within the limit and the balance.</summary>
    public bool Allowed => _value <= Top;

    /// <summary>Why the count shown cannot be had, the balance before the limit; none when it can.</summary>
    public CountRefusal? Refusal =>
        !Pays(_value) ? CountRefusal.Lacking
        : _value > Cap ? CountRefusal.OverLimit
        : null;

    /// <summary>What the count costs or earns, at the price given.</summary>
    public long Total => _value * (_cost?.Each ?? 0);

    public long Value
    {
        get => _value;
        set
        {
            var before = _value;
            _value = Math.Clamp(value, Min, Max);
            Refresh();
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    private long Top => _cost is { Balance: { } balance, Each: > 0 and var each } ? Math.Min(Cap, balance / each) : Cap;

    /// <summary>The most that the range and the limit allow, whatever the balance.</summary>
    private long Cap => _limitLeft is { } limit ? Math.Min(_most, limit.Left) : _most;

    /// <summary>The least and the most that may be chosen, such as 1 and the number of chests owned.</summary>
    public CountPicker SetRange(long min, long most)
    {
        (Min, _most) = (min, Math.Max(min, most));
        return Reclamp();
    }

    /// <summary>A limit that starts again each day or season, of which <paramref name="left"/> remain.</summary>
    public CountPicker SetLimit(long left, long total, LimitPeriod period)
    {
        _limitLeft = (Math.Max(0, left), total, period);
        return Reclamp();
    }

    /// <summary>
    /// The price of one, shown for the whole count. With a balance it is a cost, and the count stays within what the
    /// balance pays for; without one it is what the count earns, such as a sale.
    /// </summary>
    public CountPicker SetPrice(string icon, long each, long? balance = null)
    {
        _priceIcon.SetSprite(icon);
        _cost = (each, balance);
        return Reclamp();
    }

    /// <summary>
    /// Keeps plus and ten more pressable at the most, and runs <paramref name="onPastMost"/> when one is pressed there,
    /// so that the window can say why the count goes no higher.
    /// </summary>
    public CountPicker WhenPastMost(Action onPastMost)
    {
        _onPastMost = onPastMost;
        Refresh();
        return this;
    }

    /// <summary>
    /// Steps by <paramref name="policy"/>; a step refused is handed to <paramref name="onRefused"/> with its reason, so
    /// that the window can say it.
    /// </summary>
    public CountPicker Stepping(StepPolicy policy, Action<CountRefusal> onRefused)
    {
        (_policy, _onRefused) = (policy, onRefused);
        Refresh();
        return this;
    }

    private bool Pays(long count) => _cost is not { Balance: { } balance } cost || balance >= count * cost.Each;

    private CountPicker Reclamp()
    {
        Value = _value;
        Refresh();
        return this;
    }

    private void Refresh()
    {
        var top = Top;
        _number.Text = $"{_value}";
        _number.Color = _value <= top ? Color.White : Theme.Bad;
        _maxButton.Interactable = _value < Max;
        if (_policy == StepPolicy.PaidInFull)
        {
            // Every step answers, with a toast where it is refused; a step that would be refused, at the end of the
            // range or past what the balance pays for, looks it.
            _minus.Interactable = _minusTen.Interactable = _plus.Interactable = _plusTen.Interactable = true;
            _plus.Grey = _value >= Cap || !Pays(_value + 1);
            _plusTen.Grey = _value >= Cap || !Pays(_value + BigStep);
            _minus.Grey = _minusTen.Grey = _value <= Min;
        }
        else
        {
            _minus.Interactable = _minusTen.Interactable = _value > Min;
            _plus.Interactable = _plusTen.Interactable = _value < Max || _onPastMost is not null;
            // Still pressable at the most, to say why the count goes no higher, but looking as unable as Max.
            _plus.Grey = _plusTen.Grey = _value >= Max && _onPastMost is not null;
        }

        if (_limitLeft is { } limit)
        {
            var key = limit.Period == LimitPeriod.Day ? "count_left_today" : "count_left_season";
            _limit.Visible(true).Text = Tr(key, Amounts.Short(limit.Left), Amounts.Short(limit.Total));
            _limit.Color = limit.Left > 0 ? Theme.Ink : Theme.BadInk;
        }
        if (_cost is { } cost)
        {
            _priceTag.Visible(true);
            _price.Text = Amounts.Short(Total);
            _price.Color = cost.Balance is { } balance && Total > balance ? Theme.BadInk : Theme.Ink;
        }
    }

    private HoldButton StepButton(string name, Widget face, long step) =>
        new HoldButton()
            .Named(name)
            .Size(Theme.ControlSize)
            .Padding(16, 12, 16, 20)
            .Background(Theme.Blue.RaisedSmall)
            .With(face)
            .OnClick(() =>
            {
                if (step > 0 && _policy == StepPolicy.PaidInFull)
                {
                    StepPaidInFull(step);
                    return;
                }
                if (step > 0 && _value >= Max && _onPastMost is not null)
                {
                    _onPastMost();
                    return;
                }
                Value += step;
                AudioController.Play(AudioConstants.UI_CLICK);
            });

    private void StepPaidInFull(long step)
    {
        var refusal =
            !Pays(_value + step) ? CountRefusal.Lacking
            : _value >= Cap ? CountRefusal.OverLimit
            : (CountRefusal?)null;
        if (refusal is { } reason)
        {
            _onRefused?.Invoke(reason);
            return;
        }
        Value = Math.Min(_value + step, Cap);
        AudioController.Play(AudioConstants.UI_CLICK);
    }

    private static Label Text(string text) => Kit.Text(text, Theme.SmallText + 6).Padding(0, 0, 0, 4);
}
