namespace Wildmarch.Screens.Collectibles;

/// <summary>A collectible table row with the player's record for it, if any.</summary>
public readonly record struct CollectibleEntry(
    CollectibleFragmentConfigItem Config,
    UserCollectibleFragmentData? Record
)
{
    public static CollectibleEntry Of(CollectibleFragmentConfigItem row) =>
        new(row, CollectibleLook.RecordOf(row.FragmentId));

    /// <summary>Cut into rows of at most <paramref name="size"/>, in order.</summary>
    public static IEnumerable<CollectibleEntry[]> Rows(IEnumerable<CollectibleEntry> entries, int size) =>
        entries.Chunk(size);
}

/// <summary>One row of collectible tiles. On the owned sheet a row is always full, padded with empty slots.</summary>
public sealed class CollectiblesShowCasePanel : Row
{
    public const int MAX_ITEM_ON_ROW = 4;

    private readonly float _tileWidth;

    public CollectiblesShowCasePanel(float tileWidth = CollectibleSelectItem.WIDTH)
    {
        _tileWidth = tileWidth;
        this.Gap(16).Justify(Align.Start);
    }

    public void Init(IReadOnlyList<CollectibleEntry> entries, bool onOwnedSheet, bool ignoreButton = false)
    {
        var slots = onOwnedSheet ? MAX_ITEM_ON_ROW : entries.Count;
        var placeholder = entries.Count > 0 ? entries[0].Config.RarityType : RarityType.Common;
        ShowItems(
            Enumerable.Range(0, slots),
            () => new CollectibleSelectItem(_tileWidth),
            (cell, i) =>
            {
                if (i < entries.Count)
                    cell.Init(entries[i].Config, entries[i].Record, ignoreButton);
                else
                    cell.SetEmpty(true, placeholder);
            }
        );
    }
}
