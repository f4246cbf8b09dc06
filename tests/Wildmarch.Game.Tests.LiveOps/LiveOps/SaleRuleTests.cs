/*
 * Checks that a sale takes its price, grants its goods and moves its daily count together, or does
 * none of these when it is refused. Each test sets the balance by hand, buys, and compares the
 * outcome with what is held afterwards. Arena tickets, tower tickets and energy also have a daily
 * limit, while spot purchases and mode tickets depend on the balance alone. Balances are chosen at
 * the exact price or one below it, so that an error of one shows.
 */
namespace Wildmarch.Tests.LiveOps;

/// <summary>The sales that windows call: tickets, energy and what a player lacks, each spent and granted once.</summary>
public sealed class SaleRuleTests : BootedGame
{
    /// <summary>
    /// Builds the arena sale at a base price of 10 gems, with no daily limit unless a test gives
    /// one.
    /// </summary>
    private static ResourceSale ArenaTickets(int maxPerDay = ResourceSale.NO_LIMIT) =>
        new(
            new(ResourceType.Gem, 0, 10),
            ResourceType.PvpPlayTicket,
            0,
            maxPerDay,
            ResourceSpendSourceType.PvpArenaBuyTicket,
            ResourceEarnSourceType.PvpBuyTicket
        );

    [Fact]
    public void Counted_tickets_get_dearer_with_each_of_the_day_and_are_counted_when_sold()
    {
        Local.SetResource(ResourceType.Gem, 0, 1000);
        var held = Held(ResourceType.PvpPlayTicket);
        // Two tickets are already counted today, so the next three are the third, fourth and fifth
        // and cost 30 + 40 + 50 = 120 gems.
        Local.AddCurrentBuyTicketPvpCount(2);
        var sale = ArenaTickets();

        Assert.Equal(10 * (3 + 4 + 5), sale.PriceOf(3).ResourceNumber);
        Assert.Equal(SaleOutcome.Sold, sale.Buy(3));
        Assert.Equal(
            (1000 - 120, held + 3, 5),
            (Held(ResourceType.Gem), Held(ResourceType.PvpPlayTicket), Local.GetCurrentBuyTicketPvpCount())
        );
    }

    /// <summary>
    /// The first row has gems enough but asks for 3 tickets where 2 are allowed. The second asks
    /// for tickets at 10 and 20 gems, 30 together, with 29 in the purse.
    /// </summary>
    [Theory]
    [InlineData(1000, 2, 3, SaleOutcome.OverLimit)]
    [InlineData(29, 5, 2, SaleOutcome.Short)]
    public void A_sale_over_the_limit_or_the_purse_takes_and_counts_nothing(
        long gems,
        int maxPerDay,
        int count,
        SaleOutcome outcome
    )
    {
        Local.SetResource(ResourceType.Gem, 0, gems);
        var held = Held(ResourceType.PvpPlayTicket);
        Assert.Equal(outcome, ArenaTickets(maxPerDay).Buy(count));
        Assert.Equal(
            (gems, held, 0),
            (Held(ResourceType.Gem), Held(ResourceType.PvpPlayTicket), Local.GetCurrentBuyTicketPvpCount())
        );
    }

    /// <summary>
    /// 18 bought and 2 more make 20, which is still sold; 19 and 2 make 21, which is refused whole
    /// instead of being cut down to one ticket.
    /// </summary>
    [Theory]
    [InlineData(18, 1000, 2, SaleOutcome.Sold)]
    [InlineData(19, 1000, 2, SaleOutcome.OverLimit)]
    [InlineData(0, 39, 2, SaleOutcome.Short)]
    public void Tower_tickets_are_limited_by_the_day_and_by_the_purse(
        int boughtBefore,
        long gems,
        int count,
        SaleOutcome outcome
    )
    {
        Player.Challenge.TowerTicketDailyBuyed = boughtBefore;
        Local.SetResource(ResourceType.Gem, 0, gems);
        var held = Held(ResourceType.GoldTicket);
        Assert.Equal(outcome, TowerTicketSale.Buy(count));
        var sold = outcome == SaleOutcome.Sold ? count : 0;
        // Tower tickets keep one price however many were bought, unlike the arena's, so the cost
        // is the count times the price of one. A refused sale has sold = 0 and leaves all three
        // values as they were.
        Assert.Equal(
            (gems - sold * TowerTicketSale.PriceOf(1), held + sold, boughtBefore + sold),
            (Held(ResourceType.Gem), Held(ResourceType.GoldTicket), Local.TowerTicketDailyBuyed)
        );
    }

    [Fact]
    public void Free_energy_is_granted_once_a_day_and_bought_energy_only_while_the_gems_and_the_day_last()
    {
        var energy = Held(ResourceType.Energy);
        var free = new EnergyOffer(BuyEnergyItemType.Free);
        Assert.Equal(SaleOutcome.Sold, free.Take());
        Assert.Equal(SaleOutcome.OverLimit, free.Take());
        Assert.Equal(energy + free.Row.ResourceData.ResourceNumber, Held(ResourceType.Energy));

        var bought = new EnergyOffer(BuyEnergyItemType.Normal);
        var price = bought.Row.RequiredResourceData.ResourceNumber;
        // The purse covers the whole day's limit and is then one gem short of another purchase.
        // The extra attempt fails on both counts and must report OverLimit, so the limit is tested
        // before the purse.
        Local.SetResource(ResourceType.Gem, 0, price * bought.Row.LimitToday + price - 1);
        var outcomes = Enumerable.Range(0, bought.Row.LimitToday + 1).Select(_ => bought.Take()).ToList();
        Assert.Equal([.. Enumerable.Repeat(SaleOutcome.Sold, bought.Row.LimitToday), SaleOutcome.OverLimit], outcomes);
        Assert.Equal((price - 1, 0), (Held(ResourceType.Gem), bought.UsesLeft));

        Local.ResetDailyEnergyBuy();
        Local.SetResource(ResourceType.Gem, 0, price - 1);
        // The day is fresh but the purse is one gem short, and the refused attempt must not use up
        // one of the day's purchases.
        Assert.Equal(SaleOutcome.Short, bought.Take());
        Assert.Equal(bought.Row.LimitToday, bought.UsesLeft);
    }

    [Fact]
    public void A_video_s_energy_comes_only_with_the_video_and_within_the_day_s_limit()
    {
        var videos = new EnergyOffer(BuyEnergyItemType.Ads);
        var energy = Held(ResourceType.Energy);
        // Take refuses this offer even with no video watched yet; only Watched grants its energy.
        Assert.Equal(SaleOutcome.OverLimit, videos.Take());
        // One video more than the limit is watched, and only the calls that return true are
        // counted.
        var granted = Enumerable.Range(0, videos.Row.LimitToday + 1).Count(_ => videos.Watched());
        Assert.Equal(videos.Row.LimitToday, granted);
        Assert.Equal(energy + granted * videos.Row.ResourceData.ResourceNumber, Held(ResourceType.Energy));
    }

    [Fact]
    public void What_is_lacking_is_sold_on_the_spot_only_to_a_player_who_can_pay()
    {
        var (goods, price) = (new ResourceData(ResourceType.Design, 0, 5), new ResourceData(ResourceType.Gem, 0, 50));
        Local.SetResource(ResourceType.Gem, 0, 60);
        var held = Held(ResourceType.Design);
        // The first purchase leaves 10 of the 60 gems, too few for a second at 50.
        Assert.True(SpotPurchase.Buy(goods, price));
        Assert.False(SpotPurchase.Buy(goods, price));
        Assert.Equal((10, held + 5), (Held(ResourceType.Gem), Held(ResourceType.Design)));
    }

    [Fact]
    public void A_mode_s_tickets_are_taken_only_when_all_are_there()
    {
        var cost = new ResourceData(ResourceType.GoldTicket, 0, 2);
        Local.SetResource(ResourceType.GoldTicket, 0, 3);
        Assert.True(ModeTickets.Pay(cost, ResourceSpendSourceType.TowerChallenge));
        // One ticket is left of the 3 and the cost is 2, so the refusal must leave that one in
        // place instead of taking it in part.
        Assert.False(ModeTickets.Has(cost));
        Assert.False(ModeTickets.Pay(cost, ResourceSpendSourceType.TowerChallenge));
        Assert.Equal(1, Held(ResourceType.GoldTicket));
    }
}
