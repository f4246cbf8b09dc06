using Wildmarch.Workbench.Balance.Events;

namespace Wildmarch.Workbench.Balance;

/// <summary>How the player takes part in one live event, from its button on the Battle tab.</summary>
/// <param name="Name">What the day's row calls it.</param>
/// <param name="Buttons">
/// The buttons that lead to the event's window, the menu's first: it shows while the event's season runs and the
/// player may take part.
/// </param>
/// <param name="Play">What is done in the event's window.</param>
/// <param name="Gate">Whether to go there today, where the buttons lead through a place that shows more.</param>
/// <param name="Weekly">For an event that is always open: its line is printed each week rather than each season.</param>
public sealed record EventPlay(
    string Name,
    string[] Buttons,
    Action<EventWindow> Play,
    Func<bool>? Gate = null,
    bool Weekly = false
);

/// <summary>
/// Plays the live events of the day whose buttons show, each with the tokens that the player has earned, and prints
/// a line for each event's season once it is over (a week's, for the events that are always open).
/// </summary>
public sealed class EventRound(MenuPilot menu, Ledger ledger)
{
    private readonly Dictionary<string, SeasonLine> _seasons = [];

    private static readonly EventPlay[] Events =
    [
        new("jackpot", [JackpotPlay.Button], JackpotPlay.Play),
        new("slot machine", [SlotMachinePlay.Button], SlotMachinePlay.Play),
        new("dice", [DicePlay.Button], DicePlay.Play),
        new("bingo", [BingoPlay.Button], BingoPlay.Play),
        new("adventure", [AdventurePlay.Button], AdventurePlay.Play),
        new("fishing", [FishingPlay.Button], FishingPlay.Play),
        new("mining", [MiningPlay.Button], MiningPlay.Play),
        new("farm", [FarmPlay.Button], FarmPlay.Play),
        new("deforest", DeforestPlay.Buttons, DeforestPlay.Play, DeforestPlay.Gate, Weekly: true),
        new("limited time", [LimitedTimePlay.Button], LimitedTimePlay.Play, Weekly: true),
        new("treasure", [TreasureRankingPlay.Button], TreasureRankingPlay.Play),
    ];

    public void Play()
    {
        foreach (var play in Events)
        {
            // What the menu offers by itself on entering a season stands in front of the buttons. Each event's
            // visit has the patience of one: a fishing season's casts alone may take a quarter of an hour.
            menu.Arrive();
            menu.Visit(ButtonTabType.Battle);
            if (!Open(play))
                Close(play.Name);
        }
    }

    private bool Open(EventPlay play)
    {
        if (play.Gate?.Invoke() == false || !Scrolling.Reach(menu, play.Buttons[0]))
            return false;
        if (!_seasons.TryGetValue(play.Name, out var season))
            _seasons[play.Name] = season = new SeasonLine(play.Name, play.Weekly);
        season.Visit(() =>
            menu.Use(play.Buttons[0], depth => Inside(new EventWindow(menu, ledger, play.Name, depth, season), play, 1))
        );
        if (season.IsWeek)
            Print(play.Name);
        return true;
    }

    private void Close(string name)
    {
        if (_seasons.TryGetValue(name, out var season) && season.Missed())
            Print(name);
    }

    private void Print(string name)
    {
        Console.WriteLine(_seasons[name]);
        _seasons.Remove(name);
    }

    private static void Inside(EventWindow window, EventPlay play, int step)
    {
        if (step < play.Buttons.Length)
            window.Inside(play.Buttons[step], inner => Inside(inner, play, step + 1));
        else
            play.Play(window);
    }
}
