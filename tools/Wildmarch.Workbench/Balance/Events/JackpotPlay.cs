using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Balance.Events;

/// <summary>The jackpot: spins at the lowest stake while the tokens pay for it, then claims the track.</summary>
public static class JackpotPlay
{
    public const string Button = "menu_jackpot";

    private static EventJackpotModal? Wheel =>
        ScreenNavigator.Instance.Modals.OfType<EventJackpotModal>().FirstOrDefault();

    public static void Play(EventWindow window)
    {
        var menu = window.Menu;
        var spins = 0;
        while (
            spins < EventWindow.MostTurns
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
                menu.Tap("jackpot_minus");
            var (tokens, free) = (JackpotWheel.Tokens, JackpotWheel.IsFree);
            menu.Tap("jackpot_spin");
            // A person watches the wheel come to rest before the next spin.
            window.Rest(() => Wheel is { IsSpinning: true });
            if (JackpotWheel.Tokens == tokens && !free)
                break;
            spins++;
        }
        window.Spent("spins", spins);
        window.ClaimTrack("jackpot_next", JackpotWheel.Track);
    }
}
