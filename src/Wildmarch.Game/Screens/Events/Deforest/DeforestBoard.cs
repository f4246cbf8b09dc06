namespace Wildmarch.Screens.Events;

/// <summary>
/// The thicket's six rows of six patches, which take the pointer as one: a press shows the selected tool's pattern
/// over the patch under the finger and follows the finger while it is held, tinted by whether the tool would still
/// open something there; a release on the patch that was pressed is a tap, and one that slid off opens nothing.
/// </summary>
public sealed class DeforestBoard : Control
{
    private const float GAP = 8;

    private readonly DeforestCell[] _cells = [.. DeforestTools.Cells.Select(id => new DeforestCell(id))];
    private readonly Action<DeforestCell> _onTap;
    private DeforestCell? _pressed;
    private DeforestCell? _current;

    public DeforestBoard(Action<DeforestCell> onTap)
    {
        _onTap = onTap;
        Add(Grid(DeforestTools.SIZE, _cells).Gap(GAP));
        this.Named("deforest_board");
    }

    public override bool HasListeners => true;

    public IReadOnlyList<DeforestCell> Cells => _cells;

    public DeforestCell this[int id] => _cells[Array.IndexOf(DeforestTools.Cells, id)];

    /// <summary>Lays out the floor as it is saved, with the room's cover; a new room rises into place.</summary>
    public void Lay(RoomDeforestEventType room, bool appear)
    {
        var cover = DeforestLook.CoverOf(room);
        foreach (var (index, cell) in _cells.Index())
        {
            var reward = DeforestFloor.RewardAt(cell.Id) is { } hidden ? DeforestFloor.Paying(hidden) : null;
            cell.Lay(cover, reward, DeforestFloor.IsOpen(cell.Id));
            if (appear)
                cell.Appear(index % DeforestTools.SIZE * 0.03f + index / DeforestTools.SIZE * 0.05f);
        }
    }

    public void Open(IEnumerable<int> ids)
    {
        foreach (var id in ids)
            this[id].Open();
    }

    /// <summary>The patches that an axe could not clear glint: each of them hides a reward.</summary>
    public void Glint(IEnumerable<int> ids)
    {
        foreach (var id in ids)
            this[id].Glint();
    }

    /// <summary>The selected tool's pattern over a patch, or none.</summary>
    public void Preview(DeforestCell? cell)
    {
        foreach (var each in _cells)
            each.Mark(false, false);
        if (cell is null)
            return;
        var tool = DeforestFloor.Selected;
        var canClaim = DeforestTools.CanClaim(tool, cell.Id, DeforestFloor.IsOpen);
        // The axe's stroke is shown on its own patch, as it clears only the plain patches around it.
        var shape = tool == ResourceType.Axe ? [cell.Id] : DeforestTools.Targets(tool, cell.Id);
        foreach (var id in shape)
            this[id].Mark(true, canClaim);
    }

    protected override bool AcceptsDrag(Vector2 direction) => true;

    protected override void OnPointerDown(PointerEvent pointer)
    {
        _pressed = _current = CellAt(pointer.Position);
        Preview(_pressed);
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (_pressed is null || CellAt(pointer.Position) is not { } cell || cell == _current)
            return;
        _current = cell;
        Preview(cell);
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        var (pressed, current) = (_pressed, _current);
        (_pressed, _current) = (null, null);
        Preview(null);
        if (pressed is not null && pressed == current)
            _onTap(pressed);
    }

    private DeforestCell? CellAt(Vector2 point) => Array.Find(_cells, cell => cell.CanvasRect.Contains(point));
}
