/*
 * Checks that resetting a mastery takes its price in gems, returns the points spent and does so
 * once. The tests set a node's level and the gems held, then compare what MasteryReset returns
 * with what the player holds.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Players;

public sealed class MasteryResetTests : BootedGame
{
    private static string Node => Config.GetMasteryConfigItems()[0].NodeId;

    [Fact]
    public void A_reset_takes_the_gems_and_gives_back_the_points_of_the_mastery_once()
    {
        Local.Mastery_SetLevel(Node, 2);
        // The price is 200, so 250 gems are left. That covers another reset, and the empty second
        // answer therefore means there was nothing to refund.
        Local.SetResource(ResourceType.Gem, 0, 450);
        var refund = MasteryReset.RefundOf(Node).Single().ResourceNumber;
        var told = new List<GameActionNotifiedMessage>();
        Messenger.Subscribe<GameActionNotifiedMessage>(told.Add);

        Assert.Equal(refund, MasteryReset.Reset(Node)!.Single().ResourceNumber);
        Assert.Equal((250, refund), (Held(ResourceType.Gem), Held(ResourceType.MasteryPoint)));
        Assert.Contains(told, message => message.GameActionType == GameActionType.MasteryReset);

        Assert.Empty(MasteryReset.Reset(Node)!);
        Assert.Equal(refund, Held(ResourceType.MasteryPoint));
    }

    [Fact]
    public void Short_of_gems_nothing_is_reset_or_refunded()
    {
        Local.Mastery_SetLevel(Node, 2);
        Local.SetResource(ResourceType.Gem, 0, MasteryReset.Price.ResourceNumber - 1);
        // Null means the reset was refused, unlike the empty list for a node with nothing in it.
        // The refund still on offer shows that the level was kept.
        Assert.Null(MasteryReset.Reset(Node));
        Assert.NotEmpty(MasteryReset.RefundOf(Node));
        Assert.Equal(0, Held(ResourceType.MasteryPoint));
    }
}
