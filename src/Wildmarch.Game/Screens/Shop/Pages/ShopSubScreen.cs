namespace Wildmarch.Screens.Shop;

/// <summary>The way that pages travel.</summary>
public enum SubScreenAnimateType
{
    None = 0,
    Left = 1,
    Right = 2,
}

/// <summary>A scrolling page of the shop. It is filled anew each time it slides in, and when the day turns.</summary>
public abstract class ShopSubScreen : Widget
{
    private const float SLIDE_SECONDS = 0.2f;

    protected ShopSubScreen(params NotificationType[] dots)
    {
        Dots = dots;
        this.Hidden().With(Scroller = Scroll(Sections).AlignY(Align.Stretch));
        this.OnGameState(() => RefreshAfterResets().Forget(), GameStateEventType.NewDayReset);
    }

    /// <summary>What lights the red dot of the page's tab.</summary>
    public NotificationType[] Dots { get; }

    protected Column Sections { get; } = Column().Gap(24).Padding(28, 16, 28, 56);
    protected ScrollView Scroller { get; }

    public void Show(SubScreenAnimateType direction)
    {
        this.KillTweens();
        (Active, Position) = (true, new(-Travel(direction), 0));
        ShowItems();
        this.MoveXTo(0, SLIDE_SECONDS);
    }

    public void Hide(SubScreenAnimateType direction)
    {
        this.KillTweens();
        if (direction == SubScreenAnimateType.None)
            Active = false;
        else
            this.MoveXTo(Travel(direction), SLIDE_SECONDS).OnComplete(() => Active = false);
    }

    public void ScrollTo(float offset) => Scroller.ScrollTo(offset);

    protected abstract void ShowItems();

    private static float Travel(SubScreenAnimateType direction) =>
        direction switch
        {
            SubScreenAnimateType.Left => -Canvas.Width,
            SubScreenAnimateType.Right => Canvas.Width,
            _ => 0,
        };

    private async Task RefreshAfterResets()
    {
        // The week's and the month's resets follow the day's within the frame.
        await Wait.NextFrame(DestroyToken);
        if (ActiveInTree)
            ShowItems();
    }
}
