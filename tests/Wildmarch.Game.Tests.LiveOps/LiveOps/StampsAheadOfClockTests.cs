namespace Wildmarch.Tests.LiveOps;

public sealed class StampsAheadOfClockTests : BootedGame
{
    [Fact]
    public void Countdowns_kept_from_a_clock_that_ran_ahead_run_no_longer_than_their_own_length_from_now()
    {
        var sale = Config.GetIAPFlashSaleConfigItemsByGroup(FlashSaleType.FlashSaleDefeat)[0];
        var rules = Config.GetX2SpeedConfigItem();
        Local.StarterPack_SetStartTime();
        Local.SaveTimeFlashSaleStart(sale.UniquePackId);
        Assert.True(SpeedBoostTrials.ClaimFree());
        IdleIncome.StartNow();
        // A save made on a clock 13 days ahead of this one, before the progress kept the time of its writes.
        Game.RestartFromOlderSave();
        Game.Clock.Advance(TimeSpan.FromDays(-13));
        Game.Boot().OpenUnlockedMenu(ButtonTabType.Battle);

        Assert.True(Local.TryGetEndTimeStarterPack(out var starterEnd));
        Assert.Equal(TimeManager.Time.Date.AddDays(Constant.STARTER_PACK_DURATION), starterEnd);
        Assert.InRange(Local.GetFlashSaleRemainingTime(sale.UniquePackId), sale.ResetInterval - 5, sale.ResetInterval);
        Assert.InRange(
            Local.X2Speed.TimeEnd - TimeManager.NowInSeconds,
            rules.X2FreeCountdown - 5,
            rules.X2FreeCountdown
        );
        // What they had opened stays open: the used period stays counted and the sale is still the one running.
        Assert.Equal(1u, Local.X2Speed.FreeNumber);
        Assert.True(Local.IsFlashSaleAvailable(sale.UniquePackId));
        // Time away counts from now, where it waited thirteen days for the clock to catch up.
        Game.Clock.Advance(TimeSpan.FromHours(1));
        Assert.InRange(Local.GetTotalTimeAfkFromLastClaimed(), 3600, 3615);
    }
}
