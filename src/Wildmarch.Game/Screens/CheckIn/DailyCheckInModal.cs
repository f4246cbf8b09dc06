namespace Wildmarch.Screens.CheckIn;

/// <summary>
/// The check-in row. Without the server's time it closes at once, having changed nothing. A claim's rewards cover the
/// window, its close button still in sight beneath them, so a click there puts both away.
/// </summary>
[Template(ModalId.DAILY_CHECKIN_MODAL)]
public sealed class DailyCheckInModal : Modal<ModalData>
{
    private const int COLUMNS = 3;

    private readonly Label _descriptionText = Kit.Paragraph();
    private readonly TimeRemainElement _nextDay = new();
    private readonly Label _nextDayText = Kit.Body(Tr("daily_checkin_next_in"));
    private readonly Label _todayWaiting = Kit.Body(Tr("daily_checkin_today_waiting"));
    private Widget _nextDayPill = null!;
    private WindowFrame _frame = null!;
    private bool _isRewardShowing;
    private bool _wasLastPressOnClose;
    private readonly List<DailyCheckInItem> _dailyCheckInItems = [];
    private Widget _days = null!;
    private int _setWeek;

    protected override Widget Build()
    {
        var count = DataManager.Config.GetTotalDayOfDailyCheckIn();
        for (var day = 1; day <= count; day++)
        {
            var item = new DailyCheckInItem(isWide: day == count);
            item.Claimed += OnClaimed;
            _dailyCheckInItems.Add(item);
        }
        _days = Column(
                Grid(COLUMNS, _dailyCheckInItems.Take(count - 1)).Gap(16),
                _dailyCheckInItems.Count > 0 ? _dailyCheckInItems[^1] : null
            )
            .Gap(16);
        return _frame = Kit.Window(
            "daily_checkin_title",
            _descriptionText,
            _days,
            Stack(Row(_nextDayText, _nextDayPill = _nextDay.InPill()).Gap(12).Centered(), _todayWaiting)
        );
    }

    protected override void Initialize(ModalData data)
    {
        if (!TimeManager.HasServerTime)
        {
            Close(playAnimation: false);
            return;
        }
        _setWeek = CheckInCycle.Begin();
        DataManager.Transitioned.DidShownDailyCheckIn = true;
        _descriptionText.Text = Tr("daily_checkin_desc", CheckInCycle.RowLength);
        var now = TimeManager.NowInSeconds;
        _nextDay.SetTimeRemain(now - now % 86400 + 86400, TimeFormatType.AutoDetect, OnFinishTimeRemain);
        Subscribe<UpdateDailyCheckInMessage>(_ => InitDailyCheckInItems());
        // A day renewed while the window stands, as a claim made before the clock's own check renews it, redraws it.
        this.OnGameState(InitDailyCheckInItems, GameStateEventType.NewDayReset);
        InitDailyCheckInItems();
    }

    private void InitDailyCheckInItems()
    {
        if (!TimeManager.HasServerTime)
        {
            Close(playAnimation: false);
            return;
        }
        _setWeek = CheckInCycle.AdvanceRowIfComplete();
        for (var day = 1; day <= _dailyCheckInItems.Count; day++)
            _dailyCheckInItems[day - 1].Initialize(day, _setWeek);
        // The time to the next gift means nothing while today's still waits to be taken.
        var isTodayWaiting = DataManager.Local.CanShowDailyCheckModal();
        _todayWaiting.Active = isTodayWaiting;
        _nextDayText.Active = _nextDayPill.Active = !isTodayWaiting;
    }

    private void OnClaimed(List<ResourceData> granted)
    {
        (_isRewardShowing, _wasLastPressOnClose) = (true, false);
        // The toasts wait for the rewards to close, or they would lie over them and their hint.
        ToastManager.Instance.ShowPopupRewardCommon(granted, () => OnRewardsClosed(granted));
    }

    /// <summary>What last asked the rewards to go, a press on the close button or anything else, also Escape.</summary>
    protected override void OnUpdate()
    {
        if (!_isRewardShowing)
            return;
        if (Input.PointerPressed)
            _wasLastPressOnClose = _frame.CloseButton.CanvasRect.Contains(Input.PointerPosition);
        else if (Input.KeyPressed(Key.Escape))
            _wasLastPressOnClose = false;
    }

    private void OnRewardsClosed(List<ResourceData> granted)
    {
        _isRewardShowing = false;
        foreach (var reward in granted)
            ToastManager.Instance.Show(reward);
        if (_wasLastPressOnClose && _frame.CloseButton.ActiveInTree)
            Close();
    }

    private void OnFinishTimeRemain() => Close();
}
