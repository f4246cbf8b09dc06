namespace Wildmarch.Screens.Collectibles;

/// <summary>A collectible table row with the player's record for it, if any.</summary>
public readonly record struct CollectibleEntry(
    CollectibleFragmentConfigItem Config,
    UserCollectibleFragmentData? Record
)
{
    public static CollectibleEntry Of(CollectibleFragmentConfigItem row) =>
        new(row, CollectibleLook.RecordOf(row.FragmentId));

    // Loops over arrays, where queries and lists of these values were code that the runtime compiled for them in the
    // first frame of the collectibles' window, some forty methods.

    /// <summary>Each row with the player's record for it, in order.</summary>
    public static CollectibleEntry[] Of(CollectibleFragmentConfigItem[] rows)
    {
        var entries = new CollectibleEntry[rows.Length];
        for (var i = 0; i < rows.Length; i++)
            entries[i] = Of(rows[i]);
        return entries;
    }

    /// <summary>How many of the entries the player has activated.</summary>
    public static int Activated(CollectibleEntry[] entries)
    {
        var activated = 0;
        foreach (var entry in entries)
            if (entry.Record is { IsActived: true })
                activated++;
        return activated;
    }

    /// <summary>Cut into rows of at most <paramref name="size"/>, in order.</summary>
    public static List<CollectibleEntry[]> Rows(CollectibleEntry[] entries, int size)
    {
        var rows = new List<CollectibleEntry[]>((entries.Length + size - 1) / size);
        for (var start = 0; start < entries.Length; start += size)
        {
            var row = new CollectibleEntry[Math.Min(size, entries.Length - start)];
            Array.Copy(entries, start, row, 0, row.Length);
            rows.Add(row);
        }
        return rows;
    }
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

    public void Init(CollectibleEntry[] entries, bool onOwnedSheet, bool ignoreButton = false)
    {
        var slots = onOwnedSheet ? MAX_ITEM_ON_ROW : entries.Length;
        var placeholder = entries.Length > 0 ? entries[0].Config.RarityType : RarityType.Common;
        ShowItems(
            Enumerable.Range(0, slots),
            () => new CollectibleSelectItem(_tileWidth),
            (cell, i) =>
            {
                if (i < entries.Length)
                    cell.Init(entries[i].Config, entries[i].Record, ignoreButton);
                else
                    cell.SetEmpty(true, placeholder);
            }
        );
    }
}
