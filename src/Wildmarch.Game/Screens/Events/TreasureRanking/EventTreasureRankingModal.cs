namespace Wildmarch.Screens.Events;

/// <summary>
/// The treasure ranking: the season's theme and time left, the next step of the track with its bar and claim (one by
/// one, or all at once after asking), and, before the player has joined, the rules and what each range of places
/// earns; once joined, the table of up to 50 players with the player's own row. A table that cannot be fetched says so and offers to try again. The rules are
/// <see cref="TreasureTrack"/>'s; the window only shows what it answers.
/// </summary>
[Template(ModalId.EVENT_TREASURE_RANKING_MODAL)]
public sealed class EventTreasureRankingModal : Modal<ModalData>
{
    public const float ROW_HEIGHT = 120;
    private const string TABLE_SOUND = "sfx_contest_table";

    private static readonly Palette[] ThemeBars = [Theme.Orange, Theme.Blue, Theme.Purple];

    private readonly Image _iconEvent = Kit.Icon(size: 150);
    private readonly PointTrackSheet _track;
    private readonly Widget _lockBeforeJoin = Kit.Icon(Icons.Lock, 64);
    private readonly Label _ruleToJoin = Kit.Body().Wrapped();
    private readonly Label _playCampaignText = Kit.Body().Wrapped().Left();
    private readonly Label _autoPatrolText = Kit.Body().Wrapped().Left();
    private readonly Column _rulePointContainer;
    private readonly Column _rankPrizes;
    private readonly RecyclingList<RankedEntry, LimitedEventRankingElement> _scroller;
    private readonly LimitedEventRankingElement _playerElement;
    private readonly Column _rankingContainer;
    private readonly Widget _loadingObject = Kit.Hint("ranking_loading").Named("ranking_loading");
    private readonly Column _retry;
    private Widget _joinRule = null!;
    private int _fetchSerial;

    public EventTreasureRankingModal()
    {
        var pointIcon = SpriteAssetsLoader.GetResourceIcon(TreasureTrack.Season.GetCurrentICon());
        _track = new(
            TreasureTrack.Steps,
            "treasure",
            ThemeBars[TreasureTrack.Theme],
            themedPreview: true,
            claimed: () => SetUpReward(onScreen: true),
            countOnly: true,
            points: ResourceType.TreasureRankingPoint
        );
        _scroller = new(() => RankRow(pointIcon)) { Gap = 8, RowExtent = ROW_HEIGHT };
        _playerElement = RankRow(pointIcon).Hidden();
        _rulePointContainer = Kit.Card(
            Row(Kit.Icon(pointIcon, 90), _playCampaignText.Grow()).Gap(16),
            Row(Kit.Icon(Icons.Swords, 90), _autoPatrolText.Grow()).Gap(16)
        );
        var prizes = Column().Gap(10);
        prizes.ShowItems(
            TreasureTrack.Table.TopRewards,
            () => new LimitedTimeLeaderboardRewardElement(LimitedEventRankingElement.Crowns),
            (row, reward) => row.Init(reward)
        );
        _rankPrizes = Kit.Sheet(
                Kit.Divider("treasure_rank_prizes"),
                Kit.Caption(Tr("treasure_rank_prizes_by_mail")).Centered(),
                Scroll(prizes).Grow()
            )
            .Gap(10)
            .Named("treasure_rank_prizes");
        _retry = Column(
                Kit.Text(Tr("ranking_failed")),
                Kit.NeutralButton("ranking_retry", () => GetAndShowRanking().Forget()).WithIcon(Icons.Refresh).Small()
            )
            .Gap(10)
            .Named("ranking_failed");
        _rankingContainer = Column(_loadingObject.Hidden(), _retry.Hidden(), _scroller.Grow(), _playerElement).Gap(10);
    }

    private static LimitedEventRankingElement RankRow(Sprite pointIcon) =>
        new LimitedEventRankingElement(
            LimitedEventRankingElement.Crowns,
            TreasureTrack.RewardOf,
            ROW_HEIGHT
        ).WithPointIcon(pointIcon);

    protected override Widget Build()
    {
        _joinRule = Kit.Card(Row(_lockBeforeJoin, _ruleToJoin.Grow()).Gap(16)).Named("treasure_join_rule");
        return Kit.Page(
                TreasureTrack.Season.GetCurrentTitleKeyLocalize(),
                _iconEvent.Centered(),
                _track,
                _joinRule,
                _rulePointContainer,
                _rankPrizes.Grow(),
                _rankingContainer.Grow()
            )
            .OnClose(() => Close(true))
            .WithInfo(InfoOnClick)
            .WithBackdrop($"events/treasure_backdrop_{TreasureTrack.Theme}");
    }

    /// <summary>
    /// The rules that the page shows before the player joins, there to read again once the table stands, with how the
    /// reward track and its bar count and when the hunt ends.
    /// </summary>
    private static void InfoOnClick()
    {
        var season = TreasureTrack.Season;
        var rules = string.Join(
            "\n\n",
            Tr(season.GetCurrentRuleJoinKeyLocalize()),
            Tr(season.GetCurrentPlayCampaignKeyLocalize()),
            Tr(season.GetCurrentAutoPatrolKeyLocalize()),
            Tr("treasure_track_help", EventBalance.NameText(ResourceType.TreasureRankingPoint)),
            Tr("treasure_rank_prizes_help"),
            Tr("treasure_season_help", EventBalance.NameText(ResourceType.TreasureRankingPoint))
        );
        ScreenNavigator.Open(
            ModalId.BIG_TEXT_INFO_MODAL,
            new BigTextModalData(Tr(season.GetCurrentTitleKeyLocalize()), rules)
        );
    }

    protected override void Initialize(ModalData data)
    {
        if (!TimeManager.HasServerTime || !TreasureTrack.Season.IsInTime())
        {
            Close(playAnimation: false);
            return;
        }
        _iconEvent.Sprite = SpriteAssetsLoader.GetResourceIcon(TreasureTrack.Season.GetCurrentICon());
        SetUpReward(onScreen: false);
    }

    /// <summary>Redraws all but the table's rows, and asks for the table once the player has joined.</summary>
    private void SetUpReward(bool onScreen)
    {
        var season = TreasureTrack.Season;
        var joined = TreasureTrack.HasJoined;
        _rankingContainer.Active = joined;
        _rulePointContainer.Active = !joined;
        _rankPrizes.Active = !joined;
        _joinRule.Active = !joined;
        _track.Steps.Active = joined;
        _ruleToJoin.Text = Tr(season.GetCurrentRuleJoinKeyLocalize());
        _playCampaignText.Text = Tr(season.GetCurrentPlayCampaignKeyLocalize());
        _autoPatrolText.Text = Tr(season.GetCurrentAutoPatrolKeyLocalize());
        _track.SetTimeRemain(season.EndTimeToSecond(), () => Close(true));
        if (joined)
            GetAndShowRanking().Forget();

        _track.Show(onScreen);
    }

    /// <summary>
    /// Asks for the table and shows it. Each answer rebuilds the rows from scratch, and only the latest request's
    /// answer is shown; a failed one offers to try again.
    /// </summary>
    private async Task GetAndShowRanking()
    {
        var serial = ++_fetchSerial;
        _scroller.Active = false;
        _playerElement.Active = false;
        _retry.Active = false;
        _loadingObject.Active = true;
        var server = TreasureTrack.Server;
        Standings? standings = null;
        await server.CheckJoinAndGetTopTank(
            (code, entries) =>
            {
                if (code == LogicCode.SUCCESS && entries is not null)
                    standings = LeaderboardRows.Rank(
                        entries,
                        TreasureTrack.Points,
                        EventConstant.MAX_PLAYER_IN_TABLE_TREASURE_RANKING,
                        withIcon: true
                    );
            },
            TreasureTrack.Season.RemainTimeInSecond()
        );
        if (IsDestroyed || serial != _fetchSerial)
            return;
        _loadingObject.Active = false;
        if (standings is null)
        {
            _retry.Active = true;
            return;
        }
        _scroller.Active = true;
        _scroller.SetItems(standings.Rows, keepPosition: true);
        AudioController.Play(TABLE_SOUND);
        _playerElement.Active = true;
        _playerElement.Show(new(standings.OwnRank, server.PlayerData));
    }
}
