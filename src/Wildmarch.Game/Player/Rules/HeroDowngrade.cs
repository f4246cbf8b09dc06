namespace Wildmarch.Players;

/// <summary>Takes a hero back to level 1 for all the dust that its levels cost. Its stars stay.</summary>
public static class HeroDowngrade
{
    /// <summary>Offered to a hero that has grown, though only levels give anything back.</summary>
    public static bool IsOffered(UserHeroFragmentData? hero) =>
        hero is { IsActived: true } && (hero.Level > 1 || hero.StarLevel > 0);

    /// <summary>Answers the refund. That is nothing, and nothing happens, for a hero at level 1.</summary>
    public static List<ResourceData> Apply(UserHeroFragmentData hero, HeroConfigItem table)
    {
        var refund = HeroFragmentUltis.GetRewardDowngrade(hero, table);
        if (refund.Count == 0)
            return [];
        DataManager.Local.AddResource(refund, ResourceEarnSourceType.DowngradeEquipment);
        hero.Level = 1;
        DataManager.Local.SaveAndAnnounce(DataUpdatedType.HeroUpgrade);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.DowngradeHero, hero.Id, 1));
        HeroRoster.AnnouncePower();
        return refund;
    }
}
