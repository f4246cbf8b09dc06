namespace Wildmarch.Players;

// The time service reads the device's clock, which its owner may set back. What has ended and paid by the clock must
// stay ended and paid, and nothing may renew twice for one period, so the game's time never goes below the latest it
// has seen: in this run, or in the progress it loaded, each write of which carries the time it was made. From that
// floor the time runs on while the game runs; time away counts once the service's clock has caught up with it. A clock
// set back by more than a day would keep the player waiting as long: the game then runs ahead of the service by the
// whole days that fit below the floor, so that its days begin at midnight by the device's clock and renew as the
// device's days pass. The lead never takes the game past the floor: the part of a day left over is held by the floor,
// and waits like a set-back of under a day. Whenever the service's clock is found behind what it said before, the
// player is told.
public sealed partial class TimeManager
{
    /// <summary>The most of a set-back that waits for the device to catch up; past it, the game runs ahead by whole days.</summary>
    public static readonly TimeSpan MostHeldBack = TimeSpan.FromDays(1);

    /// <summary>How far the service's clock must go back to be told of: its answers wander by a little.</summary>
    public static readonly TimeSpan LeastTold = TimeSpan.FromMinutes(5);

    // How far short of a whole day a set-back may fall and still count as that day: a clock set back by whole days
    // while the game runs is found behind by a few milliseconds less.
    private static readonly TimeSpan Slack = TimeSpan.FromMinutes(1);

    private static (DateTime Time, long Timestamp)? s_floor;
    private static (DateTime Time, long Timestamp)? s_serviceBefore;
    private static TimeSpan s_lead;
    private static ClockSetBack? s_setBack;

    /// <summary>
    /// How far the game runs ahead of the time service, in whole days, since its clock went back by more than a day; the
    /// floor holds what the game has seen beyond them.
    /// </summary>
    public static TimeSpan Lead => s_lead;

    /// <summary>The time service's own time now, without the lead or the floor; null before its first answer.</summary>
    internal static DateTime? ServiceTime =>
        s_anchor is var (serverTime, timestamp) ? serverTime + Device.Clock.GetElapsedTime(timestamp) : null;

    /// <summary>Hands over the set-back found last, once: whoever tells the player takes it.</summary>
    public static ClockSetBack? TakeSetBack()
    {
        var found = s_setBack;
        s_setBack = null;
        return found;
    }

    /// <summary>
    /// Brings the clock up to what a progress just loaded had seen, and to what the time service had said then. It never
    /// takes the clock back.
    /// </summary>
    public static void KeepUpWith(DateTime seen, TimeSpan lead, DateTime serviceSaid)
    {
        // A lead kept before leads were whole days keeps its whole days; the floor, at the time seen, holds the rest.
        var wholeLead = WholeDays(lead);
        if (wholeLead > s_lead)
            s_lead = wholeLead;
        var before = LatestServiceTime;
        s_serviceBefore = (
            before is { } latest && latest > serviceSaid ? latest : serviceSaid,
            Device.Clock.GetTimestamp()
        );
        RaiseFloor(seen);
        if (HasServerTime)
            Follow();
    }

    private static DateTime? Floor =>
        s_floor is var (time, timestamp) ? time + Device.Clock.GetElapsedTime(timestamp) : null;

    /// <summary>The latest that the service's clock is known to have said, running on since.</summary>
    private static DateTime? LatestServiceTime
    {
        get
        {
            var before = s_serviceBefore is var (time, timestamp)
                ? time + Device.Clock.GetElapsedTime(timestamp)
                : (DateTime?)null;
            return ServiceTime is { } now && (before is null || now > before) ? now : before;
        }
    }

    // Rounded down, so that the lead never takes the game past the latest it has seen: the floor holds the part-day left.
    private static TimeSpan WholeDays(TimeSpan span) => TimeSpan.FromDays(Math.Floor((span + Slack).TotalDays));

    private static DateTime NotBelowFloor(DateTime time) => Floor is { } floor && floor > time ? floor : time;

    private static void RaiseFloor(DateTime time)
    {
        if (Floor is { } floor && floor > time)
            time = floor;
        s_floor = (time, Device.Clock.GetTimestamp());
    }

    /// <summary>
    /// Follows a new answer, or a progress loaded: where the service's clock is more than a day behind the floor, the
    /// game runs ahead of it by the whole days that fit below the floor; where it says less than it had, that is told.
    /// </summary>
    private static void Follow()
    {
        if (ServiceTime is not { } service)
            return;
        var leadBefore = s_lead;
        if (Floor is { } floor && floor - (service + s_lead) is var behind && behind > MostHeldBack)
            s_lead += WholeDays(behind);
        var back = s_serviceBefore is var (said, timestamp)
            ? said + Device.Clock.GetElapsedTime(timestamp) - service
            : TimeSpan.Zero;
        s_serviceBefore = null;
        if (back < LeastTold)
            return;
        var held = Time - (service + s_lead);
        s_setBack = new ClockSetBack(
            back,
            s_lead > leadBefore ? (int)s_lead.TotalDays : 0,
            held > TimeSpan.Zero ? held : TimeSpan.Zero
        );
        Log.Warning(
            $"The device's clock went back {back.ToStringDDHHMM()}: "
                + (s_setBack.DaysAhead, s_setBack.Held >= LeastTold) switch
                {
                    (> 0, false) =>
                        $"the game now runs {s_setBack.DaysAhead} days ahead of it, its days still turning at midnight.",
                    (> 0, true) =>
                        $"the game now runs {s_setBack.DaysAhead} days ahead of it, and its time waits {s_setBack.Held.ToStringDDHHMM()} more for it to catch up while the game is closed.",
                    _ => "the game's time waits for it to catch up while the game is closed.",
                }
        );
        Messenger.Publish(new ClockSetBackMessage());
    }
}
