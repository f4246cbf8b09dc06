/*
 * Each call to SetTimeRemain starts an unawaited loop that rewrites the label about once a second
 * until the game's clock reaches the end time, then shows zero and calls the finish callback.
 * BeginRun cancels the loop before it, so only the latest call keeps ticking and the callbacks of
 * a replaced run are dropped.
 */
namespace Wildmarch.Screens.Common;

/// <summary>Counts down to a moment of the game's clock.</summary>
public sealed class TimeRemainElement(TextStyle? style = null) : TimeLabel(style)
{
    public int SecondsWarning { get; set; } = 3600;

    public void SetTimeRemain(
        long endTimeInSeconds,
        TimeFormatType formatType = TimeFormatType.AutoDetect,
        Action? onFinishTimeRemain = null,
        Action? onTickCallback = null
    ) => Run(endTimeInSeconds, formatType, onFinishTimeRemain, onTickCallback, BeginRun()).Forget();

    public string GetTextRemain(long timeRemain, TimeFormatType formatType) =>
        Describe(timeRemain, formatType, SecondsWarning);

    /// <summary>This countdown on a dark patch behind a clock.</summary>
    public Row InPill() => Kit.Pill(Kit.Icon(Icons.Clock, 44), this);

    private async Task Run(long end, TimeFormatType format, Action? onFinish, Action? onTick, CancellationToken token)
    {
        // Worked out from the clock at each tick, not counted down, so a late tick corrects
        // itself. The cast drops fractions: 59.8 seconds left shows as 59.
        long Remaining() => (long)(TimeManager.ConverToDateTime(end) - TimeManager.Time).TotalSeconds;

        Text = GetTextRemain(Remaining(), format);
        var runs = Remaining() >= 1;
        while (runs && TimeManager.NowInSeconds < end)
        {
            await Wait.RealSeconds(1, token);
            Text = GetTextRemain(Remaining(), format);
            onTick?.Invoke();
            // The tick callback may cancel or restart this label. Without this check a loop at its
            // end would still write zero over the new run's text.
            token.ThrowIfCancellationRequested();
        }
        Text = GetTextRemain(0, format);
        // A countdown that ran holds its zero for a full second. One that began with less than a
        // second left reports after FinishDelay.
        await Wait.RealSeconds(runs ? 1 : FinishDelay, token);
        onFinish?.Invoke();
    }
}
