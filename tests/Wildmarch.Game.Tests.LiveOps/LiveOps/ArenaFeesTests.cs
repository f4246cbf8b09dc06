/*
 * Checks what the arena charges: gems for new opponents and a ticket for a battle. Payments go
 * through ArenaFees against the booted game's local data, and a refused one must leave resources,
 * counter and stored team unchanged.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class ArenaFeesTests : BootedGame
{
    [Fact]
    public void New_opponents_are_free_once_then_dearer_and_are_counted_only_when_paid()
    {
        Local.SetResource(ResourceType.Gem, 0, 30);
        List<long> prices = [];
        while (ArenaFees.PayRefresh())
            prices.Add(ArenaFees.RefreshPrice.ResourceNumber);

        Assert.Equal([10, 20, 30], prices);
        Assert.Equal((0L, 3), (Held(ResourceType.Gem), Local.GetCurrentRefreshPvpCount()));
        Assert.False(ArenaFees.PayRefresh());
        Assert.Equal(3, Local.GetCurrentRefreshPvpCount());

        // Loading a battle makes the refresh free again, so it succeeds with no gems left.
        ArenaFees.BattleLoaded();
        Assert.Equal(0, ArenaFees.RefreshPrice.ResourceNumber);
        Assert.True(ArenaFees.PayRefresh());
    }

    [Fact]
    public void A_ticket_pays_for_one_battle_and_without_one_nothing_is_taken()
    {
        Local.SetResource(ResourceType.PvpPlayTicket, 0, 1);
        Assert.True(ArenaFees.PayTicket());
        Assert.False(ArenaFees.HasTicket);
        Assert.False(ArenaFees.PayTicket());
        Assert.Equal(0, Held(ResourceType.PvpPlayTicket));
    }

    [Fact]
    public void A_battle_is_entered_with_the_team_as_it_stands_and_without_a_ticket_the_stored_team_stays()
    {
        Local.SetResource(ResourceType.PvpPlayTicket, 0, 1);
        var before = Player.PlayerPower;

        var team = ArenaFees.Enter();
        Assert.NotNull(team);
        Assert.NotSame(before, team);
        Assert.Same(team, Player.PlayerPower);

        Assert.Null(ArenaFees.Enter());
        Assert.Same(team, Player.PlayerPower);
        Assert.Equal(0, Held(ResourceType.PvpPlayTicket));
    }
}
