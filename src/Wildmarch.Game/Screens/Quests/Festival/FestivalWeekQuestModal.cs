/*
 * Runs the festival window, where _day and _tab decide what is drawn. Initialize sets the day, the
 * subscriptions and the day buttons, then selects the first tab. Switching tabs and claiming go
 * through RefreshView, which refills both lists, keeps their scroll offsets and replays the
 * entrance; choosing a day or a calendar reset only calls InitElements and ShowDays. Claims are
 * made through FestivalWeek and paid packs through IAPManager, and the cells are redrawn from the
 * resulting state.
 */
namespace Wildmarch.Screens.Quests;

/// <summary>
/// The festival week: a day a tab of its own, each with its quests and its packs, and one track of chests that the
/// festival's points fill over the whole week.
/// </summary>
[Template(ModalId.FestivalWeekQuestModal)]
public sealed class FestivalWeekQuestModal : Modal<ModalData>
{
    private const float FLY_SPREAD = 0.075f;

    private readonly TimeRemainElement _time = new();
    private readonly QuestTrackPanel _track = new(
        QuestMilestones.Festival,
        "festival_week_track",
        "claim_festival",
        chests: true
    );
    private readonly Row _days = Row().Gap(10);
    private readonly Label _nextDay = Kit.Text(size: Theme.SmallText);
    private readonly TimeRemainElement _nextDayTime = new(Theme.Outlined with { Size = Theme.SmallText });
    private Row _nextDayLine = null!;
    private readonly Column _quests = Column().Gap(14);
    private readonly Column _packs = Column().Gap(14);
    private readonly ScrollView _questScroll;
    private readonly ScrollView _packScroll;

    // A clipped layer over the lists, where a claimed quest's or pack's stand-in moves without spilling over the page.
    private readonly Widget _claimLayer = Stack().Clip().PassThrough();
    private readonly PolishingGroup _entrance = PolishingGroup.ForCells();
    /// <summary>
    /// Holds the row order of the quests on show, so it is reset whenever another day is chosen or
    /// the calendar turns, but not after a claim.
    /// </summary>
    private readonly StandingOrder _order = new();
    private List<FestivalDayButton> _dayButtons = [];
    private TabBar _tabs = null!;
    /// <summary>
    /// Counted from 0, while the texts show it plus one.
    /// </summary>
    private int _day;
    private int _tab;

    public FestivalWeekQuestModal()
    {
        _questScroll = Scroll(_quests);
        _packScroll = Scroll(_packs);
    }

    protected override Widget Build()
    {
        var page = Kit.Page(
                "festival_week_title",
                Row(Kit.Text(Tr("festival_week_ends")), _time.InPill()).Gap(12),
                _track,
                ScrollSideways(_days),
                _nextDayLine = Row(_nextDay, _nextDayTime).Gap(8).Named("festival_next_day"),
                _tabs = Kit.Tabs(OnClickSwitchButton, "festival_tab_quests", "festival_tab_packs"),
                Stack(_questScroll.Fill(), _packScroll.Fill(), _claimLayer.Fill()).Grow()
            )
            .OnClose(OnClickClose);
        page.WithInfo(InfoEventOnClick);
        page.With(_entrance);
        return page;
    }

    protected override void Initialize(ModalData data)
    {
        // Leaves before anything is subscribed or timed when the festival is not running.
        if (!FeatureUnlockChecker.IsFestivalWeekActive())
        {
            Close(playAnimation: false);
            return;
        }
        _day = FestivalWeek.CurrentDay;
        _order.Reset();
        // A reset can open days and change quests, so the lists and locks are redrawn; the day the
        // player is looking at stays chosen.
        Subscribe<GameStateChangedMessage>(message =>
        {
            if (message.GameStateEventType is not (GameStateEventType.NewDayReset or GameStateEventType.NewWeekReset))
                return;
            _order.Reset();
            InitElements();
            ShowDays();
        });
        // The track moves on this message rather than in the claim handlers, so festival points
        // from any source that publishes it are shown.
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == ResourceType.QuestPointFestival)
                _track.ShowPoints(isFirstTime: false, DestroyToken).Forget();
        });
        // The timer takes an end moment, not a duration: at second 1000 with 600 left it is given
        // 1600.
        _time.SetTimeRemain(
            TimeManager.NowInSeconds + DataManager.Local.GetFestivalRemainingTime(),
            onFinishTimeRemain: () => Close(playAnimation: false)
        );
        _dayButtons =
        [
            .. Enumerable
                .Range(0, FestivalWeek.NumberOfDays)
                .Select(day => new FestivalDayButton(day, OnClickDayButton)),
        ];
        _days.SetChildren(_dayButtons);
        _track.ShowPoints(isFirstTime: true, DestroyToken).Forget();
        // Comes last because the tab callback fills the lists and draws the day buttons, which
        // need _day and _dayButtons set.
        _tabs.Select(0);
    }

    private void OnClickSwitchButton(int tab)
    {
        // The tab and the visible list are set before the refresh, since ShowDays picks its red
        // dots by _tab and the entrance picks its cells by which list is active.
        _tab = tab;
        _questScroll.Active = tab == 0;
        _packScroll.Active = tab == 1;
        RefreshView();
    }

    private void OnClickDayButton(int day)
    {
        // Tapping the day already on show is ignored too, so it does not reset the row order.
        if (day < 0 || FestivalWeek.IsLocked(day) || day == _day)
            return;
        _day = day;
        _order.Reset();
        InitElements();
        ShowDays();
    }

    private void RefreshView()
    {
        // Saved around the refill so that a claim far down the list leaves the player where they
        // were.
        var (questOffset, packOffset) = (_questScroll.ScrollOffset, _packScroll.ScrollOffset);
        InitElements();
        (_questScroll.ScrollOffset, _packScroll.ScrollOffset) = (questOffset, packOffset);
        ShowDays();
        PlayAnimationPolish();
    }

    /// <summary>The cells of the list on show come in one after another.</summary>
    private void PlayAnimationPolish() =>
        _entrance.OnEnableManual(
            _questScroll.Active ? _quests.Children.OfType<Widget>() : _packs.Children.OfType<Widget>()
        );

    /// <summary>
    /// Fills both lists whichever tab is open, always for _day.
    /// </summary>
    private void InitElements()
    {
        // The last entrance puts its cells back as they were when it began, so it has to rest before they show other
        // quests: otherwise a claimed quest's dimming was undone by the entrance that its claim played.
        _entrance.ResetOriginByType();
        // A day's quests keep their places while it is shown: a claim ticks its row where it stands.
        _quests.ShowItems(
            _order.Arrange(FestivalWeek.Quests(_day), pair => pair.Quest.UId),
            () => new FestivalQuestElement(OnClickClaimQuest, OnClickGo),
            (cell, pair) => cell.SetData(_day, pair.Quest, pair.Row)
        );
        _packs.ShowItems(
            FestivalWeek.Packs(_day),
            () => new FestivalPackElement(OnClickBuyPack),
            (cell, pack) => cell.SetData(pack)
        );
    }

    private void ShowDays()
    {
        // The dots follow the open tab: quests to claim on the first, free packs on the second.
        foreach (var button in _dayButtons)
            button.Show(
                FestivalWeek.IsLocked(button.Day),
                button.Day == _day,
                _tab == 0 ? FestivalWeek.HasQuestToClaim(button.Day) : FestivalWeek.HasFreePack(button.Day)
            );
        ShowNextDay();
    }

    /// <summary>When the next locked day opens, so that its padlock says how long it holds; nothing once all are open.</summary>
    private void ShowNextDay()
    {
        // On day index 2, next is 3 and the text names day 4. On the last day next equals
        // NumberOfDays and the line hides, but OpensAt has been called with it by then, so it must
        // accept an index one past the end.
        var next = FestivalWeek.CurrentDay + 1;
        var opens = FestivalWeek.OpensAt(next);
        _nextDayLine.Active = next < FestivalWeek.NumberOfDays && opens > TimeManager.NowInSeconds;
        if (!_nextDayLine.Active)
            return;
        _nextDay.Text = Tr("festival_day_opens", next + 1);
        _nextDayTime.SetTimeRemain(opens);
    }

    private void OnClickClaimQuest(UserQuestData quest, FestivalQuestElement cell)
    {
        // An empty result means nothing was granted, so there is no sound, animation or redraw.
        var granted = FestivalWeek.ClaimQuest(_day, quest.UId);
        if (granted.Length == 0)
            return;
        AudioController.Play(AudioConstants.UI_CLAIM);
        cell.PlayClaimVFX(_claimLayer);
        ToastManager.Instance.ShowToastWithVisualResource(granted, cell.CanvasCenter, FLY_SPREAD, _track.PointTarget);
        RefreshView();
    }

    private void OnClickBuyPack(FestivalPackIapData pack, FestivalPackElement cell)
    {
        if (pack.IsAds)
        {
            // A refused free claim skips the sound and animation but still refreshes, so the cell
            // shows the pack's present state.
            if (FestivalWeek.ClaimFree(pack).Length > 0)
            {
                AudioController.Play(AudioConstants.UI_CLAIM);
                cell.PlayClaimVFX(pack, _claimLayer);
            }
            RefreshView();
            return;
        }
        // The answer comes through a callback, by which time the cell may show another pack, so
        // the animation uses the captured pack. Any status but success shows the message and
        // leaves the lists alone.
        IAPManager.Instance.BuyProduct(
            pack.AndroidId,
            (status, message, _) =>
            {
                if (status != IAPOperationStatus.Success)
                {
                    ToastManager.Instance.Show(message);
                    return;
                }
                cell.PlayClaimVFX(pack, _claimLayer);
                RefreshView();
            }
        );
    }

    private void OnClickGo(QuestConfigItem row)
    {
        QuestRoutes.GoToQuest(row);
        OnClickClose();
    }

    private static void InfoEventOnClick() =>
        BigTextInfoCommonModal.Show("festival_week_title", "festival_week_instruction");

    private void OnClickClose() => Close(true);
}
