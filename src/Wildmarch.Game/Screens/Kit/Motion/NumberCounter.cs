/*
 * Counts by rewriting the label's text from an asynchronous loop, while optional tweens swell and
 * tint it. Each update cancels the count before it through the shared token source, so two loops
 * don't write the text in turn; destruction cancels it too.
 */
namespace Wildmarch.Screens;

/// <summary>A whole number that counts to its new value in even steps, and can swell and light up while it does.</summary>
public sealed class NumberCounter(TextStyle? style = null) : Label("", style ?? Theme.Outlined)
{
    private const int STEPS_PER_SECOND = 30;
    private const int STEP_MILLISECONDS = 1000 / STEPS_PER_SECOND;
    private const float DURATION = 0.7f;
    private const float STRONG_SCALE = 1.5f;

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
        StopCounting();
        if (lastValue == newValue)
        {
            Text = firstString + newValue + lastString;
            return;
        }

        // Tweens left from an earlier count would fight the new ones, so they end and the label
        // returns to its resting look.
        this.KillTweens();
        (Scale, Color) = (Vector2.One, Style.Color);
        if (isScale)
            Tween
                .Sequence()
                .Append(this.ScaleTo(STRONG_SCALE, DURATION))
                .Append(this.ScaleTo(1, DURATION / 2))
                .SetTarget(this);
        if (isColor)
            Tween
                .Sequence()
                .Append(this.TintTo(ColorOnCount, DURATION))
                .Append(this.TintTo(Style.Color, DURATION / 2))
                .SetTarget(this);
        _count = new();
        Count(lastValue, newValue, firstString, lastString, _count.Token).Forget();
    }

    protected override void OnDestroyed() => StopCounting();

    private void StopCounting()
    {
        _count?.Cancel();
        _count?.Dispose();
        _count = null;
    }

    private async Task Count(long shown, long goal, string before, string after, CancellationToken token)
    {
        // Rounding up keeps the stride at 1 or more: from 0 to 103 over about 21 steps it is 5.
        var stride = (long)Math.Ceiling(Math.Abs(goal - shown) / (double)(DURATION * STEPS_PER_SECOND));
        while (shown != goal)
        {
            // Counts up or down, and shortens the last step (100 to 103 adds 3) so that the loop
            // meets its goal exactly.
            shown += Math.Clamp(goal - shown, -stride, stride);
            Text = before + shown + after;
            await Clock.Seconds(STEP_MILLISECONDS / 1000.0, token);
        }
    }
}
