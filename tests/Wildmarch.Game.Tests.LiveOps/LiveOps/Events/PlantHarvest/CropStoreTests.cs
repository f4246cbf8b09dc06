/*
 * Exercises the event's crop market: price draws, sales, refreshes by ticket, video or elapsed
 * time, and the lock at the season's end. The constructor enters the season, and each test then
 * stocks the shared save through Local, acts through CropStore, and reads back balances and the
 * stored time of the last draw. Time moves in two ways: Pass shifts the clock alone, while
 * GameLoop.RunFor lets the running game respond to it.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.PlantHarvest;

public sealed class CropStoreTests : BootedGame
{
    /// <summary>
    /// Every test starts with a renewed farm season, the season just entered noted in the record,
    /// and no refresh tickets, so ticket counts can be asserted exactly.
    /// </summary>
    public CropStoreTests()
    {
        var season = Game.EnterSeason("event_plant_harvest");
        Local.RenewFarmSeason();
        Player.Event.PlayerEventPlantHarvest.LastSeason = season.Season;
        Local.SetResource(PlantHarvestResetShopTicket, 0, 0);
    }

    private static PlantHarvestCropsConfigItem[] Crops => Config.GetPlantHarvestCropsConfigItems();

    [Fact]
    public void Every_crop_is_priced_within_the_band_of_the_rarity_it_was_drawn_at()
    {
        // Rarity and price are drawn anew on each refresh, so many rounds are needed to catch a
        // price that only sometimes leaves its band.
        for (var roll = 0; roll < 200; roll++)
        {
            Local.RefreshStore_PlantHarvest();
            // Prices must stand in the order of the crops table, since the Zip below pairs the two
            // by position.
            Assert.Equal(Crops.Select(crop => crop.CropsId), CropStore.Prices.Select(entry => entry.CropsId));
            foreach (var (crop, entry) in Crops.Zip(CropStore.Prices))
            {
                var band = crop.RarityPriceData.First(band => band.RarityType == entry.Rarity);
                // InRange includes both ends, so the top price itself counts as out of reach: a
                // band of 10 to 20 allows 10 to 19. Math.Max keeps the range valid for a band
                // whose ends are equal: 5 to 5 allows just 5.
                Assert.InRange(entry.Price, band.MinPriceSell, Math.Max(band.MinPriceSell, band.MaxPriceSell - 1));
            }
        }
    }

    [Fact]
    public void A_sale_sells_what_is_held_up_to_the_count_at_the_quoted_price()
    {
        var crop = Crops[0];
        var price = CropStore.PriceOf(crop.CropsId)!.Price;
        var paidBefore = Held(crop.ResourceTypeSell);
        // With none held the sale is refused; asking for more than is held is not, as the second
        // sale below shows.
        Assert.Equal(CropStoreRefusal.NoCrops, CropStore.Sell(crop.CropsId, 1, out _));
        Local.SetResource(PlantHarvestCrops, crop.CropsId, 7);

        Assert.Equal(CropStoreRefusal.None, CropStore.Sell(crop.CropsId, 5, out var earning));
        Assert.Equal((crop.ResourceTypeSell, 5L * price), (earning!.ResourceType, earning.ResourceNumber));
        // Only 2 of the 7 are left, so a request for 10 is cut to 2 and paid as 2. The two sales
        // together come to 7 times the price.
        Assert.Equal(CropStoreRefusal.None, CropStore.Sell(crop.CropsId, 10, out earning));
        Assert.Equal(2L * price, earning!.ResourceNumber);

        Assert.Equal(CropStoreRefusal.NoCrops, CropStore.Sell(crop.CropsId, 1, out _));
        Assert.Equal((0L, paidBefore + 7L * price), (CropStore.Held(crop.CropsId), Held(crop.ResourceTypeSell)));
    }

    [Fact]
    public void In_the_seasons_last_hour_the_market_sells_nothing_and_calls_no_new_prices()
    {
        var crop = Crops[0];
        Local.SetResource(PlantHarvestCrops, crop.CropsId, 5);
        // Crops and the full ticket price are in hand, so the refusals below can come only from
        // the lock.
        Local.SetResource(PlantHarvestResetShopTicket, 0, CropStore.Table.CostPriceResetTicket);
        var paidBefore = Held(crop.ResourceTypeSell);
        var rolledAt = Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime;
        // Lands one minute after the lock sets in.
        Pass(PlantHarvestFarm.Season.RemainLockedTimeInSecond() + 60);

        Assert.Equal(CropStoreRefusal.Locked, CropStore.Sell(crop.CropsId, 5, out var earning));
        Assert.Equal(CropStoreRefusal.Locked, CropStore.RefreshByTicket());
        // The callback fails the test if it runs, which shows that a refused refresh never reaches
        // it.
        Assert.Equal(CropStoreRefusal.Locked, CropStore.RefreshByVideo(() => Assert.Fail("The market rests.")));

        Assert.Null(earning);
        Assert.Equal((5L, paidBefore), (CropStore.Held(crop.CropsId), Held(crop.ResourceTypeSell)));
        Assert.Equal(CropStore.Table.CostPriceResetTicket, CropStore.Tickets);
        Assert.Equal(rolledAt, Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime);
    }

    [Fact]
    public void A_bell_draws_new_prices_and_starts_a_full_interval_and_none_is_spent_without_one()
    {
        var interval = CropStore.Table.TimePriceResetInterval;
        Assert.Equal(CropStoreRefusal.NoTicket, CropStore.RefreshByTicket());
        // Leaves 600 seconds of the running interval, so the old due time is still ahead when the
        // bell is used.
        Pass(interval - 600);
        GameLoop.RunFor(0.1f);
        // One ticket above the price, so that the balance of 1 afterwards proves exactly one price
        // was taken.
        Local.SetResource(PlantHarvestResetShopTicket, 0, CropStore.Table.CostPriceResetTicket + 1);

        Assert.Equal(CropStoreRefusal.None, CropStore.RefreshByTicket());

        Assert.Equal(1L, CropStore.Tickets);
        Assert.Equal(TimeManager.NowInSeconds + interval, CropStore.NextRollAt);
        var rolledAt = Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime;
        // Reaches the moment the former interval would have ended. A bell that drew prices without
        // restarting the interval would cause another draw here.
        Pass(600);
        GameLoop.RunFor(1.5f);
        Assert.Equal(rolledAt, Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime);
        Pass(interval);
        GameLoop.RunFor(1.5f);
        Assert.True(Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime > rolledAt);
    }

    [Fact]
    public void Prices_that_fell_due_while_the_game_was_shut_are_drawn_again_when_the_menu_opens()
    {
        var interval = CropStore.Table.TimePriceResetInterval;
        Game.OpenMenu();
        var rolledAt = Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime;
        Game.Restart();
        // The clock moves between Restart and Boot, so no game loop is running when the prices
        // fall due.
        Pass(interval + 600);
        Game.Boot();
        Game.OpenMenu();
        GameLoop.RunFor(1);

        Assert.True(Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime > rolledAt);
        // The loop has run for a second since the menu opened, hence the tolerance of 2 seconds.
        Assert.Equal(TimeManager.NowInSeconds + interval, CropStore.NextRollAt, tolerance: 2);
    }

    [Fact]
    public void Videos_draw_new_prices_as_often_as_the_table_allows_in_the_saves_whole_life()
    {
        var most = CropStore.Table.MaxAdsRefresh;
        for (var video = 0; video < most - 1; video++)
            Assert.True(CropStore.Watched());
        // Renewing the season must not give videos back: with a limit of 5, four are watched
        // before it and one is left after it.
        Local.RenewFarmSeason();
        Assert.Equal(1, CropStore.VideosLeft);
        Assert.True(CropStore.Watched());

        Assert.False(CropStore.Watched());
        Assert.Equal(CropStoreRefusal.NoVideos, CropStore.RefreshByVideo(() => Assert.Fail("No video is left.")));
        // The refused attempts above must not push the count past the limit.
        Assert.Equal(most, Local.NumberAdsRefreshStorePlantHarvest);
    }

    [Fact]
    public void The_automatic_sale_sells_every_crop_held_drawing_the_due_prices_first()
    {
        Assert.Empty(CropStore.SellEverything());
        foreach (var crop in Crops.Take(3))
            Local.SetResource(PlantHarvestCrops, crop.CropsId, 4);
        var before = Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime;
        // The prices are now overdue and no loop runs before the sale, so SellEverything itself
        // has to draw them.
        Pass(CropStore.Table.TimePriceResetInterval + 1);

        var paid = CropStore.SellEverything();

        Assert.True(Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime > before);
        // Worked out after the sale, so PriceOf quotes the newly drawn prices. Both sides are
        // summed by currency, because crops may be paid in different tokens and the number of
        // payments is not what is tested.
        var expected = Crops
            .Take(3)
            .GroupBy(crop => crop.ResourceTypeSell)
            .ToDictionary(group => group.Key, group => group.Sum(crop => 4L * CropStore.PriceOf(crop.CropsId)!.Price));
        Assert.Equal(
            expected,
            paid.GroupBy(pay => pay.ResourceType)
                .ToDictionary(group => group.Key, group => group.Sum(pay => pay.ResourceNumber))
        );
        Assert.All(Crops, crop => Assert.Equal(0L, CropStore.Held(crop.CropsId)));
        Assert.Empty(CropStore.SellEverything());
    }

    [Fact]
    public void The_exchange_names_each_token_that_the_market_pays_as_the_token_names_itself()
    {
        var tabs = EventExchangeShops.PlantHarvest.Tabs;
        Assert.All(Crops, crop => Assert.Contains(tabs, tab => tab.Prices.Contains(CropStore.PaidIn(crop.CropsId))));
        // Single also requires that each tab takes exactly one token. The tab's label must be that
        // token's name with an "s" added.
        Assert.All(
            tabs,
            tab => Assert.Equal($"{LocalizationUtils.GetResourcesLocalized(tab.Prices.Single(), 0)}s", Tr(tab.Key))
        );
    }
}
