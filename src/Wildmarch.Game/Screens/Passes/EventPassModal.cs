namespace Wildmarch.Screens.Passes;

/// <summary>
/// The pass of a played event: its tiers on the event's own measure, premium bought here, and the extra tiers past
/// the last. The five events' windows are this one under five addresses, each with its row of the table.
/// </summary>
[Template(ModalId.BINGO_EVENT_BATTLE_PASS_MODAL)]
[Template(ModalId.DICE_EVENT_BATTLE_PASS_MODAL)]
[Template(ModalId.FISHING_EVENT_BATTLE_PASS_MODAL)]
[Template(ModalId.MINING_AREA_EVENT_BATTLE_PASS_MODAL)]
[Template(ModalId.PLANT_HARVEST_EVENT_BATTLE_PASS_MODAL)]
public sealed class EventPassModal : Modal<ModalData>
{
    private sealed record Member(
        PassTrack Track,
        string TitleKey,
        Func<EventRemoteConfig> Season,
        EventGeneralType Ended,
        EventPassGauge Gauge,
        string PricePrefix = "",
        Func<long, string>? Measure = null,
        Func<Sprite>? Counts = null
    );

    private static EventManager Events => EventManager.Instance;

    /// <summary>The angler's price stands smaller in its button.</summary>
    private const string FISHING_PRICE_PREFIX = "<size=50>";

    private static readonly Dictionary<string, Member> Members = new()
    {
        [ModalId.BINGO_EVENT_BATTLE_PASS_MODAL] = new(
            PassTracks.Bingo,
            "bingo_battle_pass_title",
            () => Events.EventBingoRemoteConfig,
            EventGeneralType.BingoBattlePassEnded,
            EventPassGauge.Tier,
            Counts: () => SpriteAssetsLoader.GetResourceIcon(ResourceType.BingoEvent)
        ),
        [ModalId.DICE_EVENT_BATTLE_PASS_MODAL] = new(
            PassTracks.Dice,
            "dice_battle_pass_title",
            () => Events.EventDiceRemoteConfig,
            EventGeneralType.DiceBattlePassEnded,
            EventPassGauge.Tier,
            Counts: () => SpriteAssetsLoader.GetResourceIcon(ResourceType.DiceEvent)
        ),
        [ModalId.FISHING_EVENT_BATTLE_PASS_MODAL] = new(
            PassTracks.Fishing,
            "fishing_battle_pass_title",
            () => Events.EventFishingRemoteConfig,
            EventGeneralType.FishingBattlePassEnded,
            EventPassGauge.Tier,
            FISHING_PRICE_PREFIX,
            // The pass counts the grams caught, and names them as the fishing page does.
            FishingSeason.Kg
        ),
        [ModalId.MINING_AREA_EVENT_BATTLE_PASS_MODAL] = new(
            PassTracks.MiningArea,
            "mining_area_battle_pass_title",
            () => Events.EventMiningAreaRemoteConfig,
            EventGeneralType.MiningAreaBattlePassEnded,
            EventPassGauge.Tier,
            Counts: () => Sprites.Get("mining/depth")
        ),
        [ModalId.PLANT_HARVEST_EVENT_BATTLE_PASS_MODAL] = new(
            PassTracks.PlantHarvest,
            "plant_harvest_battle_pass_title",
            () => Events.EventPlantHarvestRemoteConfig,
            EventGeneralType.PlantHarvestBattlePassEnded,
            EventPassGauge.Harvest,
            Counts: () => SpriteAssetsLoader.GetResourceIcon(ResourceType.PlantHarvestEvent)
        ),
    };

    private readonly Widget _holder = Stack().Grow();
    private readonly ReturnResourcesObj _grandPrize = new(Theme.SmallCellSize);
    private PageFrame _page = null!;

    protected override Widget Build() =>
        _page = Kit.Page(
                "event_pass_title",
                Kit.Panel(Row(Kit.Text(Tr("event_pass_grand_prize")).Left().Grow(), _grandPrize).Gap(16)).Padding(20),
                _holder
            )
            .OnClose(() => Close(true));

    protected override void Initialize(ModalData data)
    {
        var member = Members[Address!];
        Subscribe<EventGeneralMessage>(message =>
        {
            if (message.EventGeneralType == member.Ended)
                Close(playAnimation: false);
        });
        _page.Title.Text = Tr(member.TitleKey);
        if (member.Track.Season?.Rewards is [.., { PremiumReward: [var prize, ..] }])
            _grandPrize.Init(prize);
        var gauge = new EventPassMeterPanel(member.Track, member.Gauge, member.Measure);
        // The window's title names the pass, so its sheet repeats no name.
        var sheet = new PassSheet(
            member.Track,
            () => "",
            seasonEnd: () => member.Season().EndTime(),
            onSeasonEnd: () => Messenger.Publish(new EventGeneralMessage(member.Ended)),
            gauge: gauge
        )
        {
            PricePrefix = member.PricePrefix,
            // The extra rewards count in the pass's own measure too: the angler's in kilograms.
            Amount = member.Measure,
            // Of the events' passes only the bingo's marks its premium with a lock.
            ShowsPremiumLock = member.Track == PassTracks.Bingo,
            // Rows that read the count that reaches them wear the icon of what is counted, as the trail's do, so that
            // "14" on a badge reads as 14 rolls and not as a level; the angler's rows read levels.
            RowIcon = member.Track.LabelsThreshold ? member.Counts : null,
        };
        _holder.Add(sheet.Fill());
        sheet.Show();
        gauge.Show();
    }
}
