namespace Wildmarch.Screens.Chests;

/// <summary>Chests that have been opened already, and what they held.</summary>
public sealed class ChestRewardsGachaModalData(ResourceType chestType, List<ChestFind> finds, Action? onClosed = null)
    : ModalData(onClosed)
{
    public ResourceType ChestType { get; } = chestType;
    public List<ChestFind> Finds { get; } = finds;

    /// <summary>The chests were opened as the game closed, before their finds were shown: they are shown at once.</summary>
    public bool FromLastOpening { get; init; }
}

/// <summary>Shows chests of the Chests tab opening. They were granted before it opened, so leaving loses nothing.</summary>
[Template(ModalId.CHEST_REWARDS_GACHA_MODAL)]
public sealed class ChestRewardsGachaModal : Modal<ChestRewardsGachaModalData>
{
    private const float SCROLL_DELAY = 1;
    private const float SCROLL_SECONDS_PER_ROW = 0.3f;

    private readonly ChestGachaPanel _opening = new();
    private readonly RewardGrid _grid = new();
    private Widget _contentAll = null!;

    // The tab's own Open lies where the skip row stands, and its words would cross the row's through any dimming.
    protected override float BackdropOpacity => 1;

    /// <summary>Each shows what one opening of chests found, so one asked for meanwhile comes next.</summary>
    internal override bool ShowsAfterItself(object? data) => true;

    private static LocalDataManager Local => DataManager.Local;

    protected override Widget Build()
    {
        var skin = ChestSkin.Of(Data.ChestType);
        var chest = Stack(new Rays(900) { Color = skin.Glow.Light }, new Image(skin.Open)).Height(300);
        var title = Data.FromLastOpening
            ? Kit.Ribbon(Tr("chests_from_last_opening")).Named("chests_from_last_opening")
            : Kit.Ribbon(Tr("rewards"));
        _contentAll = Column(
                Column(chest, title).Gap(-40),
                _grid,
                _grid.Offers = Column(
                        // The cells are bare pictures, many of them fragments of a curio not yet seen; each tells its
                        // name and use when clicked, which the window says, as no cell of it looks like a button.
                        Kit.Text(Tr("chest_rewards_tap_hint"), Theme.SmallText).Named("chest_rewards_tap_hint"),
                        Kit.PrimaryButton("claim", Close)
                    )
                    .Gap(36),
                Kit.Checkbox(
                    Kit.Text(Tr("skip_chest_animation")),
                    Local.DisableAnimateChestGacha,
                    PlayerChoices.SetSkipChestGachaAnimation
                )
            )
            .Gap(36)
            .Justify(Align.Center)
            .Hidden();
        return Stack(_contentAll, _opening);
    }

    protected override void Initialize(ChestRewardsGachaModalData data)
    {
        if (Local.DisableAnimateChestGacha || data.FromLastOpening)
            ShowFinds(data.Finds);
        else
            _opening.ShowSkippingOnBack(ChestSkin.Of(data.ChestType), () => ShowFinds(data.Finds));
    }

    protected override void CleanUp() => Messenger.Publish(new CloseChestRewardsMessage());

    private void ShowFinds(List<ChestFind> finds)
    {
        ChestOpening.Shown();
        _contentAll.Active = true;
        _grid.Show(finds.Select(find => find.Reward));
        foreach (var (cell, _) in _grid.Cells.Items.Zip(finds).Where(pair => pair.Second.IsNew))
            cell.SetResourceText(Tr("new"));

        int hiddenRows = (finds.Count + RewardGrid.Columns - 1) / RewardGrid.Columns - RewardGrid.VisibleRows;
        if (hiddenRows <= 0)
            return;
        // The grid scrolls to its end by itself, so it shows whole rows there as at its top, with none cut under the
        // banner; the scroll itself tells that there is more.
        _grid.Cells.MaxHeight(RewardGrid.VisibleRows * (Theme.CellSize + Theme.Gap) - Theme.Gap);
        ScrollThrough(hiddenRows).Forget();
    }

    private async Task ScrollThrough(int rows)
    {
        await Wait.Seconds(SCROLL_DELAY, DestroyToken);
        _grid.Cells.ScrollTo(_grid.Cells.MaxOffset, rows * SCROLL_SECONDS_PER_ROW);
    }
}
