/*
 * Checks that red dots light only when the player can act on them, and that idle time counts only
 * at its cap. The dots are asked on a new player, before and after chapters are completed, and
 * with the price held or gone. The idle tests start the clock and pass time to one second before
 * the cap, then to the cap itself.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class ModeNotificationTests : BootedGame
{
    [Fact]
    public void Every_kind_of_red_dot_has_a_checker_that_answers_on_a_new_player()
    {
        var kinds = Enum.GetValues<NotificationType>();
        // Adding or removing a kind fails here, so the number has to be changed together with the
        // enum.
        Assert.Equal(160, kinds.Length);
        Assert.Equal(
            [],
            kinds
                .Where(kind => NotificationCheckerFactory.GetNotificationChecker(kind) is null)
                .Select(kind => kind.ToString())
        );
        // The answers are not compared: a checker that throws on a new player's data fails the
        // test.
        foreach (var kind in kinds)
            RedDots.IsLit(kind);
    }

    [Theory]
    [InlineData(NotificationType.CanPlayEnergyDungeon, ResourceType.PurpleTicket, 1)]
    [InlineData(NotificationType.CanPlayDustDungeon, ResourceType.DustTicket, 1)]
    [InlineData(NotificationType.CanFightSealBattle, ResourceType.SealBattleTicket, 1)]
    [InlineData(NotificationType.CanClaimTravel, ResourceType.Energy, 99)]
    public void A_mode_invites_only_when_it_is_open_and_can_be_paid(
        NotificationType dot,
        ResourceType price,
        int enough
    )
    {
        // The price is paid in before the mode opens, so the first dark answer is due to the
        // chapters alone. Taking the price away afterwards shows that an open mode is not enough
        // either.
        Local.SetResource(price, 0, enough);
        Assert.False(RedDots.IsLit(dot));
        CompleteChapters(40);
        Assert.True(RedDots.IsLit(dot));
        Local.SetResource(price, 0, 0);
        Assert.False(RedDots.IsLit(dot));
    }

    [Fact]
    public void The_advert_dot_goes_out_at_the_days_limit()
    {
        CompleteChapters(40);
        for (var i = 0; i < Config.GetDungeonInfoConfigItem(DungeonType.PetDungeon).LimitWatchAdsBuyTicket; i++)
        {
            // Asked before each advert is counted, so the dot must stay lit up to the last one
            // allowed.
            Assert.True(RedDots.IsLit(NotificationType.CanPlayPetDungeonByAds));
            Local.AddWatchAdsBuyTicket(DungeonType.PetDungeon);
        }
        Assert.False(RedDots.IsLit(NotificationType.CanPlayPetDungeonByAds));
        // Adverts are counted by dungeon: using up the pet dungeon's limit leaves the chest
        // dungeon's dot lit.
        Assert.True(RedDots.IsLit(NotificationType.CanPlayChestDungeonByAds));
    }

    [Fact]
    public void The_idle_dot_needs_a_running_clock_that_has_reached_its_cap()
    {
        // Without a start time there is no idle time to measure, so the dot is dark.
        Assert.False(RedDots.IsLit(NotificationType.MaxTimeAfk));
        Local.SetTimeStartAfkNow();
        Pass(Local.GetTimeAfkMax() - 1);
        Assert.False(RedDots.IsLit(NotificationType.MaxTimeAfk));
        Pass(1);
        Assert.True(RedDots.IsLit(NotificationType.MaxTimeAfk));
    }

    [Fact]
    public void The_idle_income_is_counted_and_told_at_its_cap_and_not_before()
    {
        using var told = new Heard(DataUpdatedType.PlayerAfk);
        // With no clock started the count is refused, and no listener is told.
        Assert.False(IdleIncome.CountToCap());
        Local.SetTimeStartAfkNow();
        Pass(Local.GetTimeAfkMax() - 1);
        Assert.False(IdleIncome.CountToCap());
        Assert.Equal(0, told.Count);

        Pass(1);
        Assert.True(IdleIncome.CountToCap());

        Assert.Equal(1, told.Count);
        // Nothing is left to count as reward time after this, and the listeners were told just
        // once.
        Assert.Equal(0, Local.GetTotalTimeAfkCalculateReward());
    }
}
