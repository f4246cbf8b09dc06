using System.Text.RegularExpressions;

namespace Wildmarch.Workbench.Checks;

/// <summary>Finds the stats that some rule of the game names, by reading the game's source.</summary>
internal static partial class StatReaders
{
    /// <summary>Folders that only define, list or show stats.</summary>
    private static readonly string[] NotRules =
    [
        "Definitions",
        "Config",
        "Battle/Stats/Records",
        "Battle/Stats/Assembly",
    ];

    public static HashSet<StatType> Find()
    {
        var source = Path.GetFullPath(ContentFiles.FullPath("../src/Wildmarch.Game"));
        var named = Directory
            .EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(path => !NotRules.Any(Path.GetRelativePath(source, path).Replace('\\', '/').StartsWith))
            .Select(path => Comment().Replace(File.ReadAllText(path), ""))
            .SelectMany(code => (code.Contains(typeof(StatType).FullName + ";") ? Word() : Qualified()).Matches(code))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();
        return [.. Enum.GetNames<StatType>().Where(named.Contains).Select(Enum.Parse<StatType>)];
    }

    [GeneratedRegex("//.*")]
    private static partial Regex Comment();

    [GeneratedRegex(@"(?:StatType\.|(?<![.\w]))([A-Z]\w+)")]
    private static partial Regex Word();

    [GeneratedRegex(@"StatType\.(\w+)")]
    private static partial Regex Qualified();
}
