namespace Wildmarch.Screens.Common;

/// <summary>A label that shows a running time. It ticks in real time, also while hidden, until it is cancelled or destroyed.</summary>
public abstract class TimeLabel(TextStyle? style) : Label("", style ?? Theme.Outlined)
{
    /// <summary>How long a time that is up already waits before it says so.</summary>
    protected const float FinishDelay = 0.1f;

    private CancellationTokenSource? _run;

    /// <summary>The key of a text that takes the time as {0} and <see cref="TitleColor"/> as {1}.</summary>
    public string? FormatKey { get; set; }

    public string TitleColor { get; set; } = "";

    /// <summary>Whether the time takes the two colours below instead of the label's own.</summary>
    public bool UseCustomColor { get; set; }

    public Color WarningColor { get; set; } = Theme.Bad;

    public Color NormalColor { get; set; } = Theme.Good;

    /// <summary>Stops the time; its callbacks never run.</summary>
    public void Cancel() => _run?.Cancel();

    public void HideText() => Opacity = 0;

    public void ShowText() => Opacity = 1;

    public void SetColor(Color color) => (UseCustomColor, Color) = (false, color);

    /// <summary>A running time overwrites this at its next tick.</summary>
    public void SetText(string content, Color color) => (Text, Color) = (content, color);

    protected string Describe(long seconds, TimeFormatType formatType, long warningSeconds)
    {
        // The form only says when the time counts as running out: every countdown reads alike.
        var (_, warning) = TimeUtility.FormatTimeDuration(seconds, formatType, warningSeconds);
        var time = TimeUtility.Countdown(seconds);
        if (UseCustomColor)
            time = time.ToStringColor(warning ? WarningColor : NormalColor);
        return string.IsNullOrEmpty(FormatKey) ? time : Tr(FormatKey, time, TitleColor);
    }

    /// <summary>Ends the previous run, so that a label never has two.</summary>
    protected CancellationToken BeginRun()
    {
        Cancel();
        _run?.Dispose();
        _run = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        return _run.Token;
    }
}
