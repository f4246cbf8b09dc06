/*
 * Finds account levels by number or by total experience, falling back to the table's last row, and
 * mastery nodes by id through an index.
 */
namespace Wildmarch.Config;

// Account levels and masteries.
public sealed partial class ConfigDataManager
{
    private readonly RowIndex<string, MasteryConfigItem> _masteries = new(row => row.NodeId);

    public PlayerInfoConfigItem GetPlayerInfoConfigItem(int level)
    {
        var levels = GetPlayerInfoConfig().Items;
        return Array.Find(levels, row => row.Level == level) ?? levels[^1];
    }

    /// <summary>The account level that a total of experience has reached.</summary>
    public int GetPlayerLevelConfigItem(long totalExp)
    {
        var levels = GetPlayerInfoConfig().Items;
        // Takes the first level not yet reached, less one: with levels 1, 2 and 3 at 0, 100 and
        // 300, a total of 100 gives 2.
        return Array.Find(levels, row => row.ExpRequire > totalExp)?.Level - 1 ?? levels[^1].Level;
    }

    public MasteryConfigItem[] GetMasteryConfigItems() => Table<MasteryConfig>().Items;

    public MasteryConfigItem? GetMasteryConfigItem(string nodeId) => _masteries.Find(GetMasteryConfigItems(), nodeId);
}
