namespace Wildmarch.Screens.Common;

/// <summary>What the square cells share: a frame, and the marks laid over it. A cell is its own button.</summary>
public abstract class ItemCell : OptionalButton
{
    protected ItemCell(float size)
    {
        CellSize = size;
        this.Size(size).With(Frame = new ItemFrame(size: size));
    }

    public ItemFrame Frame { get; }

    protected float CellSize { get; }

    /// <summary>Adds a small picture on a corner, hidden at first.</summary>
    protected Image AddMark(Anchor corner, string? icon = null, float share = 0.34f)
    {
        var outwards =
            new Vector2(corner.Horizontal().Fraction() - 0.5f, corner.Vertical().Fraction() - 0.5f) * CellSize * 0.1f;
        return Add(
            Kit.Icon(icon is null ? null : Sprites.Get(icon), CellSize * share)
                .Pin(corner, outwards.X, outwards.Y)
                .Hidden()
        );
    }

    protected Label AddText(Anchor corner) => Add(ItemFrame.CornerText(CellSize, corner));

    protected static string LevelText(int level) => Tr("cell_level", level);
}
