using Wildmarch.Screens.Challenges;

namespace Wildmarch.Screens.Events;

/// <summary>
/// A limited-time event's banner: its picture with the thing it is about, its title and the time left. It hides itself
/// when the season ends. In the hub it is the way into the event, with the event's red dots.
/// </summary>
public sealed class EventLimitedTimeBannerElement : Widget
{
    public const float HEIGHT = 300;

    private readonly Image _picture = new Image().Fill();
    private readonly Image _subject = Kit.Icon(size: 230);
    private readonly Label _title = Kit.Text(size: 54).Left();
    private readonly TimeRemainElement _time = new();
    private readonly NotificationIcon _dot = new();
    private Action? _onClick;
    private Action? _onEnd;

    public EventLimitedTimeBannerElement()
    {
        var picture = new FramedPicture(
            _picture,
            Column(_title, _time.InPill().AlignX(Align.Start)).Gap(16).Justify(Align.Center).Padding(44, 0, 300, 0),
            _subject.Pin(Anchor.Right, -40, 0)
        ).Height(HEIGHT);
        Add(Kit.Tappable(picture, () => _onClick?.Invoke()).With(_dot));
    }

    /// <param name="onEnd">Runs after the banner has hidden itself at the season's end.</param>
    public void Init(EventLimitedTimeType type, Action? onClick, Action? onEnd = null)
    {
        var clock = EventLimitedTimeUnlockDefinition.ClockOf(type);
        Name = $"banner_{type.ToString().ToSnakeCase()}";
        _picture.Sprite = SpriteAssetsLoader.GetLimitedEventBanner(clock.GetCurrentBanner());
        _subject.Sprite = SpriteAssetsLoader.GetLimitedEventBanner($"{clock.GetCurrentBanner()}_subject");
        _title.Text = Tr(clock.GetCurrentTitleKeyLocalize());
        (_onClick, _onEnd) = (onClick, onEnd);
        _time.SetTimeRemain(clock.EndTimeToSecond(), TimeFormatType.Ddhhmmss, EndReached);
    }

    /// <summary>The dot lights when any of these is due; none hides it.</summary>
    public void InitNotification(params NotificationType[] types) => _dot.SetNotificationType(types);

    private void EndReached()
    {
        Active = false;
        _onEnd?.Invoke();
    }
}
