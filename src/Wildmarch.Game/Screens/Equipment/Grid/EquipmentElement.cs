namespace Wildmarch.Screens.Equipment;

/// <summary>One place in a grid of equipment: a piece with its marks, or an empty socket.</summary>
public sealed class EquipmentElement : Widget
{
    private const float SIZE = 184;

    // A piece taken for the forge is dimmed within the kit's bright frame of a choice; the tick stays the worn
    // piece's own mark, so that the two never look alike.
    private readonly Widget _chosen = Stack(Kit.Selection().Visible(true)).Background(Theme.Shadow).Fill().Hidden();
    private readonly Widget _lock = Kit.Cover(Icons.Lock);

    public EquipmentElement(Action<EquipmentElement> onClicked) =>
        this.Size(SIZE).Background(EquipmentLook.Socket).With(Cell.With(_chosen, _lock).OnClick(() => onClicked(this)));

    public CellEquipment Cell { get; } = new(SIZE);

    public EquipmentEntry? Entry { get; private set; }

    /// <summary>The piece is taken for the forge.</summary>
    public bool LooksChosen => _chosen.Active;

    public void LoadEquipment(EquipmentEntry? entry)
    {
        Entry = entry;
        Cell.LoadEquipment(entry?.Item);
        if (entry is null)
            return;
        Cell.ShowBetterIcon(entry.IsBetter || entry.CanEquip);
        Cell.ShowNotify(entry.CanMerge);
        _chosen.Active = entry.IsChecked;
        _lock.Active = entry is { IsLocked: true, IsChecked: false };
    }
}
