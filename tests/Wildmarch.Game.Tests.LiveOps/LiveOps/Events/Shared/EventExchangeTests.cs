/*
 * Trades offers in the event exchange shops against a booted game's balances and checks the
 * outcome, the balance left and the count kept for each offer. The theories run over shops looked
 * up by window, and the facts pin down one shop's tabs, limits or season. A test usually sets the
 * price currency to an exact amount first, so that a refusal can have only the cause under test.
 * Balances and counts belong to the player's shared state, so the order of funding, trading and
 * reading matters within each test.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps.Events.Shared;

public sealed class EventExchangeTests : BootedGame
{
    public static TheoryData<string> Shops => [.. EventExchangeShops.ByWindow.Keys];

    [Theory]
    [MemberData(nameof(Shops))]
    public void Each_tab_trades_to_the_limit_and_never_while_the_player_is_short(string window)
    {
        var rule = new EventExchange(EventExchangeShops.ByWindow[window]);
        // A shop without tabs still gets one pass, with tab 0, so its offers are not skipped.
        for (var tab = 0; tab < Math.Max(1, rule.Shop.Tabs.Length); tab++)
        {
            var offer = rule.Offers(tab).First();
            var price = rule.PriceOf(offer);
            // An offer without a limit has no natural end, so three trades stand in for it.
            var times = rule.IsLimited(offer) ? offer.Limit : 3;
            // One unit under the price must be refused, with the balance and the count left as
            // they were.
            Local.SetResource(price.ResourceType, price.ResourceId, price.ResourceNumber - 1);
            Assert.Equal(ExchangeOutcome.Short, rule.Exchange(offer, out var nothing));
            Assert.Empty(nothing);
            Assert.Equal(
                (price.ResourceNumber - 1, 0),
                (Held(price.ResourceType, price.ResourceId), rule.Count(offer))
            );

            // The extra unit shows that each trade takes exactly the price: at a price of 10 and 3
            // trades, 31 goes down to 1.
            Local.SetResource(price.ResourceType, price.ResourceId, price.ResourceNumber * times + 1);
            var reward = offer.ReturnResource;
            var before = Held(reward.ResourceType, reward.ResourceId);
            for (var i = 0; i < times; i++)
                Assert.Equal(ExchangeOutcome.Exchanged, rule.Exchange(offer, out _));
            // With 1 unit left, a limited offer must answer SoldOut even where the player is also
            // short, so the limit is reported ahead of the price. An unlimited offer answers
            // Short, which needs its price to be above 1.
            Assert.Equal(
                rule.IsLimited(offer) ? ExchangeOutcome.SoldOut : ExchangeOutcome.Short,
                rule.Exchange(offer, out _)
            );
            Assert.Equal(1, Held(price.ResourceType, price.ResourceId));
            // Chests and heroes are not held as balances.
            if (
                reward.ResourceType
                is not (ResourceType.ChestInventory or ResourceType.ChestBrandInventory or ResourceType.Hero)
            )
                Assert.Equal(before + times * reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
        }
    }

    /// <summary>
    /// Each currency that a tab takes buys something there: fishing's spare lines, promised for the Tackle Shop, were
    /// taken by its silver tab while every silver offer asked for silver scales.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shops))]
    public void Every_currency_that_a_tab_takes_buys_one_of_its_offers(string window)
    {
        var rule = new EventExchange(EventExchangeShops.ByWindow[window]);
        // Only declared tabs are walked here, so a shop without tabs passes with nothing compared.
        for (var tab = 0; tab < rule.Shop.Tabs.Length; tab++)
            foreach (var currency in rule.Shop.Tabs[tab].Prices)
                Assert.Contains(rule.Offers(tab), offer => rule.PriceOf(offer).ResourceType == currency);
    }

    [Fact]
    public void A_tab_lists_only_the_offers_priced_in_its_currency()
    {
        var rule = new EventExchange(EventExchangeShops.Fishing);
        Assert.All(
            rule.Offers(0),
            offer => Assert.Equal(ResourceType.FishingEventGoldCoin, offer.RequiredResource.ResourceType)
        );
        Assert.All(
            rule.Offers(1),
            offer =>
                Assert.Contains(
                    offer.RequiredResource.ResourceType,
                    new[] { ResourceType.FishingEventBrokenLine, ResourceType.FishingEventSilverCoin }
                )
        );
        // The two tabs accept different currencies, so no offer can stand in both, and their
        // counts must add up to the whole shop's.
        Assert.Equal(rule.Shop.Offers().Count(), rule.Offers(0).Count + rule.Offers(1).Count);
    }

    [Fact]
    public void The_adventure_prices_its_offers_in_the_season_flower()
    {
        // The season is entered before the flower is read, because both the expected currency and
        // the offers' prices follow the current season.
        Game.OpenMenu();
        Game.EnterSeason("event_adventure");
        var rule = new EventExchange(EventExchangeShops.Adventure);
        var flower = EventManager.Instance.EventAdventureRemoteConfig.GetCurrentFlowerResourceType();
        Assert.All(rule.Offers(), offer => Assert.Equal(flower, rule.PriceOf(offer).ResourceType));
    }

    [Fact]
    public void A_limit_of_zero_trades_nothing_and_a_negative_one_has_no_end()
    {
        var rule = new EventExchange(EventExchangeShops.Bingo);
        var real = rule.Offers(0)[0];
        // Copies a real offer under the same Id and changes only the limit, so price and rewards
        // play no part in the different outcomes.
        EventShopExchangeConfigItem With(int limit) =>
            new()
            {
                Id = real.Id,
                Limit = limit,
                RequiredResource = real.RequiredResource,
                ReturnResources = real.ReturnResources,
            };
        // The balance is set far above the price so that a refusal comes from the limit and not
        // from a shortage.
        Local.SetResource(ResourceType.BingoNormalCard, 0, 1_000_000);

        // Tried before any trade is made, so SoldOut comes from the limit of 0 alone and not from
        // an earlier count.
        Assert.Equal(ExchangeOutcome.SoldOut, rule.Exchange(With(0), out _));
        for (var i = 0; i < 8; i++)
            Assert.Equal(ExchangeOutcome.Exchanged, rule.Exchange(With(-1), out _));
        // Null stands for no limit, which keeps it apart from 0, meaning none left.
        Assert.Null(rule.Left(With(-1)));
    }

    [Fact]
    public void The_next_season_trades_again()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_bingo");
        var rule = new EventExchange(EventExchangeShops.Bingo);
        var offer = rule.Offers(1)[0];
        Local.SetResource(ResourceType.BingoSpecialCard, 0, 1_000_000);
        // Trades until the first refusal, so the offer carries a used count into the season
        // change.
        while (rule.Exchange(offer, out _) == ExchangeOutcome.Exchanged) { }

        // One second beyond the remaining time puts the clock past the season's end, so the next
        // call enters a new season.
        Pass(EventManager.Instance.EventBingoRemoteConfig.RemainTimeInSecond() + 1);
        Game.EnterSeason("event_bingo");

        Assert.Equal(0, rule.Count(offer));
        // Exactly one price is set again, so the last trade does not depend on what the earlier
        // loop left over.
        Local.SetResource(ResourceType.BingoSpecialCard, 0, offer.RequiredResource.ResourceNumber);
        Assert.Equal(ExchangeOutcome.Exchanged, rule.Exchange(offer, out _));
    }

    [Theory]
    [InlineData(ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT, "limited", false)]
    [InlineData(ModalId.BingoEventShopExchangeModal, "limited", false)]
    [InlineData(ModalId.SHOP_EXCHANGE_SLOT_MACHINE_EVENT, "limited", false)]
    [InlineData(ModalId.PlantHarvestEventShopExchangeModal, "purchase_limit_reached", true)]
    [InlineData(ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL, null, false)]
    [InlineData(ModalId.FishingEventShopExchangeModal, null, true)]
    [InlineData(ModalId.MiningAreaEventShopExchangeModal, null, true)]
    public void Each_shop_counts_what_is_left_and_refuses_a_used_up_offer_in_its_own_words(
        string window,
        string? soldOutToast,
        bool showsFirstReward
    )
    {
        var rule = new EventExchange(EventExchangeShops.ByWindow[window]);
        // A limit above 1 is required so that one trade leaves the offer open: a limit of 5 must
        // then show 4 left.
        var offer = rule.Offers().First(offer => rule.IsLimited(offer) && offer.Limit > 1);
        var price = rule.PriceOf(offer);
        Local.SetResource(price.ResourceType, price.ResourceId, price.ResourceNumber * offer.Limit);
        Assert.Equal(ExchangeOutcome.Exchanged, rule.Exchange(offer, out _));

        Assert.Equal(soldOutToast, rule.Shop.Limits.SoldOutToast);
        Assert.Equal(offer.Limit - 1, rule.Left(offer));
        // Shops flagged in the data show only the first reward of an offer, and the others show
        // the full list.
        Assert.Equal(showsFirstReward ? offer.ReturnResources[..1] : offer.ReturnResources, rule.RewardsShown(offer));
    }

    [Fact]
    public void An_offer_taken_past_its_limit_has_none_left_not_fewer()
    {
        var rule = new EventExchange(EventExchangeShops.PlantHarvest);
        var offer = rule.Offers().First(offer => offer.Limit > 0);
        // The count is raised directly because Exchange refuses at the limit and could never pass
        // it. With a limit of 3 the record reaches 5, and the amount left must read 0, not -2.
        for (var i = 0; i < offer.Limit + 2; i++)
            Local.PlantHarvest.AddCountBuyShopExchangePurchasedId(offer.Id);

        Assert.True(rule.IsSoldOut(offer));
        Assert.Equal(0, rule.Left(offer));
    }

    [Theory]
    [InlineData(ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL, true)]
    [InlineData(ModalId.MiningAreaEventShopExchangeModal, true)]
    [InlineData(ModalId.FishingEventShopExchangeModal, false)]
    [InlineData(ModalId.BingoEventShopExchangeModal, false)]
    public void Only_the_shops_that_mark_a_chest_offer_as_their_best_do(string window, bool marks)
    {
        var rule = new EventExchange(EventExchangeShops.ByWindow[window]);
        // The chest is placed second, behind gems, so a check of the first reward alone would miss
        // it.
        var chest = new EventShopExchangeConfigItem
        {
            ReturnResources = [new(ResourceType.Gem, 0, 5), new(ResourceType.ChestInventory, 1, 1)],
        };
        Assert.Equal(marks, rule.IsBest(chest));
        // An offer of gems alone is not marked in any of the listed shops, including those that
        // mark chests.
        Assert.False(rule.IsBest(new EventShopExchangeConfigItem { ReturnResources = [new(ResourceType.Gem, 0, 5)] }));
    }
}
