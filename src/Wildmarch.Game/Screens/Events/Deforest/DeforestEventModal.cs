namespace Wildmarch.Screens.Events;

/// <summary>
/// The deforest event, in the challenge hub: a thicket of six rows of six patches, a few of which hide a reward, opened
/// floor after floor with the axe, the torch and the bomb. Every tap is spent, opened, paid and saved by
/// <see cref="DeforestFloor"/> before a cover fades; the floor's last reward cell ends it, and its rewards window leads
/// on to the next room. Axes grow back up to their cap, and a few videos a day give more while none is held.
/// </summary>
[Template(ModalId.DEFOREST_EVENT_MODAL)]
public sealed class DeforestEventModal : Modal<ModalData>
{
    private const float FADE_SECONDS = 0.5f;
    private const float LOAD_SECONDS = 1;
    private const float SHOW_DELAY = 0.2f;
    private const float RESUME_DELAY = 0.3f;
    private const int FINDS_SHOWN = 5;

    private readonly Label _levelText = Kit.Body("", Theme.LargeText).Named("deforest_floor");
    private readonly Label _nameRoom = Kit.Title();
    private readonly Image _thumbnail = Kit.Icon((Sprite?)null, 150);
    private readonly Widget _titleImg = new();
    private readonly Label _countDeforestText = Kit.Text("", Theme.LargeText).Named("deforest_found");
    private readonly Label _spiritBonusText = Kit.Body("", Theme.SmallText).Wrapped().Named("deforest_spirit_bonus");
    private readonly Widget _spiritBonus;
    private readonly TimeRemainElement _axeRemainElement = new();
    private readonly Label _maxObj = Kit.Text(Tr("deforest_axes_full"), Theme.NormalText).Colored(Theme.Good);
    private readonly PerfectButton _axeCooldownButton;
    private readonly Widget _infoContainer;
    private readonly KitButton _watchAdsButton;
    private readonly Label _adsInfoText = Kit.Body("", Theme.SmallText).Named("deforest_videos_left");
    private readonly Label _adsReturnText = Kit.Body().Named("deforest_video_axes");
    private readonly Widget _watchAdsImg;
    private readonly Widget _videoOffer;
    private readonly DeforestBoard _board;
    private readonly Widget _grid;
    private readonly Widget _loadFloorContainer;
    private readonly ProgressBar _loadFloorImage = Kit.Bar(Theme.Green).Height(56);
    private readonly Label _floorFindsTitle = Kit.Text("", Theme.NormalText);
    private readonly Row _floorFindsCells = Row().Gap(16);
    private readonly Widget _floorFinds;
    private readonly DeforestToolButton[] _tools;
    private readonly KitButton _startAutoClearButton;
    private readonly KitButton _stopAutoClearButton;
    private readonly Widget _autoClearLock = Kit.Icon(Icons.Lock, 56).Pin(Anchor.TopLeft, -28, -24);
    private readonly Label _autoClearPrice = Kit.Text("", Theme.SmallText).Named("deforest_auto_clear_price");
    private readonly Label _autoClearSpends = Kit.Text("", Theme.SmallText).Named("deforest_auto_clear_spends");
    private bool _passing;

    public DeforestEventModal()
    {
        _board = new DeforestBoard(OnCellTapped);
        _tools = [.. DeforestTools.All.Select(tool => new DeforestToolButton(tool, OnClickSelect))];
        _axeCooldownButton = Kit.Tappable(
                Kit.Pill(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.Axe), 56), _axeRemainElement, _maxObj)
                    .Gap(10),
                OnClickAxeCooldown
            )
            .Named("deforest_axe_countdown");
        _infoContainer = Row(
                Kit.Body(Tr("deforest_next_axe"), Theme.SmallText).Named("deforest_next_axe"),
                _axeCooldownButton
            )
            .Gap(14);
        _watchAdsImg = Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.Axe), 80);
        _watchAdsButton = Kit.AdButton("deforest_watch_video").WithoutVideo("free").Small().OnPurchase(OnClickAds);
        _videoOffer = Row(_watchAdsImg, Column(_adsReturnText, _adsInfoText).Gap(2), _watchAdsButton).Gap(16);
        _spiritBonus = Row(
                Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.PetBuildSpirit), 48),
                _spiritBonusText
            )
            .Gap(10)
            .Hidden();
        // Without the charter the auto clear is for sale: the padlock of a premium pass and the charter's price say so.
        // With it, the button says what a start will spend: the walk goes on until the tool in hand runs out.
        _startAutoClearButton = Kit.NeutralButton("deforest_auto_clear")
            .Small()
            .WithDetail(_autoClearPrice)
            .WithDetail(_autoClearSpends);
        _startAutoClearButton.Add(_autoClearLock);
        _stopAutoClearButton = Kit.Button("deforest_stop_auto_clear", Theme.Red, OnClickStopAutoClear).Small();
        _loadFloorImage.Caption.Text = Tr("deforest_walking_on");
        _loadFloorContainer = Column(_loadFloorImage).Width(700).Centered().Hidden();
        _floorFinds = Kit.Tile(Theme.Green, Column(_floorFindsTitle.Centered(), _floorFindsCells.Centered()).Gap(12))
            .Padding(20)
            .Named("deforest_floor_finds")
            .Hidden();
        // Only the thicket fades between floors: the bar of the walk, and what the floor left gave, stand over it.
        _grid = Stack(_board, Column(_floorFinds.Centered(), _loadFloorContainer).Gap(40).Centered());
    }

    protected override Widget Build()
    {
        var header = Kit.Sheet(
                Row(
                        _thumbnail,
                        Column(_titleImg.Add(_nameRoom.Left()), _levelText.Left()).Gap(6).Grow(),
                        Column(
                                // The count is of the patches that hide a reward, so its mark is such a patch, opened:
                                // a chest's icon said the floor was counting chests.
                                Kit.Pill(Kit.Icon("deforest/find", 56), _countDeforestText).Gap(8),
                                Kit.Body(Tr("deforest_found_label"), Theme.SmallText).Named("deforest_found_label")
                            )
                            .Gap(4)
                    )
                    .Gap(20),
                Row(_infoContainer, _videoOffer).Centered(),
                _spiritBonus.Centered()
            )
            .Gap(14);
        return Kit.Page(
                "deforest_title",
                header,
                _grid.Centered().Grow(),
                Row(Row(_tools).Gap(24), Column(_startAutoClearButton, _stopAutoClearButton).Width(250))
                    .Gap(40)
                    .Centered()
            )
            .OnClose(OnClickClose)
            .WithInfo(OnClickInfo)
            .WithBackdrop("deforest/backdrop");
    }

    protected override void Initialize(ModalData data)
    {
        _board.Opacity = 1;
        _loadFloorContainer.Active = false;
        _floorFinds.Active = false;
        Subscribe<ResourceUpdatedMessage>(OnResourceUpdated);
        Subscribe<LoadNextStageDeforestEventMessage>(_ => LoadNextFloor().Forget());
        AddAxeAfterPeriod();
        SetRemainTime();
        _startAutoClearButton.OnClick(OnClickAutoClear);
        SetFloorLevel();
        ShowSpiritBonus();
        RefreshTools();
        CheckVisibleAutoClearButton();
        CheckWatchAds();
        OnSpawned(DeforestSpawner.Start());
    }

    /// <summary>
    /// The floor in play as the first frame lays it out, its room's cover, name and picture; a floor still to be drawn
    /// rises from nothing in that frame, and is left to it.
    /// </summary>
    internal override void FillAhead()
    {
        if (!DeforestFloor.IsPlaying)
            return;
        var room = DeforestSpawner.Restore();
        _board.Lay(room.RoomType, appear: false);
        UpdateCountDeforestText();
        SetRoomName(room.RoomType);
    }

    protected override void CleanUp()
    {
        if (DeforestAutoClear.OnAutoPlay)
            DeforestAutoClear.Stop();
    }

    private void OnResourceUpdated(ResourceUpdatedMessage message)
    {
        if (!DeforestTools.IsTool(message.ResourceType))
            return;
        RefreshTools();
        if (message.ResourceType != ResourceType.Axe)
            return;
        SetRemainTime();
        CheckWatchAds();
    }

    private void RefreshTools()
    {
        foreach (var tool in _tools)
            tool.Refresh();
        ShowAutoClearSpends();
    }

    private void ShowAutoClearSpends()
    {
        // With the charter, a start needs an axe in hand whatever tool is selected: without one the button can't act.
        _startAutoClearButton.Grey = DeforestAutoClear.CanUse && DeforestFloor.Held(ResourceType.Axe) < 1;
        var tool = DeforestFloor.Selected;
        var held = DeforestFloor.Held(tool);
        var key = $"deforest_auto_clear_spends_{tool.ToString().ToLowerInvariant()}";
        _autoClearSpends.Text =
            held < 1 ? Tr($"{key}_none")
            : held == 1 ? Tr($"{key}_one")
            : Tr(key, held);
    }

    // The axes.

    private static void AddAxeAfterPeriod()
    {
        if (!TimeManager.HasServerTime)
        {
            ToastManager.ShowKey("no_internet");
            return;
        }
        AxeRegrowth.CatchUp();
    }

    private void SetRemainTime()
    {
        if (!TimeManager.HasServerTime)
        {
            ToastManager.ShowKey("no_internet");
            return;
        }
        var atCap = AxeRegrowth.Settle();
        _axeRemainElement.Active = !atCap;
        _maxObj.Active = atCap;
        if (!atCap)
            _axeRemainElement.SetTimeRemain(
                TimeManager.NowInSeconds + AxeRegrowth.SecondsToNext,
                TimeFormatType.Mmss,
                OnAxeDue
            );
    }

    private void OnAxeDue()
    {
        AxeRegrowth.EndPeriod();
        SetRemainTime();
    }

    private void CheckWatchAds()
    {
        var held = DeforestFloor.Held(ResourceType.Axe);
        _watchAdsButton.Grey = !DeforestAxeVideos.CanWatch;
        var offer = held < 1 && DeforestAxeVideos.VideosLeft > 0;
        _videoOffer.Active = offer;
        _infoContainer.Active = !offer;
        var (limit, left) = (DataManager.Config.GetNumberOfWatchAds(), DeforestAxeVideos.VideosLeft);
        _adsReturnText.Text = Tr(
            "deforest_axes_from_video",
            ResourceLook.NameOf(new ResourceData(ResourceType.Axe, 0, 1)),
            DeforestAxeVideos.AxesPerVideo
        );
        _adsInfoText.Text = Tr(
            "deforest_videos_left",
            left < 1
                ? $"<color={Theme.BadInk.ToHex()}>{left}</color>"
                : $"<color={Theme.GoodInk.ToHex()}>{left}</color>",
            limit
        );
    }

    private void OnClickAds()
    {
        if (!DeforestAxeVideos.Watch(CheckWatchAds))
            ToastManager.ShowKey("daily_checkin_come_back_tomorrow");
    }

    private void ShakeVideoOffer()
    {
        if (!DeforestAxeVideos.CanWatch)
            return;
        _watchAdsImg.KillTweens();
        _watchAdsImg.Scale = Vector2.One;
        _watchAdsImg.PunchScale(new Vector2(0.1f), 0.5f);
    }

    // The header.

    private void SetFloorLevel() =>
        _levelText.Text = Tr("floor_level", DataManager.Local.GetCurrentFloorDeforestEvent());

    private void UpdateCountDeforestText()
    {
        var (found, total) = DeforestFloor.Count();
        _countDeforestText.Text = $"{found}/<color=#FFB400>{total}</color>";
    }

    /// <summary>
    /// The patches pay the pet build spirit with the player's bonus on top, and show it so: the header says so while
    /// there is a bonus, and where each share of it comes from, or a patch showing 19 of a table's 15 would go
    /// unexplained.
    /// </summary>
    private void ShowSpiritBonus()
    {
        var bonus = DeforestFloor.SpiritBonus;
        _spiritBonus.Active = bonus > 0;
        if (bonus > 0)
            _spiritBonusText.Text = SpiritBonusLine(bonus, DeforestSpiritBonus.Sources());
    }

    internal static string SpiritBonusLine(float bonus, List<(DeforestSpiritSource Source, float Share)> sources)
    {
        if (sources is [])
            return Tr("bonus_pet_build_spirit_on_deforest_desc", bonus.ToStringRate());
        if (sources is [var (only, _)])
            return Tr("deforest_spirit_bonus_one", bonus.ToStringRate(), Tr(SourceKey(only)));
        var shares = sources
            .Select(share => Tr("deforest_spirit_share", share.Share.ToStringRate(), Tr(SourceKey(share.Source))))
            .Aggregate((joined, next) => Tr("deforest_spirit_shares", joined, next));
        return Tr("deforest_spirit_bonus_many", bonus.ToStringRate(), shares);
    }

    private static string SourceKey(DeforestSpiritSource source) =>
        $"deforest_spirit_from_{source.ToString().ToLowerInvariant()}";

    private void SetRoomName(RoomDeforestEventType room)
    {
        var palette = DeforestLook.PaletteOf(room);
        _nameRoom.Text = Tr(DeforestLook.NameKey(room));
        _nameRoom.Colored(palette.Light);
        _thumbnail.SetSprite(DeforestLook.PictureOf(room));
    }

    // The floors.

    private void OnSpawned(DeforestRoom room)
    {
        _board.Lay(room.RoomType, appear: room.IsNew);
        if (room.IsNew)
            AudioController.Play(DeforestLook.SPAWN_SOUND);
        UpdateCountDeforestText();
        SetRoomName(room.RoomType);
        if (DeforestFloor.CompleteIfDone())
            OnFloorComplete();
        else if (room.IsNew)
            ResumeAutoClear().Forget();
    }

    private async Task ResumeAutoClear()
    {
        await Wait.Seconds(RESUME_DELAY, DestroyToken);
        if (DeforestAutoClear.Resume() is { } walk)
            Walk(walk).Forget();
        CheckVisibleAutoClearButton();
    }

    private void OnFloorComplete()
    {
        // The header keeps the cleared floor's number until the next grove is laid out under it.
        AudioController.Play(DeforestLook.FLOOR_CLEAR_SOUND);
        ScreenNavigator.Instance.LoadModal(ModalId.DEFOREST_EVENT_REWARDS_MODAL).Forget();
    }

    /// <summary>
    /// The grid fades, the bar fills as the party walks on, and the next room is laid out. What the floor left gave
    /// stands over the faded grid meanwhile: under the auto clear its rewards window closes before it can be read.
    /// </summary>
    private async Task LoadNextFloor()
    {
        if (_passing)
            return;
        _passing = true;
        // A Stop on the rewards window ended the auto clear where this window's Stop could not be reached.
        CheckVisibleAutoClearButton();
        try
        {
            ShowFloorFinds();
            _ = _board.FadeTo(0, FADE_SECONDS);
            await Wait.Seconds(FADE_SECONDS, DestroyToken);
            _loadFloorContainer.Active = true;
            _loadFloorImage.Set(0, _loadFloorImage.Caption.Text);
            _ = _loadFloorImage.FillTo(1, LOAD_SECONDS);
            await Wait.Seconds(LOAD_SECONDS, DestroyToken);
            _loadFloorContainer.Active = _floorFinds.Active = false;
            SetFloorLevel();
            OnSpawned(DeforestSpawner.Start());
            await Wait.Seconds(SHOW_DELAY, DestroyToken);
            _board.Opacity = 1;
        }
        finally
        {
            _passing = false;
        }
    }

    /// <summary>The floor just cleared, whose rewards are still the saved ones until the next room is laid out.</summary>
    private void ShowFloorFinds()
    {
        var found = DeforestFloorRewards.Summed(DeforestFloorRewards.Paid());
        _floorFinds.Active = found.Count > 0;
        _floorFindsTitle.Text = Tr("deforest_floor_gave", DeforestFloorRewards.Floors().Cleared);
        _floorFindsCells.SetChildren(
            found
                .Take(FINDS_SHOWN)
                .Select(reward =>
                {
                    var cell = new ReturnResourcesObj(Theme.CellSize);
                    cell.Init(reward);
                    return (Widget)cell;
                })
        );
    }

    // The tools.

    private void OnClickSelect(ResourceType tool)
    {
        if (!DeforestFloor.Select(tool))
        {
            Shortfall.Toast(tool);
            return;
        }
        AudioController.Play(AudioConstants.UI_CLICK);
        RefreshTools();
    }

    /// <summary>A tap by hand: an open patch tells what it gave; a closed one takes the tool, and ends the auto clear.</summary>
    private void OnCellTapped(DeforestCell cell)
    {
        if (cell.IsOpen)
        {
            if (cell.Reward is not null)
                cell.RewardIcon.OnClickSelectButton();
            return;
        }
        Tap(cell.Id);
        if (DeforestAutoClear.OnAutoPlay)
            OnClickStopAutoClear();
    }

    private void Tap(int id)
    {
        switch (DeforestFloor.Check(id))
        {
            case DeforestRefusal.Lacking:
                Lacking();
                return;
            case DeforestRefusal.None:
                Show(DeforestFloor.Use(id)!);
                return;
        }
    }

    private void Lacking()
    {
        if (DeforestAutoClear.OnAutoPlay)
            OnClickStopAutoClear();
        Shortfall.Toast(DeforestFloor.Selected);
        if (DeforestFloor.Selected == ResourceType.Axe)
            ShakeVideoOffer();
    }

    /// <summary>Replays a use already paid and saved: the covers fade, and each reward flies from its patch.</summary>
    private void Show(DeforestUse use)
    {
        AudioController.Play(AudioConstants.GENERAL_MINING_CLICK);
        AudioController.Play(DeforestLook.SoundOf(use.Tool));
        _board.Open(use.Opened);
        _board.Glint(use.Resisted);
        var paidAt = use.Opened.Where(id => _board[id].Reward is not null).ToList();
        foreach (var (index, reward) in use.Paid.Index())
            ToastManager.Instance.ShowToastWithVisualResource(
                reward,
                _board[paidAt[Math.Min(index, paidAt.Count - 1)]].CanvasCenter,
                0.2f
            );
        if (use.SwitchedToAxe || use.Tool != ResourceType.Axe)
            RefreshTools();
        UpdateCountDeforestText();
        if (use.Completed)
            OnFloorComplete();
    }

    // The auto clear.

    private void CheckVisibleAutoClearButton()
    {
        var running = DeforestAutoClear.OnAutoPlay;
        _startAutoClearButton.Active = !DeforestAutoClear.CanUse || !running;
        _stopAutoClearButton.Active = DeforestAutoClear.CanUse && running;
        _autoClearLock.Active = _autoClearPrice.Active = !DeforestAutoClear.CanUse;
        _autoClearSpends.Active = DeforestAutoClear.CanUse;
        if (!DeforestAutoClear.CanUse)
            _autoClearPrice.Text = CharterPrice();
        ShowAutoClearSpends();
    }

    private void OnClickAutoClear()
    {
        if (!DeforestAutoClear.CanUse)
        {
            ScreenNavigator
                .Instance.LoadModal(
                    ModalId.DEFOREST_SUBSCRIPTION_MODAL,
                    new ModalData(OnSubscriptionClosed),
                    playAnimation: false
                )
                .Forget();
            return;
        }
        if (DeforestFloor.Held(ResourceType.Axe) < 1)
        {
            Shortfall.Toast(ResourceType.Axe);
            return;
        }
        Walk(DeforestAutoClear.Start()).Forget();
        CheckVisibleAutoClearButton();
    }

    private static string CharterPrice() =>
        DataManager.Config.Subscriptions_GetData((int)StoreProductType.Subscription_Deforest) is { } charter
            ? Common.PassPremium.PriceOf(charter)
            : "";

    /// <summary>A charter bought from the offer brings the auto clear and its bonus at once.</summary>
    private void OnSubscriptionClosed()
    {
        if (IsDestroyed)
            return;
        CheckVisibleAutoClearButton();
        ShowSpiritBonus();
    }

    private void OnClickStopAutoClear()
    {
        DeforestAutoClear.Stop();
        CheckVisibleAutoClearButton();
    }

    /// <summary>Taps the patches one by one, a pause after each, until the walk is over.</summary>
    private async Task Walk(DeforestWalk walk)
    {
        while (!IsDestroyed && walk.Step() is { } step)
        {
            if (step.Use is null)
            {
                Lacking();
                break;
            }
            Show(step.Use);
            await Wait.Seconds(DeforestAutoClear.DelaySeconds, DestroyToken);
        }
        if (!IsDestroyed)
            CheckVisibleAutoClearButton();
    }

    // The other buttons.

    private static void OnClickAxeCooldown() => ToastManager.ShowKey("deforest_time_axe");

    private static void OnClickInfo() => ScreenNavigator.Instance.LoadModal(ModalId.DEFOREST_INFO_MODAL).Forget();

    private void OnClickClose() => Close(false);
}
