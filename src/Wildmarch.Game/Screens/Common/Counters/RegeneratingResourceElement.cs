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

    /// <summary>Grants what has grown back.</summary>
    protected abstract Task Regenerate();

    /// <summary>The time is worked out from when the interval began, so a counter opened midway shows what is left of it.</summary>
    protected void Show(long limit, DateTime intervalStart, int intervalSeconds)
    {
        var balance = DataManager.Local.GetResource(ResourceType, 0);
        ValueText.Text = $"{balance}/{limit}";
        Countdown.Active = EnableCountDown && balance < limit;
        Countdown.Cancel();
        if (!Countdown.Active)
            return;

        // After a spend from full no interval runs yet, and it is the first calculation that starts one.
        if (intervalStart >= TimeManager.Time)
            Regenerate().Forget();
        var untilNext = (long)Math.Ceiling(intervalSeconds - (TimeManager.Time - intervalStart).TotalSeconds);
        Countdown.SetTimeRemain(TimeManager.NowInSeconds + untilNext, TimeFormatType.Mmss, () => Collect().Forget());
    }

    private async Task Collect()
    {
        await Regenerate();
        if (!IsDestroyed)
            Refresh();
    }
}
