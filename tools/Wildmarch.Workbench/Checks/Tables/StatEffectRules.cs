/*
 * Tests that the stats offered by the tables can take effect where they stand. Check splits the
 * rows in two: a stat wrapped in a BuffTargetItem for a skill is judged by whether that skill
 * takes it, and a plain one by its table, its buff model and the rules that read it. Both Obstacle
 * overloads return null when nothing is in the way, or else a clause that ends the fault sentence.
 * StatReaders supplies the sets of stats that are read.
 */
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

    /// <summary>
    /// The tables from which system stats are accepted. They are listed in Summed as well, and that
    /// rule is tried first, so a special stat in them is refused before this list is consulted.
    /// </summary>
    private static readonly Type[] AccountWide =
    [
        typeof(SkillTreeConfig),
        typeof(CollectibleConfig),
        typeof(CollectibleSetConfig),
    ];

    private readonly StatReaders _readers = new();

    public override void Check()
    {
        HashSet<StatType> offered = [];
        foreach (var (name, table) in tables)
        {
            // Leads from a stat row back to the skill upgrade that holds it. A key that is not
            // there gives an empty group, so FirstOrDefault below returns null and the row is
            // judged as a plain stat.
            var upgrades = ReferenceRules
                .Walk(table)
                .OfType<BuffTargetItem>()
                .Where(buff => buff.SkillType != SkillType.None)
                .ToLookup(buff => buff.BuffStatItem);
            foreach (var item in Offered(table).Where(item => item.StatType != None))
            {
                offered.Add(item.StatType);
                var obstacle = upgrades[item].FirstOrDefault() is { } upgrade
                    ? Obstacle(upgrade)
                    : Obstacle(item, table.GetType(), name);
                Require(obstacle is null, $"{name} offers {item.StatType}, {obstacle}.");
            }
        }
        Report.Count("stats on offer", offered.Count);
    }

    /// <summary>
    /// Turns the kinds of row that carry a stat into BuffStatItem; other records become null and
    /// are dropped by OfType. A pet rate line is represented by the highest value of its last
    /// rarity entry, so it needs at least one entry.
    /// </summary>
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

    private string? Obstacle(BuffTargetItem upgrade)
    {
        var (type, stat) = (upgrade.SkillType, upgrade.BuffStatItem.StatType);
        // Falls back to the skill's first row when the exact id has none. Without rows there is no
        // model, and only the strategy can still accept the stat.
        var row = Config.Skill(type, upgrade.SkillId) ?? Config.Skills(type)?.FirstOrDefault();
        var model = row is null ? null : SkillRegistry.GetSkillModel(new SkillData(type, row, SkillGroup.Skill));
        // Reflection finds the most derived AddBuff, so its declaring type differs from
        // SkillStrategy only when a subclass overrides or replaces it. A skill without a strategy
        // gives false.
        var takesItsOwnWay =
            SkillRegistry.GetSkillStrategy(type)?.GetType().GetMethod(nameof(SkillStrategy.AddBuff)) is { } method
            && method.DeclaringType != typeof(SkillStrategy);
        // Either the model lists the stat among its upgrades, or the strategy handles buffs itself
        // and some rule reads the stat.
        var isTaken =
            model?.Upgrades?.ContainsKey(stat) == true || (takesItsOwnWay && _readers.Anywhere.Contains(stat));
        return isTaken ? null : $"which is no upgrade of {type}";
    }

    private string? Obstacle(BuffStatItem item, Type table, string name)
    {
        var stat = item.StatType;
        // A passive stat must have a buff model and any other must have none; both mismatches are
        // refused below. CardActive is set apart and counts as not passive.
        var isPassive = stat != CardActive && stat.IsSpecialStat();
        var buff = BuffModelFactory.GetBuffModel(item);

        // A skill's row may hand its stats on to another skill.
        var readers = table.IsGenericType ? _readers.Anywhere : _readers.OnCharacters;
        // The first obstacle wins, so the order picks the message: Heal in MasteryConfig is
        // refused as a summed stat even if no rule reads it. The reader test stands last, for
        // stats that nothing above has ruled out.
        return stat switch
        {
            _ when Summed.Contains(table) && (stat.IsSpecialStat() || stat is Heal or ShieldPoint) =>
                "which cannot act from a stat table",
            _ when stat.IsSystemStat() && !AccountWide.Contains(table) =>
                "which only the skill tree and collectibles give",
            _ when isPassive && buff is null => "for which there is no passive buff",
            _ when !isPassive && buff is not null => "whose passive buff is never made",
            _ when buff is GrowingBuff && !name.Contains("Glow") => "which only works from a glow",
            _ when !readers.Contains(stat) => "which no rule reads",
            _ => null,
        };
    }
}
