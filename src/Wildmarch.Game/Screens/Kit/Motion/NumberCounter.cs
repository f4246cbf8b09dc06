namespace Wildmarch.Screens;

/// <summary>A whole number that counts to its new value in even steps, and can swell and light up while it does.</summary>
public sealed class NumberCounter(TextStyle? style = null) : Label("", style ?? Theme.Outlined)
{
    private const int StepsPerSecond = 30;
    private const int StepMilliseconds = 1000 / StepsPerSecond;
    private const float Duration = 0.7f;
    private const float StrongScale = 1.5f;

    private CancellationTokenSource? _count;

    public Color ColorOnCount { get; init; } = Theme.Highlight;

    public void UpdateText(
        long lastValue,
        long newValue,
        string firstString = "",
        string lastString = "",
        bool isScale = false,
        bool isColor = false
    )
    {
        _count?.Cancel();
        if (lastValue == newValue)
        {
            Text = firstString + newValue + lastString;
            return;
        }

        this.KillTweens();
        (Scale, Color) = (Vector2.One, Style.Color);
        if (isScale)
            Tween
                .Sequence()
                .Append(this.ScaleTo(StrongScale, Duration))
                .Append(this.ScaleTo(1, Duration / 2))
                .SetTarget(this);
        if (isColor)
            Tween
                .Sequence()
                .Append(this.TintTo(ColorOnCount, Duration))
                .Append(this.TintTo(Style.Color, Duration / 2))
                .SetTarget(this);
        _count = new();
        Count(lastValue, newValue, firstString, lastString, _count.Token).Forget();
    }

    protected override void OnDestroyed() => _count?.Cancel();

    private async Task Count(long shown, long goal, string before, string after, CancellationToken token)
    {
        var stride = (long)Math.Ceiling(Math.Abs(goal - shown) / (double)(Duration * StepsPerSecond));
        while (shown != goal)
        {
            shown += Math.Clamp(goal - shown, -stride, stride);
            Text = before + shown + after;
            await Clock.Seconds(StepMilliseconds / 1000.0, token);
        }
    }
}
