namespace Wildmarch.Screens.Events;

/// <summary>The tabs of the dice event's sheet, in their order.</summary>
public enum ButtonDiceEventType
{
    Quest = 0,
    Reward = 1,
    Pack = 2,
}

public sealed class SheetDiceEventModalData(ButtonDiceEventType tab, Action? onClosedCallbackAction = null)
    : ModalData(onClosedCallbackAction)
{
    public ButtonDiceEventType Tab { get; } = tab;
}

/// <summary>
/// The dice event's sheet: its quests, its lap checkpoints and its packs, one tab each. Each list is built the first
/// time its tab is shown and keeps its place when it is redrawn; a checkpoint is claimed from its row. The sheet is as
/// tall as its tab's rows up to a tall window, past which they scroll, with its top where a tall window's stands.
/// </summary>
[Template(ModalId.SheetDiceEventModal)]
public sealed class SheetDiceEventModal : Modal<SheetDiceEventModalData>
{
    private static readonly string[] Titles = ["quest", "rewards", "package"];

    private readonly Widget _holder = Stack().Grow();
    private readonly SeasonClock _clock = new();
    private readonly Column _rewardCells = Column().Gap(14);
    private readonly ScrollView _rewardScroll;
    private readonly Widget?[] _panels = new Widget?[3];
    private WindowFrame _window = null!;
    private TabBar _tabs = null!;
    private EventQuestList? _quests;
    private float _tallest;

    public SheetDiceEventModal() => _rewardScroll = Scroll(_rewardCells);

    public ButtonDiceEventType CurrentTab { get; private set; }

    protected override Widget Build()
    {
        _tabs = Kit.Tabs(
            index => OnClickSwitchButton((ButtonDiceEventType)index),
            "dice_tab_quests",
            "dice_tab_rewards",
            "dice_tab_packs"
        );
        _window = Kit.Window("quest", _tabs, _clock, _holder).OnClose(OnClickClose).WithInfo(OnClickInfoEvent).Tall();
        _tallest = _window.Height ?? 0;
        return _window;
    }

    protected override void Initialize(SheetDiceEventModalData data)
    {
        if (!FeatureUnlockChecker.IsDiceEventActive())
        {
            Close(playAnimation: false);
            return;
        }
        OnDataUpdated(
            () =>
            {
                if (CurrentTab == ButtonDiceEventType.Reward)
                    RefreshViewReward();
            },
            DataUpdatedType.DiceEventCheckPoint
        );
        // A pack priced in gems shows whether it can be paid.
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (
                message.ResourceType == ResourceType.Gem
                && _panels[(int)ButtonDiceEventType.Pack] is EventPackList packs
            )
                if (CurrentTab == ButtonDiceEventType.Pack)
                    packs.Refresh();
        });
        _clock.Show(EventQuestBoards.Dice.Season().EndTimeToSecond());
        CurrentTab = data.Tab;
        _tabs.Select((int)data.Tab);
    }

    private void OnClickSwitchButton(ButtonDiceEventType tab)
    {
        CurrentTab = tab;
        _window.Title.Text = Tr(Titles[(int)tab]);
        var panel = _panels[(int)tab] ??= tab switch
        {
            ButtonDiceEventType.Quest => QuestTab(),
            ButtonDiceEventType.Reward => _rewardScroll.Named("dice_check_points"),
            _ => new EventPackList(EventPackShops.Dice).Named("dice_packs"),
        };
        _holder.SetChildren([panel]);
        switch (tab)
        {
            case ButtonDiceEventType.Quest:
                _quests?.Refresh();
                break;
            case ButtonDiceEventType.Reward:
                RefreshViewReward();
                break;
            default:
                ((EventPackList)panel).Refresh();
                break;
        }
        TabbedWindow.FitTab(_window, _tallest);
    }

    // Under the dice in hand, as the mine's and the bingo's quests stand under theirs. A claim can bring the next
    // quest of a chain, or none.
    private Column QuestTab()
    {
        var list = _quests = new EventQuestList(EventQuestBoards.Dice).Named("dice_quests");
        list.Refreshed += () =>
        {
            if (CurrentTab == ButtonDiceEventType.Quest)
                TabbedWindow.FitTab(_window, _tallest);
        };
        return Column(EventBalance.Counter(DiceBoard.Price.ResourceType), list.Grow()).Gap(Theme.Gap);
    }

    private void RefreshViewReward()
    {
        var offset = _rewardScroll.ScrollOffset;
        _rewardCells.ShowItems(
            DiceBoard.SheetRows(),
            () => new DiceCheckPointCell(OnClickClaim),
            (cell, point) => cell.Show(point)
        );
        _rewardScroll.ScrollOffset = offset;
    }

    private void OnClickClaim(DiceCheckPoint point)
    {
        var rewards = DiceBoard.Claim(point.Laps);
        if (rewards.Count == 0)
            return;
        AudioController.Play(AudioConstants.UI_CLAIM);
        ToastManager.Instance.ShowPopupRewardCommon([.. rewards]);
    }

    private void OnClickClose() => Close(true);

    private static void OnClickInfoEvent() =>
        ScreenNavigator.Open(
            ModalId.BIG_TEXT_INFO_MODAL,
            new BigTextModalData(Tr("dice_event_title"), Tr("dice_event_detail_info"))
        );
}
