/*
 * Gives each family of rules the configuration, the report and a set of shared tests. A family
 * implements Check and calls these tests, which pass their findings to the report and return
 * nothing, so the family carries on after a rule is broken.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>One family of rules about the tables, with the tests that the families share.</summary>
internal abstract class TableRules(ConfigDataManager config, CheckReport report)
{
    /// <summary>The arguments of a text that describes a stat bonus.</summary>
    protected const int ValueAndCondition = 2;

    protected ConfigDataManager Config => config;
    protected CheckReport Report => report;

    public abstract void Check();

    protected void Require(bool holds, string fault) => report.Require(holds, fault);

    protected void Texts(string owner, params string[] keys)
    {
        foreach (var key in keys)
            report.Text(key, owner);
    }

    /// <summary>Texts that are shown without arguments repeat their table's number, so they can fall behind it.</summary>
    protected void TextStates(string key, BuffStatItem? buff, string owner)
    {
        report.Text(key, owner);
        if (buff is null or { StatType: StatType.None } || !TextTable.Of("en").Texts.TryGetValue(key, out var text))
            return;
        var value = Math.Abs(buff.StatValue);
        // The sign is dropped and either form will do: a bonus of -0.15 is met by a text with
        // "15%" or with "0.15".
        string[] forms = [$"{value * 100:0.##}%", $"{value:0.##}"];
        Require(forms.Any(text.Contains), $"The text \"{key}\" does not state the value {value} of {owner}.");
    }

    /// <summary>The ids of the entities that each have a table of this kind.</summary>
    protected List<string> IdsOf<T>()
    {
        // The prefix belongs to the table's type, so what follows it in an address is the entity's
        // id.
        var prefix = ConfigDataManager.AddressOf<T>();
        return
        [
            .. Config
                .Library.Addresses.Where(address => address.StartsWith(prefix, StringComparison.Ordinal))
                .Select(address => address[prefix.Length..]),
        ];
    }

    protected void Figure(string id, string owner) =>
        Require(Figures.Exists(id), $"{owner} needs the figure \"{id}\".");

    protected void Unique<T>(IEnumerable<T> keys, string what)
    {
        // A key gives one fault however often it is repeated.
        foreach (var repeated in keys.GroupBy(key => key).Where(same => same.Count() > 1))
            report.Faults.Add($"The {what} {repeated.Key} is used more than once.");
    }

    /// <summary>
    /// Compares each value with the next, and equal neighbours fail: 3, 5, 5 is rejected at its
    /// last pair. A list of one value or none passes, as it has no pairs.
    /// </summary>
    protected void Rising(IEnumerable<int> values, string what) =>
        Require(
            values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second),
            $"The {what} must rise from row to row."
        );

    /// <summary>
    /// With a first value of 1, the rows 1, 2, 3 pass and 1, 3 fails. Unlike Rising, this rejects
    /// an empty list.
    /// </summary>
    protected void CountsFrom(int first, IEnumerable<int> values, string what) =>
        Require(
            values.Any() && values.SequenceEqual(Enumerable.Range(first, values.Count())),
            $"The {what} must count from {first} without gaps."
        );

    /// <summary>
    /// A negative dataId stands for no particular row, so it is enough that the skill has a table.
    /// The type None asks for nothing and passes.
    /// </summary>
    protected void SkillRow(SkillType type, int dataId, string owner)
    {
        if (type == SkillType.None)
            return;
        Require(!Inert.Skills.Contains(type), $"{owner} grants {type}, which never acts.");
        var found = config.Skills(type) is { } rows && (dataId < 0 || rows.Any(row => row.DataId == dataId));
        Require(found, $"{owner} needs row {dataId} of the skill {type}.");
    }
}
