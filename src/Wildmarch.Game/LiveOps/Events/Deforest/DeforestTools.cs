namespace Wildmarch.LiveOps;

/// <summary>
/// The deforest grid's cells and the patterns its three tools open. A cell's id is its row times ten plus its column,
/// both from 1 to 6, so the neighbours of a cell are one and ten away, and an id that ends in 0 or 7 names no cell.
/// </summary>
public static class DeforestTools
{
    public const int SIZE = 6;

    /// <summary>The tools in the order their buttons stand.</summary>
    public static readonly ResourceType[] All = [ResourceType.Axe, ResourceType.Torch, ResourceType.Bomb];

    /// <summary>Every cell, row by row, left to right.</summary>
    public static readonly int[] Cells =
    [
        .. Enumerable.Range(1, SIZE).SelectMany(row => Enumerable.Range(1, SIZE).Select(column => Id(row, column))),
    ];

    public static bool IsTool(ResourceType type) => type is ResourceType.Torch or ResourceType.Axe or ResourceType.Bomb;

    public static int Id(int row, int column) => row * 10 + column;

    public static bool IsCell(int id) => id / 10 is >= 1 and <= SIZE && id % 10 is >= 1 and <= SIZE;

    /// <summary>
    /// The cells a tool used on a cell reaches, in the order they open; ids that name no cell are left out. The torch
    /// takes the cell's row and then its column, and so reaches the cell twice. The axe reaches the cell and its four
    /// neighbours, of which it opens only those that hide nothing (see <see cref="DeforestFloor"/>).
    /// </summary>
    public static List<int> Targets(ResourceType tool, int cell)
    {
        var (row, column) = (cell / 10, cell % 10);
        List<int> targets = tool switch
        {
            ResourceType.Torch =>
            [
                .. Enumerable.Range(1, SIZE).Select(c => Id(row, c)),
                .. Enumerable.Range(1, SIZE).Select(r => Id(r, column)),
            ],
            ResourceType.Axe => [cell, cell - 1, cell + 1, cell - 10, cell + 10],
            ResourceType.Bomb =>
            [
                .. Enumerable.Range(0, 3).SelectMany(i => Enumerable.Range(0, 3).Select(j => cell - 11 + 10 * i + j)),
            ],
            _ => [],
        };
        targets.RemoveAll(id => !IsCell(id));
        return targets;
    }

    /// <summary>Whether the tool would still open something on this cell: the preview's tint.</summary>
    public static bool CanClaim(ResourceType tool, int cell, Func<int, bool> isOpen) =>
        tool switch
        {
            ResourceType.Axe => !isOpen(cell),
            ResourceType.Torch or ResourceType.Bomb => Targets(tool, cell).Exists(id => !isOpen(id)),
            _ => false,
        };
}
