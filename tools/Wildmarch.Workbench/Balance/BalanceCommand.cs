/*
 * Lists the stats of a chapter's enemies and bosses, and can export them together with the map.
 * Run boots the game and takes the map from the config by index or from a compressed file, then
 * Report has ChapterBalance work out the rows and Print writes them as a table. With --out, Report
 * also writes the rows as JSON and the map as a compressed file.
 */
using System.CommandLine;
using System.Text.Json;

namespace Wildmarch.Workbench.Balance;

/// <summary>Shows designers what a chapter throws at the player, and turns map tables into downloadable files.</summary>
public sealed class BalanceCommand : WorkbenchCommand
{
    private const string RESULTS_FILE = "results.json";

    /// <summary>
    /// The web defaults write property names in camel case, which readers of the results file have
    /// to expect.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    private readonly Argument<int?> _chapter = new("chapter")
    {
        Description = "The chapter's index, from 0.",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private readonly Option<string?> _out = new("--out")
    {
        Description = $"A folder for every stat ({RESULTS_FILE}) and for the chapter's map as a compressed file.",
    };
    private readonly Option<string?> _map = new("--map")
    {
        Description = "A compressed map file to read in place of a chapter.",
    };

    public BalanceCommand()
        : base("balance", "Builds every enemy and boss of a chapter and lists their total stats.")
    {
        Arguments.Add(_chapter);
        Options.Add(_out);
        Options.Add(_map);
    }

    protected override void Run() =>
        InGame(
            Name,
            game =>
            {
                game.Boot();
                var index = Given.GetValue(_chapter) ?? 0;
                var file = Given.GetValue(_map);
                // A file given by --map takes precedence, and the chapter index is then ignored. A
                // null from either source ends in the fault below.
                var chapter = file is null
                    ? GameLoop.Run(DataManager.Config.GetChapter(index))
                    : ScriptableObjectJsonHelper.LoadFromFile<MapConfig>(file, isCompressed: true)?.FirstOnlyConfig;
                if (chapter is null)
                    Fault($"There is no map in {file ?? $"chapter {index}"}.");
                else
                    Report(chapter);
            }
        );

    private static void Print(List<DesignerStatsData> results)
    {
        // The column widths here must match those of the rows below, or the headings drift from
        // their numbers.
        Console.WriteLine($"{"#", 4} {"id", 6} {"health", 14} {"attack", 12} {"defence", 12}");
        foreach (var row in results)
        {
            Console.WriteLine(
                $"{row.Counter, 4} {row.EntityId, 6} {row.Total(StatType.HealthPoint), 14:N0} "
                    + $"{row.Total(StatType.AttackDamage), 12:N0} {row.Total(StatType.FixedDamageReduction), 12:N0}"
            );
        }
        // Summing as double avoids the overflow exception that LINQ's integer sums throw.
        Console.WriteLine($"total health {results.Sum(row => (double)row.Total(StatType.HealthPoint)):N0}");
    }

    private void Report(MapConfigItem chapter)
    {
        var results = ChapterBalance.Of(chapter);
        Print(results);
        if (Given.GetValue(_out) is not { } folder)
            return;

        // CreateDirectory accepts a folder that already exists, and FullName makes the printed
        // path absolute. An earlier results file there is overwritten.
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, RESULTS_FILE);
        File.WriteAllText(path, JsonSerializer.Serialize(results, Indented));
        Console.WriteLine($"Results exported to: {path}");
        // The chapter is wrapped in a MapConfig of one item and saved compressed, the same form
        // that --map loads.
        var map = new MapConfig { Items = [chapter] };
        if (!ScriptableObjectJsonHelper.SaveToFile(map, folder, $"map_{chapter.ChapterId}", isCompressed: true))
            Fault($"The map could not be written to {folder}.");
    }
}
