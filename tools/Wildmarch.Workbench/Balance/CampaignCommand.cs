/*
 * Tests whether each chapter can be won by a player of the intended strength. Run walks the
 * chapters and calls Wins until an attempt succeeds or the tries run out, which is a fault. Each
 * attempt boots the game anew with its own seed, fills in the player and lets BattlePilot fight.
 * The reports collect in _reports, from which Run prints the closing summary.
 */
using System.CommandLine;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Workbench.Balance;

/// <summary>Plays each chapter with the player whom the tables intend for it, until it is won.</summary>
public sealed class CampaignCommand : WorkbenchCommand
{
    /// <summary>
    /// Keeps the seeds of attempts apart while chapter indexes stay below 1000: seed 1, attempt 2
    /// and chapter index 4 give 3004.
    /// </summary>
    private const int SEEDS_APART = 1000;

    private readonly Option<int> _from = Number("--from", 1, "The first chapter, counted from 1.");
    private readonly Option<int> _to = Number("--to", 60, "The last chapter.");
    private readonly Option<int> _every = Number("--every", 1, "Plays only every so many chapters.");
    private readonly Option<int> _tries = Number("--tries", 5, "A chapter that is lost so often is a fault.");
    private readonly Option<int> _power = Number("--power", 100, "The player's power, in percent of the intended.");
    private readonly Option<string> _hero = new("--hero")
    {
        Description = "The hero's id.",
        DefaultValueFactory = _ => Constant.DEFAULT_HERO_ID,
    };

    private readonly List<BattleReport> _reports = [];

    public CampaignCommand()
        : base("campaign", "Plays each chapter with a player of the strength that the tables intend for it.")
    {
        foreach (var option in (Option[])[_from, _to, _every, _tries, _power, _hero])
            Options.Add(option);
    }

    protected override void Run()
    {
        Console.WriteLine($"{BattleReport.Header} upgrades");
        // A step of zero or less would keep the loop below from ever reaching its end, so it is
        // raised to 1.
        var (tries, every) = (Given.GetValue(_tries), Math.Max(1, Given.GetValue(_every)));
        for (var number = Given.GetValue(_from); number <= Given.GetValue(_to); number += every)
        {
            // Any stops at the first win, so later attempts are not played. With --tries 0 nothing
            // is played and the chapter counts as a fault.
            if (!Enumerable.Range(0, tries).Any(attempt => Wins(number - 1, attempt)))
                Fault($"chapter {number}: not won in {tries} tries");
        }

        // Sorted in ascending order, so the first is the fastest win and the last the slowest.
        // With an even count the median is the upper of the middle two: of 4 wins, the third.
        var wins = _reports.Where(report => report.IsWon).Select(report => report.Seconds).Order().ToList();
        if (wins.Count > 0)
            Console.WriteLine(
                $"{wins.Count} of {_reports.Count} battles won, in {BattleReport.Clock(wins[0])} to "
                    + $"{BattleReport.Clock(wins[^1])}; the median is {BattleReport.Clock(wins[wins.Count / 2])}"
            );
    }

    private bool Wins(int chapter, int attempt)
    {
        var isWon = false;
        InGame(
            $"chapter {chapter + 1}",
            game =>
            {
                game.Boot().SkipBattleLessons().WithHero(Given.GetValue(_hero)!);
                // Dividing by 100.0 keeps the fraction, so 80 percent becomes 0.8. The player is
                // filled in before the battle starts, because Fight records his power at its
                // beginning.
                var upgrades = IntendedPlayer.Fill(chapter, Given.GetValue(_power) / 100.0);
                var report = new BattlePilot(game.StartChapter(chapter)).Fight();
                Console.WriteLine($"{report} {upgrades * 100, 7:0}%");
                _reports.Add(report);
                isWon = report.IsWon;
            },
            (Seed + attempt) * SEEDS_APART + chapter
        );
        return isWon;
    }
}
