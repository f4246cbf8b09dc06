namespace Wildmarch.App;

/// <summary>The team's power running to its new value, beside the change it made.</summary>
[Template("toast_power")]
public sealed class PowerToast : Toast
{
    // The count starts as the toast has popped in, so that it is not seen long on the old power that the top bar has left.
    private const float COUNT_DELAY = 0.25f;
    private const float COUNT_SECONDS = 0.8f;
    private const float READ_SECONDS = 0.4f;

    // A power raised again while shown counts on at once, so that through a run of raises the toast stands on the top
    // bar's number within moments of each, where it trailed a whole raise behind the bar.
    private const float COUNT_ON_SECONDS = 0.15f;

    private readonly TextValueChangeElement _power = new(Theme.Outlined with { Size = 64, Color = Theme.Highlight })
    {
        TimeChange = COUNT_SECONDS,
    };
    private readonly TextValueChangeElement _change = new(Theme.Outlined with { Size = Theme.LargeText })
    {
        TimeChange = COUNT_SECONDS,
    };
    private readonly Image _arrow = Kit.Icon();

    public PowerToast() =>
        Add(Row(Kit.Icon(Icons.Swords, 100), Kit.Text(Tr("power"), 40), _power, Row(_arrow, _change).Gap(6)).Gap(24));

    private double _from;
    private double _to;

    /// <summary>The power before the change it tells, and the power it counts to.</summary>
    internal (double From, double To) Change => (_from, _to);

    protected override float HoldSeconds => COUNT_DELAY + COUNT_SECONDS + READ_SECONDS;

    // It does not make way before it has reached the power that the counters show.
    protected override float HurriedHoldSeconds => HoldSeconds;

    public void Init(double oldPower, double newPower)
    {
        (_from, _to) = (oldPower, newPower);
        // Sized for the longest numbers first, so that nothing shifts while they count.
        Reserve(_power, Math.Max(oldPower, newPower));
        // The change stays as it is: run down to nothing, it would end on an arrow beside a 0.
        Reserve(_change, Math.Abs(newPower - oldPower));
        _power.SetNumber(oldPower);
        _change.SetColor(oldPower, newPower);
        _arrow.SetSprite(newPower > oldPower ? Icons.ArrowUp : Icons.ArrowDown);
        Tween.Call(COUNT_DELAY, () => _power.UpdateNumber(newPower)).SetTarget(this);
    }

    /// <summary>The power changed again while shown: it counts on to the new power, beside the whole change.</summary>
    public void CountOn(double newPower)
    {
        Stay();
        _to = newPower;
        double from = _power.CurNumber;
        Reserve(_power, Math.Max(from, newPower));
        Reserve(_change, Math.Abs(newPower - _from));
        _power.SetNumber(from);
        _change.SetColor(_from, newPower);
        _arrow.SetSprite(newPower > _from ? Icons.ArrowUp : Icons.ArrowDown);
        _power.UpdateNumber(newPower, seconds: COUNT_ON_SECONDS);
    }

    private static void Reserve(TextValueChangeElement counter, double number)
    {
        counter.MinWidth(0).SetNumber(number);
        counter.MinWidth(counter.Measure(Canvas.Size).X);
    }
}
