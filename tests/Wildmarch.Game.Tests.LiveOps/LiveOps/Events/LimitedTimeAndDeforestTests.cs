/*
 * Checks the purchase limits of limited-time packs, deforest videos and deforest packs. The
 * constructor runs the store's initialisation to its end before each test, which the paid purchase
 * goes through. Each test uses up an allowance and then checks that a further claim is refused or,
 * for the double click, is not counted twice.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps.Events;

public sealed class LimitedTimeAndDeforestTests : BootedGame
{
    public LimitedTimeAndDeforestTests() => GameLoop.Run(IAPManager.Instance.InitAsync());

    /// <summary>
    /// Built from the enum, so a newly added contest type is tested too and needs a free pack of
    /// its own.
    /// </summary>
    public static TheoryData<EventLimitedTimeType> Types => [.. Enum.GetValues<EventLimitedTimeType>()];

    [Theory]
    [MemberData(nameof(Types))]
    public void A_free_pack_is_claimed_to_its_limit_and_then_listed_after_those_on_sale(EventLimitedTimeType type)
    {
        var packs = new LimitedTimePacks(type);
        var gift = packs.Packs().First(LimitedTimePacks.IsFree);
        var reward = gift.Rewards[0];
        var before = Held(reward.ResourceType, reward.ResourceId);

        for (var i = 0; i < gift.Limit; i++)
            Assert.Equal(gift.Rewards, packs.ClaimFree(gift));
        Assert.Empty(packs.ClaimFree(gift));

        Assert.Equal(before + gift.Limit * reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
        Assert.Equal(gift, packs.Packs()[^1]);
        // A free pack cannot go through the paid route: Buy refuses it and returns false.
        Assert.False(packs.Buy(gift, () => { }));
    }

    [Fact]
    public void A_paid_limited_time_pack_is_counted_once_by_the_store_for_a_double_click()
    {
        var packs = new LimitedTimePacks(EventLimitedTimeType.PetEgg);
        var pack = packs.Packs().First(pack => !LimitedTimePacks.IsFree(pack));
        var delivered = 0;

        // Both clicks are accepted, yet a single confirmation delivers once and counts once. The
        // loop runs until the store has cleared its callback, so a late second delivery would be
        // seen.
        Assert.True(packs.Buy(pack, () => delivered++));
        Assert.True(packs.Buy(pack, () => delivered++));
        Game.Tap("confirm");
        GameLoop.RunUntil(() => IAPManager.Instance.CompleteMethodCallbackAction is null, 5);

        Assert.Equal((1, 1), (delivered, packs.Count(pack)));
    }

    [Fact]
    public void Deforest_videos_grant_their_axes_as_often_as_the_day_allows_and_again_the_next_day()
    {
        var perDay = Config.GetNumberOfWatchAds();
        Local.SetResource(ResourceType.Axe, 0, 0);

        for (var i = 0; i < perDay; i++)
        {
            Assert.Equal(perDay - i, DeforestAxeVideos.VideosLeft);
            Assert.True(DeforestAxeVideos.Watched());
        }
        // Once the day's videos are used up, neither reporting a video as watched nor starting one
        // succeeds, and the axes held stay at the day's total.
        Assert.False(DeforestAxeVideos.Watched());
        Assert.False(DeforestAxeVideos.Watch(() => { }));
        Assert.Equal(perDay * DeforestAxeVideos.AxesPerVideo, Held(ResourceType.Axe));

        PassToNextDay();
        Assert.Equal(perDay, DeforestAxeVideos.VideosLeft);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(-1, 50, true)]
    [InlineData(0, 0, false)]
    public void A_deforest_pack_sells_below_its_limit_or_without_one(int limit, int bought, bool canBuy)
    {
        var pack = new IAPShopConfigItem { UniquePackId = 9100, Limit = limit };
        for (var i = 0; i < bought; i++)
            Local.AddCountBuyEventDeforestShopPackageItemById(pack.UniquePackId);

        Assert.Equal(canBuy, DeforestPacks.CanBuy(pack));
    }
}
