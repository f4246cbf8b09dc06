namespace Wildmarch.Screens.Events;

/// <summary>
/// The tasks of a limited-time event's current round: those still to claim first, then the claimed ones, each in
/// table order, with the round's points towards each. A claim goes through <see cref="LimitedTimeRounds"/>. While the
/// sheet is open its rows stay where they stood, a claimed task ticked in its place, so that the next task's Go never
/// comes under the hand that claimed; a new round lists its tasks in order again.
/// </summary>
public sealed class LimitedTimeTaskSheet : Sheet<EventTypeOneModalData>
{
    private readonly Column _containerTask = Column().Gap(14);
    private readonly List<LimitedTimeTaskElement> _currentElements = [];
    private readonly PolishingGroup _polishingGroup = PolishingGroup.ForCells();
    private readonly StandingOrder _order = new();
    private int _roundListed;

    protected override Widget Build() => Scroll(_containerTask.Padding(0, 6)).Fill().With(_polishingGroup);

    protected override void Initialize(EventTypeOneModalData data)
    {
        ReloadUI();
        OnDataUpdated(ReloadUI, DataUpdatedType.PlayerEventLimitedTime);
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == ResourceType.EventLimitedTimePoint)
                ReloadUI();
        });
    }

    protected override void OnShown()
    {
        _polishingGroup.OnEnableManual(_currentElements);
        Data?.CallBackOnSheetEnter?.Invoke();
    }

    public void ReloadUI()
    {
        if (Data?.Rounds is not { } rounds || IsDestroyed)
            return;
        var format = rounds.Table?.TaskFormat ?? "";
        var points = rounds.CurrentPoint;
        if (rounds.RoundShown != _roundListed)
        {
            _order.Reset();
            _roundListed = rounds.RoundShown;
        }
        var listing = _order.Arrange(rounds.Listing(), task => task.PointRequired);
        while (_currentElements.Count < listing.Count)
            _currentElements.Add(_containerTask.Add(new LimitedTimeTaskElement(ClaimOnClick, GoOnClick)));
        for (var n = 0; n < listing.Count; n++)
            _currentElements[n].Init(format, listing[n], points);
    }

    // A task short of its points goes where the event's points are earned, as the window's own go-to does.
    private void GoOnClick() => Data?.EventRemoteConfig.GoToFeature();

    private void ClaimOnClick(LimitedEventTypeOneTaskData task)
    {
        if (Data?.Rounds is not { } rounds)
            return;
        var rewards = rounds.ClaimTask(task);
        if (rewards.Length == 0)
        {
            ShowToast(Tr("limited_task_not_ready"));
            return;
        }
        AudioController.Play(AudioConstants.UI_CLAIM);
        LimitedTimeLook.TellClaimed(rewards);
        ReloadUI();
    }
}

/// <summary>
/// A round's task: the points it asks, the round's points towards them, its rewards, and the button that every quest
/// cell ends with: go while the points fall short, claim once they are reached, and a tick once claimed.
/// </summary>
public sealed class LimitedTimeTaskElement : Widget
{
    private readonly Label _taskDesc = Kit.Body().Left();
    private readonly ProgressBar _taskProgress = Kit.Bar();
    private readonly ResourceContainer _resourceContainer = ResourceContainer.Strip(Theme.SmallCellSize);
    private readonly KitButton _taskButtonClaim;
    private readonly RedDot _dot = Kit.RedDot();
    private readonly Widget _taskClaimedObj = Kit.Icon(Icons.Check, 72).Hidden();
    private LimitedEventTypeOneTaskData? _data;
    private bool _canClaim;

    public LimitedTimeTaskElement(Action<LimitedEventTypeOneTaskData> claim, Action go)
    {
        _taskButtonClaim = Kit.ConfirmButton("claim")
            .Small()
            .OnPurchase(() =>
            {
                if (_data is not { } task)
                    return;
                if (_canClaim)
                    claim(task);
                else
                    go();
            });
        _taskButtonClaim.Add(_dot);
        Add(
            Kit.ListRow(
                null,
                Column(_taskDesc, _taskProgress.Height(40), _resourceContainer.Height(Theme.SmallCellSize)).Gap(10),
                Stack(_taskButtonClaim, _taskClaimedObj.Centered()).Width(200)
            )
        );
    }

    public void Init(string taskFormatKey, LimitedTimeTask task, long currentPoint)
    {
        _data = task.Data;
        var required = task.PointRequired;
        Name = $"task_{required}";
        _taskDesc.Text = Tr(taskFormatKey, required);
        _taskProgress.Set(
            Math.Clamp((float)currentPoint / Math.Max(1, required), 0, 1),
            $"{Math.Min(currentPoint, required)}/{required}"
        );
        _resourceContainer.Init(task.Data.Rewards);
        _resourceContainer.SetClaimed(task.IsClaimed);
        _taskButtonClaim.Active = !task.IsClaimed;
        _canClaim = task.CanClaim;
        (_taskButtonClaim.Text, _taskButtonClaim.Palette) = _canClaim
            ? (Tr("claim"), Theme.Green)
            : (Tr("go"), Theme.Blue);
        _taskButtonClaim.Name = _canClaim ? "claim_task" : "go_task";
        _taskButtonClaim.ButtonType = _canClaim ? ButtonType.Confirm : ButtonType.Other;
        _dot.Active = task.CanClaim;
        _taskClaimedObj.Active = task.IsClaimed;
        Opacity = task.IsClaimed ? 0.6f : 1;
    }
}
