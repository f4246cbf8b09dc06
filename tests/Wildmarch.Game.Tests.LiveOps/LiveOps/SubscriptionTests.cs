/*
 * Covers the daily gifts of subscriptions: claiming one, claiming all, the messages that tell
 * listeners of a change, and the gem privilege's rounding. Most tests first deliver a pack through
 * IAPManager, then claim through SubscriptionBenefits and compare the gems held before and after.
 * Those on messages subscribe to DataUpdatedMessage and note the state at the moment it is heard,
 * since the order of change and message is what they check.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class SubscriptionTests : BootedGame
{
    private const int MONTHLY = (int)StoreProductType.Subscription_Monthly;

    private static SubscriptionsData MonthlyPack => Config.Subscriptions_GetData(MONTHLY)!;

    [Fact]
    public void A_daily_claim_grants_and_clears_its_flag_in_one_step_once_a_day()
    {
        // A subscription that isn't owned gives null, the same answer as one already claimed
        // today.
        Assert.Null(SubscriptionBenefits.Claim(MONTHLY));
        IAPManager.Instance.ProcessProduct(MonthlyPack.AndroidId, ResourceEarnSourceType.Shop, isBuy: false);
        var gems = Held(ResourceType.Gem);

        var granted = SubscriptionBenefits.Claim(MONTHLY);

        Assert.NotNull(granted);
        Assert.False(Local.CanClaimSubscription(MONTHLY));
        // The sum is taken over what Claim returned, so the rewards reported and the gems added
        // must agree.
        Assert.Equal(gems + granted.Sum(GemsIn), Held(ResourceType.Gem));
        Assert.Null(SubscriptionBenefits.Claim(MONTHLY));
        Assert.Equal(gems + granted.Sum(GemsIn), Held(ResourceType.Gem));

        PassToNextDay();
        Assert.True(Local.CanClaimSubscription(MONTHLY));
    }

    [Fact]
    public void Claim_all_takes_every_owned_subscription_and_the_benefits_then_nothing()
    {
        IAPManager.Instance.ProcessProduct(MonthlyPack.AndroidId, ResourceEarnSourceType.Shop, isBuy: false);
        var gems = Held(ResourceType.Gem);
        // These are the configured amounts with no gem privilege applied, so the sum holds only
        // while the monthly pack brings none.
        var expected = MonthlyPack.DailyRewards.Sum(GemsIn) + Config.GetDailyBenefitsRewards().Sum(GemsIn);

        Assert.Null(SubscriptionBenefits.ClaimAll().RefusalKey);
        Assert.Equal(gems + expected, Held(ResourceType.Gem));
        Assert.False(SubscriptionBenefits.CanClaimAny);
        // With nothing left to claim there are neither rewards nor a refusal, unlike the case
        // below, where the player has something to be told.
        Assert.Equal((null, null), SubscriptionBenefits.ClaimAll());

        PassToNextDay();
        SubscriptionBenefits.ClaimDailyBenefits();
        // The benefits were taken already: the rest is claimed, and the player told so.
        Assert.Equal(SubscriptionBenefits.COME_BACK_TOMORROW, SubscriptionBenefits.ClaimAll().RefusalKey);
    }

    [Fact]
    public void The_charters_dot_hears_each_claim_once_it_is_made_and_goes_with_the_last()
    {
        IAPManager.Instance.ProcessProduct(MonthlyPack.AndroidId, ResourceEarnSourceType.Shop, isBuy: false);
        List<bool> lit = [];
        using var listening = Messenger.Subscribe<DataUpdatedMessage>(message =>
        {
            // The dot is read inside the handler: a message sent before its claim was recorded
            // would find the dot still lit after the last claim and add true instead of false.
            if (message.DataUpdatedType == DataUpdatedType.Subscriptions)
                lit.Add(RedDots.IsLit(NotificationType.CanClaimSubscriptions));
        });

        // The monthly gift still waits behind the benefits, and nothing after the charter's.
        SubscriptionBenefits.ClaimDailyBenefits();
        Assert.Equal([true], lit);
        SubscriptionBenefits.Claim(MONTHLY);
        Assert.Equal([true, false], lit);
    }

    [Fact]
    public void A_subscription_delivered_tells_its_listeners_once_it_is_owned_and_skips_videos()
    {
        var pack = Config.Subscriptions_GetConfig().First(pack => pack.SkipAds);
        List<(bool Owned, bool SkipsAds)> heard = [];
        using var listening = Messenger.Subscribe<DataUpdatedMessage>(message =>
        {
            // Both values are read as the message arrives, so one sent before the pack is stored
            // would record false. The single entry expected also shows that a delivery sends this
            // message once.
            if (message.DataUpdatedType == DataUpdatedType.Subscriptions)
                heard.Add((Local.Subscriptions_IsPurchasedPack(pack.UniquePackId), Local.HasApplySkipAds));
        });

        IAPManager.Instance.ProcessProduct(pack.AndroidId, ResourceEarnSourceType.Shop, isBuy: false);

        Assert.Equal([(true, true)], heard);
    }

    /// <summary>
    /// Seven gems raised by half make 10.5, paid as 11, and with no privilege they stay 7. The 3
    /// energy must come through unchanged in both cases.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 7, 11)]
    [InlineData(0, 7, 7)]
    public void The_gem_privilege_raises_daily_gems_rounding_up(float privilege, long gems, long expected)
    {
        var pack = new SubscriptionsData
        {
            DailyRewards = [new(ResourceType.Gem, 0, gems), new(ResourceType.Energy, 0, 3)],
        };
        var rewards = SubscriptionBenefits.DailyRewardsOf(pack, privilege);
        Assert.Equal([expected, 3], rewards.Select(reward => reward.ResourceNumber));
    }

    /// <summary>
    /// Rewards of other types count as nought, so a mixed list can be summed for its gems alone.
    /// </summary>
    private static long GemsIn(ResourceData reward) =>
        reward.ResourceType == ResourceType.Gem ? reward.ResourceNumber : 0;
}
