namespace Wildmarch.Screens.Events;

/// <summary>A checkpoint of the slot machine: its reward, the draws toward it, and a tap that claims it once reached.</summary>
public sealed class SlotMachineCheckPointCell : Widget
{
    private readonly ReturnResourcesObj _reward = new(Theme.SmallCellSize);
    private readonly Label _progress = Kit.Text(size: Theme.SmallText);
    private readonly Image _tick = Kit.Icon(Icons.Check, 56);
    private readonly Func<int, bool> _onClaim;
    private int _index = -1;

    public SlotMachineCheckPointCell(Func<int, bool> onClaim)
    {
        _onClaim = onClaim;
        var count = Row(_progress).Padding(16, 2).MinHeight(40).Background(Theme.Pill).Centered();
        Add(Column(Stack(_reward, _tick.Pin(Anchor.TopRight, -2, 2)), count).Gap(8).Centered());
        _tick.Active = false;
    }

    public void Show(int index, SlotMachineBoard board)
    {
        _index = index;
        this.Named($"slot_machine_check_point_{index}");
        _reward.Init(board.Table.CheckPointRewardsData[index].CheckPointResourceData, OnItemClick);
        Refresh(board);
    }

    public void Refresh(SlotMachineBoard board)
    {
        if (_index < 0)
            return;
        var required = board.Table.CheckPointRewardsData[_index].RequiredDrawNumber;
        var draws = SlotMachineBoard.Draws;
        var claimed = SlotMachineBoard.IsCheckPointClaimed(_index);
        _reward.SetNotiResource(board.CanClaimCheckPoint(_index));
        _reward.SetActiveGlowVfx(board.CanClaimCheckPoint(_index));
        _tick.Active = claimed;
        var colour = draws < required ? "#E64F4F" : "#A2DB6A";
        _progress.Text = $"<color={colour}>{Math.Min(required, draws)}</color>/{required}";
    }

    /// <summary>Claims when it can; otherwise the cell explains its reward as any reward cell does.</summary>
    private bool OnItemClick() => _index >= 0 && _onClaim(_index);
}
