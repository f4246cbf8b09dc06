namespace Wildmarch.Engine.Ui;

/// <summary>A cell of a recycling list. It is reused for other items, so it takes all that it shows from its item.</summary>
public interface IListCell<in TItem>
{
    void Show(TItem item);
}

/// <summary>A recycling list that holds its items and has each cell show one.</summary>
public class RecyclingList<TItem, TCell> : RecyclingList<TCell>
    where TCell : Widget, IListCell<TItem>
{
    /// <param name="create">Needed only when the cell's constructor takes arguments.</param>
    public RecyclingList(Func<TCell>? create = null, Axis axis = Axis.Vertical)
        : base(create ?? Activator.CreateInstance<TCell>, axis: axis) =>
        Bind = (cell, index) => cell.Show(Items[index]);

    public IReadOnlyList<TItem> Items { get; private set; } = [];

    public void SetItems(IEnumerable<TItem> items, bool keepPosition = false)
    {
        Items = [.. items];
        SetCount(Items.Count, keepPosition);
    }
}
