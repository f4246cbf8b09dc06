using Wildmarch.Screens.Rewards;

namespace Wildmarch.Screens.Pets;

public sealed class RewardPetGachaModalData(
    List<PetGachaResourceResult> rewards,
    RequiredPetGachaItem? option,
    Action? openAgain,
    Action? onClosed = null
) : ModalData(onClosed)
{
    /// <summary>In the order the eggs were opened.</summary>
    public List<PetGachaResourceResult> Rewards { get; } = rewards;
    public RequiredPetGachaItem? Option { get; } = option;
    public Action? OpenAgain { get; } = openAgain;
}

/// <summary>
/// The pets that eggs gave, already granted: a cell for each egg, the rarest of them on a card of its own, and a
/// button that hatches the same way again. More than twenty pets scroll down by themselves, a second after they are
/// shown, at a steady 0.3 s for each row past the fourth; a drag takes over.
/// </summary>
[Template(ModalId.REWARD_PET_GACHA)]
public sealed class RewardPetGachaModal : Modal<RewardPetGachaModalData>
{
    /// <summary>More pets than this scroll by themselves.</summary>
    public const int AUTO_SCROLL_FROM = 20;

    public const float AUTO_SCROLL_DELAY = 1;

    public const float AUTO_SCROLL_ROW_SECONDS = 0.3f;

    private readonly RewardGrid _grid = new();
    private readonly PetRevealCard _card = new();
    private readonly Image _priceIcon = Kit.Icon(Sprites.Get("SpriteIconAtlas/EggPet"), 48);
    private readonly Label _price = Kit.Text(size: 34);

    // For the charter's holder, whom no video holds up, "Free" in place of the video's mark.
    private readonly VideoMark _videoMark = new(48, "free", 34);
    private KitButton _again = null!;
    private Widget _all = null!;
    private Widget _one = null!;
    private Tween? _autoScroll;
    private int _showSerial;

    protected override bool CanCloseAsClickOnBackdrop => false;

    protected override float BackdropOpacity => 0.95f;

    /// <summary>Each opening shows a hatch of its own.</summary>
    internal override bool ShowsAfterItself(object? data) => true;

    /// <summary>Opens the window on the next frame, after any that shows another hatch; the pets were granted before.</summary>
    public static void ShowReward(
        List<PetGachaResourceResult> results,
        RequiredPetGachaItem? option,
        Action? openAgain,
        Action? onClosed = null
    ) => OpenNextFrame(results, option, openAgain, onClosed).Forget();

    private static async Task OpenNextFrame(
        List<PetGachaResourceResult> results,
        RequiredPetGachaItem? option,
        Action? openAgain,
        Action? onClosed
    )
    {
        // A window closed for "again" is gone by then.
        await Wait.Frames(1);
        if (results.Count == 0 || results.Any(result => result.PetResource.ResourceType != ResourceType.PetFragment))
        {
            // Nothing to show, but whoever waits for the window to close is told.
            Log.Guard(onClosed);
            return;
        }
        // A hatch made while another's pets are still shown comes after them.
        await ScreenNavigator.Instance.LoadModal(
            ModalId.REWARD_PET_GACHA,
            new RewardPetGachaModalData(results, option, openAgain, onClosed)
        );
    }

    /// <summary>
    /// The rarest pet of the draw, the earliest among equals: the one the card shows. Found in a loop, where a query's sorter by rarity was compiled in the frame that opens the window.
    /// </summary>
    public static PetGachaResourceResult Rarest(IReadOnlyList<PetGachaResourceResult> results)
    {
        var rarest = results[0];
        for (var i = 1; i < results.Count; i++)
            if (RarityOf(results[i]) > RarityOf(rarest))
                rarest = results[i];
        return rarest;
    }

    protected override Widget Build()
    {
        _again = Kit.NeutralButton("pet_hatch_again").Small().WithDetail(Row(_videoMark, _priceIcon, _price).Gap(6));
        _again.OnPurchase(Again);
        _all = Column(
                new Rays(1100),
                Kit.Ribbon(Tr("pet_hatched")),
                _grid,
                Row(Kit.NeutralButton("pet_best", ShowOne).Small(), _again, Kit.PrimaryButton("claim", () => Close()))
                    .Gap(24)
            )
            .Gap(50)
            .Justify(Align.Center);
        _one = Column(_card, Kit.PrimaryButton("pet_card_next", ShowAll)).Gap(40).Justify(Align.Center);
        return Stack(_all.Hidden(), _one.Hidden()).Padding(60, 120);
    }

    protected override void Initialize(RewardPetGachaModalData data)
    {
        if (
            data.Rewards.Count == 0
            || data.Rewards.Any(result => result.PetResource.ResourceType != ResourceType.PetFragment)
        )
        {
            Close(false);
            return;
        }
        ShowAgain();
        // Until the first pet joins the team, the way leads back to the list for that lesson.
        _again.Active &= DataManager.Local.IsCompleteHardTutorial(HardTutorialStep.EquipPet);
        ShowAll();
        AudioController.Play(AudioConstants.GACHA_PREMIUM_X1);
    }

    /// <summary>The hatched pets' page, its rays, ribbon and buttons, as the first frame shows it.</summary>
    internal override void FillAhead() => (_all.Active, _one.Active) = (true, false);

    private static RarityType RarityOf(PetGachaResourceResult result) =>
        DataManager.Config.GetPetFragmentItem($"{result.PetResource.ResourceId}")?.RarityType ?? RarityType.Common;

    private void ShowAgain()
    {
        if (Data.Option is not { } option || Data.OpenAgain is null)
        {
            _again.Active = false;
            return;
        }
        _again.Active = true;
        _videoMark.Active = option.IsAds;
        _priceIcon.Active = !option.IsAds;
        if (option.IsAds)
        {
            long left = PetHatchery.VideosLeft(option);
            _price.Text = $"{left}/{option.LimitAds}";
            _price.Colored(Color.White);
            _again.Active = left >= 1;
            return;
        }
        var price = PetHatchery.PriceOf(option);
        _priceIcon.Sprite = SpriteAssetsLoader.GetResourceIcon(price.ResourceType);
        _price.Text = $"x{price.ResourceNumber}";
        var payment = PetHatchery.PaymentFor(option);
        _again.CanAct = payment != HatchPayment.Lacking;
        _price.Colored(
            payment == HatchPayment.Lacking ? Theme.Bad
            : payment == HatchPayment.Gems ? Theme.Good
            : Color.White
        );
    }

    private void ShowAll()
    {
        (_all.Active, _one.Active) = (true, false);
        _grid.Show(Data.Rewards.Select(result => result.PetResource));
        AutoScroll(Data.Rewards.Count).Forget();
        // The list beneath shows the new pets at once.
        Messenger.Publish(new PetInitListMessage([]));
    }

    /// <summary>From the top down to the last row, at a steady pace; each showing starts it anew.</summary>
    private async Task AutoScroll(int count)
    {
        var serial = ++_showSerial;
        _autoScroll?.Kill();
        if (count <= AUTO_SCROLL_FROM)
            return;
        var rows = (count - AUTO_SCROLL_FROM + RewardGrid.Columns - 1) / RewardGrid.Columns;
        await Wait.Seconds(AUTO_SCROLL_DELAY, DestroyToken);
        var cells = _grid.Cells;
        if (IsDestroyed || serial != _showSerial || !_all.Active || cells.MaxOffset <= 0 || cells.IsDragged)
            return;
        cells.StopMovement();
        cells.ScrollOffset = 0;
        _autoScroll = Tween
            .To(
                () => cells.ScrollOffset,
                offset => cells.ScrollOffset = offset,
                cells.MaxOffset,
                rows * AUTO_SCROLL_ROW_SECONDS
            )
            .SetEase(Ease.Linear)
            .SetTarget(cells);
    }

    protected override void OnUpdate()
    {
        if (_autoScroll is not null && _grid.Cells.IsDragged)
        {
            _autoScroll.Kill();
            _autoScroll = null;
        }
    }

    private void ShowOne()
    {
        (_all.Active, _one.Active) = (false, true);
        _autoScroll?.Kill();
        var best = Rarest(Data.Rewards);
        _card.Show($"{best.PetResource.ResourceId}", RarityOf(best), best.IsNew);
    }

    private void Again()
    {
        if (IsClosing)
            return;
        var again = Data.OpenAgain;
        Close(false);
        again?.Invoke();
    }
}
