namespace Wildmarch.Screens.Advances;

/// <summary>One advanced form in the list: its cell, a lock until it is unlocked, the selection and its red dot.</summary>
public sealed class AdvanceItemElement : Widget, IComparable<AdvanceItemElement>
{
    private readonly CellAdvance _cell = new(Theme.SmallCellSize);
    private readonly Widget _lock = Kit.Cover(Icons.Lock);
    private readonly Widget _selected = Kit.Selection();
    private readonly RedDot _notify = Kit.RedDot();
    private AdvanceKind _kind = AdvanceKind.Artifact;

    public AdvanceItemElement() =>
        Add(Stack(_cell, _lock, _selected, _notify.Pin(Anchor.TopRight, -4, 4)).Size(Theme.SmallCellSize));

    public int Id => _cell.Id;

    public bool IsLocked => _lock.Active;

    public RarityType Rarity => _cell.Config?.Rarity ?? RarityType.Common;

    public void Load(AdvanceKind kind, int id, Action<AdvanceItemElement> onClick)
    {
        _kind = kind;
        _cell.SetListener(() => onClick(this));
        _cell.Named($"{kind.Name}_cell_{id}");
        _cell.Load(kind, id);
        ReLoad();
        Active = true;
    }

    /// <summary>Shows the form's state again, keeping what a tap does.</summary>
    public void ReLoad()
    {
        _cell.Load(_kind, _cell.Id);
        _lock.Active = !_kind.IsActived(_cell.Id);
        _notify.Active = AdvanceBench.CanStep(_kind, _cell.Id);
    }

    public void SetSelected(bool isSelected) => _selected.Active = isSelected;

    /// <summary>Shown before hidden, unlocked before locked, then by rarity from the lowest, then by id.</summary>
    public int CompareTo(AdvanceItemElement? other)
    {
        if (other is null)
            return -1;
        if (Active != other.Active)
            return Active ? -1 : 1;
        if (IsLocked != other.IsLocked)
            return IsLocked ? 1 : -1;
        int rarity = Rarity.CompareTo(other.Rarity);
        return rarity != 0 ? rarity : Id.CompareTo(other.Id);
    }
}
