using Wildmarch.Screens.Challenges;

namespace Wildmarch.Screens.Events;

/// <summary>
/// The limited-time events' hub: a banner for each event whose season runs for the player, in a fixed order, each
/// opening the event's own window, then an entry of events to come, and the way to the growth shop. It is filled once
/// an opening; a banner whose season ends meanwhile hides itself and the hub stays open.
/// </summary>
[Template(ModalId.EVENT_LIMITED_TIME_COMMON_MODAL)]
public sealed class EventLimitedTimeCommonModal : Modal<ModalData>
{
    private const float TALLEST = 1500;

    private readonly Column _banners = Column().Gap(24);
    private readonly List<EventLimitedTimeBannerElement> _elementsCurrent = [];
    private readonly PolishingGroup _entrance = PolishingGroup.ForCells();
    private int _indexRowCurrent;

    protected override Widget Build()
    {
        var comingSoon = new FramedPicture(
            new Image(SpriteAssetsLoader.GetLimitedEventBanner("banner_coming_soon")).Fill(),
            Column(
                    Kit.Text(Tr("limited_time_coming_soon"), 50),
                    Kit.Text(Tr("limited_time_coming_soon_hint"), Theme.SmallText)
                )
                .Gap(8)
                .AlignItems(Align.Start)
                .Justify(Align.Center)
                .Padding(44, 0, 270, 0),
            Kit.Icon(SpriteAssetsLoader.GetLimitedEventBanner("banner_coming_soon_subject"), 200)
                .Pin(Anchor.Right, -50, 0)
        )
            .Height(EventLimitedTimeBannerElement.HEIGHT)
            .Named("limited_time_coming_soon");
        comingSoon.Opacity = 0.85f;
        return Kit.Window(
                "event_limited_time",
                Scroll(Column(_banners, comingSoon).Gap(24).Padding(0, 8)).Grow(),
                Kit.NeutralButton("growth_shop_title", OpenGrowthShop).WithIcon(Icons.Shop)
            )
            .OnClose(() => Close(true))
            .With(_entrance)
            // As tall as its banners, up to a tall window's height, past which they scroll.
            .MaxHeight(TALLEST);
    }

    protected override void Initialize(ModalData data)
    {
        _indexRowCurrent = 0;
        foreach (var banner in _elementsCurrent)
            banner.Active = false;
        foreach (var type in LimitedTimeEvents.Running())
            Offer(type);
        // The banners come in one after another as the window comes in, hidden from its first frame.
        _entrance.OnEnableManual(_banners.Children.OfType<Widget>());
    }

    private void Offer(EventLimitedTimeType type)
    {
        var banner = GetElement();
        var clock = EventLimitedTimeUnlockDefinition.ClockOf(type);
        banner.Init(type, () => OpenDetail(type));
        banner.InitNotification(clock.GetNotificationPack(), clock.GetNotificationTask());
    }

    private EventLimitedTimeBannerElement GetElement()
    {
        if (_indexRowCurrent >= _elementsCurrent.Count)
            _elementsCurrent.Add(_banners.Add(new EventLimitedTimeBannerElement()));
        var banner = _elementsCurrent[_indexRowCurrent++];
        banner.Active = true;
        return banner;
    }

    private static void OpenDetail(EventLimitedTimeType type) =>
        ScreenNavigator.Open(LimitedTimeEvents.DetailWindowOf(type), new EventTypeOneModalData(type));

    private static void OpenGrowthShop() => ScreenNavigator.Open(ModalId.GROWTH_SHOP);
}
