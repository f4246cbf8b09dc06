using System.Runtime.CompilerServices;

namespace Wildmarch.Screens.Challenges;

/// <summary>The arena's home: the season, the ranking of the player's table, and the way to an opponent.</summary>
[Template(ModalId.PVP_ARENA_MODAL)]
public sealed class PvpArenaModal : Modal<ModalData>
{
    /// <summary>Shown to a player whom the ranking does not list.</summary>
    private const int UNLISTED_RANK = 50;

    private static readonly Rect BannerView = new(-20, 2, 40, 13);

    private readonly Image _tierIcon = Kit.Icon(size: 200);
    private readonly Label _tierName = Kit.Text(size: 68).Left();
    private readonly TimeRemainElement _seasonEnd = new();
    private readonly Label _ticketLine = Kit.Text();
    private readonly RecyclingList<PvpArenaRankingCellViewData, PvpArenaRankingElement> _ranking = new() { Gap = 6 };
    private readonly PvpArenaRankingElement _ownRow = new PvpArenaRankingElement().Hidden();
    private readonly PolishingGroup _entrance = PolishingGroup.ForCells();
    private readonly ResourceElement _counter = new(ResourceType.PvpPlayTicket, openShop: true);

    private static LocalDataManager Local => DataManager.Local;

    private static PvpArenaRankingServer Server => EventManager.Instance.PvpArenaRankingServer;

    private static EventPvpArenaRemoteConfig Season => EventManager.Instance.EventPvpArenaRemoteConfig;

    /// <summary>A player with no table yet this season is told the tier he is seated in as the arena opens.</summary>
    internal override IEnumerable<(string Window, object? Data)> OpensWith =>
        Server.ReadyJoinPvp() ? [(ModalId.PVP_ARENA_GET_RANK, new PvpGetRankModalData(Server.GetTableRankType()))] : [];

    protected override Widget Build()
    {
        var look = ModeLook.Of(ChallengeType.PvpArena);
        var banner = new FramedPicture(
            look.Backdrop(BannerView),
            ModeLook.Veil(Theme.Chrome.Shade),
            new Image(look.LandmarkSprite).Anchored(0.62f, 0.04f, 0.99f, 0.97f)
        )
            .Height(300)
            .With(
                Row(_tierIcon, Column(_tierName, _seasonEnd.InPill().AlignX(Align.Start)).Gap(8))
                    .Justify(Align.Start)
                    .Padding(30, 0)
            );
        var ticket = Row(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.PvpPlayTicket), 48), _ticketLine)
            .Gap(8)
            .Justify(Align.Center);
        return Kit.Page("pvp_arena", banner, _ranking.Grow(), _ownRow)
            .With(_entrance)
            .WithHeader(_counter)
            .WithInfo(() => BigTextInfoCommonModal.Show("pvp_arena_info", "pvp_arena_info_des"))
            .WithFooter(
                Row(
                        Kit.NeutralButton("rewards", ShowRewards).WithIcon(Icons.Gift).MinHeight(140),
                        Kit.PrimaryButton("pvp_challenge", OpenPvp).WithDetail(ticket).MinSize(400, 140)
                    )
                    .Justify(Align.End)
            );
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    protected override async Task InitializeAsync(ModalData data)
    {
        if (!TimeManager.HasServerTime)
        {
            Close(playAnimation: false);
            return;
        }
        Subscribe<ResourceUpdatedMessage>(_ => ShowTickets());
        this.OnGameState(ShowTickets, GameStateEventType.NewDayReset);
        _seasonEnd.SetTimeRemain(Season.EndTimeToSecond(), TimeFormatType.Ddhhmmss, Close);
        // The join's own task is awaited twice rather than wrapped in a lambda of its own, one async step fewer.
        Task<bool>? joining = null;
        await SceneManager.WithDataLoading(() =>
            joining = Server.CheckJoinAndGetTopTank(ShowRanking, Season.RemainTimeInSecond())
        );
        var hadTable = await joining!;
        DestroyToken.ThrowIfCancellationRequested();
        // Only now, because joining a table sets the tickets.
        ShowTickets();
        ShowTier(Server.GetTableRankType());
        // The ranking's rows come in one after another as the window comes in, hidden from its first frame.
        _entrance.OnEnableManual(_ranking.VisibleCells);
        if (!hadTable)
            ScreenNavigator.Open(ModalId.PVP_ARENA_GET_RANK, new PvpGetRankModalData(Server.GetTableRankType()));
    }

    private void ShowTier(PvpRankType tier)
    {
        _tierIcon.Sprite = SpriteAssetsLoader.GetRankIcon(tier);
        _tierName.Colored(ArenaLook.ColorOf(tier)).Text = Tr(ArenaLook.KeyOf(tier));
    }

    private void ShowTickets()
    {
        const int NEEDED = Constant.DEFAULT_REQUIRED_PLAY_PVP_ARENA;
        var held = Local.GetResource(ResourceType.PvpPlayTicket);
        _ticketLine.Text = $"{$"{held}".ToStringColor(held >= NEEDED ? Color.White : Theme.Bad)}/{NEEDED}";
        _counter.SetStringToValueText(Amounts.Short(held));
    }

    private void ShowRanking(int code, List<PvpArenaRankingData>? entries)
    {
        if (IsDestroyed || code != LogicCode.SUCCESS || entries is null)
            return;
        var (saved, run) = (Server.PlayerData, DataManager.Transitioned);
        // The list may come from a cache, and the device knows its own player better: its power too, which the table
        // keeps as it was when last sent, so that the list and the own row below it show one figure.
        var own = entries.Find(entry => entry.PlayerId == Local.CurrentPlayerId);
        if (own is not null)
            (own.Point, own.Name, own.Icon, own.CombatPower) = (
                saved.Point,
                Local.CurrentName,
                Local.CurrentIcon,
                (long)run.CachePower
            );
        // Highest points first, equals in the list's order, sorted in a loop: a query's sorter over the entries and its
        // numbering compiled a dozen methods in the frame that opens the arena.
        var sorted = new List<PvpArenaRankingData>(entries.Count);
        foreach (var entry in entries)
        {
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].Point < entry.Point)
                at--;
            sorted.Insert(at, entry);
        }
        var rows = new List<PvpArenaRankingCellViewData>(sorted.Count);
        for (var i = 0; i < sorted.Count; i++)
            rows.Add(new PvpArenaRankingCellViewData(i + 1, sorted[i], sorted[i].CombatPower));
        var ownRank = rows.Find(row => row.Entry == own)?.Rank;
        if (ownRank is not null)
            (run.CacheEloForUI, run.CacheTopRankForUI) = (saved.Point, ownRank.Value);
        _ranking.SetItems(rows);
        _ownRow.Visible(true).Show(new(ownRank ?? UNLISTED_RANK, saved, (long)run.CachePower));
    }

    private void ShowRewards() =>
        ScreenNavigator.Open(
            ModalId.PVP_ARENA_REWARDS,
            new PvpArenaRewardsModalData(Server.GetTableRankType(), _ownRow.TopNumber)
        );

    private async Task OpenPvp()
    {
        if (Server.OpponentPlayersPvp.Count < Constant.PVP_NUMBER_POP_OPPONENTS)
            await SceneManager.WithDataLoading(Server.RunFindOpponentPlayersAsync);
        if (!IsDestroyed)
            ScreenNavigator.Open(
                ModalId.PVP_ARENA_MATCH_MAKING,
                new PvpArenaMatchMakingModalData(Server.GetCurrentSelectOpponents())
            );
    }
}
