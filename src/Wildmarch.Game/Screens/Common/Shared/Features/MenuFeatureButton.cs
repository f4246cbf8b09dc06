namespace Wildmarch.Screens.Common;

/// <summary>A feature's icon on a dark disc, with its caption, countdown, counter and red dot.</summary>
public sealed class MenuFeatureButton : PerfectButton
{
    // Small enough that a late player's every button stands in the room above the menu's battle.
    public const float WIDTH = 164;
    public const float HEIGHT = 160;

    /// <summary>
    /// How far a long pass name or countdown reaches beyond the button on each side rather than shrinking under
    /// reading size, which the menus leave room for at the screen's edges.
    /// </summary>
    public const float REACH = 10;

    private const float EFFECT_SECONDS = 0.5f;

    /// <summary>What a pass's level and bar take beyond a caption.</summary>
    private const float PASS_BAR_ROOM = 30;

    private readonly PassButtonBar? _pass;

    private readonly Image _icon = Kit.Icon(size: 96);

    private readonly Label _caption = Kit.Text(size: 28);

    // A badge in the red dot's corner of the disc, where every mark of the hub stands: bare figures came half over the
    // round of the icon, and on the upper left a badge stood against the button beside it.
    private readonly Label _counter = Kit.Badge("", Theme.Blue).Pin(Anchor.TopRight, 8, -8).Hidden();
    private readonly TimeRemainElement _countdown = new(
        Theme.Outlined with
        {
            Size = Theme.SmallText,
            Color = Theme.Highlight,
        }
    );

    public MenuFeatureButton(MenuFeature feature)
    {
        Feature = feature;
        Notify = new(feature.Dots);
        Notify.OnNotifyStatusChange += ShowMark;
        var disc = Stack(_icon, _counter, Notify).Size(100).Background(Theme.Outline.WithAlpha(0.3f), Box.Round);
        _pass = feature.Pass is { } pass ? new PassButtonBar(pass) : null;
        _caption.Active = _pass is null;
        // A countdown of many days reaches a little beyond the button rather than shrinking.
        var countdown = _countdown.Visible(feature.EndTime is not null).Margin(-REACH, 0, -REACH, 0);
        var onCard = _pass?.Holds(countdown) ?? false;
        this.Named(feature.Key)
            .Size(WIDTH, HEIGHT + (_pass is null ? 0 : PASS_BAR_ROOM + _pass.ExtraRoom))
            .Hidden()
            .With(Column(disc, _caption, _pass, onCard ? null : countdown).Gap(-8).Justify(Align.Start));
        Clicked += Open;
    }

    /// <summary>The button was shown or hidden.</summary>
    public event Action? VisibilityChanged;

    public MenuFeature Feature { get; }
    public NotificationIcon Notify { get; }
    public bool HasNotify => Active && Notify.NotifyEnable;

    /// <summary>Asks the gate, and shows the button as it stands now.</summary>
    public void Refresh()
    {
        Feature.Prepare?.Invoke();
        _countdown.Cancel();
        // The gate comes second: asking it may start an offer's time.
        Active = Feature.Gate();
        if (!Active)
            return;
        Fill();
        Feature.Resume?.Invoke();
    }

    public void UpdateCounter()
    {
        _counter.Text = Feature.Counter?.Invoke() is > 0 and var count ? Amounts.Short(count) : "";
        _counter.Active = _counter.Text.Length > 0;
        ShowMark();
    }

    /// <summary>Sets the count and the red dot this far down from the disc's top, on its corner.</summary>
    public void MarkDown(float top)
    {
        Notify.DotDown(top);
        _counter.Pin(Anchor.TopRight, 8, top);
    }

    public void PlayUnlockedEffect()
    {
        Add(new SparkleBurst());
        this.PunchScale(new(0.3f), EFFECT_SECONDS, vibrato: 2);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        VisibilityChanged?.Invoke();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!Active)
            VisibilityChanged?.Invoke();
    }

    private void Fill()
    {
        _icon.Sprite = Feature.Icon();
        _caption.Text = Tr(Feature.Caption?.Invoke() ?? Feature.Key);
        _pass?.Show();
        UpdateCounter();
        if (Feature.EndTime is not { } endTime)
            return;
        var seconds = (long)(endTime() - TimeManager.Time).TotalSeconds;
        _countdown.SetTimeRemain(TimeManager.NowInSeconds + seconds, Feature.TimeFormat, OnTimeUp);
    }

    /// <summary>
    /// The count and the dot share the corner: while a count shows, it takes the dot's red when something waits, one
    /// mark rather than a dot over a badge.
    /// </summary>
    private void ShowMark()
    {
        var lit = Notify.NotifyEnable;
        Notify.Opacity = _counter.Active && lit ? 0 : 1;
        _counter.Background = (lit ? Theme.Red : Theme.Blue).Flat with { Radius = 16, OutlineWidth = 5 };
    }

    private void OnTimeUp()
    {
        if (Feature.GoesOnAfterEnd)
            Refresh();
        else
            Active = false;
    }

    private void Open()
    {
        if (Feature.OnClick is { } onClick)
            onClick(this);
        else
            ScreenNavigator.Open(Feature.Window);
    }
}
