namespace Wildmarch.Screens.Events;

/// <summary>
/// The fishing event: a rod over the water of the player's furthest area, one big button, the season's catch, rod and
/// next unlock, the bait multiplier and the bait, and the buttons of the event's side windows. Each attempt is run by
/// <see cref="FishingAttempt"/>, which pays, decides, grants and saves; this window steps it by real time and shows
/// its moments: the cast gauge, the banner of a scored cast, the bite, the reel duel's gauges, the rod and the water.
/// Closing the window in the middle loses nothing: the attempt picks up where it stood when the window opens again.
/// </summary>
[Template(ModalId.FishingEventModal)]
public sealed class FishingEventModal : Modal<ModalData>
{
    private const float BANNER_SECONDS = 2;
    private const float SEASON_END_SECONDS = 0.5f;
    private const float STRAIN = 0.8f;
    private const float STRAIN_BUZZ_SECONDS = 0.1f;
    private const float SIDE_GAP = 28;

    /// <summary>Stop answers only this long after Cast, so the second click of a double click leaves the pointer going.</summary>
    private const float STOP_GUARD_SECONDS = 0.35f;

    private readonly FishingAttempt _attempt = new();
    private readonly FishingRod _rod = new();
    private readonly FishingCastGauge _castGauge = new();
    private readonly FishingReelGauges _reelGauges = new();
    private readonly FishingActionButton _action = new();
    private readonly Image _water = new() { Fit = ImageFit.Cover };
    private readonly TimeRemainElement _time = new();
    private readonly Label _totalWeight = Kit.Body(size: Theme.LargeText).Named("fishing_catch");
    private readonly Label _rodName = Kit.Body().Named("fishing_rod_name");
    private readonly Label _areaName = Kit.Title();
    private readonly Label _nextUnlock = Kit.Body(size: Theme.SmallText).Named("fishing_next");
    private readonly Label _nextWeight = Kit.Body(size: Theme.SmallText)
        .Colored(Theme.GoodInk)
        .Named("fishing_next_at");
    private readonly Label _bait = Kit.Text(size: Theme.NormalText);
    private readonly Label _multiplier = Kit.Text(size: Theme.LargeText);
    private readonly Label _bannerTitle = Kit.Text(size: Theme.HugeText).Colored(Theme.Yellow.Light);
    private readonly Label _bannerText = Kit.Text(size: Theme.NormalText);
    private Widget _banner = null!;
    private KitButton _multiplierButton = null!;
    private Widget _side = null!;
    private int _multiplierIndex;
    private int _bannerSerial;
    private bool _blocking;
    private bool _handFromBefore;
    private float _strainBuzz;
    private float _aimedFor;
    private double _castReadyAt;
    private CancellationTokenSource? _loop;

    private static AbstractEventLoopTimeConfig Season => EventManager.Instance.EventFishingRemoteConfig;

    public int Multiplier => FishingAttempt.Multipliers[_multiplierIndex];

    public FishingAttempt Attempt => _attempt;

    protected override bool CanCloseAsClickOnBackdrop => false;

    protected override Widget Build()
    {
        _banner = Column(_bannerTitle, _bannerText).Gap(0).Padding(60, 16).Background(Theme.Pill).Hidden();
        var info = Kit.Sheet(
                Row(Column(_areaName.Left(), _rodName.Left()).Gap(0).Grow(), _time.InPill()).Gap(12),
                Row(
                        Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.FishingEventFish), 64),
                        Column(
                                Kit.Body(Tr("fishing_total_weight"), Theme.SmallText)
                                    .Named("fishing_catch_label")
                                    .Left(),
                                _totalWeight.Left()
                            )
                            .Gap(-6)
                            .Grow(),
                        Column(_nextUnlock.Right(), _nextWeight.Right()).Gap(0)
                    )
                    .Gap(16)
            )
            .Gap(8);
        var side = _side = Column(
                SideButton("codex", "fishing_codex", OnClickCodexButton)
                    .WithRedDot(NotificationType.CanClaimFishingEventCodex),
                EventDoors
                    .Quests("fishing_quests", OnClickBtQuest)
                    .WithRedDot(NotificationType.CanClaimFishingEventQuest),
                EventDoors
                    .Pass("fishing_pass", OnClickBtBattlePass)
                    .WithRedDot(NotificationType.CanClaimFishingEventPass),
                EventDoors
                    .Exchange("fishing_exchange", OnClickBtShopExchange)
                    .WithRedDot(
                        NotificationType.CanExchangeGoldFishingEvent,
                        NotificationType.CanExchangeSilverFishingEvent
                    ),
                EventDoors
                    .Packs("fishing_packs", OnClickBtShopIap)
                    .WithRedDot(NotificationType.CanClaimFishingEventPackage)
            )
            // A red dot stands out above its button's corner: the gap keeps it clear of the caption above.
            .Gap(SIDE_GAP);
        var scene = Stack(
                _water.Fill(),
                _rod.Fill(),
                _castGauge.Size(960, 520).Pin(Anchor.Top, 0, 150).Hidden(),
                _reelGauges.Fill().Hidden(),
                _banner.Pin(Anchor.Top, 0, 90),
                side.Pin(Anchor.TopRight, -24, 24)
            )
            .Grow()
            .Margin(-32, -24);
        var baitPill = Kit.Tappable(
                Kit.Pill(
                    Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.FishingEventBait), 64),
                    _bait,
                    Kit.Icon(Icons.Plus, 48)
                ),
                OnClickPurchaseBait
            )
            .Named("fishing_buy_bait");
        var multiplier = _multiplierButton = Kit.NeutralButton("fishing_multiplier_button", OnClickBaitMultiplier)
            // With less bait than the cheapest cast, no multiplier it turns to can be cast: it looks unable as Cast
            // does, and still turns.
            .ActsWhen(() =>
                !FishingSeason.IsLocked
                && !_attempt.IsRunning
                && FishingAttempt.Bait >= FishingAttempt.CastPrice(FishingAttempt.Multipliers[0])
            )
            .Named("fishing_multiplier");
        var controls = Row(
                Stack(EventBalance.Labelled(baitPill, ResourceType.FishingEventBait)).Width(300),
                _action,
                Stack(multiplier.Centered()).Width(300)
            )
            .Justify(Align.Center)
            .Gap(20)
            .Margin(0, 24, 0, 0);
        _action.Pressed += OnClickAction;
        _action.HoldStarted += OnStartHoldReeling;
        _action.HoldEnded += OnEndHoldReeling;
        return Kit.Page("fishing_event_title", info, scene, controls)
            .OnClose(OnClickBackButton)
            .WithInfo(OnClickInfoButton);
    }

    protected override void Initialize(ModalData data)
    {
        _attempt.Beat += OnBeat;
        OnDataUpdated(RedrawPanels, DataUpdatedType.TotalFishingWeight, DataUpdatedType.FishingRodRarity);
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == ResourceType.FishingEventBait)
                RedrawBait();
        });
        ResetCasting();
        UpdateUIGroupByStage();
        RedrawPanels();
        UpdateMultiplierUI();
        RedrawBait();
        _time.SetTimeRemain(Season.EndTimeToSecond(), TimeFormatType.AutoDetect, () => WaitEventEnd().Forget());
        _attempt.Resume();
    }

    protected override void OnUpdate()
    {
        var seconds = Time.RealDeltaTime;
        _attempt.Step(seconds);
        _aimedFor += seconds;
        SyncBlocker(_attempt.BlocksInput);
        // Between attempts Cast looks unable while its bait is lacking or the season rests; a tap still says why.
        // Stop lights up once its guard is over.
        _action.Grey =
            _attempt.Stage == FishingEventGameplayStage.Ready
                && _attempt.Check(Multiplier) is FishingRefusal.LackingBait or FishingRefusal.Locked
            || IsStopGuarded
            || IsCastGuarded;
        // A strained line tells the hand that holds it to let go before it snaps; a hand still down from before the
        // bite reels nothing, since every press was swallowed while the bait waited, and is told to press anew.
        _handFromBefore &= Input.IsPointerDown;
        if (_attempt.Duel is { } reeling)
            _action.SetLabel(
                reeling switch
                {
                    { IsHolding: true, Tension: > STRAIN, Ending: null } => "fishing_action_ease",
                    { IsHolding: false } when _handFromBefore => "fishing_action_let_go",
                    _ => "fishing_action_reel",
                }
            );
        // A strained line buzzes in the hand while it is held.
        _strainBuzz += seconds;
        if (_attempt.Duel is { IsHolding: true, Tension: > STRAIN, Ending: null } && _strainBuzz >= STRAIN_BUZZ_SECONDS)
        {
            HapticController.VibrateCustom(0.5f, 0.3f, 0.05f);
            _strainBuzz = 0;
        }
    }

    /// <summary>Whatever the attempt was doing, nothing is left blocked or sounding when the window goes.</summary>
    protected override void CleanUp()
    {
        StopCurrentReelingSFX();
        _attempt.Beat -= OnBeat;
        HideAllControls();
        SyncBlocker(false);
        ScreenInteractionBlocker.Instance.Unblock();
    }

    private void SyncBlocker(bool block)
    {
        if (block == _blocking)
            return;
        _blocking = block;
        if (block)
            ScreenInteractionBlocker.Instance.Block();
        else
            ScreenInteractionBlocker.Instance.Unblock();
    }

    private static PerfectButton SideButton(string icon, string key, Action onClick)
    {
        var address = icon.Contains('/') ? icon : $"{SpriteAtlasKey.SPRITE_FISH_EVENT_ATLAS}/{icon}";
        return Kit.MenuButton(address, key, onClick).Named(key);
    }

    private void OnClickAction()
    {
        switch (_attempt.Stage)
        {
            case FishingEventGameplayStage.Casting when _attempt.Cast is not null:
                if (!IsStopGuarded)
                    OnEndCasting();
                return;
            case FishingEventGameplayStage.Ready:
                if (!IsCastGuarded)
                    OnStartCasting();
                return;
        }
    }

    private void OnStartCasting()
    {
        switch (_attempt.StartCast(Multiplier))
        {
            case FishingRefusal.Locked:
                ToastManager.ShowKey("fishing_in_locked_time");
                return;
            case FishingRefusal.LackingBait:
                OnClickPurchaseBait();
                return;
        }
    }

    private void OnEndCasting() => _attempt.StopCast();

    /// <summary>Cast was pressed too short a time ago for Stop to answer.</summary>
    public bool IsStopGuarded => _attempt.Cast is not null && _aimedFor < STOP_GUARD_SECONDS;

    /// <summary>
    /// An attempt's result is up, or a window over this one went too short a time ago for Cast to answer: the second
    /// half of a double click that put the window away lands on Cast once the window has gone, and must not spend a
    /// bait.
    /// </summary>
    public bool IsCastGuarded => Time.RealNow < _castReadyAt;

    protected override void OnUncovered() => _castReadyAt = Time.RealNow + Purchases.DOUBLE_CLICK_SECONDS;

    private void OnBeat(FishingBeat beat)
    {
        Show(beat);
        UpdateUIGroupByStage();
        UpdateMultiplierUI();
    }

    /// <summary>The event's buttons stand only while no attempt is under way, leaving the water to its gauges.</summary>
    private void UpdateUIGroupByStage() => _side.Active = _attempt.Stage == FishingEventGameplayStage.Ready;

    private void Show(FishingBeat beat)
    {
        switch (beat)
        {
            case FishingBeat.Aiming:
                _castGauge.Cast = _attempt.Cast;
                _castGauge.Active = true;
                _aimedFor = 0;
                _action.SetLabel("fishing_action_stop");
                break;
            case FishingBeat.Thrown:
                _castGauge.Active = false;
                _castGauge.Cast = null;
                _reelGauges.Active = false;
                if (_attempt.LastCast is { } scored and not CastingResult.Fail)
                    ShowCastingResultUI(scored).Forget();
                StopCurrentReelingSFX();
                AudioController.Play(AudioConstants.FISHING_THROWING_BAIT);
                _action.OnStartPreReeling();
                _action.SetLabel("fishing_action_wait");
                break;
            case FishingBeat.Sunk:
                AudioController.Play(AudioConstants.FISHING_DROP_IN_WATER);
                _rod.Play(Constant.FISHING_ANIM_CAST);
                _rod.ShowBait();
                break;
            case FishingBeat.Waiting:
                _rod.Play(Constant.FISHING_ANIM_PRE_CATCH);
                break;
            case FishingBeat.Bite:
                OnStartReeling();
                break;
            case FishingBeat.Lost:
                StopCurrentReelingSFX();
                _rod.Play(Constant.FISHING_ANIM_BROKE);
                _rod.HideSplash();
                _reelGauges.Active = false;
                _action.ResetStatus();
                _action.OnStartPreReeling();
                HapticController.VibrateCustom(0.5f, 0.5f, 0.3f);
                break;
            case FishingBeat.ReviveOffered:
                OfferRevive();
                break;
            case FishingBeat.Landed:
                StopCurrentReelingSFX();
                HideAllControls();
                _rod.Play(Constant.FISHING_ANIM_PRE_CATCH);
                _rod.ShowPullUp(_attempt.Result?.MainFishId ?? 1);
                _action.OnStartPreReeling();
                PlayHapticSuccess().Forget();
                break;
            case FishingBeat.Lifted:
                AudioController.Play(AudioConstants.FISHING_OUT_OF_WATER);
                _rod.Play(Constant.FISHING_ANIM_CATCH);
                break;
            case FishingBeat.Finished:
                var result = _attempt.Result;
                _rod.HidePullUp();
                ResetCasting();
                if (result is not null)
                {
                    _castReadyAt = double.PositiveInfinity;
                    ScreenNavigator.Open(
                        ModalId.FISHING_EVENT_RESULT_MODAL,
                        new FishingEventResultModalData(
                            result.MainFishId,
                            result.MainFishWeight,
                            result.Rewards,
                            result.Loss
                        )
                    );
                }
                break;
        }
    }

    private void OnStartReeling()
    {
        _rod.HideBait();
        _rod.ShowSplash();
        AudioController.Play(AudioConstants.FISHING_REEL_IN);
        var duel = _attempt.Duel!;
        _reelGauges.Duel = duel;
        _reelGauges.SetFish(_attempt.MainFishId);
        _reelGauges.Active = true;
        _rod.OnMood(duel.Aggression);
        duel.MoodChanged += OnMood;
        _action.OnStartReeling();
        _action.SetBehaviour(duel.Behaviour);
        _action.SetLabel("fishing_action_reel");
        _handFromBefore = Input.IsPointerDown;
    }

    private void OnMood(FishingEventAggression mood)
    {
        _rod.OnMood(mood);
        if (_attempt.Duel is { } duel)
            _action.SetBehaviour(duel.Behaviour);
    }

    private void OnStartHoldReeling()
    {
        _attempt.Hold(true);
        StartLoop(AudioConstants.FISHING_PULL, AudioConstants.FISHING_RELEASE);
    }

    private void OnEndHoldReeling()
    {
        _attempt.Hold(false);
        StartLoop(AudioConstants.FISHING_RELEASE, AudioConstants.FISHING_PULL);
    }

    /// <summary>Swaps the reel's sound: the line coming in while held, running out while let go.</summary>
    private void StartLoop(string sound, string other)
    {
        _loop?.Cancel();
        AudioController.Instance.StopSoundEffect(other, true);
        _loop = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        AudioController.Instance.PlaySoundEffectAsync(sound, _loop.Token, RepeatType.Loop).Forget();
    }

    private void StopCurrentReelingSFX()
    {
        _loop?.Cancel();
        _loop = null;
        AudioController.Instance.StopSoundEffect(AudioConstants.FISHING_PULL, true);
        AudioController.Instance.StopSoundEffect(AudioConstants.FISHING_RELEASE, true);
    }

    private async Task PlayHapticSuccess()
    {
        HapticController.VibrateCustom(0.15f, 0.5f, 0.2f);
        await Wait.Seconds(0.1f, DestroyToken);
        if (!IsDestroyed)
            HapticController.VibrateCustom(0.15f, 0.5f, 0.2f);
    }

    /// <summary>A rare fish lost: pay to hook it again, or let it go. Closing the question lets it go.</summary>
    private void OfferRevive()
    {
        var cost = FishingAttempt.ReviveCost;
        var title =
            _attempt.Duel?.Ending == GameplayFishingEventType.LINE_TENSION_OVERLOAD
                ? "fishing_revive_title_tension_overload"
                : "fishing_revive_title_depth_exceed";
        var price = $"{cost.ResourceNumber} {LocalizationUtils.GetResourcesLocalized(cost.ResourceType)}";
        ToastManager
            .Instance.ShowPopupNotification(
                Tr("fishing_revive_question", price),
                title: Tr(title),
                question: Tr("fishing_revive_desc"),
                firstOption: OptionPopupNotification.Of("confirm", Revive),
                secondOption: OptionPopupNotification.Of("cancel", GiveUp),
                onClosedCallbackAction: () => GiveUpIfUnanswered().Forget(),
                canCloseAsClickOnBackdrop: false
            )
            .Forget();
    }

    private void Revive()
    {
        HideAllControls();
        if (_attempt.Revive() == ReviveOutcome.Short)
            Shortfall.Toast(FishingAttempt.ReviveCost.ResourceType);
    }

    /// <summary>The question closed by the back key: after its own answer would have run, the fish is let go.</summary>
    private async Task GiveUpIfUnanswered()
    {
        await Wait.NextFrame(DestroyToken);
        GiveUp();
    }

    private void GiveUp()
    {
        if (!IsDestroyed && _attempt.IsOfferingRevive)
            _attempt.GiveUp();
    }

    private async Task ShowCastingResultUI(CastingResult result)
    {
        var serial = ++_bannerSerial;
        var name = result.ToString().ToLowerInvariant();
        _bannerTitle.Text = $"{Tr(name)}!";
        _bannerText.Text = Tr($"fishing_cast_result_{name}_desc");
        _banner.Active = true;
        PunchBanner();
        await Wait.Seconds(BANNER_SECONDS, DestroyToken);
        if (!IsDestroyed && serial == _bannerSerial)
            _banner.Active = false;
    }

    private void PunchBanner()
    {
        _banner.Scale = Vector2.One;
        _banner.PunchScale(new Vector2(0.25f), 0.3f);
    }

    private void ResetCasting()
    {
        StopCurrentReelingSFX();
        HideAllControls();
        _action.SetLabel("fishing_action_cast");
    }

    private void HideAllControls()
    {
        _castGauge.Active = false;
        _castGauge.Cast = null;
        _banner.Active = false;
        _bannerSerial++;
        _reelGauges.Active = false;
        _reelGauges.Duel = null;
        _rod.Hide();
        _action.ResetStatus();
    }

    private void RedrawPanels()
    {
        var local = DataManager.Local;
        _totalWeight.Text = FishingSeason.Kg(local.TotalFishingWeight);
        var rod = local.FishingRodRarity;
        _rodName.Text = RodName(rod);
        _rod.SetSkin(rod);
        var area = local.FishingAreaIndex;
        _areaName.Text = Tr($"fishing_area_title_{area}");
        _water.SetSprite($"{SpriteAtlasKey.SPRITE_FISH_EVENT_ATLAS}/fishing_bg_main_{area + 1}");
        switch (FishingSeason.NextUnlock())
        {
            case null:
                _nextUnlock.Text = _nextWeight.Text = Tr("completed");
                break;
            case { RodRarity: { } next } unlock:
                _nextUnlock.Text = Tr("fishing_next_unlock", RodName(next));
                _nextWeight.Text = Tr("fishing_next_at", FishingSeason.Kg(unlock.RequireWeight));
                break;
            case var unlock:
                _nextUnlock.Text = Tr("fishing_next_unlock", Tr($"fishing_area_title_{unlock.AreaId}"));
                _nextWeight.Text = Tr("fishing_next_at", FishingSeason.Kg(unlock.RequireWeight));
                break;
        }
    }

    /// <summary>The rod's name in its rarity's colour, darkened to read on the header's paper.</summary>
    private static string RodName(RarityType rarity) =>
        $"<color={Theme.OnPaper(Color.Parse(Constant.GetHexColorRarity(rarity))).ToHex()}>{LocalizationUtils.GetResourcesLocalized(ResourceType.FishingEventRod, 2000 + (int)rarity)}</color>";

    private void RedrawBait() => _bait.Text = Amounts.Short(FishingAttempt.Bait);

    /// <summary>While a cast is out the button reads the multiplier that it was paid at, which it keeps to its end.</summary>
    private void UpdateMultiplierUI() =>
        _multiplierButton.Text = Tr("fishing_multiplier", _attempt.IsRunning ? _attempt.Multiplier : Multiplier);

    /// <summary>Chooses the next cast's multiplier, once no attempt is under way.</summary>
    private void OnClickBaitMultiplier()
    {
        if (FishingSeason.IsLocked)
        {
            ToastManager.ShowKey("fishing_in_locked_time");
            return;
        }
        if (_attempt.IsRunning)
        {
            ToastManager.ShowKey("fishing_multiplier_in_cast", _attempt.Multiplier);
            return;
        }
        _multiplierIndex = (_multiplierIndex + 1) % FishingAttempt.Multipliers.Count;
        UpdateMultiplierUI();
    }

    private void OnClickPurchaseBait()
    {
        if (FishingSeason.IsLocked)
        {
            ToastManager.ShowKey("fishing_in_locked_time");
            return;
        }
        ScreenNavigator.Open(
            ModalId.BuyTicketModal,
            new BuyTicketModalData(
                new ResourceData(ResourceType.FishingEventBait, 0, FishingAttempt.Bait),
                FishingSeason.BaitPrice,
                FishingSeason.BaitLeft,
                FishingSeason.BaitLimit,
                count => FishingSeason.BuyBait(count) == BaitRefusal.None
            )
        );
    }

    private static void OnClickInfoButton() =>
        ScreenNavigator.Open(
            ModalId.BIG_TEXT_INFO_MODAL,
            new BigTextModalData(Tr("fishing_event_title"), Tr("fishing_info_description"))
        );

    private static void OnClickCodexButton() => ScreenNavigator.Open(ModalId.FishingEventCodexModal);

    private static void OnClickBtShopExchange() => ScreenNavigator.Open(ModalId.FishingEventShopExchangeModal);

    private static void OnClickBtQuest() => OpenUnlessLocked(ModalId.FishingEventQuestModal);

    private static void OnClickBtBattlePass() => OpenUnlessLocked(ModalId.FISHING_EVENT_BATTLE_PASS_MODAL);

    private static void OnClickBtShopIap() => OpenUnlessLocked(ModalId.FishingEventShopIapModal);

    private static void OpenUnlessLocked(string window)
    {
        if (FishingSeason.IsLocked)
            ToastManager.ShowKey("fishing_in_locked_time");
        else
            ScreenNavigator.Open(window);
    }

    private void OnClickBackButton() => Close(true);

    /// <summary>The season's end closes the window whatever the attempt was doing; what it paid is already saved.</summary>
    private async Task WaitEventEnd()
    {
        ToastManager.ShowKey("event_ended");
        await Wait.Seconds(SEASON_END_SECONDS, DestroyToken);
        if (IsDestroyed)
            return;
        ResetCasting();
        Close(true);
    }
}
