/*
 * Draws the farm window of the harvest event and turns taps into calls on PlantHarvestFarm, which
 * answers with a refusal or a result. Build lays out the plots, doors and one-tap buttons;
 * Initialize then starts the clocks, draws the plots and subscribes to messages. OnUpdate polls
 * the farm into a few shared flags, and the buttons read those flags through small delegates to
 * decide how they look. Tap handlers ask the farm again instead of relying on the flags. Changes
 * come back either from the call itself, as in planting, or through PlantHarvestSlotMessage, which
 * redraws a single plot.
 */
namespace Wildmarch.Screens.Events;

/// <summary>
/// The harvest event's farm: sixteen plots that grow, ripen and are harvested, the seed picker that opens over an empty
/// plot, the one-tap buttons and the doors to the market, the exchange, the quests, the pass and the packs. Every
/// planting, fertiliser and harvest is decided and saved by <see cref="PlantHarvestFarm"/>; the window only draws it.
/// </summary>
[Template(ModalId.PlantHarvestEventModal)]
public sealed class PlantHarvestEventModal : Modal<ModalData>
{
    /// <summary>
    /// Only shapes the grid: the number of plots comes from PlantHarvestFarm.PLOTS, so sixteen
    /// plots make four rows of four.
    /// </summary>
    private const int COLUMNS = 4;

    // The three one-tap buttons share their row with a margin at either edge of the page.
    private const float ONE_TAP_WIDTH = 310;

    /// <summary>
    /// Narrower than the field behind it: four plots of 224 and three gaps of 14 make 938 before
    /// padding, so at 860 the outer plots still show at both sides.
    /// </summary>
    private const float RESTING_WIDTH = 860;

    private readonly TimeRemainElement _time = new();

    // The clock counts to the season's end, and the farm rests before it: said beforehand, the rest is no surprise.
    private readonly Label _closesEarly = Kit.Text(Tr("plant_harvest_closes_early"), Theme.SmallText)
        .Wrapped()
        .Centered()
        .Named("plant_harvest_closes_early");
    /// <summary>
    /// Position and plot index are the same number, since Build adds the plots in order from 0.
    /// OnConfirmQuickPlanting indexes straight into this list, so it must not be sorted or
    /// filtered.
    /// </summary>
    private readonly List<FarmPlot> _plots = [];
    private readonly SeedPicker _picker;
    /// <summary>
    /// Set once the season clock runs out. A seed choice opened earlier can still be confirmed
    /// while this window is closing, and OnConfirmQuickPlanting checks this to ignore it.
    /// </summary>
    private bool _ended;

    /// <summary>The season's last hour, in which the farm refuses play: its plots and buttons look it.</summary>
    private bool _resting;

    /// <summary>What stands on the page in the season's last hour: the farm rests, and the exchange is open until the end.</summary>
    private readonly TimeRemainElement _restingUntil = new(Theme.Printed with { Size = Theme.SmallText + 4 })
    {
        FormatKey = "plant_harvest_resting_until",
    };
    /// <summary>
    /// Made in Build, so Build has to run before Initialize or OnUpdate touches it.
    /// </summary>
    private Widget _restingLine = null!;
    /// <summary>
    /// This flag and the four after it are what the buttons read. OnUpdate recomputes them from the
    /// farm, so setting one elsewhere lasts only until the next frame.
    /// </summary>
    private bool _anyRipe;
    private bool _anyGrowing;
    private bool _canPlant;
    private bool _holdsSeeds;
    private bool _holdsBoosters;

    /// <summary>The red dots of every button that rests with the farm: none calls for work the farm would refuse.</summary>
    private List<NotificationIcon> _restingDots = [];

    /// <summary>
    /// The picker is made here because a field initialiser can't refer to an instance method such
    /// as OnSelectSeedSuccess.
    /// </summary>
    public PlantHarvestEventModal() => _picker = new SeedPicker(OnSelectSeedSuccess);

    private static EventRemoteConfig Season => PlantHarvestFarm.Season;

    protected override Widget Build()
    {
        // The plots get delegates and not values: each call reads the field as it stands then, so
        // a plot built once still follows seeds, fertiliser and rest as they change.
        for (var index = 0; index < PlantHarvestFarm.PLOTS; index++)
            _plots.Add(
                new FarmPlot(index, OnClickSlot, OnClickSpeedUp, Playable, () => _holdsSeeds, () => _holdsBoosters)
            );
        var field = Grid(COLUMNS, _plots).Gap(14).Padding(26, 30, 26, 34).Background(FarmPlot.Field).Centered();
        // Held in a variable of its own because its red dots are told apart from the others
        // further down. It has no Playable test, unlike the other doors, so it looks usable while
        // the farm rests.
        var exchange = EventDoors
            .Exchange("plant_harvest_exchange", OnClickBtShopExchange)
            .WithRedDot(NotificationType.CanExchangeGoldPlantHarvest, NotificationType.CanExchangeSilverPlantHarvest);
        var doors = Row(
                // The market pays its tokens for crops; the exchange, under the kit's shop, takes them.
                Kit.MenuButton(
                        SpriteAssetsLoader.GetResourceIcon(ResourceType.PlantHarvestGoldTicket).Name,
                        "plant_harvest_store",
                        OnClickBtStore
                    )
                    .WithRedDot(NotificationType.CanSellPlantHarvest)
                    .ActsWhen(Playable),
                exchange,
                EventDoors
                    .Quests("plant_harvest_quests", OnClickBtQuest)
                    .WithRedDot(NotificationType.CanClaimPlantHarvestQuest)
                    .ActsWhen(Playable),
                EventDoors
                    .Pass("plant_harvest_pass", OnClickBtBattlePass)
                    .WithRedDot(NotificationType.CanClaimPlantHarvestPass)
                    .ActsWhen(Playable),
                EventDoors
                    .Packs("plant_harvest_packs", OnClickBtShopIap)
                    .WithRedDot(NotificationType.CanClaimPlantHarvestPackage)
                    .ActsWhen(Playable)
            )
            .Gap(18)
            .Centered();
        // Each button adds its own need to Playable: something ripe, something growing with
        // fertiliser held, or an empty plot with a seed held. Three widths of 310 and two gaps of
        // 18 take 966 across.
        var oneTaps = Row(
                Kit.ConfirmButton("plant_harvest_harvest_all")
                    .OnPurchase(OnClickBtOneClickHarvest)
                    .WithIcon(SpriteAssetsLoader.GetCropsIcon(Crops[0].CropsId).Name)
                    .WithRedDot(NotificationType.CanHarvestPlantHarvest)
                    .ActsWhen(() => Playable() && _anyRipe)
                    .Width(ONE_TAP_WIDTH),
                Kit.NeutralButton("plant_harvest_speed_up_all", OnClickBtOneClickAcceleration)
                    .WithIcon(ResourceIcon(ResourceType.PlantHarvestBooster))
                    .WithRedDot(NotificationType.CanAccelerationPlantHarvest)
                    .ActsWhen(() => Playable() && _anyGrowing && _holdsBoosters)
                    .Width(ONE_TAP_WIDTH),
                Kit.PrimaryButton("plant_harvest_plant_all", OnClickBtOneClickPlanting)
                    .WithIcon(ResourceIcon(ResourceType.PlantHarvestSeedNormal))
                    .WithRedDot(NotificationType.CanPlantingPlantHarvest)
                    .ActsWhen(() => Playable() && _canPlant)
                    .Width(ONE_TAP_WIDTH)
            )
            .Gap(18)
            .Centered();
        // The exchange already sits inside the row of doors, so searching that row finds its dots
        // too. They are taken out again here, or OnUpdate would hide them during the rest.
        var open = exchange.FindAll<NotificationIcon>();
        _restingDots = [.. doors.FindAll<NotificationIcon>().Except(open), .. oneTaps.FindAll<NotificationIcon>()];
        var balances = Row(
                EventBalance.Labelled(
                    new ResourceElement(ResourceType.PlantHarvestSeedNormal),
                    ResourceType.PlantHarvestSeedNormal
                ),
                EventBalance.Labelled(
                    new ResourceElement(ResourceType.PlantHarvestSeedPremium),
                    ResourceType.PlantHarvestSeedPremium
                ),
                EventBalance.Labelled(
                    new ResourceElement(ResourceType.PlantHarvestBooster),
                    ResourceType.PlantHarvestBooster
                )
            )
            .Gap(12)
            .Centered()
            .Named("plant_harvest_balances");
        _restingLine = Kit.Sheet(
                Row(Kit.Icon(Icons.Clock, 52), Kit.Body(Tr("plant_harvest_resting"), Theme.LargeText))
                    .Gap(12)
                    .Centered(),
                _restingUntil.Wrapped().Centered()
            )
            .Gap(4)
            .Padding(30, 16, 30, 24)
            .Named("plant_harvest_resting")
            .Hidden();
        // The farm's sign hangs over its greyed plots while it rests.
        _picker.Farm = field;
        // The sign is stacked after the field so that it lies on top, and it is pinned to the
        // centre so that showing it doesn't move the plots.
        var farm = Stack(field, _restingLine.Width(RESTING_WIDTH).Pin(Anchor.Center)).Centered();
        var page = Kit.Page(
                "plant_harvest_event_title",
                balances,
                _closesEarly,
                Spacer(),
                farm,
                Spacer(),
                doors,
                oneTaps
            )
            .OnClose(() => Close(true))
            .WithHeader(_time.InPill())
            .WithInfo(OnClickBtHelp)
            .WithBackdrop("events/plant_harvest_backdrop");
        // The picker's cover and panel come after the page, which puts them over it when the
        // picker opens.
        return Stack(page, _picker.Cover, _picker.Panel);
    }

    /// <summary>
    /// Reads the value cached by OnUpdate, so the buttons agree with one another within a frame.
    /// Handlers that must be exact use RefusedInLockedTime.
    /// </summary>
    private bool Playable() => !_resting;

    // The clock is read once a frame for the whole farm, not once for each of its buttons, and so are the plots that
    // the one-tap buttons would work on: each looks unable while it has nothing to do, or nothing to do it with. Ripen
    // with no fertiliser still opens its question, which shows the fertiliser short.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        _resting = PlantHarvestFarm.IsLocked;
        _restingLine.Active = _resting;
        _closesEarly.Active = !_resting;
        foreach (var dot in _restingDots)
            dot.Active = !_resting;
        // The flags start from false on each pass because the loop only ever turns them on;
        // without the reset, one ripe plot would leave Harvest all lit after it was picked.
        var anyEmpty = false;
        (_anyRipe, _anyGrowing) = (false, false);
        for (var index = 0; index < PlantHarvestFarm.PLOTS; index++)
        {
            var state = PlantHarvestFarm.StateOf(index);
            _anyRipe |= state == PlantHarvestSlotState.Completed;
            _anyGrowing |= state == PlantHarvestSlotState.Planting;
            anyEmpty |= DataManager.Local.CanPlanting_PlantHarvest(index);
        }
        _holdsSeeds = HoldsSeeds();
        _holdsBoosters = PlantHarvestFarm.Boosters > 0;
        // Needs both: three empty plots with no seeds give false, and so do ten seeds with no
        // empty plot.
        _canPlant = anyEmpty && _holdsSeeds;
    }

    /// <summary>
    /// Answers at the first seed type held in any amount, and false when none is held or the farm
    /// lists no seeds.
    /// </summary>
    private static bool HoldsSeeds()
    {
        var seeds = PlantHarvestFarm.Seeds;
        for (var index = 0; index < seeds.Count; index++)
            if (DataManager.Local.GetResource(seeds[index].PlantSeedType) > 0)
                return true;
        return false;
    }

    /// <summary>
    /// Build takes the icon of the first entry for the harvest button, so the table must hold at
    /// least one crop.
    /// </summary>
    private static PlantHarvestCropsConfigItem[] Crops => DataManager.Config.GetPlantHarvestCropsConfigItems();

    private static string ResourceIcon(ResourceType type) => SpriteAssetsLoader.GetResourceIcon(type).Name;

    protected override void Initialize(ModalData data)
    {
        // Without server time the clocks have nothing to count from. Returning here also leaves
        // the window without subscriptions while it closes.
        if (!TimeManager.HasServerTime)
        {
            ToastManager.ShowKey("no_internet");
            Close(playAnimation: false);
            return;
        }
        // The clock wants a moment and not a duration, so what remains is added to now. A negative
        // remainder counts as 0: at 1000 with -5 left, the end is 1000 and not 995.
        _time.SetTimeRemain(
            TimeManager.NowInSeconds + Math.Max(0, Season.RemainTimeInSecond()),
            TimeFormatType.AutoDetect,
            OnSeasonEnded
        );
        // Runs to the same end as the clock above but is given no callback, so the end of the
        // season is announced and the window closed once.
        _restingUntil.SetTimeRemain(TimeManager.NowInSeconds + Math.Max(0, Season.RemainTimeInSecond()));
        _picker.Hide(animate: false);
        // Sets the rest and the holdings before the first OnUpdate, so the window doesn't open
        // looking playable during the rest. The ripe, growing and can-plant flags wait for
        // OnUpdate and stay false until then.
        _resting = PlantHarvestFarm.IsLocked;
        _restingLine.Active = _resting;
        _closesEarly.Active = !_resting;
        _holdsSeeds = HoldsSeeds();
        _holdsBoosters = PlantHarvestFarm.Boosters > 0;
        foreach (var plot in _plots)
            plot.Refresh();
        Subscribe<ResourceUpdatedMessage>(OnResourceUpdateMessage);
        Subscribe<PlantHarvestSlotMessage>(OnPlantHarvestSlotMessage);
    }

    private void OnSeasonEnded()
    {
        _ended = true;
        ToastManager.ShowKey("event_ended");
        Close(true);
    }

    /// <summary>Shows why, and answers true, when the season's last hour refuses play.</summary>
    private static bool RefusedInLockedTime()
    {
        // Asks the farm directly and not the cached flag, so a tap is judged by the present
        // moment, and static handlers can use it as well.
        if (!PlantHarvestFarm.IsLocked)
            return false;
        ToastManager.ShowKey("plant_harvest_in_locked_time");
        return true;
    }

    private static void Tell(FarmRefusal refusal)
    {
        // A refusal that has no text key passes in silence.
        if (PlantHarvestFarm.RefusalKey(refusal) is { } key)
            ToastManager.ShowKey(key);
    }

    private void OnClickSlot(FarmPlot plot)
    {
        if (RefusedInLockedTime())
            return;
        // The state is read afresh from the farm, since the plot's own CurrentState dates from its
        // last Refresh. An empty plot falls to the default branch and opens the picker, even with
        // no seed held.
        switch (PlantHarvestFarm.StateOf(plot.Index))
        {
            case PlantHarvestSlotState.Completed:
                var refusal = PlantHarvestFarm.Harvest(plot.Index, out var crop);
                // The crop decides, not the refusal: without one there is nothing to show. The
                // plot isn't redrawn here; OnPlantHarvestSlotMessage does that.
                if (crop is null)
                {
                    Tell(refusal);
                    return;
                }
                ShowHarvest([crop]);
                break;
            case PlantHarvestSlotState.Planting:
                ToastManager.ShowKey("plant_harvest_can_not_planting");
                break;
            default:
                _picker.Show(plot);
                break;
        }
    }

    private void OnSelectSeedSuccess(FarmPlot plot, PlantHarvestSeedConfigItem seed)
    {
        // Time may have passed since the picker opened, so the answer of Plant counts, and the
        // plot is redrawn only once it has agreed.
        var refusal = PlantHarvestFarm.Plant(plot.Index, seed.PlantSeedType, out _);
        if (refusal != FarmRefusal.None)
        {
            Tell(refusal);
            return;
        }
        plot.Refresh();
        plot.ShowPlantingEffect();
    }

    private static void OnClickSpeedUp(FarmPlot plot)
    {
        if (RefusedInLockedTime())
            return;
        // Nothing is spent yet: the question window makes the call that ripens the plot, using the
        // index passed here.
        ScreenNavigator.Open(
            ModalId.ConfirmSpeedUpPlantHarvestModal,
            new ConfirmSpeedUpPlantHarvestModalData(plot.Index)
        );
    }

    private void OnPlantHarvestSlotMessage(PlantHarvestSlotMessage message)
    {
        // A message for an index that no plot carries is dropped. The rest get a redraw and the
        // white sparkle, whatever change they report.
        if (_plots.Find(plot => plot.Index == message.SlotIndex) is not { } plot)
            return;
        plot.Refresh();
        plot.ShowHarvestEffect();
    }

    private void OnResourceUpdateMessage(ResourceUpdatedMessage message)
    {
        // Only the picker needs telling about seeds. The flags for seeds and fertiliser are
        // recounted in OnUpdate, so no other resource is handled here.
        if (message.ResourceType is ResourceType.PlantHarvestSeedNormal or ResourceType.PlantHarvestSeedPremium)
            _picker.UpdateResourcesRequired();
    }

    private static void ShowHarvest(List<ResourceData> crops)
    {
        RewardModal.ShowReward(crops);
        AudioController.Play(AudioConstants.GOOD_REWARD);
    }

    private static void OnClickBtHelp() =>
        ScreenNavigator.Open(
            ModalId.BIG_TEXT_INFO_MODAL,
            new BigTextModalData(Tr("plant_harvest_event_title"), Tr("plant_harvest_event_help"))
        );

    /// <summary>
    /// A button that looks unable still passes its tap on, so the handler has to check the rest
    /// itself and say why nothing opens. The quest, pass and pack doors do the same.
    /// </summary>
    private static void OnClickBtStore()
    {
        if (!RefusedInLockedTime())
            ScreenNavigator.Open(ModalId.PlantHarvestEventStoreModal);
    }

    private static void OnClickBtShopExchange() => ScreenNavigator.Open(ModalId.PlantHarvestEventShopExchangeModal);

    private static void OnClickBtQuest()
    {
        if (!RefusedInLockedTime())
            ScreenNavigator.Open(ModalId.PlantHarvestEventQuestModal);
    }

    private static void OnClickBtBattlePass()
    {
        if (!RefusedInLockedTime())
            ScreenNavigator.Open(ModalId.PLANT_HARVEST_EVENT_BATTLE_PASS_MODAL);
    }

    private static void OnClickBtShopIap()
    {
        if (!RefusedInLockedTime())
            ScreenNavigator.Open(ModalId.PlantHarvestEventShopIapModal);
    }

    private static void OnClickBtOneClickHarvest()
    {
        // Has no check of its own before the call: whatever HarvestAll refuses is told through
        // Tell.
        var refusal = PlantHarvestFarm.HarvestAll(out var crops);
        if (refusal == FarmRefusal.None)
            ShowHarvest(crops);
        else
            Tell(refusal);
    }

    private static void OnClickBtOneClickAcceleration()
    {
        if (RefusedInLockedTime())
            return;
        // With nothing growing there is no question to ask, so the reason is shown instead of a
        // window.
        if (PlantHarvestFarm.Growing.Count == 0)
            Tell(FarmRefusal.NothingGrowing);
        else
            ScreenNavigator.Open(ModalId.ConfirmSpeedUpPlantHarvestModal, ConfirmSpeedUpPlantHarvestModalData.All);
    }

    private void OnClickBtOneClickPlanting()
    {
        if (RefusedInLockedTime())
            return;
        if (!PlantHarvestFarm.CanPlantAny)
        {
            Tell(FarmRefusal.NothingToPlant);
            return;
        }
        // Lists the farm's seed types with the count held as the window opens, including those at
        // 0. The choice returns to OnConfirmQuickPlanting, which does the planting.
        ScreenNavigator.Open(
            ModalId.SelectResourceModal,
            new SelectResourceModalData(
                Tr("quick_planting"),
                Tr("one_click"),
                [
                    .. PlantHarvestFarm.Seeds.Select(seed => new ResourceData(
                        seed.PlantSeedType,
                        0,
                        DataManager.Local.GetResource(seed.PlantSeedType)
                    )),
                ],
                OnConfirmQuickPlanting
            )
        );
    }

    private void OnConfirmQuickPlanting(ResourceData choice)
    {
        // The choice window can outlast this one. After the season's end or once this window is
        // destroyed, its plots must not be drawn on, and nothing is planted.
        if (_ended || IsDestroyed)
            return;
        var refusal = PlantHarvestFarm.PlantAll(choice.ResourceType, out var planted);
        if (refusal != FarmRefusal.None)
        {
            Tell(refusal);
            return;
        }
        // Only the plots that PlantAll reports are redrawn: if it planted 2 and 5, those two
        // sparkle and the others keep their animations. The sound plays once for them all.
        foreach (var index in planted)
        {
            _plots[index].Refresh();
            _plots[index].ShowPlantingEffect();
        }
        AudioController.Play(AudioConstants.UI_PLANTING);
    }
}
