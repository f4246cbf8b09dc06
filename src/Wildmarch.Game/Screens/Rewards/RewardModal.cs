namespace Wildmarch.Screens.Rewards;

/// <summary>The big reveal: the rewards one by one, and then all together.</summary>
[Template(ModalId.REWARD)]
public class RewardModal : Modal<RewardModalData>, IPassesPressesWhileClosing
{
    private const float FLY_SPREAD = 0.2f;

    private readonly ChestGachaPanel _opening = new();
    private readonly RewardView _view = new();
    private readonly RewardGrid _grid = new();
    private readonly Label _remaining = Kit.Text(size: Theme.LargeText);
    private readonly Label _tapToClose = Kit.Hint("tap_to_close");
    private KitButton _skip = null!;
    private KitButton? _claim;
    private TapBesidePrize? _beside;
    private Widget _one = null!;
    private Widget _all = null!;
    private int _index;
    private bool _awaitsSight;

    protected override float BackdropOpacity => 0.95f;

    protected virtual bool StartsWithGrid => Data.ShowAllReward || Rewards.Count == 0;

    private List<ResourceData> Rewards => Data.Rewards;

    /// <summary>Each opening shows a grant of its own, so one asked for meanwhile comes next.</summary>
    internal override bool ShowsAfterItself(object? data) => true;

    /// <summary>Shares of the skill tree's price are turned into gold, in the caller's list too.</summary>
    public static void ShowReward(
        List<ResourceData> resources,
        Action? onClosed = null,
        bool showToastOnClosed = true,
        bool showAllReward = true,
        bool isHasAnim = false,
        ChestSkin? chest = null,
        bool givesWayBeside = false,
        Action? onInSight = null
    )
    {
        for (var i = 0; i < resources.Count; i++)
            resources[i] = resources[i].Filter();
        ScreenNavigator.Open(
            ModalId.REWARD,
            new RewardModalData(resources, onClosed, showToastOnClosed, showAllReward, isHasAnim)
            {
                Chest = chest,
                GivesWayBeside = givesWayBeside,
                OnInSight = onInSight,
            }
        );
    }

    /// <summary>From the moment it closes, a press beside the tap that closed it reaches what lies beneath.</summary>
    public override void Close(bool playAnimation)
    {
        // Put away by the player, the rewards count as seen, though some cells were still on their way.
        TellInSight();
        var closing = !IsClosing && ActiveInTree;
        base.Close(playAnimation);
        if (!closing)
            return;
        if (_beside is not null)
            _beside.OnWindowClosing();
        else
            ClosingRewards.LetPressesThrough(this);
    }

    protected override Widget Build()
    {
        var local = DataManager.Local;
        _skip = Kit.NeutralButton("skip_all", ShowAll);
        _one = Column(_view, _remaining, _tapToClose, _skip).Gap(40).Justify(Align.Center);
        _all = Column(
                new Rays(1100),
                Kit.Ribbon(Tr("rewards")),
                _grid,
                _grid.Offers = Column(
                        // Every reward's cell tells what it is when clicked, and the window says so under them.
                        Kit.Text(Tr("chest_rewards_tap_hint"), Theme.SmallText).Named("chest_rewards_tap_hint"),
                        BuildActions()
                    )
                    .Gap(50),
                Data.IsHasAnim
                    ? Kit.Checkbox(
                        Kit.Text(Tr("skip_chest_animation")),
                        local.DisableAnimateChestShop,
                        PlayerChoices.SetSkipChestShopAnimation
                    )
                    : null
            )
            .Gap(50)
            .Justify(Align.Center);
        // Only a single reward, shown alone without a chest, leaves ground beside it to reach.
        Widget tap =
            Data.GivesWayBeside && Rewards.Count == 1 && Data.Chest is null && !StartsWithGrid
                ? _beside = new TapBesidePrize(this, OnTap, _view, _remaining, _tapToClose, _skip)
                : Kit.TapAnywhere(OnTap);
        return Stack(tap, Stack(_one.Hidden(), _all.Hidden()).Padding(60, 120), _opening);
    }

    protected virtual Widget BuildActions() => _claim = Kit.PrimaryButton("claim", Close);

    protected override void Initialize(RewardModalData data)
    {
        _beside?.GiveWay(Content);
        if (data.Chest is { } chest && !DataManager.Local.DisableAnimateChestShop)
            _opening.ShowSkippingOnBack(chest, Reveal);
        else
            Reveal();
    }

    private void Reveal()
    {
        AudioController.Play(AudioConstants.GACHA_PREMIUM_X1);
        _awaitsSight = Data.OnInSight is not null;
        if (StartsWithGrid)
            ShowAll();
        else
            ShowOne();
    }

    private void ShowOne()
    {
        AudioController.Play(AudioConstants.GACHA);
        (_one.Active, _all.Active) = (true, false);
        _remaining.Active = _skip.Active = Rewards.Count > 1;
        _tapToClose.Active = !_remaining.Active;
        _remaining.Text = $"{Tr("item_remaining")}: {Rewards.Count - _index - 1}";
        _remaining.KillTweens(complete: true);
        _remaining.PunchScale(new(0.2f), 0.3f, vibrato: 1);
        _view.Show(Rewards[_index]);
    }

    private void ShowAll()
    {
        (_one.Active, _all.Active) = (false, true);
        _grid.Show(Rewards);
        // With nothing to take, the button only closes the window, and says so.
        if (_claim is not null)
            _claim.Text = Tr(_grid.IsEmpty ? "reward_close" : "claim");
    }

    // The rewards are in sight once the first stands alone, or the grid's cells have all dropped into their places.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_one.Active || (_all.Active && _grid.HasEntered))
            TellInSight();
    }

    private void TellInSight()
    {
        if (!_awaitsSight)
            return;
        _awaitsSight = false;
        Data.OnInSight?.Invoke();
    }

    /// <summary>The grid of several rewards stays until they are claimed.</summary>
    private void OnTap()
    {
        if (Rewards.Count <= 1)
            CloseWithFlight();
        else if (_one.Active && ++_index < Rewards.Count)
            ShowOne();
        else if (_one.Active)
            ShowAll();
    }

    private void CloseWithFlight()
    {
        if (IsClosing)
            return;
        Close();
        if (Data.ShowToastOnClosed)
            ResourceVisualDisplayer.Instance.ShowVisualResources(Rewards, Canvas.Center, FLY_SPREAD);
    }
}
