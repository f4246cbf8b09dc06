/*
 * Checks the ladder of a grow pack, where the player's saved index decides which step is current.
 * Taking a free step or having a step for sale delivered moves that index on by one. The helper
 * properties read the state afresh at each use, so they follow whatever index a test sets or
 * moves.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class GrowPackTests : BootedGame
{
    private static GrowPackData Pack => Config.GetGrowPackConfig().Items[0];

    private static GrowPackElementData Current => GrowPackLadder.Shown(Pack)[0];

    [Fact]
    public void The_shipped_ladder_loads_and_goes_round_its_looping_steps_past_its_end()
    {
        Assert.NotEmpty(Pack.RewardsPack);
        Assert.True(Pack.NumberLoopElement > 0);
        // This index lies beyond the last listed step, so the steps shown can come only from the
        // looping part.
        PlayerService.Instance.Player.Shop.GrowPackIndex[Pack.DataId] = Pack.RewardsPack.Length + 1;
        var shown = GrowPackLadder.Shown(Pack);
        Assert.Equal(GrowPackLadder.STEPS_SHOWN, shown.Count);
        Assert.All(shown, step => Assert.True(step.Loop));
    }

    [Fact]
    public void Only_the_current_free_step_is_claimed_and_a_second_claim_of_it_gives_nothing()
    {
        var first = Current;
        var next = GrowPackLadder.Shown(Pack)[1];
        Assert.Equal(ElementType.Free, first.ElementType);
        Local.SetResource(ResourceType.Gem, 0, 0);

        // The refusal must be tried before the first step is claimed, since that claim makes this
        // step the current one.
        Assert.False(GrowPackLadder.Claim(Pack, next));
        Assert.True(GrowPackLadder.Claim(Pack, first));
        Assert.False(GrowPackLadder.Claim(Pack, first));

        Assert.Equal(
            first.Rewards.Where(r => r.ResourceType == ResourceType.Gem).Sum(r => r.ResourceNumber),
            Held(ResourceType.Gem)
        );
        Assert.Equal((1, next), (GrowPackLadder.IndexOf(Pack), Current));
    }

    [Fact]
    public void A_step_for_sale_is_not_claimed_but_bought_and_its_delivery_moves_the_ladder_on()
    {
        PlayerService.Instance.Player.Shop.GrowPackIndex[Pack.DataId] = Array.FindIndex(
            Pack.RewardsPack,
            step => step.ElementType == ElementType.Pack
        );
        var step = Current;
        Assert.False(GrowPackLadder.Claim(Pack, step));

        // Read after the refused claim, so the difference of one comes from the delivery alone.
        var index = GrowPackLadder.IndexOf(Pack);
        Assert.True(IAPManager.Instance.ProcessProduct(step.AndroidId, ResourceEarnSourceType.GrowPack, isBuy: true));
        Assert.Equal(index + 1, GrowPackLadder.IndexOf(Pack));
    }
}
