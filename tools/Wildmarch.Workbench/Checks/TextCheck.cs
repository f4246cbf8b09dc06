using System.Text.RegularExpressions;

namespace Wildmarch.Workbench.Checks;

/// <summary>
/// Every text formats, asks for no tap in a game played with a mouse, and each that the code names exists and is given an
/// argument for every placeholder.
/// </summary>
public sealed partial class TextCheck : IContentCheck
{
    public void Run(HeadlessGame game, CheckReport report)
    {
        foreach (var locale in TextTable.Locales)
        {
            var table = TextTable.Of(locale);
            report.Faults.AddRange(table.Conflicts);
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
            }
            report.Count($"texts ({locale})", table.Texts.Count);
        }

        var uses = GameSource
            .Files.SelectMany(file => TextCalls.In(file.Code).Select(call => (file.Path, call.Key, call.Arguments)))
            .Distinct()
            .ToList();
        foreach (var (path, key, arguments) in uses)
            report.Text(key, path, arguments);
        report.Count("uses of a text in code", uses.Count);
    }

    [GeneratedRegex(@"\b[Tt]ap(s|ping)?\b")]
    private static partial Regex AsksForATap();
}
