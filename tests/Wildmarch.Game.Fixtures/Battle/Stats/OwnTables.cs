using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Battle;

/// <summary>The shipped tables with a few replaced, so that a test's numbers do not move with the game's balance.</summary>
internal static partial class OwnTables
{
    public static TableLibrary Over(string json)
    {
        var names = TopLevelName().Matches(json).Select(match => match.Groups[1].Value).ToList();
        var shipped = TableLibrary
            .ShippedFiles()
            .Select(file =>
                (file.Path, names.Aggregate(file.Json, (text, name) => text.Replace($"\"{name}\":", $"\"{name}0\":")))
            );
        return new TableLibrary(shipped.Append(("own", json)));
    }

    [GeneratedRegex(@"^  ""(\w+)"":", RegexOptions.Multiline)]
    private static partial Regex TopLevelName();
}
