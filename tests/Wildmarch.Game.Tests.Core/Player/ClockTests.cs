/*
 * Covers what depends on game time: the renewal of day, week and month, fetching the time from a
 * server, countdowns, blessings and frame timers. The renewal tests boot the game, move its clock,
 * let GameLoop run and then compare login stamps, heard messages or a Day snapshot. A Time.Scale
 * of 0 pauses the game, under which renewals and countdowns go on but frame timers wait. Private
 * doubles at the end replace the device clock and the HTTP answer.
 */
using System.Net;
using Wildmarch.Backend;

namespace Wildmarch.Tests.Players;

public sealed class ClockTests : PlayerTest
{
    /// <summary>
    /// Ten seconds before a midnight at which day, week and month all end, so a run of 15 seconds
    /// crosses the three borders together.
    /// </summary>
    private static readonly DateTime SundayEndOfMonth = new(2027, 1, 31, 23, 59, 50, DateTimeKind.Utc);

    private static (DateTime Day, DateTime Week, DateTime Month) Stamps =>
        (Service.Player.Auth.LoginTime, Service.Player.Auth.WeekTime, Service.Player.Auth.MonthTime);

    [Fact]
    public void Day_week_and_month_roll_over_once_each_at_midnight_and_not_again_after_a_restart()
    {
        Game.Clock.Set(SundayEndOfMonth);
        Game.Boot();
        var states = Heard<GameStateChangedMessage>();
        Time.Scale = 0;

        GameLoop.RunFor(15);
        var stamps = Stamps;

        // Only the day and the week are checked by message; the new month shows in its stamp
        // alone, which must carry the new date like the other two.
        Assert.Equal([GameStateEventType.NewDayReset, GameStateEventType.NewWeekReset], Resets(states));
        Assert.All(
            [stamps.Day, stamps.Week, stamps.Month],
            stamp => Assert.Equal(new DateTime(2027, 2, 1), stamp.Date)
        );
        Reboot();
        Assert.Equal(stamps, Stamps);
    }

    /// <summary>
    /// Columns are the days away, whether the game stays open, and the resets expected. However
    /// long the absence, each period resets once: 365 days still give one daily and one weekly
    /// message. A clock set back by 3 days resets nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5, true, 0, 0, false)]
    [InlineData(1, true, 1, 0, false)]
    [InlineData(5, false, 1, 1, false)]
    [InlineData(365, true, 1, 1, true)]
    [InlineData(400, false, 1, 1, true)]
    [InlineData(-3, false, 0, 0, false)]
    public void An_absence_resets_each_period_that_ended_once(
        double days,
        bool staysOpen,
        int daily,
        int weekly,
        bool monthly
    )
    {
        Game.Boot();
        var month = Stamps.Month;
        if (!staysOpen)
            Game.Restart();
        // Listening has to start before the second boot, because a closed game may announce its
        // resets while booting or shortly after it.
        var states = Heard<GameStateChangedMessage>();

        Game.Advance(TimeSpan.FromDays(days));
        if (!staysOpen)
            Game.Boot();
        GameLoop.RunFor(4);

        Assert.Equal(daily, Resets(states).Count(type => type == GameStateEventType.NewDayReset));
        Assert.Equal(weekly, Resets(states).Count(type => type == GameStateEventType.NewWeekReset));
        Assert.Equal(monthly, Stamps.Month != month);
    }

    [Fact]
    public void A_new_day_tops_tickets_up_without_lowering_them_and_allows_tower_purchases_again()
    {
        Game.Boot();
        Give(ResourceType.Gem, 100);
        Assert.Equal(SaleOutcome.Sold, TowerTicketSale.Buy(3));
        Local.AddWatchAdsBuyTicket(DungeonType.PetDungeon);
        // Purple tickets start at 7 and must still be 7 afterwards, which a renewal that merely
        // set a fixed amount would break. Dive tickets start at 1 and are filled up to 3.
        Local.SetResource(ResourceType.PurpleTicket, 0, 7);
        Local.SetResource(ResourceType.DungeonDiveTicket, 0, 1);
        Assert.Equal((40, 3), (Local.GetResource(ResourceType.Gem), Local.TowerTicketDailyBuyed));

        Game.Advance(TimeSpan.FromDays(1));
        GameLoop.RunFor(1);

        Assert.Equal((0, 0), (Local.TowerTicketDailyBuyed, Local.GetCurrentWatchAdsBuyTicket(DungeonType.PetDungeon)));
        Assert.Equal(
            (7, 3),
            (Local.GetResource(ResourceType.PurpleTicket), Local.GetResource(ResourceType.DungeonDiveTicket))
        );
    }

    /// <summary>
    /// One save document is lost or replaced by its copy from the day before, after that day's
    /// renewal was already used up. Only old PlayerData brings a second renewal, since it takes the
    /// used state back with it.
    /// </summary>
    [Theory]
    [InlineData("PlayerAuthentication", "deleted", false)]
    [InlineData("PlayerAuthentication", "yesterday's", false)]
    [InlineData("PlayerPower", "deleted", false)]
    [InlineData("PlayerData", "yesterday's", true)]
    public void After_a_lost_or_old_file_the_day_is_renewed_neither_twice_nor_never(
        string document,
        string damage,
        bool isRenewedAgain
    )
    {
        string Saved(string name) => Path.Join(Game.DataFolder, "Save", $"{name}.021");
        var yesterday = Path.Join(Game.DataFolder, "yesterday");
        Game.Boot();
        // Has to pay for three uses of the day, each of which asserts that its purchase succeeds.
        Give(ResourceType.Gem, 1000);
        UseTheDay();
        Game.Restart();
        // Copied while the game is closed, after quitting has written the last changes, so the
        // copy holds the first day in its used state.
        File.Copy(Saved(document), yesterday);

        Game.Boot();
        var beforeReset = Today();
        Game.Advance(TimeSpan.FromDays(1));
        GameLoop.RunFor(1);
        var renewed = Today();
        UseTheDay();
        var used = Today();
        Game.Restart();
        if (damage == "deleted")
            File.Delete(Saved(document));
        else
            File.Copy(yesterday, Saved(document), overwrite: true);

        Game.Boot();
        GameLoop.RunFor(1);
        // Old PlayerData must be renewed to the very state of the first renewal; in the other
        // cases the spent tickets and the claimed check-in have to stay as they were.
        Assert.Equal(isRenewedAgain ? renewed : used, Today());

        UseTheDay();
        Game.Advance(TimeSpan.FromDays(1));
        GameLoop.RunFor(1);
        // Quest ids only grow, so their increase tells how many quests one renewal deals. If the
        // first one moved the last id from 10 to 15, the next must end at 20, while the other
        // values equal those of the first renewal.
        var questsDealt = renewed.LastQuestUid - beforeReset.LastQuestUid;
        Assert.True(questsDealt > 0);
        Assert.Equal(renewed with { LastQuestUid = renewed.LastQuestUid + questsDealt }, Today());
    }

    /// <summary>Claims the check-in, spends the tickets and buys tower tickets.</summary>
    private static void UseTheDay()
    {
        Local.SetLastTimeCheckIn();
        Local.SetResource(ResourceType.PurpleTicket, 0, 0);
        Assert.Equal(SaleOutcome.Sold, TowerTicketSale.Buy(3));
    }

    private static Day Today() =>
        new(
            Local.CanShowDailyCheckModal(),
            Local.GetResource(ResourceType.PurpleTicket),
            Local.TowerTicketDailyBuyed,
            Service.Player.PlayerData.Quest.LastUid
        );

    /// <summary>
    /// Being a record, it compares by value, so one assertion covers the whole state of a day.
    /// </summary>
    private sealed record Day(bool CanCheckIn, long Tickets, int TowerTicketsBought, long LastQuestUid);

    [Fact]
    public void Nothing_resets_until_the_time_service_answers_and_then_the_device_clock_no_longer_counts()
    {
        // Without an answer the stamps must remain at 1970, even though the loop runs for ten
        // seconds with the player's data loaded.
        Line.Failing = ServiceCall.Time;
        Game.Boot(startClock: false);
        TimeManager.Instance.HandleDataLoaded();
        GameLoop.RunFor(10);
        Assert.Equal((false, Constant.JAN1St1970), (TimeManager.HasServerTime, Stamps.Day));

        Line.Failing = ServiceCall.None;
        GameLoop.RunUntil(() => TimeManager.Instance.IsRunning);
        // Swapped in only once the server time is known: from then on a device clock three days
        // ahead must not shift TimeManager.Time.
        Device.Clock = new SetForward(Game.Clock);

        Assert.Equal(Game.Clock.GetUtcNow().UtcDateTime, TimeManager.Time, TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// The time is read from member "7" in milliseconds, so 1800000000000 becomes 1,800,000,000
    /// seconds after the Unix epoch. An answer lacking the member, a number beyond the range of
    /// DateTime and a body that is not JSON all leave the server time unset.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"7":1800000000000}""", true)]
    [InlineData("""{"code":0}""", false)]
    [InlineData("""{"7":999999999999999999}""", false)]
    [InlineData("<html>", false)]
    public void Only_an_answer_with_the_time_counts_and_overlapping_callers_share_it(string body, bool counts)
    {
        var server = new FixedAnswer(body);
        (OnlineServices.Current! with { Http = server }).Install();
        using var impatient = new CancellationTokenSource();
        NetworkChecker.RunCheckConnectionAsync(impatient.Token).Forget();
        var second = NetworkChecker.RunCheckConnectionAsync();
        // Cancelling the first caller must not take the shared request away from the second, which
        // still gets its result from a single request.
        impatient.Cancel();

        Assert.Equal((counts, counts, 1), (GameLoop.Run(second), TimeManager.HasServerTime, server.Requests));
        if (counts)
            Assert.Equal(DateTime.UnixEpoch.AddSeconds(1_800_000_000), TimeManager.Time, TimeSpan.FromSeconds(2));
    }

    [Theory]
    [InlineData("localhost", "http://localhost:8470/location/get")]
    [InlineData("time.example.org", "https://time.example.org:8470/location/get")]
    public void Any_host_but_this_machine_is_asked_over_https(string host, string address)
    {
        using var request = LocationManager.CreateRequest(new() { ApiHost = host, ApiPort = 8470 });
        Assert.Equal(address, request.RequestUri!.ToString());
    }

    /// <summary>
    /// With the end 3 seconds away, ticks come after 1, 2 and 3 seconds with 2, 1 and 0 left, and
    /// the end follows one second later. That is why 3.5 seconds show no end yet. The callback of
    /// the replaced countdown must never appear.
    /// </summary>
    [Fact]
    public void A_countdown_ticks_each_second_ends_a_second_late_and_gives_way_to_a_new_one()
    {
        List<string> calls = [];
        using var counter = new TimeCounter(CancellationToken.None);
        counter.Tick(TimeManager.NowInSeconds + 1, () => calls.Add("replaced"));
        counter.Tick(
            TimeManager.NowInSeconds + 3,
            () => calls.Add("end"),
            left => calls.Add($"{(int)Math.Round(left)}")
        );

        GameLoop.RunFor(3.5f);
        Assert.Equal(["2", "1", "0"], calls);
        GameLoop.RunFor(5);
        Assert.Equal(["2", "1", "0", "end"], calls);
    }

    /// <summary>
    /// A deadline of now or earlier ends within 0.2 seconds and without a tick. One second left
    /// gives the tick 0 first and the end only a second after it.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, "end")]
    [InlineData(-5, 0.2f, "end")]
    [InlineData(1, 1.5f, "0")]
    [InlineData(1, 2.5f, "0 end")]
    public void A_countdown_counts_while_the_game_is_paused_and_one_that_is_over_ends_at_once(
        int secondsLeft,
        float waited,
        string expected
    )
    {
        List<string> calls = [];
        using var counter = new TimeCounter(CancellationToken.None);
        Time.Scale = 0;

        counter.Tick(TimeManager.NowInSeconds + secondsLeft, () => calls.Add("end"), left => calls.Add($"{(int)left}"));
        GameLoop.RunFor(waited);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void A_cancelled_countdown_neither_ticks_nor_ends()
    {
        List<string> calls = [];
        using var counter = new TimeCounter(CancellationToken.None);
        counter.Tick(TimeManager.NowInSeconds + 3, () => calls.Add("end"), left => calls.Add("tick"));

        GameLoop.RunFor(1.5f);
        counter.Cancel();
        GameLoop.RunFor(5);

        Assert.Equal(["tick"], calls);
    }

    [Fact]
    public void Blessings_run_out_and_automatic_ones_count_up_by_the_clock()
    {
        Game.Boot();
        var ends = Heard<EndBlessingsMessage>();
        Local.SetBlessingRemainingTime(1, 3);
        TimeManager.Instance.StartLoadBlessingTime(1);
        GameLoop.RunFor(5);
        Assert.Equal((1, false), (ends.Count, Local.IsBlessingAvailable(1)));

        Local.TriggerAutoBlessings();
        Local.SetBlessingUpgradeRemainingTime(3);
        TimeManager.Instance.StartLoadBlessingUpgradeTime();
        GameLoop.RunFor(5);
        // The 3 seconds run out within the run of 5, which raises each count to 1 and starts a
        // longer period, hence more than 3 seconds remaining.
        Assert.All(Constant.LIST_BLESSINGS_ID, id => Assert.Equal(1, Local.GetBlessingCurrentCount(id)));
        Assert.True(Local.GetUpgradeBlessingRemainingTime() > 3);
    }

    [Fact]
    public void Frame_timers_fire_once_stop_with_the_game_and_can_be_cancelled()
    {
        int fired = 0;
        Assert.Equal(-2, TickManager.Instance.AddUnownedTimer(1, () => fired++));
        // Adds 10 rather than 1, so a cancelled timer that fired all the same would show in the
        // sum.
        TickManager.Instance.AddOwnedTimer(5, 1, () => fired += 10).Cancel();

        Time.Scale = 0;
        GameLoop.RunFor(2);
        Assert.Equal(0, fired);
        Time.Scale = 1;
        GameLoop.RunFor(3);
        Assert.Equal(1, fired);
    }

    private static IEnumerable<GameStateEventType> Resets(List<GameStateChangedMessage> states) =>
        states
            .Select(state => state.GameStateEventType)
            .Where(type => type is GameStateEventType.NewDayReset or GameStateEventType.NewWeekReset);

    /// <summary>
    /// Moves only the wall clock; timestamps pass through unchanged, so elapsed time can still be
    /// measured correctly.
    /// </summary>
    private sealed class SetForward(TimeProvider clock) : TimeProvider
    {
        public override long TimestampFrequency => clock.TimestampFrequency;

        public override long GetTimestamp() => clock.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow().AddDays(3);
    }

    /// <summary>
    /// Answers with status 200 whatever is asked, which leaves the body as the only thing that
    /// decides, and counts the requests to reveal callers that do not share one.
    /// </summary>
    private sealed class FixedAnswer(string body) : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Requests++;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) });
        }
    }
}
