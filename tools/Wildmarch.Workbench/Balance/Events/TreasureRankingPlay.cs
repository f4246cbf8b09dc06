namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The treasure ranking, whose points come from travel: the track's steps reached, claimed one a tap, or all at once
/// when the window offers it.
/// </summary>
public static class TreasureRankingPlay
{
    public const string Button = "menu_treasure_ranking";

    private const int MostSteps = 40;

    public static void Play(EventWindow window)
    {
        var menu = window.Menu;
        var steps = 0;
        for (var tap = 0; tap < MostSteps && TreasureTrack.Steps.CanClaim && MenuPilot.CanPress("treasure_next"); tap++)
        {
            var claimed = TreasureTrack.Steps.LevelClaimed;
            menu.Tap("treasure_next");
            if (MenuPilot.CanPress("first_option"))
                menu.Tap("first_option");
            menu.Dismiss(window.Depth);
            if (TreasureTrack.Steps.LevelClaimed == claimed)
                break;
            steps += TreasureTrack.Steps.LevelClaimed - claimed;
        }
        window.Took("steps", steps);
    }
}
