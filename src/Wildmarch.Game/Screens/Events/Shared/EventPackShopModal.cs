namespace Wildmarch.Screens.Events;

/// <summary>
/// The pack shop of a played event, one window under each event's address: its packs for money, a video or a
/// resource, and the time left in the season. The adventure and the slot machine close when their season ends; the
/// others stay open at zero and sell on. The window is as tall as its packs, up to a tall window past which they scroll.
/// </summary>
[Template(ModalId.AdventureEventPackModal)]
[Template(ModalId.SlotMachineEventPackModal)]
[Template(ModalId.BingoEventShopIapModal)]
[Template(ModalId.PlantHarvestEventShopIapModal)]
[Template(ModalId.FishingEventShopIapModal)]
[Template(ModalId.MiningAreaEventShopIapModal)]
public sealed class EventPackShopModal : Modal<ModalData>
{
    private readonly SeasonClock _clock = new();
    private readonly Ribbon _banner = Kit.Ribbon();
    private readonly Widget _holder = Stack().Grow();
    private WindowFrame _window = null!;
    private EventPackList? _list;

    protected override Widget Build() =>
        _window = Kit.Window("event_pack_title", _banner, _clock, _holder).OnClose(() => Close(true));

    protected override void Initialize(ModalData data)
    {
        var shop = EventPackShops.ByWindow[Address!];
        if (!shop.IsOpen())
        {
            Close(playAnimation: false);
            return;
        }
        _window.Title.Text = Tr(shop.TitleKey);
        _banner.Active = shop.BannerKey is not null;
        if (shop.BannerKey is { } banner)
            _banner.Caption.Text = Tr(banner());
        _list = new EventPackList(shop).Grow();
        _holder.SetChildren([_list]);
        _clock.Show(shop.Season().EndTimeToSecond(), shop.ClosesAtEnd ? () => Close(true) : null);
        Subscribe<GameStateChangedMessage>(message =>
        {
            if (message.GameStateEventType is GameStateEventType.NewDayReset or GameStateEventType.NewWeekReset)
                _list.Refresh(keepScroll: false);
        });
        _list.Refresh(keepScroll: false);
        _window.Tall(_window.HeightOfContent());
    }
}
