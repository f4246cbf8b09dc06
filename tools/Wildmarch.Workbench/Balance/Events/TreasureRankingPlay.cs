namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The treasure ranking, whose points come from travel: the track's steps reached, claimed one a tap, or all at once
/// when the window offers it.
/// </summary>
public static class TreasureRankingPlay
{
    public const string Button = "menu_treasure_ranking";

    public static void Play(EventWindow window) => window.ClaimTrack("treasure_next", TreasureTrack.Steps);
}
