/*
 * Runs a simulated player through day after day in one headless game and raises a fault when his
 * progress falls outside the given bounds. Play launches the game, fights the tutorial battle,
 * then loops: DayOfPlay plays a day, ChapterCalendar is told the highest chapter reached, and the
 * clock moves on to the next day. The loop ends at the goal, at the day limit or when the player
 * gives up, and Judge then prints the summary and checks it. With --never-upgrade the verdict is
 * reversed: clearing the goal is the fault.
 */
using System.CommandLine;

namespace Wildmarch.Workbench.Balance;

/// <summary>
/// A player who buys nothing, from the first launch, through the interface only: half an hour of play a day, and the
/// clock moved on to the next day between.
/// </summary>
public sealed class AutoplayCommand : WorkbenchCommand
{
    private const int ALL_CHAPTERS = 60;
    private const int FIRST_CHAPTERS = 5;

    private readonly Option<int?> _chapters = new("--chapters")
    {
        Description = $"How many chapters to clear: {ALL_CHAPTERS}, or {FIRST_CHAPTERS} with --never-upgrade.",
    };
    private readonly Option<int> _dayMinutes = Number("--day-minutes", 30, "How long the player plays a day.");
    private readonly Option<int> _days = Number("--days", 90, "It is a fault to need more days of the calendar.");
    private readonly Option<int> _leastDays = Number(
        "--least-days",
        30,
        "With every chapter to clear, it is a fault to need fewer days."
    );
    private readonly Option<int> _daysAChapter = Number(
        "--days-a-chapter",
        3,
        "It is a fault for a chapter to hold the player longer."
    );
    private readonly Option<int> _giveUp = Number(
        "--give-up",
        7,
        "The player gives up on a chapter after so many days."
    );
    private readonly Option<int> _tries = Number(
        "--tries",
        6,
        "With --never-upgrade, the player gives up after losing so often in a row."
    );
    private readonly Option<int?> _minutes = new("--minutes") { Description = "It is a fault to need longer in all." };
    private readonly Option<bool> _battles = new("--battles") { Description = "Prints a row for each battle too." };
    private readonly Option<bool> _arena = new("--arena")
    {
        Description = "Plays a build with the arena open, signed in, as the arena asks.",
    };
    private readonly Option<bool> _neverUpgrade = new("--never-upgrade")
    {
        Description =
            "Buys only what the lessons insist on, and collects nothing. The fault is then to clear the chapters.",
    };

    public AutoplayCommand()
        : base("autoplay", "Plays as a player who buys nothing, half an hour a day, through the interface only.")
    {
        // A new option field has to join this list as well, or the command line will not accept
        // it. The cast gives the list a common element type, since the options hold different
        // value types.
        foreach (
            var option in (Option[])
                [
                    _chapters,
                    _dayMinutes,
                    _days,
                    _leastDays,
                    _daysAChapter,
                    _giveUp,
                    _tries,
                    _minutes,
                    _battles,
                    _arena,
                    _neverUpgrade,
                ]
        )
            Options.Add(option);
    }

    private static LocalDataManager Local => DataManager.Local;

    protected override void Run() => InGame(Name, Play);

    private bool Upgrades => !Given.GetValue(_neverUpgrade);

    /// <summary>
    /// An explicit --chapters wins in both modes: --never-upgrade alone aims at 5, with --chapters
    /// 8 it aims at 8.
    /// </summary>
    private int Goal => Given.GetValue(_chapters) ?? (Upgrades ? ALL_CHAPTERS : FIRST_CHAPTERS);

    private void Play(HeadlessGame game)
    {
        var day = new DayOfPlay(game, Upgrades);
        var battles = Given.GetValue(_battles);
        var (dayLength, lastDay) = (TimeSpan.FromMinutes(Given.GetValue(_dayMinutes)), Given.GetValue(_days));
        if (battles)
            Console.WriteLine($"{BattleReport.Header}");
        // The changed copy of the config is put in place before Launch, so the game starts with
        // the arena already open. Signing in waits until the battle scene is up.
        if (Given.GetValue(_arena))
            GameConfig.Instance = GameConfig.Instance with { ArenaEnabled = true };
        game.Launch();
        game.WaitForScene(SceneName.BATTLE_MAP_SCENE);
        if (Given.GetValue(_arena))
            game.SignIn();
        var tutorial = day.FightOn();
        if (battles)
            Console.WriteLine(tutorial);
        if (!tutorial.IsWon)
        {
            Fault("The tutorial battle was lost.");
            return;
        }
        // The calendar starts from the chapter count after the tutorial, so the days are measured
        // only against what is cleared from here on.
        var calendar = new ChapterCalendar(Local.ChapterHighest);
        Console.WriteLine(DayRow.Header);
        // The loop has no condition of its own: isLast ends it, and only after a day was played,
        // so even --days 0 plays one.
        for (var number = 1; ; number++)
        {
            var tries = Upgrades ? int.MaxValue : Given.GetValue(_tries);
            var row = day.Play(number, dayLength, Goal, tries, battles);
            Console.WriteLine(row);
            // The day is entered before the stop test, which reads DaysSinceProgress from the
            // calendar.
            calendar.EndDay(Local.ChapterHighest);
            // The two ways of giving up count differently. With the defaults, an upgrading player
            // stops once more than 7 days have passed without progress, while one who never
            // upgrades stops at the 6th loss in a row.
            var isLast =
                Local.ChapterHighest >= Goal
                || number >= lastDay
                || (
                    Upgrades
                        ? calendar.DaysSinceProgress > Given.GetValue(_giveUp)
                        : day.LossesInARow >= Given.GetValue(_tries)
                );
            // Every fifth day and the last, what he has grown and what lies unspent.
            if (Upgrades && (isLast || number % 5 == 0))
                Console.WriteLine(Holdings.Describe());
            if (isLast)
                break;
            day.SleepUntilTomorrow();
        }
        Judge(calendar, day.Played);
    }

    private void Judge(ChapterCalendar calendar, TimeSpan played)
    {
        var days = calendar.Days;
        var isThrough = Local.ChapterHighest >= Goal;
        // Taking a list of at most one hold lets the summary leave out that clause when there are
        // no holds.
        var longest = calendar.Holds().OrderByDescending(hold => hold.Days).Take(1).ToList();
        Console.WriteLine(
            $"{Local.ChapterHighest} chapters cleared in {days} days and {played.TotalMinutes:0} minutes of play"
                + string.Concat(
                    longest.Select(hold => $"; the longest held, chapter {hold.Chapter}, took {hold.Days} days")
                )
        );
        // One comparison covers both modes: it is a fault when an upgrading player falls short of
        // the goal, or when one who never upgrades reaches it.
        if (isThrough != Upgrades)
            Fault(Upgrades ? "The player was stopped." : "A player who never upgrades was not stopped.");
        if (!Upgrades)
            return;
        // The limit itself is allowed: with the default of 3, a chapter held for 3 days passes and
        // one held for 4 is a fault.
        foreach (var (chapter, held) in calendar.Holds().Where(hold => hold.Days > Given.GetValue(_daysAChapter)))
            Fault($"Chapter {chapter} held the player {held} days.");
        // Speed is judged only when the goal is the full 60 chapters or more, so a short run such
        // as --chapters 10 may end early without a fault.
        if (isThrough && Goal >= ALL_CHAPTERS && days < Given.GetValue(_leastDays))
            Fault($"Every chapter fell within {days} days.");
        // Without --minutes the value is null and the check is skipped. The exact time is
        // compared, so 600.3 minutes break a limit of 600 though the summary prints 600.
        if (Given.GetValue(_minutes) is { } limit && played.TotalMinutes > limit)
            Fault($"The chapters were not cleared within {limit} minutes of play.");
    }
}
