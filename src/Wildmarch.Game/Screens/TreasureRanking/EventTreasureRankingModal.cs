/*
 * Drives a seasonal point track and its leaderboard in one window. The constructor and Build lay
 * out the widgets once, and Initialize closes the window at once when no season is running or else
 * calls SetUpReward, which redraws the track from TreasureTrack's state. A successful claim comes
 * back to SetUpReward, so the bar, the badge and the table follow the new state. For a joined
 * player each such redraw also starts GetAndShowRanking, which runs unawaited, so requests may
 * overlap and _fetchSerial decides whose answer counts.
 */
using Wildmarch.Screens.Events;
using Wildmarch.Screens.LimitedTime;

namespace Wildmarch.Screens.TreasureRanking;

/// <summary>
/// The treasure ranking: the season's theme and time left, the next step of the track with its bar and claim (one by
/// one, or all at once after asking), and, before the player has joined, the rules; once joined, the table of up to 50
/// players with the player's own row. A table that cannot be fetched says so and offers to try again. The rules are
/// <see cref="TreasureTrack"/>'s; the window only shows what it answers.
/// </summary>
[Template(ModalId.EVENT_TREASURE_RANKING_MODAL)]
public sealed class EventTreasureRankingModal : Modal<ModalData>
{
    public const float ROW_HEIGHT = 120;
    private const float FILL_SECONDS = 1;
    private const float PUNCH_SECONDS = 0.4f;
    private const string TABLE_SOUND = "sfx_contest_table";

    /// <summary>
    /// Indexed by TreasureTrack.Theme in the constructor, so a theme outside 0 to 2 throws before
    /// the window is built.
    /// </summary>
    private static readonly Palette[] ThemeBars = [Theme.Orange, Theme.Blue, Theme.Purple];

    private readonly TimeRemainElement _timeEvent = new();
    private readonly Image _iconEvent = Kit.Icon(size: 150);
    private readonly Label _claimedProgress = Kit.Text(size: Theme.SmallText);
    private readonly ProgressBar _slideProgress;
    private readonly ReturnResourcesObj _rewardNext = new(Theme.CellSize);
    private readonly Label _canClaim = Kit.Badge("", Theme.Green);
    private readonly Widget _lockBeforeJoin = Kit.Icon(Icons.Lock, 64);
    private readonly Label _ruleToJoin = Kit.Body().Wrapped();
    private readonly Label _playCampaignText = Kit.Body().Wrapped().Left();
    private readonly Label _autoPatrolText = Kit.Body().Wrapped().Left();
    private readonly Column _rulePointContainer;
    private readonly RecyclingList<RankedEntry, LimitedEventRankingElement> _scroller;
    private readonly LimitedEventRankingElement _playerElement;
    private readonly Column _rankingContainer;
    private readonly Widget _loadingObject = Kit.Hint("ranking_loading").Named("ranking_loading");
    private readonly Column _retry;
    private Widget _joinRule = null!;
    /// <summary>
    /// Set when the offer to claim everything is first made and not cleared again, so later clicks
    /// in this window claim one step at a time without asking.
    /// </summary>
    private bool _askQuickClaim;
    /// <summary>
    /// The number of the latest table request. A request keeps its own copy and gives up after the
    /// wait if the two differ.
    /// </summary>
    private int _fetchSerial;

    public EventTreasureRankingModal()
    {
        var pointIcon = SpriteAssetsLoader.GetResourceIcon(TreasureTrack.Season.GetCurrentICon());
        _slideProgress = Kit.Bar(ThemeBars[TreasureTrack.Theme]).Height(48);
        // The list makes its rows through this factory, and RowExtent must match the height given
        // to RankRow, hence the shared ROW_HEIGHT.
        _scroller = new(() => RankRow(pointIcon)) { Gap = 8, RowExtent = ROW_HEIGHT };
        _playerElement = RankRow(pointIcon).Hidden();
        _rulePointContainer = Kit.Card(
            Row(Kit.Icon(pointIcon, 90), _playCampaignText.Grow()).Gap(16),
            Row(Kit.Icon(Icons.Swords, 90), _autoPatrolText.Grow()).Gap(16)
        );
        _retry = Column(
                Kit.Text(Tr("ranking_failed")),
                Kit.NeutralButton("ranking_retry", () => GetAndShowRanking().Forget()).WithIcon(Icons.Refresh).Small()
            )
            .Gap(10)
            .Named("ranking_failed");
        // The loading hint and the retry block share the column with the table and start hidden;
        // GetAndShowRanking switches between them.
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
        _rewardNext.Named("treasure_next");
        _slideProgress.Caption.Text = "";
        var track = Kit.Sheet(
                Row(_claimedProgress.Left().Grow(), _timeEvent.InPill()).Gap(12),
                Row(
                        Stack(_rewardNext, _canClaim.Pin(Anchor.Bottom, 0, 26)),
                        _slideProgress.Grow(),
                        Kit.IconButton(Icons.Scroll, PreviewRewardOnClick).Named("treasure_track")
                    )
                    .Gap(20)
            )
            .Gap(14);
        _joinRule = Kit.Card(Row(_lockBeforeJoin, _ruleToJoin.Grow()).Gap(16)).Named("treasure_join_rule");
        return Kit.Page(
                TreasureTrack.Season.GetCurrentTitleKeyLocalize(),
                _iconEvent.Centered(),
                track,
                _joinRule,
                _rulePointContainer,
                _rankingContainer.Grow()
            )
            .OnClose(() => Close(true))
            .WithBackdrop($"events/treasure_backdrop_{TreasureTrack.Theme}");
    }

    protected override void Initialize(ModalData data)
    {
        // Server time is checked first, so the season is not asked about its dates without a
        // clock. Leaving here also skips SetUpReward and its table request.
        if (!TimeManager.HasServerTime || !TreasureTrack.Season.IsInTime())
        {
            Close(playAnimation: false);
            return;
        }
        _iconEvent.Sprite = SpriteAssetsLoader.GetResourceIcon(TreasureTrack.Season.GetCurrentICon());
        _canClaim.Text = Tr("treasure_can_claim");
        SetUpReward(onScreen: false);
    }

    /// <summary>Redraws all but the table's rows, and asks for the table once the player has joined.</summary>
    private void SetUpReward(bool onScreen)
    {
        var season = TreasureTrack.Season;
        var joined = TreasureTrack.HasJoined;
        _claimedProgress.Text = Tr(
            "claimed_format",
            TreasureTrack.LevelClaimed,
            TreasureTrack.Table.DataRewards.Length
        );
        _rankingContainer.Active = joined;
        _rulePointContainer.Active = !joined;
        _joinRule.Active = !joined;
        _claimedProgress.Active = joined;
        _ruleToJoin.Text = Tr(season.GetCurrentRuleJoinKeyLocalize());
        _playCampaignText.Text = Tr(season.GetCurrentPlayCampaignKeyLocalize());
        _autoPatrolText.Text = Tr(season.GetCurrentAutoPatrolKeyLocalize());
        // The window closes by itself when the countdown runs out.
        _timeEvent.SetTimeRemain(season.EndTimeToSecond(), TimeFormatType.Ddhhmmss, () => Close(true));
        // Not awaited: the track below is drawn at once while the table loads. After a claim this
        // fetches the table again.
        if (joined)
            GetAndShowRanking().Forget();

        var next = TreasureTrack.NextStep;
        // Runs even when the track is done, so NextStep must still give a step with at least one
        // reward then. Only the first reward is shown.
        _rewardNext.Init(next.Rewards[0], OnClickRewardNext);
        _rewardNext.SetActiveGlowVfx(false);
        // ShowClaimable only ever turns the badge and the glow on, so both are put out here first.
        _canClaim.Active = false;
        var done = TreasureTrack.IsDone;
        _rewardNext.SetStatusResource(done);
        var (within, span) = TreasureTrack.Progress();
        // The cast keeps the fraction: 30 of 120 gives 0.25 where whole numbers would give 0. A
        // span of zero or less counts as full, which avoids the division and leaves the step
        // claimable.
        var fill =
            done ? 1
            : span <= 0 ? 1
            : (float)within / span;
        _slideProgress.Caption.Text = done ? Tr("completed") : $"{within}/{span}";
        // A finished track also has a full bar but nothing left to claim, so it is ruled out here.
        // Points may exceed the span: 150 of 120 gives 1.25, which counts as reached and is then
        // drawn as 1.
        var reached = !done && fill >= 1;
        fill = Math.Clamp(fill, 0, 1);
        // On opening, or with the track done, the bar is set without animation. After a claim it
        // fills from zero towards the next step.
        if (!onScreen || done)
        {
            _slideProgress.Set(fill, _slideProgress.Caption.Text);
            ShowClaimable(reached, punch: false);
            return;
        }
        _slideProgress.Set(0, _slideProgress.Caption.Text);
        _slideProgress
            .FillTo(fill, FILL_SECONDS)
            .SetEase(Ease.InQuart)
            .OnComplete(() => ShowClaimable(reached, punch: true));
    }

    private void ShowClaimable(bool reached, bool punch)
    {
        if (!reached)
            return;
        _rewardNext.SetActiveGlowVfx(true);
        _canClaim.Active = true;
        if (!punch)
            return;
        // Back to full size first, in case an earlier punch was still under way.
        _rewardNext.Scale = Vector2.One;
        _rewardNext.PunchScale(new Vector2(0.12f), 2 * PUNCH_SECONDS);
    }

    /// <summary>
    /// Tells whether the click was used up by a claim or by the question. False means nothing can
    /// be claimed, and PreviewRewardOnClick then opens the list of rewards instead.
    /// </summary>
    private bool OnClickRewardNext()
    {
        if (!TreasureTrack.CanClaim)
            return false;
        if (!TreasureTrack.OffersQuickClaim || _askQuickClaim)
        {
            ClaimNextReward();
            return true;
        }
        _askQuickClaim = true;
        // Both answers claim: confirming takes all that is due, cancelling takes just the next
        // step. A tap on the backdrop doesn't close the question, so it can't be passed over that
        // way.
        ToastManager
            .Instance.ShowPopupNotification(
                Tr("treasure_quick_claim"),
                firstOption: OptionPopupNotification.Of(LocalizeKeys.CONFIRM, ClaimAllRewardCanClaim),
                secondOption: OptionPopupNotification.Of(LocalizeKeys.CANCEL, ClaimNextReward),
                canCloseAsClickOnBackdrop: false
            )
            .Forget();
        return true;
    }

    private void ClaimNextReward()
    {
        var rewards = TreasureTrack.ClaimNext();
        // Nothing was claimed, so there is no sound, toast or redraw.
        if (rewards.Length == 0)
            return;
        AudioController.Play(AudioConstants.UI_CLAIM);
        ToastManager.Instance.ShowToastWithVisualResource(rewards, _rewardNext.CanvasCenter, 0.2f);
        SetUpReward(onScreen: true);
    }

    private void ClaimAllRewardCanClaim()
    {
        var rewards = TreasureTrack.ClaimAll();
        if (rewards.Count == 0)
            return;
        ToastManager.Instance.ShowPopupRewardCommon(
            [.. rewards],
            () =>
            {
                // The rewards are already claimed by now. If the window has gone in the meantime,
                // only the toast and the redraw are skipped, since both need its widgets.
                if (IsDestroyed)
                    return;
                ToastManager.Instance.ShowToastWithVisualResource(rewards, _rewardNext.CanvasCenter, 0.2f);
                SetUpReward(onScreen: true);
            }
        );
    }

    private void PreviewRewardOnClick()
    {
        // The track button claims first when something is due, and opens the preview only
        // otherwise.
        if (OnClickRewardNext())
            return;
        ScreenNavigator.Open(
            ModalId.PREVIEW_PROGRESS_REWARDS,
            new ProgressRewardsModalData(
                TreasureTrack.Table.DataRewards,
                TreasureTrack.Points,
                TreasureTrack.LevelClaimed,
                TreasureTrack.Season.EndTimeToSecond(),
                isStamina: true
            )
        );
    }

    /// <summary>
    /// Asks for the table and shows it. Each answer rebuilds the rows from scratch, and only the latest request's
    /// answer is shown; a failed one offers to try again.
    /// </summary>
    private async Task GetAndShowRanking()
    {
        // If a claim starts request 2 while request 1 is still out, answer 1 finds 1 against 2 and
        // is dropped below.
        var serial = ++_fetchSerial;
        _scroller.Active = false;
        _playerElement.Active = false;
        _retry.Active = false;
        _loadingObject.Active = true;
        var server = TreasureTrack.Server;
        // Stays null on any code but SUCCESS or when no entries come, and that is what brings up
        // the retry block.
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
        // A newer request has already set the hint and the table for itself, so an outdated answer
        // must leave them untouched.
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
        // The player's own row is filled apart from the list, with the rank worked out by
        // LeaderboardRows.Rank and the data held by the server object.
        _playerElement.Show(new(standings.OwnRank, server.PlayerData));
    }
}
