namespace Wildmarch.LiveOps;

/// <summary>The inventory's items as rows: what the player holds of the listed items, in the table's order.</summary>
public static class InventoryGrid
{
    public const int PER_ROW = 5;
    public const int MIN_ROWS = 6;

    /// <summary>
    /// Rows of up to five held items, each with its balance; items not held leave no gap. A list that ends in an item
    /// not held, after whole rows, ends in an empty row. Empty rows fill the grid up to its least height.
    /// </summary>
    public static List<ResourceData[]> Rows(IReadOnlyList<ResourceData> listed, Func<ResourceData, long> balance)
    {
        List<ResourceData[]> rows = [];
        List<ResourceData> pending = [];
        for (var i = 0; i < listed.Count; i++)
        {
            var held = balance(listed[i]);
            if (held > 0)
                pending.Add(new ResourceData(listed[i].ResourceType, listed[i].ResourceId, held));
            if (pending.Count == PER_ROW || i == listed.Count - 1)
            {
                rows.Add([.. pending]);
                pending.Clear();
            }
        }
        while (rows.Count < MIN_ROWS)
            rows.Add([]);
        return rows;
    }

    /// <summary>The rows of the player's inventory.</summary>
    public static List<ResourceData[]> Current() =>
        Rows(
            DataManager.Config.GetInventory().ResourceData,
            item => DataManager.Local.GetResource(item.ResourceType, item.ResourceId)
        );
}
