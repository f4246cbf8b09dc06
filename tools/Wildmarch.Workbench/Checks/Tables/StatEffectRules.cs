using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Workbench.Checks;

/// <summary>
/// Every stat that a table offers does something: a rule reads it, and it can get from where it stands to that rule.
/// </summary>
internal sealed class StatEffectRules(
    ConfigDataManager config,
    CheckReport report,
    List<(string Name, object Table)> tables
) : TableRules(config, report)
{
    /// <summary>Their stats are summed into a hero's table before the battle, where only a plain number can count.</summary>
    private static readonly Type[] Summed =
    [
        typeof(HeroConfig),
        typeof(SkillTreeConfig),
        typeof(MasteryConfig),
        typeof(CollectibleConfig),
        typeof(CollectibleSetConfig),
        typeof(ArtifactAdvanceConfig),
        typeof(GlowAdvanceConfig),
        typeof(BrandUpgradeConfig),
        typeof(EquipmentUpgradeConfig),
        typeof(PetUpgradeCostConfig),
        typeof(PetBuildStatRateConfig),
        typeof(BlessingsConfig),
    ];

    private static readonly Type[] AccountWide =
    [
        typeof(SkillTreeConfig),
        typeof(CollectibleConfig),
        typeof(CollectibleSetConfig),
    ];

    private readonly HashSet<StatType> _read = StatReaders.Find();

    public override void Check()
    {
        var offers = tables
            .SelectMany(table => Offered(table.Table), (table, item) => (table.Name, Type: table.Table.GetType(), item))
            .Where(offer => offer.item.StatType != None)
            .ToList();
        foreach (var (name, type, item) in offers)
        {
            if (Obstacle(item, type, name) is { } obstacle)
                Report.Faults.Add($"{name} offers {item.StatType}, {obstacle}.");
        }
        Report.Count("stats on offer", offers.DistinctBy(offer => offer.item.StatType).Count());
    }

    public static IEnumerable<BuffStatItem> Offered(object table) =>
        ReferenceRules
            .Walk(table)
            .Select(record =>
                record switch
                {
                    CollectibleStatItem stat => stat.GetBuffStatItem(),
                    PetBuildStatRateConfigItem line => new BuffStatItem(
                        line.StatType,
                        line.StatValueByRarityData[^1].MaxValue
                    ),
                    _ => record as BuffStatItem,
                }
            )
            .OfType<BuffStatItem>();

    private string? Obstacle(BuffStatItem item, Type table, string name)
    {
        var stat = item.StatType;
        var isPassive = stat != CardActive && stat.IsSpecialStat();
        var buff = BuffModelFactory.GetBuffModel(item);
        return stat switch
        {
            _ when Summed.Contains(table) && (stat.IsSpecialStat() || stat is Heal or ShieldPoint) =>
                "which cannot act from a stat table",
            _ when stat.IsSystemStat() && !AccountWide.Contains(table) =>
                "which only the skill tree and collectibles give",
            _ when isPassive && buff is null => "for which there is no passive buff",
            _ when !isPassive && buff is not null => "whose passive buff is never made",
            _ when buff is GrowingBuff && !name.Contains("Glow") => "which only works from a glow",
            _ when !_read.Contains(stat) && !MissingAssets.IsExpected($"rule_for_{stat}") => "which no rule reads",
            _ => null,
        };
    }
}
