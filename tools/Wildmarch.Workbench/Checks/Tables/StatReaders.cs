using System.Text.RegularExpressions;

namespace Wildmarch.Workbench.Checks;

/// <summary>The stats that some rule of the game names, found by reading the game's source.</summary>
internal sealed partial class StatReaders
{
    /// <summary>Folders that only define, list or sum stats.</summary>
    private static readonly string[] NotRules =
    [
        "Definitions",
        "Config",
        "Battle/Stats/Records",
        "Battle/Stats/Assembly",
    ];

    public StatReaders()
    {
        var files = GameSource
            .Files.Where(file => !NotRules.Any(file.Path.StartsWith))
            .Select(file => file.Code)
            .ToList();
        Anywhere = StatsIn(files);
        OnCharacters = StatsIn(
            files.Select(code => code.Contains(nameof(UpgradeTable)) ? TableKey().Replace(code, "") : code)
        );
    }

    public HashSet<StatType> Anywhere { get; }

    /// <summary>Without those that count only as the upgrade of a skill.</summary>
    public HashSet<StatType> OnCharacters { get; }

    private static HashSet<StatType> StatsIn(IEnumerable<string> files)
    {
        var named = files
            .SelectMany(code => (code.Contains(typeof(StatType).FullName + ";") ? Word() : Qualified()).Matches(code))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();
        return [.. Enum.GetNames<StatType>().Where(named.Contains).Select(Enum.Parse<StatType>)];
    }

    [GeneratedRegex(@"\[[\w.]+\] =")]
    private static partial Regex TableKey();

    [GeneratedRegex(@"(?:StatType\.|(?<![.\w]))([A-Z]\w+)")]
    private static partial Regex Word();

    [GeneratedRegex(@"StatType\.(\w+)")]
    private static partial Regex Qualified();
}
