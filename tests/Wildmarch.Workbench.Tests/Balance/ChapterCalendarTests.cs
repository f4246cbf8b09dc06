/*
 * Checks the calendar that turns the number of chapters cleared by each day's end into the days
 * every chapter took, and into the days since one last fell.
 */
using Wildmarch.Workbench.Balance;

namespace Wildmarch.Workbench.Tests.Balance;

public sealed class ChapterCalendarTests
{
    /// <summary>
    /// In the first case chapters 2 to 4 fall on day 1 and count one day each, chapter 5 takes day
    /// 2, chapter 6 takes days 3 to 5, and chapter 7, falling with it, counts one.
    /// </summary>
    [Theory]
    // Cleared by the end of each day, after one chapter at the first launch; the days that each next chapter took.
    [InlineData(new[] { 4, 5, 5, 5, 7 }, new[] { 1, 1, 1, 1, 3, 1 })]
    [InlineData(new[] { 1, 1, 2 }, new[] { 3 })]
    [InlineData(new[] { 1, 1 }, new int[0])]
    public void A_chapter_takes_the_days_from_the_fall_of_the_one_before_it_to_its_own(int[] days, int[] holds)
    {
        var calendar = new ChapterCalendar(1);
        foreach (var cleared in days)
            calendar.EndDay(cleared);
        Assert.Equal(holds, calendar.Holds().Select(hold => hold.Days));
        Assert.Equal(days.Length, calendar.Days);
    }

    [Fact]
    public void Days_without_progress_count_from_the_last_chapter_that_fell()
    {
        var calendar = new ChapterCalendar(1);
        Assert.Equal(0, calendar.DaysSinceProgress);
        foreach (var cleared in (int[])[3, 3, 3])
            calendar.EndDay(cleared);
        Assert.Equal(2, calendar.DaysSinceProgress);
        calendar.EndDay(4);
        Assert.Equal(0, calendar.DaysSinceProgress);
    }
}
