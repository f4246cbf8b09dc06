namespace Wildmarch.Screens.Equipment;

/// <summary>One place in a grid of equipment: a piece with its marks, or an empty socket.</summary>
public sealed class EquipmentElement : Widget
{
    private const float SIZE = 184;

    private readonly Widget _check = Kit.Cover(Icons.Check);
    private readonly Widget _lock = Kit.Cover(Icons.Lock);

    public EquipmentElement(Action<EquipmentElement> onClicked) =>
        this.Size(SIZE).Background(EquipmentLook.Socket).With(Cell.With(_check, _lock).OnClick(() => onClicked(this)));

    public CellEquipment Cell { get; } = new(SIZE);

    public EquipmentEntry? Entry { get; private set; }

    public void LoadEquipment(EquipmentEntry? entry)
    {
        Entry = entry;
        Cell.LoadEquipment(entry?.Item);
        if (entry is null)
            return;
        Cell.ShowBetterIcon(entry.IsBetter || entry.CanEquip);
        Cell.ShowNotify(entry.CanMerge);
        _check.Active = entry.IsChecked;
        _lock.Active = entry is { IsLocked: true, IsChecked: false };
    }
}
