namespace Wildmarch.Screens.Shop;

/// <summary>A button that gives something for an advert. When the day's are used up, it counts down to the next day.</summary>
public sealed class AdvertButton : KitButton
{
    private readonly TimeRemainElement _countdown = new(Theme.Outlined with { Size = 32 });
    private readonly Image _video = Kit.Icon(Icons.Video, 52);
    private readonly Label _caption = Kit.Text(size: 38);

    // On the left corner, away from the button beside it, so that it is not read as that button's dot.
    private readonly RedDot _dot = Kit.RedDot().Pin(Anchor.TopLeft, -8, -8);

    public AdvertButton(Action watch)
        : base(Theme.Green) =>
        Small()
            .WithDetail(Row(_video, _caption, _countdown).Gap(10))
            .Named("watch_advert")
            .OnPurchase(watch)
            .With(_dot);

    public void Show(bool isAvailable, string? caption = null)
    {
        Interactable = _caption.Active = _dot.Active = isAvailable;
        _video.Active = isAvailable && !SkipsVideos;
        // Without the video's mark, a bare count would not say that the button pays.
        _caption.Text =
            caption is null ? Tr("free")
            : SkipsVideos ? $"{Tr("free")} {caption}"
            : caption;
        _countdown.Visible(!isAvailable).Cancel();
        if (!isAvailable)
            _countdown.SetTimeRemain(ResetTimes.NextDay);
    }
}
