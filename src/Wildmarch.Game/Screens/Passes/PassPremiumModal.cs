namespace Wildmarch.Screens.Passes;

/// <param name="titleText">The opener's title; the window keeps it for its own sake and does not show it.</param>
public sealed class PassPremiumModalData(string titleText, Action? onClosed = null) : ModalData(onClosed)
{
    public string TitleText { get; } = titleText;
}

/// <summary>
/// Sells a pass's premium lane: each of its packs with name, description and price, and everything that premium
/// holds this season. One window serves every pass, under the address of each.
/// </summary>
[Template(ModalId.SEASON_PASS_ACTIVE_PACK_MODAL)]
[Template(ModalId.HERO_PASS_ACTIVE_PACK_MODAL)]
[Template(ModalId.BATTLE_PASS_JACK_POT_ACTIVE_PACK_MODAL)]
[Template(ModalId.SKILL_TREE_PASS_ACTIVE_PACK_MODAL)]
[Template(ModalId.TOWER_CHALLENGE_PASS_ACTIVE_PACK_MODAL)]
[Template(ModalId.DUNGEON_DIVE_PASS_ACTIVE_PACK_MODAL)]
[Template(ModalId.BINGO_EVENT_PASS_ACTIVE_PACK_MODAL)]
[Template(ModalId.DICE_EVENT_PASS_ACTIVE_PACK_MODAL)]
[Template(ModalId.FISHING_EVENT_PASS_ACTIVE_PACK_MODAL)]
[Template(ModalId.MINING_AREA_EVENT_PASS_ACTIVE_PACK_MODAL)]
[Template(ModalId.PLANT_HARVEST_EVENT_PASS_ACTIVE_PACK_MODAL)]
public sealed class PassPremiumModal : Modal<PassPremiumModalData>
{
    /// <summary>As many packs as a pass sells; more are not shown.</summary>
    private const int PACK_CELLS = 2;

    private readonly Column _packs = Column().Gap(16);
    private readonly ResourceContainer _total = new();

    /// <summary>Each pass's address, by which the window knows which pass it sells.</summary>
    private static readonly Dictionary<string, PassTrack> Tracks = new()
    {
        [ModalId.SEASON_PASS_ACTIVE_PACK_MODAL] = PassTracks.Season,
        [ModalId.HERO_PASS_ACTIVE_PACK_MODAL] = PassTracks.Hero,
        [ModalId.BATTLE_PASS_JACK_POT_ACTIVE_PACK_MODAL] = PassTracks.JackPot,
        [ModalId.SKILL_TREE_PASS_ACTIVE_PACK_MODAL] = PassTracks.SkillTree,
        [ModalId.TOWER_CHALLENGE_PASS_ACTIVE_PACK_MODAL] = PassTracks.TowerChallenge,
        [ModalId.DUNGEON_DIVE_PASS_ACTIVE_PACK_MODAL] = PassTracks.DungeonDive,
        [ModalId.BINGO_EVENT_PASS_ACTIVE_PACK_MODAL] = PassTracks.Bingo,
        [ModalId.DICE_EVENT_PASS_ACTIVE_PACK_MODAL] = PassTracks.Dice,
        [ModalId.FISHING_EVENT_PASS_ACTIVE_PACK_MODAL] = PassTracks.Fishing,
        [ModalId.MINING_AREA_EVENT_PASS_ACTIVE_PACK_MODAL] = PassTracks.MiningArea,
        [ModalId.PLANT_HARVEST_EVENT_PASS_ACTIVE_PACK_MODAL] = PassTracks.PlantHarvest,
    };

    /// <summary>The address of a pass's window.</summary>
    public static string KeyOf(PassTrack track) => Tracks.First(pair => pair.Value == track).Key;

    protected override Widget Build() =>
        Kit.Window("pass_premium_title", _packs, Kit.Divider("pass_premium_total"), _total);

    protected override void Initialize(PassPremiumModalData data)
    {
        var track = Tracks[Address!];
        // The three feature passes say when a request fails; the others leave it to the store.
        var failKey = track.IsStaged ? "fail_get_data" : null;
        _packs.ShowItems(
            track.Table().Packs.Take(PACK_CELLS),
            () => new PackCell(),
            (cell, pack) => cell.Init(pack, () => PassPremium.Buy(track, pack, () => Close(true), failKey))
        );
        var table = track.Table();
        _total.Init(
            track.IsStaged
                ? table.GetTotalResourcePremium(track.DataId(), track.IsSecondStage)
                : table.GetTotalResourcePremium(track.DataId())
        );
    }

    private sealed class PackCell : Widget
    {
        private readonly Label _title = Kit.Body(size: Theme.LargeText).Left();
        private readonly Label _description = Kit.Paragraph(size: Theme.SmallText).Left();
        private readonly KitButton _buy = Kit.PrimaryButton("").Small();
        private Action? _action;

        public PackCell()
        {
            _buy.OnPurchase(() => _action?.Invoke()).Name = "buy";
            Add(Kit.ListRow(Kit.Icon(Icons.Crown, 110), Column(_title, _description).Gap(6), _buy));
        }

        public void Init(PassPackData pack, Action buy)
        {
            _title.Text = PassPremium.NameOf(pack);
            _description.Text = Tr(pack.DescriptionKey);
            _buy.Text = PassPremium.PriceOf(pack);
            Name = $"pack_{pack.UniquePackId}";
            _action = buy;
        }
    }
}
