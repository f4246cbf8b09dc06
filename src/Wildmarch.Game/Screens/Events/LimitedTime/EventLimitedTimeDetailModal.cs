/*
 * Runs the window of a single event, whose layout depends on whether Data carries a server: with
 * one there are four tabs and a standing, without one just tasks and packs. InitializeAsync loads
 * the task sheet first and then hooks up the updates; from there a tab tap goes through
 * ToggleChangeAction, which on the tabs that show a standing waits for GetRanking before
 * ShowStanding draws the podium cells and the own row. Two pieces of state are set together by a
 * successful fetch: _fetched, the entries as received, and Data.RankingData, the table ranked from
 * them with the player's current balance. Since the window may close or the tab change during a
 * wait, the code that draws a standing after a fetch checks both again first.
 */
namespace Wildmarch.Screens.Events;

/// <summary>
/// One limited-time event: its banner, which leads to where its points are earned, the round under way with its
/// reward, and tabs of the round's tasks and the event's packs. The events with a leaderboard (pet eggs, pet builds,
/// collectible chests) also have tabs of the leaderboard and of its rewards, and show the top three above them; the
/// leaderboard is fetched once an opening, and a fetch that fails offers to try again. Points earned after the fetch
/// rank the player at once, in the table, on the podium and in the own row alike. The season's end closes it.
/// </summary>
[Template(ModalId.EVENT_LIMITED_TIME_DETAIL_MODAL)]
[Template(ModalId.EVENT_LIMITED_TIME_DETAIL_2_MODAL)]
public sealed class EventLimitedTimeDetailModal : Modal<EventTypeOneModalData>
{
    public const int TASK_SHEET_INDEX = 0;
    /// <summary>
    /// This and the two indexes below hold only for events with a leaderboard. Without one the
    /// packs are tab 1, which is why the methods here find the packs as the last tab instead of by
    /// a fixed index.
    /// </summary>
    public const int LEADERBOARD_SHEET_INDEX = 1;
    public const int LEADERBOARD_REWARD_SHEET_INDEX = 2;
    public const int IAP_PACK_SHEET_INDEX = 3;

    private const string ROUND_SOUND = "sfx_contest_round";
    private const string TABLE_SOUND = "sfx_contest_table";

    private readonly EventLimitedTimeBannerElement _banner = new();
    private readonly Label _roundText = Kit.Body(size: Theme.LargeText).Left();
    private readonly ResourceContainer _roundRewards = ResourceContainer.Strip(Theme.SmallCellSize);
    private readonly KitButton _roundClaim = Kit.ConfirmButton("limited_round_claim").Small();
    private readonly Label _roundNotComplete = Kit.Caption(Tr("limited_round_not_complete")).Wrapped();
    private readonly Label _allRoundsComplete = Kit.Badge(Tr("limited_all_rounds_complete"), Theme.Purple);
    private readonly Row _topThree = Row().Gap(12);
    private readonly LimitedEventRankingElement _playerRank = new();
    private readonly Widget _loading = Kit.Hint("ranking_loading").Named("ranking_loading");
    private readonly Column _retry;
    private Column _taskHeader = null!;
    private SheetContainer _sheets = null!;
    private TabBar _tabs = null!;
    /// <summary>
    /// The latest fetch, kept after it ends. Only one still running is shared; a finished one that
    /// left no ranking lets GetRanking start another.
    /// </summary>
    private Task? _fetching;
    /// <summary>
    /// The entries as the server gave them, null until a fetch succeeds. Rerank needs them because
    /// a new balance has to be ranked against the fetched list, not against a table already ranked.
    /// </summary>
    private List<PlayerLeaderboardData>? _fetched;
    private KitButton _goTo = null!;

    public EventLimitedTimeDetailModal()
    {
        _retry = Column(
                Kit.Text(Tr("ranking_failed")),
                Kit.NeutralButton("ranking_retry", RetryOnClick).WithIcon(Icons.Refresh).Small()
            )
            .Gap(10)
            .Named("ranking_failed");
        _roundClaim.OnPurchase(RoundClaimOnClick).Named("limited_round_claim");
    }

    private bool HasLeaderboard => Data.EventServerBase is not null;

    private LimitedTimeRounds Rounds => Data.Rounds;

    protected override Widget Build()
    {
        var clock = Data.EventRemoteConfig;
        // The order here must match the sheet factories below and the index constants, because a
        // tab's index is passed on unchanged to LoadSheetByIndex.
        string[] tabKeys = HasLeaderboard
            ? ["limited_tab_tasks", "limited_tab_leaderboard", "limited_tab_rewards", "limited_tab_packs"]
            : ["limited_tab_tasks", "limited_tab_packs"];
        _tabs = Kit.Tabs(index => ToggleChangeAction(index).Forget(), tabKeys);
        _tabs[TASK_SHEET_INDEX].WithRedDot(clock.GetNotificationTask());
        // The packs are the last tab in both layouts: index 3 of four, or 1 of two.
        _tabs[tabKeys.Length - 1].WithRedDot(clock.GetNotificationPack());
        _sheets = HasLeaderboard
            ? new SheetContainer(
                () => new LimitedTimeTaskSheet(),
                () => new LimitedTimeLeaderboardSheet(),
                () => new LimitedTimeLeaderboardRewardSheet(),
                PackSheet
            )
            : new SheetContainer(() => new LimitedTimeTaskSheet(), PackSheet);
        _taskHeader = Kit.Card(
            Row(
                    Column(_roundText, _roundNotComplete.Left()).Gap(6).Grow(),
                    _roundRewards.Width(2 * Theme.SmallCellSize + 20),
                    Stack(_roundClaim, _allRoundsComplete.Centered()).Width(230)
                )
                .Gap(16)
        );
        _playerRank.Hidden();
        _topThree.Hidden();
        _goTo = Kit.NeutralButton(clock.GetGoToKeyLocalize(), GoToOnClick).Named("limited_go");
        // Replaces the plain label given above with a phrase that has the translated name of the
        // place set into it.
        _goTo.Text = Tr("limited_go_to", Tr(clock.GetGoToKeyLocalize()));
        return Kit.Page(
                clock.GetCurrentTitleKeyLocalize(),
                _banner,
                _goTo.Small().Centered(),
                _taskHeader,
                _topThree,
                _loading.Hidden(),
                _retry.Hidden(),
                _sheets.Grow(),
                _playerRank
            )
            .OnClose(OnClickBack)
            .WithInfo(InfoEventOnClick)
            .WithFooter(_tabs);
    }

    private static View PackSheet() => Catalogue.Create<View>(LimitedTimePackSheet.ADDRESS);

    protected override async Task InitializeAsync(EventTypeOneModalData data)
    {
        // A season that is not running closes the window before a sheet is loaded or an update is
        // listened to.
        if (!data.EventRemoteConfig.IsInTimeAndResetted())
        {
            Close(playAnimation: false);
            return;
        }
        // Set before the first load, because the sheets are handed this same data object.
        data.CallBackOnSheetEnter = HideLoading;
        await _sheets.LoadSheetByIndex(TASK_SHEET_INDEX, data);
        OnDataUpdated(RefreshUI, DataUpdatedType.PlayerEventLimitedTime);
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            // The message comes for other resources too; only this event currency moves the round
            // and the standing.
            if (message.ResourceType != ResourceType.EventLimitedTimePoint)
                return;
            RefreshUI();
            RefreshStanding();
        });
        // The banner's countdown is what closes the window at the season's end: it hides itself,
        // then calls OnClickBack.
        _banner.Init(data.Type, GoToOnClick, OnClickBack);
        _roundRewards.Init(Rounds.RoundRewards);
        RefreshUI();
    }

    private void RefreshUI()
    {
        if (IsDestroyed)
            return;
        var rounds = Rounds;
        _roundText.Text = Tr("current_round_format", rounds.RoundShown, rounds.MaxRound);
        // The claim button and the badge share one place in the header, and their conditions
        // exclude each other: a complete round shows the button until all rounds are claimed, then
        // the badge takes over.
        _roundClaim.Active = rounds.IsRoundComplete && !rounds.AreAllRoundsClaimed;
        _allRoundsComplete.Active = rounds.AreAllRoundsClaimed;
        _roundNotComplete.Active = !rounds.IsRoundComplete;
    }

    private void RoundClaimOnClick()
    {
        var rewards = Rounds.ClaimRound();
        // An empty result means nothing was claimed, so there is no sound, no message and no
        // change of tab.
        if (rewards.Length == 0)
            return;
        AudioController.Play(ROUND_SOUND);
        LimitedTimeLook.TellClaimed(rewards);
        RefreshUI();
        // Without a leaderboard the header with the claim button also stands over the packs, so a
        // claim made there leads back to the tasks.
        _tabs.Select(TASK_SHEET_INDEX);
    }

    private async Task ToggleChangeAction(int index)
    {
        var pack = index == _tabs.Tabs.Count - 1;
        // True for the packs tab as well when the event has a leaderboard: of four tabs, index 3
        // is both pack and leaderboard, so it shows the podium but no own row. Of two tabs, index
        // 1 is only pack and keeps the task header.
        var leaderboard = HasLeaderboard && index != TASK_SHEET_INDEX;
        _taskHeader.Active = !leaderboard;
        // Both are hidden before the wait, so that no standing from the previous tab stays up
        // while the ranking is fetched.
        _playerRank.Active = false;
        _topThree.Active = false;
        if (!leaderboard)
        {
            HideLoading();
            _retry.Active = false;
            await _sheets.LoadSheetByIndex(index, pack ? new LimitedTimePackSheetData(Data.Type, HideLoading) : Data);
            return;
        }
        await GetRanking();
        // Another tab may have been picked during the fetch; that tab's own call then draws the
        // window, and going on here would load the wrong sheet over it.
        if (IsDestroyed || _tabs.Selected != index)
            return;
        ShowStanding(withOwnRow: !pack);
        // Reached after a failed fetch too: ShowStanding then draws nothing, but the sheet is
        // loaded, so a later retry only has to reload it.
        await _sheets.LoadSheetByIndex(index, pack ? new LimitedTimePackSheetData(Data.Type, HideLoading) : Data);
    }

    /// <summary>Fetches the leaderboard unless a fetch has succeeded; a fetch under way is waited for, not repeated.</summary>
    private Task GetRanking()
    {
        if (Data.RankingData is not null || Data.EventServerBase is null)
            return Task.CompletedTask;
        if (_fetching is { IsCompleted: false })
            return _fetching;
        return _fetching = Fetch(Data.EventServerBase);
    }

    private async Task Fetch(EventLimitedTimeServer server)
    {
        _retry.Active = false;
        _loading.Active = true;
        await server.CheckJoinAndGetTopTank(
            (code, entries) =>
            {
                // Both values are set together or not at all, so a failure leaves the ranking
                // null, which is what the retry row and the next GetRanking go by.
                if (code == LogicCode.SUCCESS && entries is not null)
                    (_fetched, Data.RankingData) = (
                        entries,
                        LeaderboardRows.Rank(entries, Rounds.Balance, server.MaxInTable)
                    );
            },
            Data.EventRemoteConfig.RemainTimeInSecond()
        );
        if (IsDestroyed)
            return;
        // A failed fetch says so and offers to try again, rather than leaving the indicator turning.
        _loading.Active = false;
        _retry.Active = Data.RankingData is null;
        if (Data.RankingData is not null)
            AudioController.Play(TABLE_SOUND);
    }

    private void ShowStanding(bool withOwnRow)
    {
        // Comes before the ranking is read, as it may replace it; the podium, the rank and the own
        // row's points then all rest on the same balance.
        Rerank();
        if (Data.RankingData is not { } ranking)
            return;
        _topThree.Active = true;
        // With fewer than three rows in the table, only those there are get passed on.
        _topThree.ShowItems(ranking.Rows.Take(3), () => new LimitedTimePodiumElement(), (cell, row) => cell.Show(row));
        _playerRank.Active = withOwnRow;
        // The server can't be null here: a standing is drawn only for events with a leaderboard,
        // and the retry button is shown only by a fetch, which needs a server.
        var own = LeaderboardRows.OwnRow(Data.EventServerBase!.PlayerData, Rounds.Balance);
        _playerRank.Show(new(ranking.OwnRank, own));
    }

    /// <summary>Ranks the fetched table anew when the player's points have moved since; nothing is fetched.</summary>
    private void Rerank()
    {
        if (_fetched is null || Data.RankingData is not { } ranking || Data.EventServerBase is not { } server)
            return;
        var balance = Rounds.Balance;
        if (!LeaderboardRows.IsUpToDate(ranking, balance))
            Data.RankingData = LeaderboardRows.Rank(_fetched, balance, server.MaxInTable);
    }

    /// <summary>Keeps a table on show in step with points earned while the window stands open.</summary>
    private void RefreshStanding()
    {
        var index = _tabs.Selected;
        // On the task tab nothing of the standing is on show, and the next switch to another tab
        // reranks by itself.
        if (IsDestroyed || !HasLeaderboard || index == TASK_SHEET_INDEX || Data.RankingData is null)
            return;
        // The standing goes first because it may put a new ranking in Data; the cast then skips
        // the reload when another kind of sheet is open.
        ShowStanding(withOwnRow: index != _tabs.Tabs.Count - 1);
        (_sheets.ActiveSheet as LimitedTimeLeaderboardSheet)?.ReloadData();
    }

    private async Task RetryOnClick()
    {
        var index = _tabs.Selected;
        // The failed fetch has ended without a ranking, so this starts a new one; a second tap
        // while it runs waits for the same task.
        await GetRanking();
        if (IsDestroyed || Data.RankingData is null || _tabs.Selected != index)
            return;
        ShowStanding(withOwnRow: index != _tabs.Tabs.Count - 1);
        (_sheets.ActiveSheet as LimitedTimeLeaderboardSheet)?.ReloadData();
    }

    private void HideLoading() => _loading.Active = false;

    private void GoToOnClick() => Data.EventRemoteConfig.GoToFeature();

    private void InfoEventOnClick() =>
        ScreenNavigator.Open(
            ModalId.BIG_TEXT_INFO_MODAL,
            new BigTextModalData(Tr("event_detail"), Tr(Data.EventRemoteConfig.GetCurrentDetailsEventDescKeyLocalize()))
        );

    private void OnClickBack() => Close(true);
}

/// <summary>One of the first three places, standing above the tabs: medal, portrait, name and points.</summary>
public sealed class LimitedTimePodiumElement : Widget
{
    private readonly Image _medal = Kit.Icon(size: 70);
    private readonly Image _avatar = new();
    private readonly Label _name = Kit.Body(size: 30);
    private readonly Label _points = Kit.Body(size: 30).Colored(Theme.FaintInk);

    public LimitedTimePodiumElement()
    {
        // Names are chosen by players, so markup in them is shown as plain characters instead of
        // being applied.
        _name.IsRich = false;
        this.Grow()
            .With(
                Kit.Card(
                    Row(_medal, Stack(_avatar).Size(86).Padding(6).Background(Theme.Blue.Framed)).Gap(6),
                    _name,
                    _points
                )
            );
    }

    public void Show(RankedEntry row)
    {
        // Ranks count from 1 and medals from 0, so rank 1 takes Medals[0] and rank 3 takes
        // Medals[2]; a rank of 0 would fall outside the list.
        _medal.Sprite = Sprites.Get(LimitedEventRankingElement.Medals[row.Rank - 1]);
        _avatar.Sprite = SpriteAssetsLoader.GetPlayerIcon(row.Entry.Icon);
        _name.Text = row.Entry.Name ?? "";
        _points.Text = row.Entry.Point.ToLetter(true, 10_000);
    }
}
