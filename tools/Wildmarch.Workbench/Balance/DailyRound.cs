namespace Wildmarch.Workbench.Balance;

/// <summary>
/// What a player collects on a visit, by the buttons of the Battle tab: the idle income, the mail, the day's check-in,
/// the quests' points and chests, and the passes' free rewards. It spends nothing, and watches no advert.
/// </summary>
public sealed class DailyRound(HeadlessGame game, MenuPilot menu, Ledger ledger)
{
    private const int CHECK_IN_DAYS = 7;
    private const int MOST_TRAVELS = 12;
    private const float TRAVEL_SECONDS = 2;

    private static readonly string[] Passes = ["menu_pass", "menu_hero_pass", "menu_jackpot_pass"];

    /// <summary>Collects everything that waits.</summary>
    public void Collect()
    {
        menu.Visit(ButtonTabType.Battle);
        menu.Use("menu_travel", depth => ledger.Took("idle", menu.PressWhile("idle_claim", depth, most: 1)));
        menu.Use("menu_mail", depth => ledger.Took("mail", menu.PressWhile("mail_claim_all", depth, most: 1)));
        CheckIn();
        Quests();
        foreach (var pass in Passes)
            menu.Use(pass, depth => ledger.Took("pass", menu.PressWhile("claim_free", depth, most: 30)));
    }

    /// <summary>Spends the energy that the night would waste on travel, which pays the last chapter again.</summary>
    public void TravelAway()
    {
        menu.Visit(ButtonTabType.Battle);
        if (Local.ChapterHighest == 0 || !MenuPilot.HasEnergy)
            return;
        menu.Use(
            "menu_travel",
            depth =>
            {
                for (
                    var trip = 0;
                    trip < MOST_TRAVELS && MenuPilot.HasEnergy && MenuPilot.CanPress("travel_start");
                    trip++
                )
                {
                    game.Tap("travel_start");
                    GameLoop.RunFor(TRAVEL_SECONDS);
                    menu.Dismiss(depth);
                    ledger.Took("travel");
                }
            }
        );
    }

    private static LocalDataManager Local => DataManager.Local;

    private void CheckIn()
    {
        if (!MenuPilot.HasDot("menu_check_in"))
            return;
        menu.Use(
            "menu_check_in",
            depth =>
            {
                for (var day = 1; day <= CHECK_IN_DAYS; day++)
                {
                    if (MenuPilot.HasDot($"check_in_day_{day}"))
                        ledger.Took("check-in", menu.PressWhile($"check_in_day_{day}", depth, most: 1));
                }
            }
        );
    }

    private void Quests() =>
        menu.Use(
            "menu_quests",
            depth =>
            {
                ledger.Took("quests", menu.PressWhile("claim_quest", depth, most: 30));
                ledger.Took(
                    "quest chests",
                    menu.PressWhile("claim_daily", depth, () => MenuPilot.HasDot("claim_daily"))
                );
                ledger.Took(
                    "quest chests",
                    menu.PressWhile("claim_weekly", depth, () => MenuPilot.HasDot("claim_weekly"))
                );
            }
        );
}
