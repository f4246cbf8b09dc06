/*
 * Answers level, cost and next-bonus questions for artifacts and glows. Each public method exists
 * once per kind and only picks the table, while the shared arithmetic sits in the private helpers,
 * which work on the common tier-level row. A row's Cost is the price of leaving it, and the sums
 * below depend on that. Cost methods that start from a level return -1 when it has no row.
 */
namespace Wildmarch.Config;

// Artifacts and glows, which are twins.
public sealed partial class ConfigDataManager
{
    /// <summary>
    /// The rows are passed in with each Find, so the index can be created before any table is read.
    /// </summary>
    private readonly RowIndex<int, ArtifactConfigItem> _artifactLevels = new(row => row.Level);
    private readonly RowIndex<int, GlowConfigItem> _glowLevels = new(row => row.Level);

    public ArtifactConfigItem[] GetArtifactConfigItems() => Table<ArtifactConfig>().Items;

    public GlowConfigItem[] GetGlowConfigItems() => Table<GlowConfig>().Items;

    public ArtifactConfigItem? GetArtifactConfigItem(int level) =>
        _artifactLevels.Find(GetArtifactConfigItems(), level);

    public GlowConfigItem? GetGlowConfigItem(int level) => _glowLevels.Find(GetGlowConfigItems(), level);

    public ArtifactConfigItem? GetArtifactConfigItemIgnoreDogeNext(int level) =>
        NextRaising(GetArtifactConfigItems(), GetArtifactConfigItem(level), row => row.BuffIgnoreEvasionRate);

    /// <summary>
    /// Compares tower damage, whereas the artifact twin compares the ignored evasion rate.
    /// </summary>
    public GlowConfigItem? GetGlowConfigItemDogeNext(int level) =>
        NextRaising(GetGlowConfigItems(), GetGlowConfigItem(level), row => row.BuffTowerDamage);

    public ArtifactConfigItem? GetArtifactConfigItemBuffNext(int level) =>
        NextRaising(GetArtifactConfigItems(), GetArtifactConfigItem(level), row => row.BuffStat);

    public GlowConfigItem? GetGlowConfigItemBuffNext(int level) =>
        NextRaising(GetGlowConfigItems(), GetGlowConfigItem(level), row => row.BuffStat);

    /// <summary>
    /// Subtraction binds tighter than ??, so a missing row makes the whole difference null and
    /// yields -1. With Cost 100 and exp 30 the result is 70; exp above Cost gives a negative
    /// number.
    /// </summary>
    public long GetArtifactLevelUpNextCost(int level, int exp) => GetArtifactConfigItem(level)?.Cost - exp ?? -1;

    public long GetGlowLevelUpNextCost(int level, int exp) => GetGlowConfigItem(level)?.Cost - exp ?? -1;

    public long GetArtifactLevelUpMaxCost(int level) =>
        CostToTop(GetArtifactConfigItems(), GetArtifactConfigItem(level));

    public long GetGlowLevelUpMaxCost(int level) => CostToTop(GetGlowConfigItems(), GetGlowConfigItem(level));

    public long GetArtifactLevelUpMaxCostByTier(int tier, int tierLevelMin) =>
        TierCost(GetArtifactConfigItems(), tier, tierLevelMin);

    public long GetGlowLevelUpMaxCostByTier(int tier, int tierLevelMin) =>
        TierCost(GetGlowConfigItems(), tier, tierLevelMin);

    public AdvanceConfigItem[] GetArtifactAdvanceConfigItems() => Table<ArtifactAdvanceConfig>().Items;

    public AdvanceConfigItem[] GetGlowAdvanceConfigItems() => Table<GlowAdvanceConfig>().Items;

    public AdvanceConfigItem? GetArtifactAdvanceConfigItem(int id) =>
        Array.Find(GetArtifactAdvanceConfigItems(), row => row.Id == id);

    public AdvanceConfigItem? GetGlowAdvanceConfigItem(int id) =>
        Array.Find(GetGlowAdvanceConfigItems(), row => row.Id == id);

    /// <summary>
    /// Takes the first match in table order, so rows must ascend by level for it to be the nearest.
    /// Levels that merely repeat the stat are skipped: with 5, 5, 8 from the first row, the third
    /// is returned. Null when nothing higher follows.
    /// </summary>
    private static T? NextRaising<T>(T[] rows, T? current, Func<T, float> stat)
        where T : TierLevelConfigItem =>
        current is null ? null : Array.Find(rows, row => row.Level > current.Level && stat(row) > stat(current));

    /// <summary>To the top of the tier or, from there, to the top of the next; -1 without a row.</summary>
    private static long CostToTop(TierLevelConfigItem[] rows, TierLevelConfigItem? current)
    {
        if (current is null)
            return -1;
        // Take a tier costing 10, 20, 30 and a next one costing 40, 50, 60. From the first row the
        // answer is 10 + 20 = 30. From the third it is 30 to cross over plus 40 + 50, so 120. At
        // the top of the last tier only the row's own Cost remains.
        return rows.Any(row => row.Tier == current.Tier && row.TierLevel > current.TierLevel)
            ? TierCost(rows, current.Tier, current.TierLevel)
            : TierCost(rows, current.Tier + 1, 0) + current.Cost;
    }

    /// <summary>The top row's cost leads out of the tier, so it is not counted.</summary>
    private static long TierCost(TierLevelConfigItem[] rows, int tier, int tierLevelMin)
    {
        // The lower bound is inclusive because the current row's cost is still to be paid. A tier
        // without matching rows, or with just one, comes to 0.
        var ahead = Array.FindAll(rows, row => row.Tier == tier && row.TierLevel >= tierLevelMin);
        return ahead.Sum(row => (long)row.Cost) - (ahead.MaxBy(row => row.TierLevel)?.Cost ?? 0);
    }
}
