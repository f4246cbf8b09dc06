/*
 * Shows a stat bonus as an icon; Load sets the icon, and ShowText adds the name and value beside
 * it.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A stat bonus on paper: its icon, and once asked for, its name and value.</summary>
public sealed class CellStatBonus : OptionalButton
{
    private readonly Widget _lock = Kit.Cover(Icons.Lock);
    private readonly ItemFrame _frame;
    private readonly Label _text = Kit.Paragraph(size: 32).Left().Hidden();

    /// <summary>
    /// The text starts hidden, so a cell that is only loaded shows the icon alone.
    /// </summary>
    public CellStatBonus(float size = Theme.SmallCellSize) =>
        Add(Row(_frame = new ItemFrame(RarityType.Uncommon, size).With(_lock), _text.Grow()));

    public BuffStatItem? Data { get; private set; }

    public int Index { get; private set; }

    public void Load(BuffStatItem data, int index)
    {
        (Data, Index) = (data, index);
        _frame.Icon.Sprite = SpriteAssetsLoader.GetStatIcon(data.StatType);
        Active = true;
    }

    /// <summary>
    /// Does nothing before Load. Load does not rewrite the text, so call this again after loading
    /// another bonus.
    /// </summary>
    public void ShowText()
    {
        if (Data is { } bonus)
            _text.Visible(true).Text = $"{bonus.GetName()} +{bonus.StatValue.ToStringRate(true, "0.#")}";
    }

    public void SetLock(bool isLock) => _lock.Active = isLock;
}
