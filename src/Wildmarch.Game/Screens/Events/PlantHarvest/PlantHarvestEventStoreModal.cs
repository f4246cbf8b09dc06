namespace Wildmarch.Screens.Events;

/// <summary>
/// The harvest market: a row for every crop in its own rarity's frame, as the crop is framed wherever it is shown, with
/// the count held, its price on a tag in the colour of how good the price is, and a sell button that asks how many; the countdowns to the season's end, to the next prices and to the end of
/// the day, when the season outlasts it; and the button that calls new prices. Every sale and re-pricing is made by <see cref="CropStore"/>.
/// </summary>
[Template(ModalId.PlantHarvestEventStoreModal)]
public sealed class PlantHarvestEventStoreModal : Modal<ModalData>
{
    private readonly TimeRemainElement _season = new();
    private readonly TimeRemainElement _nextPrices = new(Theme.Printed with { Size = Theme.SmallText + 4 });
    private readonly TimeRemainElement _dayEnds = new(Theme.Printed with { Size = Theme.SmallText + 4 });
    private readonly Label _dayEndsWord = Kit.Caption(Tr("plant_harvest_store_day_ends"));
    private readonly List<SellRow> _rows = [];

    /// <summary>The season's last hour, read once a frame: the market rests with the farm, and its buttons look it.</summary>
    private bool _resting;

    protected override Widget Build()
    {
        foreach (var crop in DataManager.Config.GetPlantHarvestCropsConfigItems())
            _rows.Add(new SellRow(crop.CropsId, () => !_resting));
        return Kit.Window(
                "plant_harvest_store_title",
                _season.InPill().Centered(),
                Row(Kit.Caption(Tr("plant_harvest_store_next_prices")), _nextPrices, Spacer(), _dayEndsWord, _dayEnds)
                    .Gap(10),
                Scroll(Column(_rows).Gap(14)).Grow(),
                Kit.NeutralButton("plant_harvest_store_refresh", OnClickForceRefresh)
                    .WithIcon(Icons.Refresh)
                    .ActsWhen(() => !_resting)
                    .Centered()
            )
            .WithInfo(OnClickBtHelp)
            .Tall();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _resting = PlantHarvestFarm.IsLocked;
    }

    protected override void Initialize(ModalData data)
    {
        _resting = PlantHarvestFarm.IsLocked;
        if (!TimeManager.HasServerTime)
        {
            ToastManager.ShowKey("no_internet");
            Close(playAnimation: false);
            return;
        }
        Subscribe<PlantHarvestSellMessage>(_ => InitSellElements());
        Subscribe<PlantHarvestRefreshStoreMessage>(_ =>
        {
            InitSellElements();
            InitTimeRemainRefresh();
        });
        _season.SetTimeRemain(
            TimeManager.NowInSeconds + Math.Max(0, PlantHarvestFarm.Season.RemainTimeInSecond()),
            TimeFormatType.AutoDetect,
            () =>
            {
                ToastManager.ShowKey("event_ended");
                Close(true);
            }
        );
        InitTimeRemainRefresh();
        // On the season's last day the day ends with the season, whose pill above counts down already.
        var seasonEndsAt = TimeManager.NowInSeconds + Math.Max(0, PlantHarvestFarm.Season.RemainTimeInSecond());
        _dayEndsWord.Active = _dayEnds.Active = CropStore.NextDayAt < seasonEndsAt;
        _dayEnds.SetTimeRemain(CropStore.NextDayAt);
        InitSellElements();
    }

    private void InitTimeRemainRefresh() => _nextPrices.SetTimeRemain(CropStore.NextRollAt);

    private void InitSellElements()
    {
        var prices = CropStore.Prices;
        for (var index = 0; index < _rows.Count; index++)
            _rows[index].Show(prices.FirstOrDefault(entry => entry.CropsId == _rows[index].CropsId));
    }

    private static void OnClickForceRefresh()
    {
        if (PlantHarvestFarm.IsLocked)
            ToastManager.ShowKey("plant_harvest_in_locked_time");
        else
            ScreenNavigator.Open(ModalId.ConfirmRefreshStorePlantHarvestModal);
    }

    private static void OnClickBtHelp() =>
        ScreenNavigator.Open(
            ModalId.BIG_TEXT_INFO_MODAL,
            new BigTextModalData(Tr("plant_harvest_store_title"), Tr("plant_harvest_store_instruction"))
        );

    /// <summary>A crop with its price, the count held and its sell button.</summary>
    private sealed class SellRow : Widget
    {
        // Wide enough for the token and three figures, so that the tags of a list stand alike.
        private const float PRICE_TAG_WIDTH = 170;

        private readonly ReturnResourcesObj _crop = new(Theme.SmallCellSize);
        private readonly Label _name = Kit.Body().Left();
        private readonly Label _held = Kit.Caption().Left();
        private readonly Image _payIcon = Kit.Icon(size: 52);
        private readonly Label _price = Kit.Text(size: Theme.LargeText);
        private readonly Row _priceTag;
        private readonly KitButton _sell;

        private long _heldCount;

        /// <param name="open">Whether the market takes sales now; a sell button looks unable while it doesn't.</param>
        public SellRow(int cropsId, Func<bool> open)
        {
            CropsId = cropsId;
            _sell = Kit.ConfirmButton("plant_harvest_store_sell", OnClickSell)
                .Small()
                .ActsWhen(() => open() && _heldCount > 0)
                .Named($"crop_sell_{cropsId}");
            _priceTag = Row(_payIcon, _price)
                .Gap(6)
                .Padding(10, 6, 18, 6)
                .MinWidth(PRICE_TAG_WIDTH)
                .Justify(Align.Center)
                .Named($"crop_price_{cropsId}");
            Add(Kit.ListRow(_crop, Column(_name, _held).Gap(4), Row(_priceTag, _sell).Gap(18)));
        }

        public int CropsId { get; }

        public void Show(StorePlantHarvestData? entry)
        {
            Active = entry is not null;
            if (entry is null)
                return;
            var held = _heldCount = CropStore.Held(CropsId);
            var crop = new ResourceData(ResourceType.PlantHarvestCrops, CropsId, held);
            _crop.Init(crop);
            _crop.HideResourceText();
            _name.Text = ResourceLook.NameOf(crop);
            _held.Text = $"x{held}";
            _payIcon.Sprite = SpriteAssetsLoader.GetResourceIcon(CropStore.PaidIn(CropsId));
            _price.Text = $"{entry.Price}";
            _priceTag.Background = PriceTagOf(entry.Rarity);
        }

        /// <summary>How good a price is, in the colours of the rarities, from grey to orange at best.</summary>
        public static Box PriceTagOf(RarityType rarity) =>
            Theme.Of(rarity).Flat with
            {
                Radius = Box.Round,
                OutlineWidth = Theme.OutlineWidth - 1,
            };

        private void OnClickSell()
        {
            if (PlantHarvestFarm.IsLocked)
            {
                ToastManager.ShowKey("plant_harvest_in_locked_time");
                return;
            }
            var held = CropStore.Held(CropsId);
            if (held < 1)
            {
                ToastManager.ShowKey("not_enough_resource_description");
                return;
            }
            ScreenNavigator.Open(
                ModalId.ConfirmSellPlantHarvestModal,
                new ConfirmSellPlantHarvestModalData(
                    new ResourceData(ResourceType.PlantHarvestCrops, CropsId, held),
                    1,
                    OnSell
                )
            );
        }

        private void OnSell(long count)
        {
            var refusal = CropStore.Sell(CropsId, count, out var earning);
            if (refusal == CropStoreRefusal.None && earning is not null)
                RewardModal.ShowReward([earning]);
            else
                ToastManager.ShowKey(CropStore.RefusalKey(refusal));
        }
    }
}
