namespace Wildmarch.Players;

/// <summary>
/// The videos that a battle offers, a heal, a level-up card and every card of an offer: each one watched counts
/// against the day's allowance and starts its wait of battles again, and is saved at once.
/// </summary>
public static class BattleAdOffers
{
    private static PlayerMap Record => PlayerService.Instance.Player.Map;

    private static TransitionedData Run => DataManager.Transitioned;

    public static void HealWatched()
    {
        Run.PlayCountShowHealAds = 0;
        Record.AdsHealCount++;
        DataManager.Local.Save();
    }

    public static void LevelUpWatched()
    {
        Run.PlayCountShowLevelUpAds = 0;
        Record.AdsLevelUpCount++;
        DataManager.Local.Save();
    }

    public static void AllCardsWatched()
    {
        Run.PlayCountShowGetAllCard = 0;
        Record.AdsGetAllCardCount++;
        DataManager.Local.Save();
    }
}
