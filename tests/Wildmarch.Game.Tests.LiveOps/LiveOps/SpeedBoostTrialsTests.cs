/*
 * Checks the order and the limits in which SpeedBoostTrials grants its periods: free ones up to
 * X2FreeNumber, then those for a video up to X2AdNumber, then none. Each test goes through Next,
 * ClaimFree and ClaimWatched and reads back the counters and the end time left in Local.X2Speed.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class SpeedBoostTrialsTests : BootedGame
{
    private static X2SpeedConfigItem Rules => Config.GetX2SpeedConfigItem();

    [Fact]
    public void Free_periods_come_first_then_those_for_a_video_and_then_none()
    {
        List<SpeedTrial> offered = [];
        // Next answers None only once both counters are full, so each claim has to move one on; a
        // refused claim fails the assert inside instead of looping for ever.
        for (var next = SpeedBoostTrials.Next; next != SpeedTrial.None; next = SpeedBoostTrials.Next)
        {
            offered.Add(next);
            Assert.True(next == SpeedTrial.Free ? SpeedBoostTrials.ClaimFree() : SpeedBoostTrials.ClaimWatched());
        }
        Assert.Equal(
            [
                .. Enumerable.Repeat(SpeedTrial.Free, Rules.X2FreeNumber),
                .. Enumerable.Repeat(SpeedTrial.Video, Rules.X2AdNumber),
            ],
            offered
        );
        // The clock stands still between claims, so periods claimed back to back don't add up: the
        // last one sets the end afresh.
        Assert.Equal(TimeManager.NowInSeconds + Rules.X2AdCountdown, Local.X2Speed.TimeEnd);
    }

    [Fact]
    public void A_free_period_runs_for_its_length_and_a_video_is_refused_while_free_ones_are_left()
    {
        Assert.False(SpeedBoostTrials.ClaimWatched());
        Assert.True(SpeedBoostTrials.ClaimFree());
        Assert.Equal(
            (1u, 0u, TimeManager.NowInSeconds + Rules.X2FreeCountdown),
            (Local.X2Speed.FreeNumber, Local.X2Speed.AdNumber, Local.X2Speed.TimeEnd)
        );
    }

    [Fact]
    public void With_every_period_used_nothing_more_is_granted()
    {
        (Local.X2Speed.FreeNumber, Local.X2Speed.AdNumber) = ((uint)Rules.X2FreeNumber, (uint)Rules.X2AdNumber);
        Assert.Equal(SpeedTrial.None, SpeedBoostTrials.Next);
        Assert.False(SpeedBoostTrials.ClaimFree());
        Assert.False(SpeedBoostTrials.ClaimWatched());
        Assert.Equal(0, Local.X2Speed.TimeEnd);
    }
}
