namespace Wildmarch.Screens.Travel;

/// <summary>
/// The idle income and travel: pay the last chapter's energy times a multiplier, and win that chapter again at once.
/// While a travel is paid and shown every button only asks the player to wait.
/// </summary>
[Template(ModalId.TRAVEL_MODAL)]
public sealed class TravelModal : Modal<ModalData>
{
    /// <summary>The picture's height beside the jackpot-pass button.</summary>
    private const float PASS_BANNER_HEIGHT = 320;

    /// <summary>What the jackpot-pass button takes of the picture's width, at its right.</summary>
    private const float PASS_ROOM = MenuFeatureButton.WIDTH + 2 * PASS_MARGIN;

    /// <summary>Clear of the picture's edges by what the button's name and countdown reach beyond it, and a little.</summary>
    private const float PASS_MARGIN = MenuFeatureButton.REACH + 8;

    /// <summary>The chapter's ribbon at its own width, when nothing stands beside it.</summary>
    private const float RIBBON_WIDTH = 700;
    private const float RIBBON_DROP = -20;
    private const float HERO_RISE = -12;

    /// <summary>The treasure hunt, the jackpot and the jackpot pass: every event that travel feeds.</summary>
    private const int EVENT_POINT_KINDS = 3;

    private const float EVENT_POINT_ICON = Theme.IconSize;

    /// <summary>Room for the widest multiplier, so that the buttons stay where they are.</summary>
    private const float MULTIPLIER_WIDTH = 150;

    private static readonly Vector2 BannerSize = new(860, 300);
    private static readonly Rect View = Rect.FromCenter(new(0, 8), new(21.5f, 7.5f));

    /// <summary>The same ground, with more sky above it.</summary>
    private static readonly Rect PassView = View with { Height = View.Height * PASS_BANNER_HEIGHT / BannerSize.Y };

    private readonly Image _currentBg = new Image { Fit = ImageFit.Stretch }.Fill();
    private readonly SelectedHeroUI _heroUI = new SelectedHeroUI().Size(220);
    private readonly Ribbon _stageText = Kit.Ribbon();
    private readonly IdleIncomePanel _afkRewardPanel = new();
    private readonly TravelWinBanner _goWinContent = new();
    private readonly Label _multiplierText = Kit.Body(size: Theme.HugeText).Named("travel_multiplier");
    private readonly Label _txtRewardInfo = Kit.Caption();

    /// <summary>Every multiplier on offer, the chosen one in green, so that the steps of "+" and "-" can be read.</summary>
    private readonly Label _multiplierSteps = Kit.Caption().Named("travel_multiplier_steps");
    private readonly Label _txtEnergyPrice = Kit.Text(size: Theme.NormalText);
    private readonly Label _monthCardText = Kit.Caption().Wrapped();
    private readonly Image _monthCardIcon = Kit.Icon(Icons.Crown, 64);

    /// <summary>The points of running events that every trip brings besides the chapter's rewards.</summary>
    private readonly Row _eventPoints = Row().Gap(8).Justify(Align.Start).Named("travel_event_points");

    /// <summary>Says why those points differ from trip to trip, where the chapter's own rewards do not.</summary>
    private readonly Label _eventPointsLuck = Kit.Caption(Tr("travel_event_points_luck"))
        .Wrapped()
        .Named("travel_event_points_luck");

    private readonly EventPointCell[] _eventPointCells =
    [
        .. Enumerable.Range(0, EVENT_POINT_KINDS).Select(_ => new EventPointCell()),
    ];

    /// <summary>The battle tab's own jackpot-pass button: the season's points, bar, next rewards and time left.</summary>
    private readonly MenuFeatureButton _jackPotPass = new MenuFeatureButton(JackPotPassFeature.Button).Named(
        "travel_jackpot_pass"
    );
    private Widget _banner = null!;
    private PerfectButton _btPlus = null!;
    private PerfectButton _btMinus = null!;
    private KitButton _btStart = null!;
    private int _indexMultiply;
    private bool _isTraveling;

    protected override bool CanCloseAsClickOnBackdrop => !_isTraveling;

    private int Multiplier => TravelPayout.Multipliers[_indexMultiply];

    protected override Widget Build() =>
        Kit.Window(
            "travel_title",
            OnClickButtonClose,
            _banner = Stack(
                    Stack(_currentBg).Clip(Theme.Radius).Fill(),
                    _heroUI,
                    _stageText,
                    _goWinContent,
                    _jackPotPass.Pin(Anchor.BottomRight, -PASS_MARGIN, -PASS_MARGIN)
                )
                .Size(BannerSize.X, BannerSize.Y)
                .Centered(),
            Kit.Divider("idle_income"),
            _afkRewardPanel,
            Kit.Divider("travel_rewards"),
            Row(
                    Column(
                            Row(
                                    _btMinus = Kit.IconButton(Icons.Minus, OnClickButtonMinus).Named("travel_minus"),
                                    _multiplierText.Width(MULTIPLIER_WIDTH),
                                    _btPlus = Kit.IconButton(Icons.Plus, OnClickButtonPlus).Named("travel_plus")
                                )
                                .Gap(Theme.Gap),
                            _multiplierSteps
                        )
                        .Gap(4),
                    Column(
                            _txtRewardInfo.Left(),
                            _eventPoints
                                .With(Kit.Caption(Tr("travel_event_points")))
                                .With(_eventPointCells.Select(cell => cell.Button)),
                            _eventPointsLuck.Left()
                        )
                        .Gap(4)
                        .Grow()
                )
                .Gap(Theme.Gap),
            Row(
                    Kit.Tappable(Row(_monthCardIcon, _monthCardText.Left()).Gap(8).Padding(12), OnClickButtonMonthCard)
                        .Named("travel_month_card")
                        .Grow(),
                    _btStart = Kit.PrimaryButton("travel_start")
                        .WithDetail(
                            Row(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.Energy), 40), _txtEnergyPrice)
                                .Gap(4)
                        )
                        .OnPurchase(OnClickButtonStart)
                )
                .Gap(Theme.Gap)
        );

    /// <summary>Cheers a jackpot over the travel picture, sooner with the travel subscription.</summary>
    public Task ShowWinAsync(BattleLuckType luck) =>
        _goWinContent.ShowWinAsync(luck, DataManager.Local.IsTravelSubscriptionsActive());

    public void HideWin() => _goWinContent.HideWin();

    protected override void OnCreated()
    {
        this.Listen<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == ResourceType.Energy)
                LoadEnergyPrice().Forget();
        });
        OnDataUpdated(ShowMonthCard, DataUpdatedType.Subscriptions);
        this.Listen<EventGeneralMessage>(message =>
        {
            if (message.EventGeneralType == EventGeneralType.BattlePassButtonRefresh)
                ShowJackPotPass();
        });
    }

    protected override async Task InitializeAsync(ModalData data)
    {
        ClearUI();
        ShowJackPotPass();
        var chapterIndex = TravelPayout.ChapterIndex;
        var last = DataManager.Config.GetWorldData(DataManager.Local.WorldIndex)?.LastChapterIndex ?? chapterIndex;
        if (await DataManager.Config.GetChapter(Math.Min(chapterIndex, last), DestroyToken) is null)
        {
            ShowToast(Tr("coming_soon"));
            Close(playAnimation: false);
            return;
        }
        _stageText.Caption.Text = ChapterPanel.NameOf(chapterIndex);
        _currentBg.Sprite = Scenery.Picture(ChapterPanel.AreaOf(chapterIndex), _jackPotPass.Active ? PassView : View);
        // The hero travels as it fights, with the weapon it wears.
        if (DataManager.Local.GetHeroSelected() is null)
            _heroUI.Init(Constant.DEFAULT_HERO_ID, CharacterAnimationState.Move);
        else
            _heroUI.Refresh(CharacterAnimationState.Move);
        _indexMultiply = 0;
        LoadTravelInfo();
        _afkRewardPanel.Initialize();
    }

    protected override void CleanUp() => _afkRewardPanel.Dispose();

    /// <summary>While the pass is on, the picture grows to hold its button, and the chapter and hero stand left of it.</summary>
    private void ShowJackPotPass()
    {
        _jackPotPass.Refresh();
        bool isBeside = _jackPotPass.Active;
        _banner.Height = isBeside ? PASS_BANNER_HEIGHT : BannerSize.Y;
        // Beside the button the ribbon narrows to the width the button leaves, its name shrinking with it, so that the
        // button never covers the ribbon's end.
        _stageText.Width = isBeside ? BannerSize.X - PASS_ROOM - PASS_MARGIN : RIBBON_WIDTH;
        _stageText.Pin(Anchor.Top, isBeside ? (PASS_MARGIN - PASS_ROOM) / 2 : 0, RIBBON_DROP);
        _heroUI.Pin(Anchor.Bottom, isBeside ? -PASS_ROOM / 2 : 0, HERO_RISE);
        _goWinContent.CentreAt(isBeside ? -PASS_ROOM / 2 : 0);
    }

    private void ClearUI()
    {
        _isTraveling = false;
        _btStart.Interactable = true;
        _btStart.Grey = false;
    }

    private void LoadTravelInfo()
    {
        _btPlus.Interactable = _indexMultiply < TravelPayout.Multipliers.Count - 1;
        _btMinus.Interactable = _indexMultiply > 0;
        _btPlus.Grey = !_btPlus.Interactable;
        _btMinus.Grey = !_btMinus.Interactable;
        _multiplierText.Text = $"x{Multiplier}";
        _multiplierSteps.Text = string.Join(
            "   ",
            TravelPayout.Multipliers.Select(
                (step, index) => index == _indexMultiply ? $"x{step}".ToStringColor(Theme.GoodInk.ToHex()) : $"x{step}"
            )
        );
        _txtRewardInfo.Text = Tr("travel_reward", TravelPayout.ChapterIndex + 1);
        ShowEventPoints();
        ShowMonthCard();
        LoadEnergyPrice().Forget();
    }

    /// <summary>Shows what a trip brings of the events running now, or nothing when it brings none.</summary>
    private void ShowEventPoints()
    {
        var kinds = TravelPayout.EventPointKinds();
        _eventPoints.Active = _eventPointsLuck.Active = kinds.Count > 0;
        foreach (var (index, cell) in _eventPointCells.Index())
        {
            cell.Button.Active = index < kinds.Count;
            if (cell.Button.Active)
                cell.Show(kinds[index].Type, kinds[index].Id);
        }
    }

    private void ShowMonthCard()
    {
        var isOwned = DataManager.Local.IsTravelSubscriptionsActive();
        _monthCardIcon.Grey = !isOwned;
        _monthCardText.Text = isOwned
            ? Tr("travel_subscription_active", Percent(DataManager.Local.GetTravelBonusFromSubscriptions()))
            : Tr("travel_subscription_inactive");
    }

    private static string Percent(float fraction) => $"{MathF.Round(fraction * 100)}%";

    private async Task LoadEnergyPrice()
    {
        var price = await TravelPayout.PriceAsync(TravelPayout.ChapterIndex, Multiplier);
        _txtEnergyPrice.Text = $"x{price}";
        _txtEnergyPrice.Color = DataManager.Local.EnoughResource(ResourceType.Energy, 0, price)
            ? Color.White
            : Theme.Bad;
    }

    private bool RefusesWhileTraveling()
    {
        if (_isTraveling)
            ToastManager.ShowKey("traveling_wait");
        return _isTraveling;
    }

    private void OnClickButtonPlus()
    {
        if (RefusesWhileTraveling() || _indexMultiply >= TravelPayout.Multipliers.Count - 1)
            return;
        _indexMultiply++;
        LoadTravelInfo();
    }

    private void OnClickButtonMinus()
    {
        if (RefusesWhileTraveling() || _indexMultiply <= 0)
            return;
        _indexMultiply--;
        LoadTravelInfo();
    }

    private void OnClickButtonMonthCard()
    {
        if (!RefusesWhileTraveling())
            ScreenNavigator.Open(ModalId.MONTHLY_SUBSCRIPTIONS_MODAL, new ModalData(ShowMonthCard));
    }

    private void OnClickButtonClose()
    {
        if (!RefusesWhileTraveling())
            Close();
    }

    private void OnClickButtonStart()
    {
        if (!RefusesWhileTraveling())
            StartTravel().Forget();
    }

    private async Task StartTravel()
    {
        _isTraveling = true;
        _btStart.Grey = true;
        TravelOutcome outcome;
        try
        {
            outcome = await TravelPayout.TravelAsync(Multiplier, DestroyToken);
        }
        catch
        {
            // A trip that failed on its way is over, or the window would wait for it for good.
            ClearUI();
            throw;
        }
        if (outcome.Rewards is not { } rewards)
        {
            ClearUI();
            if (outcome == TravelOutcome.ShortOfEnergy)
                ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Energy);
            else
                ShowToast(Tr(outcome.RefusalKey!));
            return;
        }
        // The amounts paid: gold with the charter's purse, as the counter shows it. The trip is over when they have
        // been put away, and the navigator calls back however that goes, even when they never come up.
        RewardModal.ShowReward(
            rewards.AsReceived(),
            () =>
            {
                ClearUI();
                LoadTravelInfo();
            }
        );
    }

    /// <summary>An event's point: its icon, which names it when tapped.</summary>
    private sealed class EventPointCell
    {
        private readonly Image _icon = Kit.Icon(size: EVENT_POINT_ICON);
        private ResourceType _type;
        private int _id;

        public EventPointCell() => Button = Kit.Tappable(_icon, ShowInfo);

        public PerfectButton Button { get; }

        public void Show(ResourceType type, int id)
        {
            (_type, _id) = (type, id);
            _icon.Sprite = SpriteAssetsLoader.GetResourceIcon(type, id);
            Button.Name = $"travel_event_point_{type}";
        }

        private void ShowInfo() =>
            new InfoBoxElement(_icon).Show(
                new InfoBoxData(
                    LocalizationUtils.GetResourcesLocalized(_type, _id),
                    LocalizationUtils.GetResourceDescriptionLocalized(_type, _id)
                )
            );
    }
}
