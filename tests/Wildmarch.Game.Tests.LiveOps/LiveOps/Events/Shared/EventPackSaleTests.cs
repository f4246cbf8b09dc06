/*
 * Sells event packs through the three ways of paying, which are a currency price, a watched video
 * and money through the store, and checks that each pack stops at its limit. The theories run over
 * the shops by name, and the facts use the bingo shop for special limits and the season change.
 * Priced and video packs are granted at once, while a money pack is only requested and counts
 * after the purchase is confirmed.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps.Events.Shared;

public sealed class EventPackSaleTests : BootedGame
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the store is initialised before every test
    /// body runs.
    /// </summary>
    public EventPackSaleTests() => GameLoop.Run(IAPManager.Instance.InitAsync());

    public static TheoryData<string> Shops => [.. EventPackShops.All.Select(shop => shop.Name)];

    private static EventPackSale SaleOf(string name) => new(EventPackShops.All.Single(shop => shop.Name == name));

    [Theory]
    [MemberData(nameof(Shops))]
    public void A_priced_pack_sells_to_its_limit_and_never_while_the_player_is_short(string name)
    {
        var sale = SaleOf(name);
        // A shop that has no pack priced in a currency has nothing to check here, so its case
        // passes early.
        if (sale.Packs().FirstOrDefault(pack => pack.IsBuyResource) is not { } pack)
            return;
        var price = pack.RequiredResourceData;
        Local.SetResource(price.ResourceType, price.ResourceId, price.ResourceNumber - 1);

        Assert.Equal(PackSaleOutcome.Short, sale.Buy(pack));
        Assert.Equal((price.ResourceNumber - 1, 0), (Held(price.ResourceType, price.ResourceId), sale.Count(pack)));

        // Funds cover one purchase more than the limit, so the last refusal is due to the limit.
        // At a price of 20 and a limit of 3, 80 goes down to 20.
        Local.SetResource(price.ResourceType, price.ResourceId, price.ResourceNumber * (pack.Limit + 1));
        var reward = pack.Rewards[0];
        var before = Held(reward.ResourceType, reward.ResourceId);
        for (var i = 0; i < pack.Limit; i++)
            Assert.Equal(PackSaleOutcome.Sold, sale.Buy(pack));
        Assert.Equal(PackSaleOutcome.SoldOut, sale.Buy(pack));

        Assert.Equal(price.ResourceNumber, Held(price.ResourceType, price.ResourceId));
        Assert.Equal(before + pack.Limit * reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
        Assert.True(sale.IsSoldOut(pack));
    }

    [Theory]
    [MemberData(nameof(Shops))]
    public void A_video_pack_grants_each_watched_video_up_to_its_limit(string name)
    {
        var sale = SaleOf(name);
        var pack = sale.Packs().First(pack => pack.IsAds);
        var reward = pack.Rewards[0].Filter();
        var before = Held(reward.ResourceType, reward.ResourceId);

        for (var i = 0; i < pack.Limit; i++)
            Assert.True(sale.Watched(pack));
        // Past the limit both routes must refuse: Watched answers false and Buy answers SoldOut,
        // and neither may add to the reward or the count.
        Assert.False(sale.Watched(pack));
        Assert.Equal(PackSaleOutcome.SoldOut, sale.Buy(pack));

        Assert.Equal(before + pack.Limit * reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
        Assert.Equal(pack.Limit, sale.Count(pack));
    }

    [Theory]
    [MemberData(nameof(Shops))]
    public void A_pack_for_money_is_delivered_once_by_the_store_however_often_it_is_bought(string name)
    {
        var sale = SaleOf(name);
        var pack = sale.Packs().First(pack => EventPackSale.PaymentOf(pack) == PackPayment.Money);
        var delivered = 0;

        Assert.Equal(PackSaleOutcome.Requested, sale.Buy(pack, () => delivered++));
        // The second request comes before the first is confirmed, so a single confirmation must
        // lead to one delivery and a count of one.
        Assert.Equal(PackSaleOutcome.Requested, sale.Buy(pack, () => delivered++));
        Game.Tap("confirm");
        GameLoop.RunUntil(() => IAPManager.Instance.CompleteMethodCallbackAction is null, 5);

        Assert.Equal((1, 1), (delivered, sale.Count(pack)));
    }

    [Fact]
    public void A_negative_limit_never_sells_out_and_a_limit_of_zero_sells_nothing()
    {
        var sale = new EventPackSale(EventPackShops.Bingo);
        var gift = Config.GetBingoEventConfig().CommonConfig.ShopIapPacksData.First(pack => pack.IsAds);
        // Builds copies with one shared UniquePackId, so that only the limit differs between the
        // checks.
        EventPackIapData Gift(int limit) =>
            new()
            {
                UniquePackId = gift.UniquePackId,
                IsAds = true,
                Limit = limit,
                Rewards = gift.Rewards,
            };

        for (var i = 0; i < 5; i++)
            Assert.True(sale.Watched(Gift(-1)));
        Assert.False(sale.IsSoldOut(Gift(-1)));
        // Unlimited, it is still paid by video: the store does not carry it.
        Assert.Equal(PackPayment.Video, EventPackSale.PaymentOf(Gift(-1)));

        Assert.True(sale.IsSoldOut(Gift(0)));
        Assert.False(sale.Watched(Gift(0)));
        Assert.Equal(PackSaleOutcome.SoldOut, sale.Buy(Gift(0)));
    }

    [Fact]
    public void The_next_season_sells_the_packs_again()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_bingo");
        var sale = new EventPackSale(EventPackShops.Bingo);
        var pack = sale.Packs().First(pack => pack.IsAds);
        // Watches until refused, which ends only because the chosen pack has a finite limit.
        while (sale.Watched(pack)) { }
        Assert.True(sale.IsSoldOut(pack));

        Pass(EventManager.Instance.EventBingoRemoteConfig.RemainTimeInSecond() + 1);
        // The season's time running out does not reopen the pack; its count is back at 0 only once
        // the next season is entered.
        Assert.True(sale.IsSoldOut(pack));
        Game.EnterSeason("event_bingo");

        Assert.Equal(0, sale.Count(pack));
        Assert.True(sale.Watched(pack));
    }
}
