/*
 * Checks which season the dice event's calendar gives at a chosen moment. Serve puts a calendar
 * through the configuration fetch, and Trust then sets the time and runs the connection check;
 * until that has happened the clock answers that there is no season. The calendar may hold an
 * override, a manual list and a repeating rule, and the tests fix which of them wins. One test
 * asks an EventRule directly, to pin the exact end of a season.
 */
namespace Wildmarch.Backend.Tests;

public sealed class SeasonClockTests : ServicesTest
{
    /// <summary>
    /// A season lasts 604800 seconds, seven days, and a pause of 86400 seconds, one day, follows
    /// it. Seasons therefore start every eight days: 5 on 1 January, 6 on the 9th, 7 on the 17th,
    /// with data ids 3, 7 and 3 again.
    /// </summary>
    private const string RULE = """
        "rule": { "timeStart": 20240101000000, "seasonStart": 5, "duration": 604800, "intervals": [86400], "dataIds": [3, 7], "lockedDuration": 3600 }
        """;
    private const string MANUAL = """
        "manualSeason": [{ "timeStart": 20240201000000, "timeEnd": 20240202000000, "season": 9 }]
        """;

    private static AbstractEventLoopTimeConfig Clock => EventManager.Instance.EventDiceRemoteConfig;

    /// <summary>
    /// On 8 January at 12:00 season 5 is over, so season 6 is given already, available but not in
    /// time. On the 15th at 23:30 the last 3600 seconds of season 6 have begun, which locks it.
    /// </summary>
    [Theory]
    [InlineData("2023-12-31 12:00", 5, 20240101000000, 3, false, true, false)]
    [InlineData("2024-01-03 00:00", 5, 20240101000000, 3, true, true, false)]
    [InlineData("2024-01-08 12:00", 6, 20240109000000, 7, false, true, false)]
    [InlineData("2024-01-09 00:00", 6, 20240109000000, 7, true, true, false)]
    [InlineData("2024-01-15 23:30", 6, 20240109000000, 7, true, true, true)]
    [InlineData("2024-01-20 00:00", 7, 20240117000000, 3, true, true, false)]
    public void A_rule_gives_the_running_season_or_else_the_next(
        string now,
        long season,
        long start,
        int dataId,
        bool inTime,
        bool available,
        bool locked
    )
    {
        Serve(RULE);
        Trust(now);
        // Times are numbers in the form yyyyMMddHHmmss, so adding 7,000,000 moves the day on by
        // seven. This holds only while the end stays in the same month, as it does in these cases.
        Assert.Equal(new EventSeason(start, start + 7_000_000, season, dataId, 3600), Clock.GetCurrentSeason());
        Assert.Equal(
            (inTime, available, locked, season > 5),
            (Clock.IsInTime(), Clock.IsAvailable(), Clock.IsInLockedTime(), Clock.IsReset(5))
        );
    }

    /// <summary>
    /// The moment asked is 3 January, inside the override. An override with season 0 is passed
    /// over, so the rule gives 5. The manual season wins although it starts only in February, and a
    /// rule of zero length gives -1, like no calendar at all.
    /// </summary>
    [Theory]
    [InlineData(
        RULE + """, "overrideSeason": { "timeStart": 20240102000000, "timeEnd": 20240104000000, "season": 40 }""",
        40
    )]
    [InlineData(
        RULE + """, "overrideSeason": { "timeStart": 20240102000000, "timeEnd": 20240104000000, "season": 0 }""",
        5
    )]
    [InlineData(RULE + "," + MANUAL, 9)]
    [InlineData(""" "rule": { "timeStart": 20240101000000, "duration": 0, "intervals": [0], "dataIds": [0] } """, -1)]
    [InlineData("", -1)]
    public void An_override_comes_before_the_manual_list_and_that_before_the_rule(string calendar, long season)
    {
        Serve(calendar);
        Trust("2024-01-03");
        Assert.Equal(season, Clock.CurrentSeason());
    }

    [Fact]
    public void A_season_stays_current_at_the_very_moment_of_its_end()
    {
        var rule = new EventRule(20240101000000, SeasonStart: 5, Duration: 86_400, Intervals: [0], DataIds: [0]);
        var end = new DateTime(2024, 1, 2);
        // With no pause between seasons, midnight on 2 January still belongs to season 5, and a
        // single tick later season 6 is current.
        Assert.Equal((5, 6), (rule.SeasonAt(end)!.Season, rule.SeasonAt(end.AddTicks(1))!.Season));
    }

    [Fact]
    public void A_season_rolls_over_only_on_a_trusted_clock()
    {
        Serve(MANUAL);
        // The calendar is loaded but the clock is not yet trusted, so season 9 must not count as
        // over: a reset here could rest on a wrong device time.
        Assert.Equal(
            (-1, false, false, 0),
            (Clock.CurrentSeason(), Clock.IsInTime(), Clock.IsReset(9), Clock.RemainTimeInSecond())
        );
        Trust("2024-03-01");
        Assert.True(Clock.IsReset(9));
    }

    [Fact]
    public void A_build_under_review_has_season_zero_for_a_week()
    {
        ServeLive("switches.json", $$"""{ "version_review_ios": "{{VersionService.AppVersion}}" }""");
        Run(Gateway.InitAsync());
        Run(Gateway.FetchData());
        Trust("2024-01-03 15:00");
        // The week starts at midnight of the current day, not at the 15:00 the clock shows.
        Assert.Equal(new EventSeason(20240103000000, 20240110000000, 0), Clock.GetCurrentSeason());
    }

    private void Serve(string calendar)
    {
        ServeLive("seasons.json", $$"""{ "event_dice": { {{calendar}} } }""");
        Run(Gateway.InitAsync());
        Run(Gateway.FetchData());
    }

    private void Trust(string now)
    {
        Game.Clock.Set(DateTimeOffset.Parse(now + " +00:00"));
        Assert.True(Run(NetworkChecker.RunCheckConnectionAsync()));
    }
}
