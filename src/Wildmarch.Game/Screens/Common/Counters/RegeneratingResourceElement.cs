namespace Wildmarch.Screens.Common;

/// <summary>A counter of something that grows back: "20/30", and below it the time to the next one.</summary>
public abstract class RegeneratingResourceElement : ResourceElement
{
    protected RegeneratingResourceElement(ResourceType resourceType, bool openShop)
        : base(resourceType, 0, openShop) => Add(Countdown.Pin(Anchor.Bottom, 10, 20).Hidden());

    public bool EnableCountDown { get; init; } = true;

    public TimeRemainElement Countdown { get; } = new(Theme.Outlined with { Size = Theme.SmallText });

    public override void SetLongToValueText(long value, bool isDelay, bool isColor) => Refresh();

    protected abstract void Refresh();

    /// <summary>Grants what has grown back, whose message then refreshes the counter.</summary>
    protected abstract Task Regenerate();

    protected void Show(long limit, bool isFull, TimeSpan untilNext)
    {
        ValueText.Text = $"{DataManager.Local.GetResource(ResourceType, 0)}/{limit}";
        Countdown.Active = EnableCountDown && !isFull;
        Countdown.Cancel();
        if (Countdown.Active)
            Countdown.SetTimeRemain(
                TimeManager.NowInSeconds + (long)untilNext.TotalSeconds,
                TimeFormatType.Mmss,
                () => Regenerate().Forget()
            );
    }
}
