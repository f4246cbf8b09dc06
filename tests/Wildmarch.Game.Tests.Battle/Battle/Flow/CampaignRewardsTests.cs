/*
 * Checks how a campaign's rewards are paid and how a video doubles them. CampaignRewards.Grant
 * pays at once, while Granted wraps rewards already paid in a payout whose Double pays them a
 * second time. Balances are read before and after through Held, so the tests compare what the
 * player really received with what the result lists.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Battle.Flow;

public sealed class CampaignRewardsTests : BootedGame
{
    [Fact]
    public void A_campaign_s_gold_is_granted_and_counted_for_the_quests()
    {
        var gold = Held(ResourceType.Gold);
        var told = new List<GameActionNotifiedMessage>();
        Messenger.Subscribe<GameActionNotifiedMessage>(told.Add);
        CampaignRewards.Grant([new(ResourceType.Gold, 0, 300), new(ResourceType.Gem, 0, 5)]);
        Assert.Equal(gold + 300, Held(ResourceType.Gold));
        // Single also proves that the gold is announced once and that the gems raise no gold
        // message.
        Assert.Equal(
            300,
            Assert.Single(told, message => message.GameActionType == GameActionType.GoldGainBattle).Value
        );
    }

    [Theory]
    [InlineData(true, 5, 10)]
    [InlineData(false, 0, 5)]
    public void A_video_doubles_a_won_battle_s_rewards_once(bool canDouble, long granted, long shown)
    {
        // Granted pays nothing itself: with 5 gems listed, the balance grows only by the 5 that
        // Double adds, while the caller's own list is rewritten to show 10.
        var gems = Held(ResourceType.Gem);
        List<ResourceData> rewards = [new(ResourceType.Gem, 0, 5)];
        var payout = CampaignRewards.Granted(rewards, canDouble);
        Assert.Equal(canDouble, payout.Double());
        Assert.False(payout.Double());
        Assert.Equal((gems + granted, shown), (Held(ResourceType.Gem), rewards[0].ResourceNumber));
    }

    /// <summary>The charter may be bought on the result itself, through the bar that skips videos, before Double.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_doubled_result_lists_the_gold_both_grants_paid(bool charterAtTheWin, bool charterAtTheDouble)
    {
        const int CHARTER = 76;
        if (charterAtTheWin)
            Local.AddSubscriptionPack(CHARTER);
        var gold = Held(ResourceType.Gold);
        List<ResourceData> rewards = [new(ResourceType.Gold, 0, 3200), new(ResourceType.Gem, 0, 5)];
        CampaignRewards.Grant(rewards);
        var payout = CampaignRewards.Granted(rewards, canDouble: true);
        if (charterAtTheDouble && !charterAtTheWin)
            Local.AddSubscriptionPack(CHARTER);
        Assert.True(payout.Double());
        var listed = payout.Paid.Single(reward => reward.ResourceType == ResourceType.Gold).ResourceNumber;
        // The listed gold is held against the change in balance, not against twice 3200, because a
        // charter bought between the grants can make them pay different sums.
        Assert.Equal(Held(ResourceType.Gold) - gold, listed);
        Assert.Equal(10, payout.Paid.Single(reward => reward.ResourceType == ResourceType.Gem).ResourceNumber);
    }
}
