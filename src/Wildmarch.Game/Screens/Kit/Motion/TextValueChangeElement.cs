namespace Wildmarch.Screens;

/// <summary>A number that runs to each new value, swelling on the way up and sagging on the way down.</summary>
public class TextValueChangeElement(TextStyle? style = null) : Label("0", style ?? Theme.Outlined)
{
    private const float RISING_SCALE = 1.15f;
    private const float FALLING_SCALE = 0.92f;
    private const float SWELL_SECONDS = 0.12f;

    private Func<string>? _prefix;
    private string _suffix = "";
    private Tween? _run;

    /// <summary>Raised at every step of a change, with the value shown.</summary>
    public event Action<double>? ChangeUpdated;

    public event Action? ChangeCompleted;

    public float TimeChange { get; init; } = 0.5f;

    /// <summary>No decimals.</summary>
    public bool IsRound { get; init; } = true;

    /// <summary>Letter suffixes, from <see cref="MinLetter"/> up.</summary>
    public bool IsLetter { get; init; }

    public float MinLetter { get; init; } = 10_000;

    /// <summary>Keeps the swell or sag after the change has ended.</summary>
    public bool IgnoreEndAnim { get; init; }

    public bool HideWhenZero { get; init; }

    /// <summary>The value it stands at, or is running to.</summary>
    public double CurNumber { get; private set; }

    public void SetPreSufFix(Func<string>? prefix, string suffix) => (_prefix, _suffix) = (prefix, suffix);

    public void SetNumber(double number, bool isCeiling = false)
    {
        Stop();
        CurNumber = isCeiling ? Math.Round(number) : number;
        Show(CurNumber, decimals: !IsRound);
    }

    /// <param name="seconds">How long this change runs; <see cref="TimeChange"/> when not given.</param>
    public void UpdateNumber(double number, bool isCeiling = false, float? seconds = null)
    {
        var to = isCeiling ? Math.Round(number) : number;
        if (to != CurNumber)
            Run(CurNumber, to, decimals: !IsRound && isCeiling, seconds ?? TimeChange);
    }

    /// <summary>Green when the total is above the base value, red when it is below.</summary>
    public void SetColor(double baseValue, double totalValue)
    {
        var (up, down) = Style.Outline is null ? (Theme.GoodInk, Theme.BadInk) : (Theme.Good, Theme.Bad);
        Color =
            totalValue > baseValue ? up
            : totalValue < baseValue ? down
            : Style.Color;
    }

    protected override void OnDisabled() => Stop();

    private void Run(double from, double to, bool decimals, float seconds)
    {
        _run?.Kill();
        CurNumber = to;
        Swell(to > from ? RISING_SCALE : FALLING_SCALE);
        _run = Tween.To(() => from, Step, to, seconds).SetTarget(this).OnComplete(Finish);

        void Step(double value)
        {
            Show(value, decimals);
            ChangeUpdated?.Invoke(value);
        }
    }

    private void Finish()
    {
        _run = null;
        if (!IgnoreEndAnim)
            Swell(1);
        if (HideWhenZero && CurNumber <= 0)
            Text = "";
        ChangeCompleted?.Invoke();
    }

    private void Stop()
    {
        if (_run is null)
            return;
        this.KillTweens();
        (_run, Scale) = (null, Vector2.One);
    }

    private void Swell(float scale) => this.ScaleTo(scale, SWELL_SECONDS);

    private void Show(double value, bool decimals) =>
        Text =
            _prefix?.Invoke()
            + (IsLetter ? value.ToLetter(true, MinLetter) : value.ToString(decimals ? "F2" : "F0"))
            + _suffix;
}
