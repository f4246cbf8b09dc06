namespace Wildmarch.Workbench.Balance;

/// <summary>A day's row: the chapters cleared by its end, the power, the battles, what was bought and the time played.</summary>
public sealed record DayRow(
    int Day,
    int Chapters,
    double Power,
    long Gold,
    int Won,
    int Lost,
    TimeSpan Played,
    TimeSpan InModes,
    string SpentOn,
    string TookFrom
)
{
    public const string Header = "day chapters      power       gold won lost played  modes spent on | collected";

    public override string ToString() =>
        $"{Day, 3} {Chapters, 8} {Power, 10:N0} {Gold, 10:N0} {Won, 3} {Lost, 4} {BattleReport.Clock(Played.TotalSeconds), 6} "
        + $"{BattleReport.Clock(InModes.TotalSeconds), 6} {SpentOn} | {TookFrom}";
}

/// <summary>
/// One day of a player who buys nothing: collects what waits, plays the day's events, the challenge modes and the
/// hero quests, fights while the day's time and the energy last, grows the hero after each battle, and travels with
/// the energy that the night would waste.
/// </summary>
public sealed class DayOfPlay
{
    private readonly HeadlessGame _game;
    private readonly bool _upgrades;
    private readonly MenuPilot _menu;
    private readonly BattlePilot _battle;
    private readonly Ledger _ledger = new();
    private readonly DailyRound _round;
    private readonly EventRound _events;
    private readonly ChallengeRound _challenges;
    private readonly Grower _grower;
    private TimeSpan _today;

    /// <summary>The share of the day in which the challenge modes' battles may begin.</summary>
    private const double MODES_SHARE = 0.5;

    /// <param name="upgrades">False for a player who buys only what the lessons insist on, and collects nothing.</param>
    public DayOfPlay(HeadlessGame game, bool upgrades)
    {
        (_game, _upgrades) = (game, upgrades);
        _menu = new MenuPilot(game);
        _battle = new BattlePilot(game);
        _round = new DailyRound(game, _menu, _ledger);
        _events = new EventRound(_menu, _ledger);
        _challenges = new ChallengeRound(game, _menu, _battle, _ledger);
        _menu.FightLessonBattle = () =>
        {
            _battle.FightMode();
            _battle.LeaveResult();
            game.WaitForScene(SceneName.MAIN_MENU_SCENE);
            _ledger.Spent("lesson battles");
        };
        _grower = new Grower(_menu, _ledger);
    }

    public int LossesInARow { get; private set; }

    /// <summary>Every day's play, the first launch's battle among it.</summary>
    public TimeSpan Played { get; private set; }

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Fights the battle that is on the stage, and goes on to the menu.</summary>
    public BattleReport FightOn()
    {
        var start = Time.RealNow;
        var report = _battle.Fight();
        LossesInARow = report.IsWon ? 0 : LossesInARow + 1;
        _menu.Enter();
        Played += TimeSpan.FromSeconds(Time.RealNow - start);
        return report;
    }

    /// <param name="tries">Losses in a row after which the player stops for the day.</param>
    public DayRow Play(int day, TimeSpan length, int goal, int tries, bool printBattles)
    {
        var start = Time.RealNow;
        var (won, lost, inModes) = (0, 0, TimeSpan.Zero);
        _ledger.Clear();
        _menu.Arrive();
        if (_upgrades)
        {
            Tend();
            // The modes' battles are played in the day's half hour, before the campaign's, and leave it half.
            inModes = _challenges.Play(length * MODES_SHARE);
            Grow();
        }
        while (
            Time.RealNow - start < length.TotalSeconds
            && Local.ChapterHighest < goal
            && LossesInARow < tries
            && MenuPilot.HasEnergy
        )
        {
            _menu.Visit(ButtonTabType.Battle);
            _game.Tap("fight");
            _game.WaitForScene(SceneName.BATTLE_MAP_SCENE);
            var report = _battle.Fight();
            (won, lost) = report.IsWon ? (won + 1, lost) : (won, lost + 1);
            LossesInARow = report.IsWon ? 0 : LossesInARow + 1;
            _menu.Enter();
            if (printBattles)
                Console.WriteLine(report);
            if (_upgrades)
                Grow();
        }
        if (_upgrades)
        {
            Tend();
            _round.TravelAway();
        }
        _today = TimeSpan.FromSeconds(Time.RealNow - start);
        Played += _today;
        return new DayRow(
            day,
            Local.ChapterHighest,
            CommonUtils.GetPowerGlobal(),
            Local.GetResource(ResourceType.Gold),
            won,
            lost,
            _today,
            inModes,
            _ledger.SpentOn,
            _ledger.TookFrom
        );
    }

    /// <summary>Leaves the game in the background until the same hour of the next day.</summary>
    public void SleepUntilTomorrow()
    {
        var night = TimeSpan.FromDays(1) - _today;
        _game.Advance(night > TimeSpan.Zero ? night : TimeSpan.Zero);
        LossesInARow = 0;
    }

    private void Tend()
    {
        _round.Collect();
        _events.Play();
        Grow();
    }

    private void Grow()
    {
        _ledger.Spent("gear and training", new Shopper(_game, _menu).BuyUpgrades());
        _grower.Grow();
    }
}
