/*
 * Reads every table in the library, looks for the required start-up ones, and then runs the
 * families of rules one after another. The tables read in the first loop are handed on to the
 * families that need to go through them all. Results gather in the one report, and Guard turns a
 * failed read or an aborted family into a fault there.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>Every table loads, every reference in one leads somewhere, and each meets what the code assumes of it.</summary>
public sealed class TableCheck : IContentCheck
{
    public void Run(HeadlessGame game, CheckReport report)
    {
        var config = ConfigDataManager.Instance;
        // Faults that are in the report before this run do not hold the rules back; only a count
        // above this one does.
        var faultsBefore = report.Faults.Count;
        List<(string Name, object Table)> tables = [];
        foreach (var address in config.Library.Addresses)
            Guard(
                report,
                () => tables.Add((address[TableLibrary.AddressPrefix.Length..], config.Library.Read(address)))
            );
        foreach (var name in ConfigDataManager.RequiredTables)
            report.Require(
                config.Library.Exists(TableLibrary.AddressPrefix + name),
                $"The start-up table {name} is missing."
            );
        report.Count("tables", tables.Count);

        // The rules read whole tables, so they would only repeat a table's failure to load.
        if (report.Faults.Count > faultsBefore)
            return;
        TableRules[] rules =
        [
            new ReferenceRules(config, report, tables),
            new StatEffectRules(config, report, tables),
            new CharacterRules(config, report),
            new AttackRules(config, report),
            new BattleRules(config, report),
            new SkillRules(config, report, tables),
            new ModeRules(config, report),
            new ResourceRules(config, report, tables),
            new PackRules(config, report, tables),
            new GrowthRules(config, report),
            new HeroUpgradeRules(config, report),
            new OfferRules(config, report),
            new EventRules(config, report),
            new IconRules(config, report, tables),
        ];
        foreach (var family in rules)
            Guard(report, family.Check);
    }

    /// <summary>
    /// A family that throws loses the rest of its own tests, but the next one still runs.
    /// Exceptions of other types pass through and end the whole check.
    /// </summary>
    private static void Guard(CheckReport report, Action check)
    {
        try
        {
            check();
        }
        catch (Exception fault) when (fault is ContentException or KeyNotFoundException)
        {
            report.Faults.Add(fault.Message);
        }
    }
}
