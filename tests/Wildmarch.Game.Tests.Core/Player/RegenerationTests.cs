/*
 * Checks how energy and gold tickets grow back with server time: whole intervals are paid up to a
 * limit, and a part interval is carried on. A test sets a balance, moves the game clock with Pass,
 * then calls Settle, which runs the resource's initializer and reads the balance back. Pass pays
 * nothing by itself, so a test must settle or initialize before it looks at the result. The small
 * helpers at the end pick the energy or the ticket source, which lets one test body serve both.
 */
using Wildmarch.Backend;

namespace Wildmarch.Tests.Players;

/// <summary>Energy and gold tickets follow one rule, so each test runs for both.</summary>
public sealed class RegenerationTests : PlayerTest
{
    public static TheoryData<ResourceType> Both => [ResourceType.Energy, ResourceType.GoldTicket];

    [Theory, MemberData(nameof(Both))]
    public void Whole_intervals_are_paid_up_to_the_limit_and_the_rest_is_carried(ResourceType type)
    {
        Game.Boot();
        Local.SetResource(type, 0, 1);
        Settle(type);

        // From 1, three whole intervals give 4, and the quarter left over means the next unit is
        // 0.75 of an interval away.
        Pass(type, intervals: 3.25);
        Assert.Equal(4, Settle(type));
        var remaining = type == ResourceType.Energy ? Local.EnergyRemainTime : Local.GoldTicketRemainTime;
        Assert.Equal(0.75 * Interval(type), remaining.TotalSeconds, tolerance: 2);

        Reboot();
        // The carried quarter and these 0.8 make 1.05 intervals, so one unit is paid; had the
        // restart lost the carry, the balance would stay at 4.
        Pass(type, intervals: 0.8);
        Assert.Equal(5, Settle(type));
        Pass(type, intervals: 1000);
        Assert.Equal(Limit(type), Settle(type));
    }

    [Theory]
    [InlineData(ResourceType.Energy, true)]
    [InlineData(ResourceType.Energy, false)]
    [InlineData(ResourceType.GoldTicket, true)]
    [InlineData(ResourceType.GoldTicket, false)]
    public void Time_spent_full_is_not_paid_out_after_a_spend(ResourceType type, bool isFilledByGrant)
    {
        Game.Boot();
        Local.SetResource(type, 0, 0);
        Settle(type);
        if (isFilledByGrant)
        {
            Give(type, Limit(type));
        }
        else
        {
            Local.SetResource(type, 0, Limit(type));
            Settle(type);
        }

        // Eight intervals spent at the limit must leave no credit, or the 5 spent next would come
        // straight back on settling.
        Pass(type, intervals: 8);
        Spend(type, 5);

        Assert.Equal(Limit(type) - 5, Settle(type));
    }

    [Theory]
    [InlineData(ResourceType.Energy, -3)]
    [InlineData(ResourceType.Energy, 500)]
    [InlineData(ResourceType.GoldTicket, -3)]
    [InlineData(ResourceType.GoldTicket, 500)]
    public void What_is_spent_or_granted_while_waiting_for_server_time_stands(ResourceType type, int change)
    {
        Game.Boot();
        Local.SetResource(type, 0, 4);
        Settle(type);
        Game.Restart();
        Pass(type, intervals: 2.5);
        Line.Failing = ServiceCall.Time;
        Game.Boot(startClock: false);

        // Both calls wait for the same server time, yet the two whole intervals may be paid once:
        // 4 - 3 + 2 = 3, not 5. After the grant the balance is 4 + 500 = 504, with no interval
        // added on top.
        var overlapping = Task.WhenAll(Initialize(type), Initialize(type));
        GameLoop.RunFor(5);
        Assert.Equal(4, Local.GetResource(type));
        if (change > 0)
            Give(type, change);
        else
            Spend(type, -change);
        Line.Failing = ServiceCall.None;
        GameLoop.Run(overlapping);

        Assert.Equal(change > 0 ? 504 : 3, Local.GetResource(type));
    }

    private static long Limit(ResourceType type) =>
        type == ResourceType.Energy ? Local.GetEnergyStat().LimitEnergy : Local.GetLimitTowerChallengeTicket();

    private static int Interval(ResourceType type) =>
        type == ResourceType.Energy ? Local.GetEnergyStat().CountDownEnergy : Constant.COUNTDOWN_GOLD_TICKET;

    private static Task Initialize(ResourceType type) =>
        type == ResourceType.Energy ? Local.InitializeEnergy() : Local.InitializeGoldTicket();

    private static long Settle(ResourceType type)
    {
        GameLoop.Run(Initialize(type));
        return Local.GetResource(type);
    }

    private void Pass(ResourceType type, double intervals) =>
        Game.Clock.Advance(TimeSpan.FromSeconds(intervals * Interval(type)));
}
