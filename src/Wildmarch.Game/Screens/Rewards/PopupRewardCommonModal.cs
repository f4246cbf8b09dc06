namespace Wildmarch.Screens.Rewards;

/// <summary>
/// The everyday reward popup. The first tap hurries its cells in, and the next closes it, wherever it falls: the cells
/// take no taps of their own, so that a click on a reward does what the hint says and does not open its box.
/// </summary>
[Template(ModalId.POPUP_REWARD_COMMON_SMALL)]
public sealed class PopupRewardCommonModal : Modal<PopupRewardCommonModalData>, IPassesPressesWhileClosing
{
    private const float SCROLL_PAUSE = 1.5f;
    private const float SECONDS_PER_ROW = 1;

    private readonly RewardGrid _grid = new();

    protected override float BackdropOpacity => 0.88f;

    /// <summary>Each opening shows a grant of its own, so one asked for meanwhile comes next.</summary>
    internal override bool ShowsAfterItself(object? data) => true;

    /// <summary>From the moment it closes, a press beside the tap that closed it reaches what lies beneath.</summary>
    public override void Close(bool playAnimation)
    {
        var closing = !IsClosing && ActiveInTree;
        base.Close(playAnimation);
        if (closing)
            ClosingRewards.LetPressesThrough(this);
    }

    protected override Widget Build() =>
        Stack(
            Kit.TapAnywhere(OnTap),
            new Rays(1100),
            Column(Kit.Ribbon(Tr("rewards")), _grid, Kit.Hint("tap_to_close")).Gap(50).Justify(Align.Center)
        );

    protected override void Initialize(PopupRewardCommonModalData data)
    {
        AudioController.Play(AudioConstants.GACHA_PREMIUM_X1);
        _grid.Show(data.Rewards, data.Marks);
        foreach (var cell in _grid.Cells.Items)
            cell.IgnoresPointer = true;
        var hiddenRows = Maths.CeilToInt(data.Rewards.Count / (double)RewardGrid.Columns) - RewardGrid.VisibleRows;
        if (hiddenRows > 0)
            Tween
                .Call(SCROLL_PAUSE, () => _grid.Cells.ScrollTo(_grid.Cells.MaxOffset, hiddenRows * SECONDS_PER_ROW))
                .SetTarget(this);
    }

    private void OnTap()
    {
        if (_grid.HasEntered)
            Close();
        else
            _grid.SkipEntrance();
    }
}
