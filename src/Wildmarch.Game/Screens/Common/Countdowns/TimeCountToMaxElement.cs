/*
 * Writes the count at once, raises it each second until it reaches the cap, and after a last wait
 * calls the owner back.
 */
namespace Wildmarch.Screens.Common;

/// <summary>Counts the idle time up to its cap, a second at a time.</summary>
public sealed class TimeCountToMaxElement(TextStyle? style = null) : TimeLabel(style)
{
    public void SetTimeCount(
        long currentSecond,
        long maxSecondCount,
        TimeFormatType formatType,
        Action? onFinishTimeCount = null
    ) => Run(currentSecond, maxSecondCount, formatType, onFinishTimeCount, BeginRun()).Forget();

    public string GetTextCount(long timeCount, TimeFormatType formatType) =>
        Describe(timeCount, formatType, DataManager.Local.GetTimeAfkMax());

    private async Task Run(long count, long max, TimeFormatType format, Action? onFinish, CancellationToken token)
    {
        // Noted before the loop, after which the count has reached the cap either way. From 8 to
        // 10 the callback comes after three seconds; at the cap already, after FinishDelay.
        var runs = count < max;
        Text = GetTextCount(count, format);
        while (count < max)
        {
            await Wait.RealSeconds(1, token);
            Text = GetTextCount(++count, format);
        }
        await Wait.RealSeconds(runs ? 1 : FinishDelay, token);
        onFinish?.Invoke();
    }
}
