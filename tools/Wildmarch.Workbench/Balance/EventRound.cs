using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Balance;

/// <summary>How the player takes part in one live event, from its button on the Battle tab.</summary>
/// <param name="Button">The menu's button, which shows while the event's season runs and the player may take part.</param>
/// <param name="Play">What is done in the event's window, given the windows open below it.</param>
public sealed record EventPlay(string Button, Action<int> Play);

/// <summary>Plays the live events of the day whose buttons show, each with the tokens that the player has earned.</summary>
public sealed class EventRound
{
    private const int MostSpins = 30;
    private const float SpinPatience = 15;

    private readonly MenuPilot _menu;
    private readonly Ledger _ledger;
    private readonly EventPlay[] _events;

    public EventRound(MenuPilot menu, Ledger ledger)
    {
        (_menu, _ledger) = (menu, ledger);
        // TODO: play the other events by their windows too: the slot machine, the dice, the bingo, the adventure, the
        // fishing, the mining, the plant harvest, the deforest and the limited-time hub with its treasure ranking.
        _events = [new("menu_jackpot", Jackpot)];
    }

    public void Play()
    {
        // What the menu offers by itself on entering a season stands in front of the buttons.
        _menu.Settle();
        _menu.Visit(ButtonTabType.Battle);
        foreach (var play in _events)
            _menu.Use(play.Button, play.Play);
    }

    private static EventJackpotModal? Wheel =>
        ScreenNavigator.Instance.Modals.OfType<EventJackpotModal>().FirstOrDefault();

    // Spins at the lowest stake while the tokens pay for it, each turn let run to its end, then claims the track.
    private void Jackpot(int depth)
    {
        var spins = 0;
        while (
            spins < MostSpins
            && (JackpotWheel.IsFree || JackpotWheel.Tokens >= JackpotWheel.Cost(JackpotWheel.Multipliers[0]))
            && MenuPilot.CanPress("jackpot_spin")
        )
        {
            for (
                var step = 0;
                step < JackpotWheel.Multipliers.Count
                    && !JackpotWheel.IsFree
                    && Wheel?.Multiplier > JackpotWheel.Multipliers[0]
                    && MenuPilot.CanPress("jackpot_minus");
                step++
            )
                _menu.Tap("jackpot_minus");
            var (tokens, free) = (JackpotWheel.Tokens, JackpotWheel.IsFree);
            _menu.Tap("jackpot_spin");
            // A person watches the wheel come to rest before the next spin.
            MenuPilot.WaitUntil(() => Wheel is not { IsSpinning: true }, SpinPatience);
            _menu.Dismiss(depth);
            if (JackpotWheel.Tokens == tokens && !free)
                break;
            spins++;
        }
        _ledger.Spent("jackpot spins", spins);
        _ledger.Took("jackpot track", _menu.PressWhile("jackpot_next", depth, () => MenuPilot.HasDot("jackpot_next")));
    }
}
