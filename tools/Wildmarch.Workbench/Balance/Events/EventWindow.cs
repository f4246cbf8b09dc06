namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// What a free player does in any event's window: plays its turns with the tokens held, each let come to rest, and
/// claims what its side windows hold for him: the pass's free tiers, the quests, and the exchange's offers that he can
/// pay for.
/// </summary>
public sealed class EventWindow(MenuPilot menu, Ledger ledger, string name, int depth, SeasonLine? season = null)
{
    /// <summary>A day's turns of one event, at most: no season's tokens come near it.</summary>
    public const int MostTurns = 60;

    /// <summary>The longest that a turn's show may run before its window answers again.</summary>
    private const float TURN_PATIENCE = 30;

    private const int MOST_CLAIMS = 40;

    private const float OPENING_SECONDS = 3;

    private const int MOST_ROUNDS = 4;

    public MenuPilot Menu => menu;

    /// <summary>The windows open while the event's own is on top.</summary>
    public int Depth => depth;

    /// <summary>Notes how many turns were played, or what was claimed, under the event's name.</summary>
    public int Spent(string what, int times)
    {
        ledger.Spent($"{name} {what}", times);
        season?.Counts.Spent(what, times);
        return times;
    }

    public int Took(string what, int times)
    {
        ledger.Took($"{name} {what}", times);
        season?.Counts.Took(what, times);
        return times;
    }

    /// <summary>
    /// Presses the play button while the tokens pay for a turn, each turn's show skipped where it can be and let come
    /// to rest, and stops when a press spends nothing.
    /// </summary>
    /// <param name="busy">Whether the window is still showing a turn.</param>
    /// <param name="progress">A count that each turn played moves, such as the tokens it is paid with.</param>
    /// <returns>The turns played.</returns>
    public int Turns(string button, Func<bool> canPay, Func<bool> busy, Func<long> progress, string? skip = null)
    {
        var turns = 0;
        while (turns < MostTurns && canPay() && MenuPilot.CanPress(button))
        {
            var before = progress();
            menu.Tap(button);
            Rest(busy, skip);
            if (progress() == before)
                break;
            turns++;
            menu.Progressed();
        }
        return turns;
    }

    /// <summary>Lets a turn's show run, or skips it, and closes what it brings up until the window answers again.</summary>
    public void Rest(Func<bool> busy, string? skip = null)
    {
        MenuPilot.WaitUntil(
            () => !busy() || MenuPilot.Depth > depth || skip is not null && MenuPilot.CanPress(skip),
            TURN_PATIENCE
        );
        if (skip is not null && busy() && MenuPilot.CanPress(skip))
            menu.Tap(skip);
        // A list of the turn's rewards comes up at its end, and the window answers once it is closed.
        for (var close = 0; close < 3; close++)
        {
            MenuPilot.WaitUntil(() => !busy() || MenuPilot.Depth > depth, TURN_PATIENCE);
            menu.Dismiss(depth);
            if (!busy())
                return;
        }
    }

    /// <summary>Taps each of the named cells while the rule says that it holds a claim, closing what each brings up.</summary>
    /// <returns>How many were claimed.</returns>
    public int Claim(IEnumerable<(string Cell, Func<bool> CanClaim)> cells)
    {
        var claims = 0;
        foreach (var (cell, canClaim) in cells)
        {
            if (!canClaim() || !Reach(cell))
                continue;
            menu.Tap(cell);
            menu.Dismiss(depth);
            if (!canClaim())
                claims++;
        }
        return claims;
    }

    /// <summary>Opens a side window by its button and does what is to be done there, with the windows below it.</summary>
    public void Inside(string opener, Action<EventWindow> inside)
    {
        if (!Reach(opener))
            return;
        menu.Tap(opener);
        if (MenuPilot.WaitUntil(() => MenuPilot.Depth > depth && !Input.IsBlocked, OPENING_SECONDS))
            inside(new EventWindow(menu, ledger, name, MenuPilot.Depth, season));
        // Back to this window, which the menu's own way out would close too.
        menu.Dismiss(depth);
    }

    /// <summary>Opens a side window by its button and presses the named button while it answers and the guard holds.</summary>
    public int Side(string opener, string press, Func<bool>? guard = null, int most = MOST_CLAIMS)
    {
        var presses = 0;
        Inside(opener, side => presses = menu.PressWhile(press, side.Depth, guard, most));
        return presses;
    }

    /// <summary>The pass's free tiers reached, claimed from its window.</summary>
    public int Pass(string opener) => Took("pass", Side(opener, "claim_free"));

    /// <summary>The quests done, claimed from their window.</summary>
    public int Quests(string opener) => Took("quests", Side(opener, "claim_quest"));

    /// <summary>
    /// Claims what waits, then plays the turns that the tokens pay for and claims what they brought, again while the
    /// claims pay for more turns.
    /// </summary>
    /// <param name="turns">Plays the turns that the tokens pay for; how many it played.</param>
    /// <param name="claims">Claims what waits in the window and its side windows; how much it claimed.</param>
    public void Rounds(Func<int> turns, Func<int> claims)
    {
        claims();
        for (var round = 0; round < MOST_ROUNDS && turns() > 0 && claims() > 0; round++) { }
    }

    /// <summary>Each offer of the exchange whose price is held, bought until none is, on each of its tabs.</summary>
    /// <param name="tabs">The buttons of the exchange's other tabs, for the offers of other prices.</param>
    public int Exchange(string opener, params string[] tabs)
    {
        var bought = 0;
        Inside(
            opener,
            shop =>
            {
                bought += BuyPayable(shop.Depth);
                foreach (var tab in tabs)
                {
                    if (!MenuPilot.CanPress(tab))
                        continue;
                    menu.Tap(tab);
                    bought += BuyPayable(shop.Depth);
                }
            }
        );
        return Spent("exchange", bought);
    }

    private int BuyPayable(int inner)
    {
        var bought = 0;
        for (; bought < MOST_CLAIMS && Payable("exchange") is { } offer; bought++)
        {
            menu.Game.Tap(offer.CanvasCenter);
            menu.Dismiss(inner);
        }
        return bought;
    }

    /// <summary>
    /// Claims a point track's steps reached by taps on its next reward, taking all at once when the window offers it.
    /// </summary>
    /// <returns>The steps claimed.</returns>
    public int ClaimTrack(string next, PointTrack track)
    {
        var steps = 0;
        for (var tap = 0; tap < MOST_CLAIMS && track.CanClaim && MenuPilot.CanPress(next); tap++)
        {
            var claimed = track.LevelClaimed;
            menu.Tap(next);
            if (MenuPilot.CanPress("first_option"))
                menu.Tap("first_option");
            menu.Dismiss(depth);
            if (track.LevelClaimed == claimed)
                break;
            steps += track.LevelClaimed - claimed;
        }
        return Took("track", steps);
    }

    /// <summary>Scrolls the list that holds the named widget until a tap would reach it. False if it never does.</summary>
    public bool Reach(string widget) => Scrolling.Reach(menu, widget);

    /// <summary>The first button so named that wears its red dot, which its offer's price being held lights.</summary>
    private static Widget? Payable(string button) =>
        CanvasInspector
            .Visible()
            .Where(widget => widget.Name == button && widget is Control { InteractableInTree: true })
            .FirstOrDefault(widget =>
                CanvasInspector.IsReachable(widget) && CanvasInspector.Visible(widget).OfType<RedDot>().Any()
            );
}
