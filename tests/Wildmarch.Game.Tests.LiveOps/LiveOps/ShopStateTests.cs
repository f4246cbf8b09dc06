/*
 * Checks shop state that has to last over time: running flash sales, subscriptions, purchase
 * counts and the counters of the legendary chest. The tests start or buy something, move the clock
 * by seconds or whole days, and ask again. Several of them stop just before a border and then step
 * over it, so the order of the steps is part of the check.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class ShopStateTests : BootedGame
{
    private const int MONTHLY = (int)StoreProductType.Subscription_Monthly;
    private const int LIFETIME = (int)StoreProductType.Subcription_Lifetime;

    [Fact]
    public void A_flash_sale_is_not_restarted_while_it_runs_and_ends_on_time()
    {
        var pack = Config.GetIAPFlashSaleConfigItemsByGroup(FlashSaleType.FlashSaleEnergy)[0];
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleEnergy);
        // One second before its end the sale is started again. If that restarted it, it would
        // still be running after the next second, where the test expects it to be over.
        Pass(pack.ResetInterval - 1);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleEnergy);
        Assert.Equal([pack], Local.GetIAPFlashSaleConfigItemsAfterSort());
        Assert.Equal(pack.UniquePackId, Local.GetUniqueIdRemindFlashSale());

        Pass(1);
        Assert.False(Local.AnyFlashSaleAvailable());
        Assert.Equal(-1, Local.GetUniqueIdRemindFlashSale());

        // A sale that has run out may start again, and buying its pack then ends it before its
        // time.
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleEnergy);
        Assert.True(Local.AnyFlashSaleAvailable());
        Local.AddCountBuyShopIapItemById(pack.UniquePackId);
        Assert.False(Local.AnyFlashSaleAvailable());
    }

    [Fact]
    public void Energy_spent_low_starts_its_sale_unshown_and_the_axes_run_out_start_theirs_once_for_good()
    {
        var energy = Config.GetIAPFlashSaleConfigItemsByGroup(FlashSaleType.FlashSaleEnergy)[0];
        var axes = Config.GetIAPFlashSaleConfigItemsByGroup(FlashSaleType.FlashSaleDeforest)[0];
        var low = Config.GetThresholdTriggerFlashSaleEnergy();

        // A balance one above the threshold starts nothing, nor does one on the threshold while
        // the first flag is set; the third call, on the threshold with both flags off, starts the
        // sale.
        Assert.Null(LowBalanceSales.Start(new(ResourceType.Energy, 0, low + 1, false, false)));
        Assert.Null(LowBalanceSales.Start(new(ResourceType.Energy, 0, low, true, false)));
        Assert.False(Local.IsFlashSaleStartedDictionary(energy.UniquePackId));
        // Null means that there is no pack to show, not that nothing was started: the energy sale
        // is running after this call.
        Assert.Null(LowBalanceSales.Start(new(ResourceType.Energy, 0, low, false, false)));
        Assert.True(Local.IsFlashSaleAvailable(energy.UniquePackId));

        Assert.Null(LowBalanceSales.Start(new(ResourceType.Axe, 0, 1, false, false)));
        // The axe sale waits for the balance to reach 0, and its pack is returned so that it can
        // be shown.
        Assert.Equal(axes, LowBalanceSales.Start(new(ResourceType.Axe, 0, 0, false, false)));
        Assert.True(Local.IsFlashSaleAvailable(axes.UniquePackId));
        // The sale's time is cleared and the game restarted, so only a lasting mark that it has
        // been started can keep it from starting again.
        Local.ResetTimeFlashSaleStart(axes.UniquePackId);
        Game.Restart();
        Game.Boot();
        Assert.Null(LowBalanceSales.Start(new(ResourceType.Axe, 0, 0, false, false)));
        Assert.False(Local.IsFlashSaleAvailable(axes.UniquePackId));
    }

    /// <summary>
    /// Chapter 9 has a pack of its own; chapter 7 has none and falls back to the last one of the
    /// group.
    /// </summary>
    [Theory]
    [InlineData("9", StoreProductType.Flash_Sale_Defeat_9)]
    [InlineData("7", StoreProductType.Flash_Sale_Defeat_n)]
    public void A_defeat_offers_the_pack_of_its_chapter_or_the_last(string chapter, StoreProductType pack) =>
        Assert.Equal((int)pack, Local.GetFlashSaleConfigItem(FlashSaleType.FlashSaleDefeat, chapter)!.UniquePackId);

    [Fact]
    public void The_monthly_subscription_pays_until_its_last_day_and_the_lifetime_one_goes_on()
    {
        Local.AddSubscriptionPack(MONTHLY);
        Local.AddSubscriptionPack(LIFETIME);
        Local.Subscriptions_Claim(MONTHLY);
        Assert.False(Local.CanClaimSubscription(MONTHLY));

        // One day short of the full term, the last day is still to come and can be claimed.
        PassToNextDay(Config.Subscriptions_GetTotalDay(MONTHLY) - 1);
        Assert.Equal((1, true), (Local.GetRemainDaySubscription(), Local.CanClaimSubscription(MONTHLY)));

        Local.Subscriptions_Claim(LIFETIME);
        // One day more ends the monthly term, while the lifetime subscription, claimed the day
        // before, can be claimed again.
        PassToNextDay();
        Assert.Equal((false, true), (Local.CanClaimSubscription(MONTHLY), Local.CanClaimSubscription(LIFETIME)));
    }

    [Fact]
    public void Subscribing_tops_up_only_the_tickets_below_their_new_allotment()
    {
        ResourceType[] tickets =
        [
            ResourceType.PurpleTicket,
            ResourceType.PetTicket,
            ResourceType.ChestTicket,
            ResourceType.DustTicket,
        ];
        foreach (var (ticket, held) in tickets.Zip([3, 2, 1, 3]))
            Local.SetResource(ticket, 0, held);
        Local.AddSubscriptionPack(MONTHLY);
        Local.AddSubscriptionPack(LIFETIME);

        Local.AddTicketWhenPurchaseSubscription(LIFETIME);

        // The first three tickets were one below their allotment and rise to 4, 3 and 2. The dust
        // ticket already had its 3 and gets nothing.
        Assert.Equal([4, 3, 2, 3], tickets.Select(ticket => Held(ticket)));
    }

    [Fact]
    public void A_new_day_restocks_the_daily_offers_but_not_the_weekly_ones_or_the_free_gold()
    {
        var (daily, weekly) = (
            Config.GetIapShopConfigDailyPack()[0].UniquePackId,
            Config.GetIapShopConfigWeeklyPack()[0].UniquePackId
        );
        // Not all gold packs have a free claim, so the first that has one is taken.
        var gold = Config.GetShopResourceItems(ShopPackType.ResourcesGold).First(item => item.LimitFree > 0);
        Local.AddCountBuyShopIapItemById(daily);
        Local.AddCountBuyShopIapItemById(weekly);
        Local.SetHadClaimFreeGold();

        // The black market is dealt anew each day, so it is looked at on twenty of them: it must
        // be full each time and hold at least one offer without a price.
        for (var day = 0; day < 20; day++)
        {
            PassToNextDay();
            Assert.Equal(Config.GetTotalNumberItems(), Local.BlackMarketItems.Count);
            Assert.Contains(Local.BlackMarketItems, offer => offer.RequiredResourceData is null);
        }

        Assert.Equal((0, 1), (Local.GetCountBuyShopIapItemById(daily), Local.GetCountBuyShopIapItemById(weekly)));
        // The free claim still counts as used up after all those days.
        Assert.Equal(gold.LimitFree, Local.GetCountBuyShopResourcesItemById(gold.PackId));
    }

    [Fact]
    public void A_plain_bonus_restarts_only_the_first_pity_of_the_legendary_chest()
    {
        const int CHEST = ShopChestConstant.CHEST_LEGEND_ID;
        var pity = Config.GetCountBonusShopChest(CHEST);
        // Counts one opening fewer than the guarantee needs. With a pity of 10, nine are counted,
        // none of them has the bonus due, and the tenth has.
        for (var opened = 1; opened < pity; opened++)
        {
            Assert.False(Local.CanGetBonusEpic(CHEST, 0));
            Local.AddOrResetChestOpenCount(CHEST, 0, false, false);
        }
        Assert.True(Local.CanGetBonusEpic(CHEST, 0));

        // The bonus is given but is not special: the first counter goes back to 0, while the
        // second counts this opening too and reaches pity.
        Local.AddOrResetChestOpenCount(CHEST, 0, true, false);
        Assert.Equal((0, pity), (Local.CountOpenLegendChestBonusEpic, Local.CountOpenLegendChestBonusEpicS));
        // A special bonus clears the second counter as well.
        Local.AddOrResetChestOpenCount(CHEST, 0, true, true);
        Assert.Equal(0, Local.CountOpenLegendChestBonusEpicS);
    }
}
