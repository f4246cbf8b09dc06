namespace Wildmarch.Screens.Quests;

/// <summary>
/// The day's quests, claimed for points that fill a daily and a weekly track of chests. The window is as tall as a
/// window may be, and the tracks' chests small, so that three quests show whole in the list below them.
/// </summary>
[Template(ModalId.QUEST_MODAL)]
public sealed class QuestModal : Modal<ModalData>
{
    private const float FLY_SPREAD = 0.075f;

    private readonly TimeRemainElement _reset = new();
    private readonly QuestTrackPanel _daily = new(QuestMilestones.Daily, "quest_daily_track", "claim_daily");
    private readonly QuestTrackPanel _weekly = new(QuestMilestones.Weekly, "quest_weekly_track", "claim_weekly");
    private readonly Column _list = Column().Gap(14);
    private readonly PolishingGroup _entrance = PolishingGroup.ForCells();
    private readonly StandingOrder _order = new();
    private ScrollView _scroll = null!;

    // A clipped layer over the list, where a claimed quest's stand-in grows without spilling over the window's frame.
    private readonly Widget _claimLayer = Stack().Clip().PassThrough();

    // The list stops short of the frame, so that a row cut by scrolling is not cut by the frame too.
    private const float LIST_CLEARANCE = 24;

    protected override Widget Build() =>
        Kit.Window(
                "quest_title",
                OnClickClose,
                Row(Kit.Body(Tr("quest_reset_in")), _reset.InPill()).Gap(12),
                _daily,
                _weekly,
                Stack(_scroll = Scroll(_list), _claimLayer).Grow().Margin(0, 0, 0, LIST_CLEARANCE)
            )
            .Tall(Theme.WindowMaxHeight)
            .With(_entrance);

    protected override void Initialize(ModalData data)
    {
        Subscribe<GameStateChangedMessage>(OnNewDayResetStateChanged);
        Subscribe<ResourceUpdatedMessage>(OnResourceUpdated);
        var now = TimeManager.NowInSeconds;
        _reset.SetTimeRemain(now - now % Constant.TIME_OF_A_DAY_IN_SECONDS + Constant.TIME_OF_A_DAY_IN_SECONDS);
        _order.Reset();
        InitElement();
        _daily.ShowPoints(isFirstTime: true, DestroyToken).Forget();
        _weekly.ShowPoints(isFirstTime: true, DestroyToken).Forget();
        // The quests come in one after another as the window comes in, hidden from its first frame.
        _entrance.OnEnableManual(_list.Children.OfType<QuestElement>());
    }

    /// <summary>Rows keep their places while the window is open: a claim ticks its row where it stands.</summary>
    private void InitElement() =>
        _list.ShowItems(
            _order.Arrange(DailyQuestBoard.Listed(), pair => pair.Quest.UId),
            () => new QuestElement(OnClickClaimQuest, OnClickGo, OnClickReroll),
            (cell, pair) => cell.SetData(pair.Quest, pair.Row)
        );

    private void RefreshView()
    {
        var offset = _scroll.ScrollOffset;
        InitElement();
        _scroll.ScrollOffset = offset;
    }

    private void OnClickClaimQuest(UserQuestData quest, QuestConfigItem row, QuestElement cell)
    {
        var points = DailyQuestBoard.Claim(quest.UId);
        if (points == 0)
            return;
        AudioController.Play(AudioConstants.UI_CLAIM);
        cell.PlayClaimVFX(_claimLayer);
        var from = cell.RewardText.CanvasCenter;
        var toasts = ToastManager.Instance;
        toasts.ShowToastWithVisualResource(
            new ResourceData(ResourceType.QuestPointDaily, 0, points),
            from,
            FLY_SPREAD,
            _daily.PointTarget
        );
        toasts.ShowToastWithVisualResource(
            new ResourceData(ResourceType.QuestPointWeekly, 0, points),
            from,
            FLY_SPREAD,
            _weekly.PointTarget
        );
        RefreshView();
    }

    /// <summary>A video swaps a quest in progress for another; the video is the only price, and there is no limit.</summary>
    private void OnClickReroll(UserQuestData quest) =>
        AdsHelper.ShowAdsWithInPopup(
            "quest_reroll",
            EarnSource.Quest,
            null,
            () =>
            {
                if (DailyQuestBoard.Reroll(quest.UId) < 0)
                    return;
                ToastManager.ShowKey("reroll_quest_completed");
                RefreshView();
            }
        );

    private void OnClickGo(QuestConfigItem row)
    {
        QuestRoutes.GoToQuest(row);
        OnClickClose();
    }

    private void OnClickClose() => Close(true);

    private void OnNewDayResetStateChanged(GameStateChangedMessage message)
    {
        if (message.GameStateEventType is not (GameStateEventType.NewDayReset or GameStateEventType.NewWeekReset))
            return;
        _order.Reset();
        InitElement();
    }

    private void OnResourceUpdated(ResourceUpdatedMessage message)
    {
        if (message.ResourceType == ResourceType.QuestPointDaily)
            _daily.ShowPoints(isFirstTime: false, DestroyToken).Forget();
        else if (message.ResourceType == ResourceType.QuestPointWeekly)
            _weekly.ShowPoints(isFirstTime: false, DestroyToken).Forget();
    }
}
