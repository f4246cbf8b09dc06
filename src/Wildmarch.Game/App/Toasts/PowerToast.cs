namespace Wildmarch.App;

/// <summary>The team's power running to its new value, beside the change it made.</summary>
[Template("toast_power")]
public sealed class PowerToast : Toast
{
    private const float COUNT_DELAY = 0.6f;
    private const float COUNT_SECONDS = 0.8f;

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

    protected override float HoldSeconds => COUNT_DELAY + COUNT_SECONDS + 0.3f;

    public void Init(double oldPower, double newPower)
    {
        // Sized for the longest numbers first, so that nothing shifts while they count.
        Reserve(_power, Math.Max(oldPower, newPower));
        // The change stays as it is: run down to nothing, it would end on an arrow beside a 0.
        Reserve(_change, Math.Abs(newPower - oldPower));
        _power.SetNumber(oldPower);
        _change.SetColor(oldPower, newPower);
        _arrow.SetSprite(newPower > oldPower ? Icons.ArrowUp : Icons.ArrowDown);
        Tween.Call(COUNT_DELAY, () => _power.UpdateNumber(newPower)).SetTarget(this);
    }

    private static void Reserve(TextValueChangeElement counter, double number)
    {
        counter.MinWidth(0).SetNumber(number);
        counter.MinWidth(counter.Measure(Canvas.Size).X);
    }
}
