namespace Wildmarch.Screens.Events;

/// <summary>
/// A cleared floor: the floor left and the floor ahead, the tools found there (each of them, found or not) and the
/// rest it gave, summed. They were paid as their patches opened; this only shows them. However the window closes, the
/// walk to the next floor follows once, and while the auto clear runs it closes by itself, unless its Stop ends the
/// auto clear: the window then waits for the player.
/// </summary>
[Template(ModalId.DEFOREST_EVENT_REWARDS_MODAL)]
public sealed class DeforestEventRewardsModal : Modal<ModalData>
{
    private const float AUTO_CLOSE_SECONDS = 0.5f;
    private const int REWARD_SLOTS = 8;

    private readonly Label _floorText = Kit.Text("", Theme.TitleText);
    private readonly Row _items = Row().Gap(24);
    private readonly Grid _rewards = Grid(4).Gap(18);
    private readonly KitButton _nextStageButton;
    private readonly KitButton _stopButton;
    private bool _hasClose;

    public DeforestEventRewardsModal()
    {
        _nextStageButton = Kit.PrimaryButton("deforest_next_floor", OnClickNextStage).Named("deforest_next_floor");
        _stopButton = Kit.Button("deforest_stop_auto_clear", Theme.Red, OnClickStop)
            .Small()
            .Named("deforest_rewards_stop");
    }

    protected override bool CanCloseAsClickOnBackdrop => false;

    protected override Widget Build() =>
        Kit.Window(
                "deforest_floor_cleared",
                OnClickClose,
                Kit.Tile(Theme.Green, Row(_floorText).Centered()).Padding(16),
                Kit.Divider("deforest_tools_found"),
                _items.Centered(),
                Kit.Divider("deforest_treasures_found"),
                _rewards.Centered(),
                Row(_nextStageButton, _stopButton).Gap(Theme.Gap).Centered()
            )
            .Gap(20);

    protected override void Initialize(ModalData data)
    {
        var (cleared, next) = DeforestFloorRewards.Floors();
        _floorText.Text = Tr("deforest_floor_to_floor", cleared, $"<color=#C1E17F>{next}</color>");
        var map = DeforestFloorRewards.Paid();
        _items.SetChildren(DeforestFloorRewards.Tools(map).Select(Cell(alwaysShowNumber: true)));
        _rewards.SetChildren(DeforestFloorRewards.Others(map).Take(REWARD_SLOTS).Select(Cell(alwaysShowNumber: false)));
        _stopButton.Active = DeforestAutoClear.OnAutoPlay;
        if (DeforestAutoClear.OnAutoPlay)
            CloseByItself().Forget();
    }

    protected override void CleanUp() => Messenger.Publish(new LoadNextStageDeforestEventMessage());

    private static Func<ResourceData, Widget> Cell(bool alwaysShowNumber) =>
        reward =>
        {
            var cell = new ReturnResourcesObj(Theme.CellSize);
            cell.Init(reward, alwaysShowNumber: alwaysShowNumber);
            return cell;
        };

    private async Task CloseByItself()
    {
        await Wait.Seconds(AUTO_CLOSE_SECONDS, DestroyToken);
        if (DeforestAutoClear.OnAutoPlay)
            OnClickNextStage();
    }

    private void OnClickStop()
    {
        DeforestAutoClear.Stop();
        _stopButton.Active = false;
    }

    private void OnClickNextStage()
    {
        if (_hasClose)
            return;
        _hasClose = true;
        Close(true);
    }

    private void OnClickClose()
    {
        if (_hasClose)
            return;
        _hasClose = true;
        Close(false);
    }
}
