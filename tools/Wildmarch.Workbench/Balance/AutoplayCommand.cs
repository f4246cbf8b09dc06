using System.CommandLine;

namespace Wildmarch.Workbench.Balance;

/// <summary>A new player's first hours, from the first launch, through the interface only.</summary>
public sealed class AutoplayCommand : WorkbenchCommand
{
    private readonly Option<int> _chapters = Number("--chapters", 5, "How many chapters to clear.");
    private readonly Option<int> _tries = Number("--tries", 6, "The player gives up after losing a chapter so often.");
    private readonly Option<int?> _minutes = new("--minutes")
    {
        Description = "It is a fault to need longer, or to wait for energy.",
    };
    private readonly Option<bool> _neverUpgrade = new("--never-upgrade")
    {
        Description = "Buys only what the lessons insist on. The fault is then to clear the chapters.",
    };

    public AutoplayCommand()
        : base("autoplay", "Plays as a new player who follows the tutorial, fights and buys upgrades.")
    {
        foreach (var option in (Option[])[_chapters, _tries, _minutes, _neverUpgrade])
            Options.Add(option);
    }

    private static LocalDataManager Local => DataManager.Local;

    protected override void Run() => InGame(Name, Play);

    private void Play(HeadlessGame game)
    {
        var (chapters, upgrades) = (Given.GetValue(_chapters), !Given.GetValue(_neverUpgrade));
        var (battle, menu) = (new BattlePilot(game), new MenuPilot(game));
        Console.WriteLine($"{BattleReport.Header} played energy bought");
        game.Launch();
        for (var losses = 0; ; )
        {
            game.WaitForScene(SceneName.BATTLE_MAP_SCENE);
            var report = battle.Fight();
            losses = report.IsWon ? 0 : losses + 1;
            menu.Enter();
            var purchases = upgrades ? new Shopper(game, menu).BuyUpgrades() : 0;
            Console.WriteLine(
                $"{report} {BattleReport.Clock(Time.RealNow), 6} {Local.GetResource(ResourceType.Energy, 0), 6} {purchases, 6}"
            );
            if (report is { Chapter: 0, IsWon: false })
                Fault("The tutorial battle was lost.");
            if (Local.ChapterHighest >= chapters || losses >= Given.GetValue(_tries))
                break;
            menu.StartBattle();
        }
        Judge(isThrough: Local.ChapterHighest >= chapters, upgrades, menu.EnergyWait);
    }

    private void Judge(bool isThrough, bool upgrades, TimeSpan energyWait)
    {
        var played = TimeSpan.FromSeconds(Time.RealNow);
        Console.WriteLine(
            $"{Local.ChapterHighest} chapters cleared in {played.TotalMinutes:0} minutes of play "
                + $"and {energyWait.TotalMinutes:0} of waiting for energy"
        );
        if (isThrough != upgrades)
            Fault(upgrades ? "The player was stopped." : "A player who never upgrades was not stopped.");
        if (Given.GetValue(_minutes) is { } limit && (played.TotalMinutes > limit || energyWait > TimeSpan.Zero))
            Fault($"The chapters were not cleared within {limit} minutes without waiting.");
    }
}
