namespace Wildmarch.Tests.LiveOps;

// The check-in's words promise that a day away skips no gift, and that only a finished row begins again.
public sealed class CheckInAbsenceTests : BootedGame
{
    [Theory]
    [InlineData(3, 4)]
    [InlineData(7, 1)]
    public void After_four_weeks_away_a_row_goes_on_where_it_stood_and_only_a_finished_one_starts_again(
        int claimed,
        int next
    )
    {
        var set = CheckInCycle.Begin();
        for (var day = 1; day <= claimed; day++)
        {
            Assert.NotNull(CheckInCycle.Claim(day, set).Granted);
            PassToNextDay();
        }
        PassToNextDay(29);

        var now = CheckInCycle.AdvanceRowIfComplete();
        Assert.Equal(claimed < CheckInCycle.RowLength ? set : set + 1, now);
        Assert.Equal(CheckInDayState.Claimable, CheckInCycle.StateOf(next));
        Assert.NotNull(CheckInCycle.Claim(next, now).Granted);
    }
}
