/*
 * Asks one notification checker at a time whether its dot shows, while the tests move the saved
 * resources, chapters and clock of a booted game. Shows fetches the checker from the factory and
 * runs its asynchronous check on the game loop, so each assertion judges the state as it stands at
 * that moment.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class ModeNotificationTests : BootedGame
{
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
        // The price is in the purse before any chapter is completed, so the first refusal can come
        // only from the closed mode, and the last only from the emptied purse.
        Local.SetResource(price, 0, enough);
        Assert.False(Shows(dot));
        CompleteChapters(40);
        Assert.True(Shows(dot));
        Local.SetResource(price, 0, 0);
        Assert.False(Shows(dot));
    }

    [Fact]
    public void The_advert_dot_goes_out_at_the_days_limit()
    {
        CompleteChapters(40);
        // The limit comes from the config table. The dot must show before each counted advert and
        // go out after the last, while the chest dungeon's count stays untouched.
        for (var i = 0; i < Config.GetDungeonInfoConfigItem(DungeonType.PetDungeon).LimitWatchAdsBuyTicket; i++)
        {
            Assert.True(Shows(NotificationType.CanPlayPetDungeonByAds));
            Local.AddWatchAdsBuyTicket(DungeonType.PetDungeon);
        }
        Assert.False(Shows(NotificationType.CanPlayPetDungeonByAds));
        Assert.True(Shows(NotificationType.CanPlayChestDungeonByAds));
    }

    [Fact]
    public void The_idle_dot_needs_a_running_clock_that_has_reached_its_cap()
    {
        Assert.False(Shows(NotificationType.MaxTimeAfk));
        Local.SetTimeStartAfkNow();
        Pass(Local.GetTimeAfkMax() - 1);
        Assert.False(Shows(NotificationType.MaxTimeAfk));
        Pass(1);
        Assert.True(Shows(NotificationType.MaxTimeAfk));
    }

    private static bool Shows(NotificationType dot) =>
        GameLoop.Run(NotificationCheckerFactory.GetNotificationChecker(dot)!.CheckUpdate());
}
