/*
 * Keeps a whole number between `Min` and `Max`, with both step buttons and the max button writing
 * it through `Value`. That setter alone clamps the number, redraws it, enables the buttons and
 * raises `Changed`. A new range goes the same way, so it can change the number too.
 */
namespace Wildmarch.Screens;

/// <summary>Chooses a whole number with minus and plus, which repeat while held, and a button for the most.</summary>
public sealed class QuantityStepper : Row
{
    private readonly Label _number = Kit.Text(size: Theme.LargeText)
        .Size(240, 84)
        .Padding(16, 0)
        .Background(Theme.BarTrack with { Radius = 24 });
    private readonly Button _minus;
    private readonly Button _plus;
    private readonly Button _most;
    private long _value = 1;

    public QuantityStepper(Action<long>? onChange = null)
    {
        // Set before `SetRange`, yet not called during construction: the number is 1 already and
        // stays 1.
        Changed = onChange;
        this.With(
            _minus = StepButton(Icons.Minus, -1),
            _number,
            _plus = StepButton(Icons.Plus, 1),
            _most = Kit.NeutralButton("max", () => Value = Max).Small().MinSize(140, Theme.ControlSize)
        );
        SetRange(1, 1);
    }

    public event Action<long>? Changed;

    public long Min { get; private set; }

    public long Max { get; private set; }

    public long Value
    {
        get => _value;
        set
        {
            var before = _value;
            _value = Math.Clamp(value, Min, Max);
            _number.Text = $"{_value}";
            // Set even when the number stays the same, since the range around it may have moved.
            _minus.Interactable = _value > Min;
            _plus.Interactable = _most.Interactable = _value < Max;
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>
    /// A `max` below `min` is raised to it, as `Math.Clamp` throws on a reversed range.
    /// </summary>
    public void SetRange(long min, long max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        // Clamps the old number again: 7 under a new range of 1 to 5 becomes 5, and `Changed`
        // hears 5.
        Value = _value;
    }

    private HoldButton StepButton(string icon, int step) =>
        new HoldButton()
            .Named(Path.GetFileName(icon))
            .Size(Theme.ControlSize)
            .Padding(16, 12, 16, 20)
            .Background(Theme.Blue.RaisedSmall)
            .With(new Image(icon))
            .OnClick(() =>
            {
                Value += step;
                AudioController.Play(AudioConstants.UI_CLICK);
            });
}
