using System.Text.RegularExpressions;

namespace Wildmarch.Workbench.Checks;

/// <summary>
/// Every text formats, asks for no tap in a game played with a mouse, writes a stat's name before its gain as the stat's
/// own text does, and each that the code names exists and is given an argument for every placeholder.
/// </summary>
public sealed partial class TextCheck : IContentCheck
{
    public void Run(HeadlessGame game, CheckReport report)
    {
        foreach (var locale in TextTable.Locales)
        {
            var table = TextTable.Of(locale);
            report.Faults.AddRange(table.Conflicts);
            var statNames = StatNamesOf(table.Texts);
            foreach (var (key, text) in table.Texts)
            {
                report.Require(
                    CheckReport.PlaceholdersOf(text) is not null,
                    $"The text \"{key}\" has a broken placeholder."
                );
                report.Require(
                    locale != "en" || !AsksForATap().IsMatch(text),
                    $"The text \"{key}\" asks for a tap, but the game is played with a mouse."
                );
                foreach (var (written, name) in StatsBeforeAGain(text, statNames))
                    report.Require(
                        written == name,
                        $"The text \"{key}\" writes \"{written}\" where the stat's own text says \"{name}\"."
                    );
            }
            report.Count($"texts ({locale})", table.Texts.Count);
        }

        var uses = GameSource
            .Files.Concat(GameSource.HostFiles)
            .SelectMany(file => TextCalls.In(file.Code).Select(call => (file.Path, call.Key, call.Arguments)))
            .Distinct()
            .ToList();
        foreach (var (path, key, arguments) in uses)
            report.Text(key, path, arguments);
        report.Count("uses of a text in code", uses.Count);
    }

    private static List<string> StatNamesOf(IReadOnlyDictionary<string, string> texts) =>
        [
            .. texts
                .Where(text => text.Key.StartsWith("stat_", StringComparison.Ordinal) && !text.Value.Contains('{'))
                .Select(text => text.Value)
                .Distinct(),
        ];

    /// <summary>Before each " +", the longest stat name that ends there, as the text writes it and as the stat's own.</summary>
    private static IEnumerable<(string Written, string Name)> StatsBeforeAGain(string text, List<string> statNames)
    {
        for (
            int end = text.IndexOf(" +", StringComparison.Ordinal);
            end > 0;
            end = text.IndexOf(" +", end + 1, StringComparison.Ordinal)
        )
        {
            var name = statNames
                .Where(name => end >= name.Length && StartsAWord(text, end - name.Length))
                .Where(name =>
                    string.Compare(text, end - name.Length, name, 0, name.Length, StringComparison.OrdinalIgnoreCase)
                    == 0
                )
                .MaxBy(name => name.Length);
            if (name is not null)
                yield return (text.Substring(end - name.Length, name.Length), name);
        }
    }

    private static bool StartsAWord(string text, int at) =>
        at == 0 || !(char.IsLetterOrDigit(text[at - 1]) || text[at - 1] == '\'');

    [GeneratedRegex(@"\b[Tt]ap(s|ping)?\b")]
    private static partial Regex AsksForATap();
}
