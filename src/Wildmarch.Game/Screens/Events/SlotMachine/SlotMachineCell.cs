namespace Wildmarch.Screens.Events;

/// <summary>A prize cell of the slot machine: the prize, how many more times a limited one can be won, and a mark once won.</summary>
public sealed class SlotMachineCell : Widget
{
    public const float SIZE = 150;

    /// <summary>How far a used-up prize fades: still legible, plainly out of reach.</summary>
    private const float SPENT_OPACITY = 0.55f;

    private readonly ReturnResourcesObj _reward = new(132);
    private readonly Label _limit = Kit.Badge("", Theme.Purple);
    private readonly Image _got = Kit.Icon(Icons.Check, 64);

    // The prize that the head's "grand prize" count and the help speak of, named on the ring itself: a badge trimmed
    // to sit in the cell's corner beside the prize's amount.
    private readonly Label _grand = Kit.Text(Tr("slot_machine_grand_mark"), Theme.SmallText)
        .Padding(8, 2)
        .Background(Theme.Yellow.Flat with { Radius = 12, OutlineWidth = 4 });
    private readonly Widget _back = new();

    public SlotMachineCell(int index)
    {
        this.Named($"slot_machine_cell_{index}");
        this.Size(SIZE);
        Add(_back.Fill().Margin(2));
        Add(_reward.Centered());
        Add(_limit.Pin(Anchor.Top, 0, -12));
        Add(_got.Pin(Anchor.TopRight, -4, 4));
        Add(_grand.Named("slot_machine_grand_mark").Pin(Anchor.BottomLeft, 4, -50));
        _got.Active = false;
        _grand.Active = false;
    }

    public void Show(SlotMachineEventRewardConfigItem cell)
    {
        _reward.Init(cell.SlotResourceData);
        _back.Background(
            (
                cell.IsBestLimitReward ? Theme.Pink
                : cell.IsLimitReward ? Theme.Purple
                : Theme.Chrome
            ).Framed
        );
        _got.Active = false;
        _grand.Active = cell.IsBestLimitReward;
        LoadLimit(cell);
    }

    /// <summary>
    /// A limited prize tells how often it can still be won; one with nothing left goes grey and faint, badge and all,
    /// so it reads as spent beside the prizes still in the draw. The tick of its last win stays bright.
    /// </summary>
    public void LoadLimit(SlotMachineEventRewardConfigItem cell)
    {
        _limit.Active = cell.IsLimitReward;
        if (cell.IsLimitReward)
            _limit.Text = $"{Tr("limit")}: {SlotMachineBoard.Left(cell)}";
        var spent = SlotMachineBoard.Left(cell) == 0;
        foreach (var part in (Widget[])[_back, _reward, _limit, _grand])
        {
            part.Grey = spent;
            part.Opacity = spent ? SPENT_OPACITY : 1;
        }
    }

    /// <summary>Won by the last draw: the mark stays until the next draw's light sets out.</summary>
    public bool Got => _got.Active;

    /// <summary>Whether the cell wears the grand prize's mark.</summary>
    public bool MarksGrandPrize => _grand.Active;

    public void SetGot(bool got) => _got.Active = got;
}
