namespace Wildmarch.Players;

/// <summary>
/// What a new day, week and month renew. Each record renews what it holds first, in the document's order; then what
/// reaches past one record (balances, the run's draws, another record's state) is renewed here, in one list. Its order
/// counts: the black market's goods are drawn from the run's generator (<see cref="Rng"/>) and the heroes' errands from
/// the saved streams, and the records' own renewals draw nothing, so that moving a step changes what a seeded run
/// deals.
/// </summary>
public sealed partial class LocalDataManager
{
    public void RenewDay(DateTime time)
    {
        Player.ResetNewDay(time);

        ResetCountBuyShopResourcesItemFreeGem();
        ResetCountBuyShopResourcesGoldItemById();
        ResetCountBuyShopResourcesAdsFreePack();
        GenerateBlackMarketItems();
        ResetDailyEnergyBuy();
        // Before the claims reopen, so that a subscription that has just run out pays nothing more.
        Subscription_ResetMonthlyPack();
        ResetPacksInTabPackage(ShopPackType.FreePack);
        ResetPacksInTabPackage(ShopPackType.DailyPack);
        Player.Shop.ReopenSubscriptionClaims();

        RenewDailyQuests();
        AddDayFestivalQuest();
        RerollHeroQuest(byAds: false);

        ResetWatchAdsBuyTicketTowerChallenge();
        ResetDailyDeforest();
        ResetDungeonDiveTicket();
        ResetSealBattleTicket();
        // After the subscriptions, which add to the day's dungeon tickets.
        foreach (var type in Enum.GetValues<DungeonType>())
            ResetDungeonTicket(type);

        ResetDailyPvpArena();
    }

    public void RenewWeek(DateTime time)
    {
        Player.ResetNewWeek(time);
        ResetPacksInTabPackage(ShopPackType.WeeklyPack);
        ResetWeeklyPoint();
        ResetSealBattleWeekReward();
    }

    public void RenewMonth(DateTime time)
    {
        Player.ResetNewMonth(time);
        ResetPacksInTabPackage(ShopPackType.MonthlyPack);
    }
}
