namespace Wildmarch.Screens.Events;

/// <param name="Packs">The store packs to offer; the deforest event offers none, and says so.</param>
public sealed class DeforestEventShopIapModalData(
    Action? onClosed = null,
    IReadOnlyList<IAPShopConfigItem>? packs = null
) : ModalData(onClosed)
{
    public IReadOnlyList<IAPShopConfigItem> Packs { get; } = packs ?? [];
}

/// <summary>
/// Axes for the deforest event: a number for each video watched, a number of videos a day, and below them the
/// event's store packs, of which there are none for now, as a notice says.
/// </summary>
[Template(ModalId.DEFOREST_EVENT_SHOP_MODAL)]
public sealed class DeforestEventShopIapModal : Modal<ModalData>
{
    private const int PACK_CELLS = 3;

    private readonly ReturnResourcesObj _axes = new(Theme.CellSize);
    private readonly Label _left = Kit.Caption().Left();
    private readonly KitButton _watch;
    private readonly DeforestShopControl[] _packs =
    [
        .. Enumerable.Range(0, PACK_CELLS).Select(_ => new DeforestShopControl()),
    ];
    private readonly Widget _noPacks = Kit.EmptyState("deforest_no_packs");
    private IReadOnlyList<IAPShopConfigItem> _offered = [];

    public DeforestEventShopIapModal() =>
        _watch = Kit.AdButton("deforest_watch_video").WithoutVideo("free").Small().OnPurchase(OnClickAds);

    protected override Widget Build() =>
        Kit.Window(
                "deforest_shop_title",
                Kit.Card(
                        Row(
                                _axes,
                                Column(Kit.Body(Tr("deforest_axes_for_video")).Left().Wrapped(), _left).Gap(8).Grow(),
                                _watch.Width(250)
                            )
                            .Gap(16)
                    )
                    .Padding(20),
                Column(_packs).Gap(14),
                _noPacks
            )
            .OnClose(() => Close(true));

    /// <summary>Opened with plain data, or with a <see cref="DeforestEventShopIapModalData"/> that names packs.</summary>
    protected override void Initialize(ModalData data)
    {
        _offered = (data as DeforestEventShopIapModalData)?.Packs ?? [];
        InitData();
    }

    private void InitData()
    {
        _axes.Init(new ResourceData(ResourceType.Axe, 0, DeforestAxeVideos.AxesPerVideo));
        _left.Text = Tr("n_time_only", DeforestAxeVideos.VideosLeft);
        _watch.Grey = !DeforestAxeVideos.CanWatch;
        for (var i = 0; i < _packs.Length; i++)
            _packs[i].Init(_offered.ElementAtOrDefault(i), InitData);
        _noPacks.Active = !Array.Exists(_packs, pack => pack.Active);
    }

    private void OnClickAds()
    {
        if (!DeforestAxeVideos.Watch(InitData))
            ToastManager.ShowKey("daily_checkin_come_back_tomorrow");
    }
}
